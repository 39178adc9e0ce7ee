using Hotelier.Engine.Logging;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.World.Cleaning;

/// <summary>
/// Sends each hallway's hired cleaner to the first dirty apartment of its own hallway, once at
/// the end of every frame, and walks it from zone to zone until the room is done. A hallway
/// without a cleaner is cleaned by the player alone.
/// </summary>
public class CleaningManager : Component
{
    /// <summary>How far from a zone's target point a cleaner may stand.</summary>
    public const float TargetReach = 0.2f;

    private readonly Dictionary<Hallway, Cleaner> cleanerByZone = [];
    private readonly Dictionary<Hallway, List<Apartment>> toCleanApartmentByHall = [];
    private bool isWorking = true;
    private GameSession? session;

    public IReadOnlyDictionary<Hallway, List<Apartment>> ReportedApartments => toCleanApartmentByHall;

    public virtual void Initialize(GameSession session)
    {
        if (this.session is not null)
            this.session.Events.Listener -= Events_Listener;
        this.session = session;
        session.Events.Listener += Events_Listener;
        Working().Forget();
    }

    public void SetDirtyApartment(Apartment room)
    {
        if (room.ApartmentZone is not { } hallway)
        {
            Log.Warning($"Apartment \"{room.id}\" turned dirty outside any hallway; no cleaner is sent to it.");
            return;
        }
        if (!toCleanApartmentByHall.TryGetValue(hallway, out var list))
            toCleanApartmentByHall[hallway] = list = [];
        list.Add(room);
    }

    /// <summary>One cleaner per hallway: a new one takes the place of the one before.</summary>
    public void AddCleaner(Hallway hall, Cleaner cleaner)
    {
        if (cleanerByZone.TryGetValue(hall, out var known) && known != cleaner && !known.IsDestroyed)
            Log.Warning($"Hallway \"{hall.id}\" got a second cleaner; the new one replaces '{known.Object.Name}'.");
        cleanerByZone[hall] = cleaner;
    }

    public Apartment? GetDirtyApartmentInHall(Hallway hallway)
    {
        foreach (var apartment in hallway.Appartments)
        {
            if (!apartment.IsDestroyed && apartment.CurrentState == Apartment.ApartmentState.Dirty)
                return apartment;
        }
        return null;
    }

    public void RemoveAllFreeRooms()
    {
        foreach (var list in toCleanApartmentByHall.Values)
            list.RemoveAll(apartment => apartment.IsDestroyed || apartment.CurrentState != Apartment.ApartmentState.Dirty);
    }

    /// <summary>One cleaner's visit of one room; runs on by itself.</summary>
    public async Task ServeRoom(Cleaner cleaner, Apartment apartment)
    {
        apartment.SetCleaning();
        foreach (var zone in apartment.GetCleaningZones())
        {
            if (!await Serve(cleaner, zone))
                return;
        }
        if (cleaner.IsDestroyed)
            return;
        if (apartment.ApartmentZone is { } hallway && toCleanApartmentByHall.TryGetValue(hallway, out var list))
            list.Remove(apartment);
        cleaner.IsFree = true;
        cleaner.GoToCollectionPoint();
    }

    /// <summary>One zone of a visit; false when the cleaner is gone and the visit ends.</summary>
    public async Task<bool> Serve(Cleaner cleaner, CleaningZone zone)
    {
        if (zone.IsDestroyed || zone.IsReady)
            return true;
        if (!NavWorld.For(Object.Runtime).SamplePosition(zone.TargetPoint, TargetReach, out var hit))
        {
            Log.Error($"Cleaning: no walkable floor near the cleaning zone '{zone.Object.Name}' of \"{zone.linkedObject?.id ?? "no object"}\"; the cleaner skips it.");
            return true;
        }
        if (cleaner.Movement is not { } movement)
            return !cleaner.IsDestroyed;
        cleaner.IsFree = false;
        zone.SetCleaning();
        movement.SetDestination(hit.Position);
        var token = DestroyCancellationToken;
        try
        {
            // The walker's own wait also ends a walk that stalls or cannot finish.
            var arrived = movement.WaitStopped();
            await Frames.WaitUntil(() => cleaner.IsDestroyed || zone.IsDestroyed || zone.IsReady || arrived.IsCompleted, token);
            if (cleaner.IsDestroyed)
                return false;
            cleaner.SetCleaning(true);
            await Frames.WaitUntil(() => cleaner.IsDestroyed || zone.IsDestroyed || zone.IsReady, token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        if (cleaner.IsDestroyed)
            return false;
        cleaner.SetCleaning(false);
        return true;
    }

    protected override void OnDisable()
    {
        if (session is not null && !session.IsDestroyed)
            session.Events.Listener -= Events_Listener;
    }

    protected override void OnDestroy() => isWorking = false;

    private async Task Working()
    {
        var token = DestroyCancellationToken;
        while (isWorking)
        {
            Pass();
            await Frames.EndOfFrame(token);
        }
    }

    private void Pass()
    {
        foreach (var (hallway, _) in toCleanApartmentByHall)
        {
            if (!cleanerByZone.TryGetValue(hallway, out var cleaner) || cleaner.IsDestroyed || !cleaner.IsFree)
                continue;
            if (GetDirtyApartmentInHall(hallway) is { } apartment)
                ServeRoom(cleaner, apartment).Forget();
        }
        RemoveAllFreeRooms();
    }

    private void Events_Listener(IEvent record)
    {
        if (record is BuyCleanerEvent bought && bought.cleaner is not null && bought.parentSection is not null)
            AddCleaner(bought.parentSection, bought.cleaner);
    }
}
