/*
 * Moves a guest room between free, reserved, busy, dirty and cleaning, and keeps across restarts
 * only whether it was dirty. Callers change the state through the small setters, and
 * State_OnChangeState then does the work: light, sign, events and the saved value. Turning dirty
 * gathers the cleaning zones of the shown furniture in dirtyZones, dirties them and starts
 * WatchClean, which frees the room when they are all ready or destroyed. Initialize has to run
 * first, as it fills the furniture and attaches the state handler; when there is a hotel, the
 * saved state is restored only once that hotel is initialized.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Services.Vfx;
using Hotelier.Game.World.Cleaning;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Reception;

namespace Hotelier.Game.World.Rooms;

/// <summary>
/// A guest room: reserved at check-in, busy while a guest sleeps, dirty when he leaves, and
/// free again once every cleaning zone of its furniture is clean. A dirty room survives a restart.
/// </summary>
public partial class Apartment : Room
{
    public const string LastStatePrefix = "LastState_";

    public SceneObject? cleaningSign;
    public Transform? bedEnterPosition;
    public SceneObject? LightOff;
    public SceneObject? fxClean;
    public Transform? sleepVfxRoot;

    private readonly State<ApartmentState> state = new();
    /// <summary>
    /// The zones dirtied in the current spell. Stays empty when the room was blocked as it turned
    /// dirty.
    /// </summary>
    private readonly List<CleaningZone> dirtyZones = [];
    private CancellationTokenSource? cancel;
    private GameSession? session;
    private Hotel? hotel;
    private bool isBlocked;
    /// <summary>
    /// Overwritten by each zone that becomes ready, so the last one decides; reported and cleared
    /// when the room turns free.
    /// </summary>
    private bool wasLastZoneCleanedByPlayer;

    public ApartmentState CurrentState => state.CurrentState;

    public bool IsFree => state.CurrentState == ApartmentState.Free && !isBlocked;

    public bool IsDirty => state.CurrentState == ApartmentState.Dirty;

    public bool IsCleaning => state.CurrentState == ApartmentState.Cleaning;

    /// <summary>
    /// A blocked room counts as reserved whatever its state, so a free room that is blocked gives
    /// IsFree false and IsReserved true.
    /// </summary>
    public bool IsReserved => state.CurrentState == ApartmentState.Reserved || isBlocked;

    public Vector3 BedPosition => bedEnterPosition?.Position ?? Transform.Position;

    /// <summary>The way a guest lies in the bed.</summary>
    public Vector3 BedDirection => bedEnterPosition?.Forward ?? Transform.Forward;

    /// <summary>A blocked room is neither offered nor marked dirty (its upgrade is being chosen).</summary>
    public bool IsBlocked
    {
        get => isBlocked;
        set
        {
            if (isBlocked == value)
                return;
            isBlocked = value;
            // Hidden pieces get the flag too, not just those the current level shows.
            foreach (var furniture in FurnitureItems)
            {
                if (furniture.CleaningZone is { } zone)
                    zone.IsBlocked = value;
            }
        }
    }

    private string HotelName => hotel?.Id.ToString() ?? session?.GameData.CurrentHotelId.Value ?? "";

    /// <summary>
    /// Room "A1" in hotel "H" is kept under "LastState_A1_H", so the same room id in two hotels
    /// does not collide.
    /// </summary>
    private string StateKey => LastStatePrefix + id + "_" + HotelName;

    public override void Initialize(RoomUnlockInfo? roomInfo, List<Cost> costs, Camera? worldCamera)
    {
        base.Initialize(roomInfo, costs, worldCamera);
        session = ServiceLocator<GameSession>.Get();
        hotel = session?.Hotel;
        // The key is built from session and hotel, so the reset comes after both are set, and
        // before the restore so that it reads 0.
        if (needReset)
            ResetSavedProgress();
        LightOff?.SetActive(false);
        cleaningSign?.SetActive(false);
        // Removing the handler first keeps a single subscription when Initialize runs again.
        state.OnChangeState -= State_OnChangeState;
        state.OnChangeState += State_OnChangeState;
        if (sleepVfxRoot is not null)
            ServiceLocator<VfxService>.Get()?.PlayLocalVfx(VfxType.VfxSleepingZzZ, sleepVfxRoot, Vector3.Zero);
        // A restore to dirty collects active zones, so the furniture must already be set up and
        // shown by the base call above.
        if (hotel is { IsInitialized: true })
            RestoreState();
        else if (hotel is not null)
            hotel.OnInitialized += Hotel_OnInitialized;
        else
            RestoreState();
    }

    /// <summary>
    /// Like the other setters, it does not look at the current state itself; the side effects
    /// follow in State_OnChangeState.
    /// </summary>
    public void SetDitry() => state.SetState(ApartmentState.Dirty);

    public void SetCleaning() => state.SetState(ApartmentState.Cleaning);

    public void SetBusy() => state.SetState(ApartmentState.Busy);

    public void SetReserved() => state.SetState(ApartmentState.Reserved);

    public void SetFree() => state.SetState(ApartmentState.Free);

    /// <summary>The zones of the furniture that is shown and has one.</summary>
    public List<CleaningZone> GetCleaningZones()
    {
        var zones = new List<CleaningZone>();
        foreach (var furniture in FurnitureItems)
        {
            if (furniture.IsInteractive && !furniture.IsDestroyed && furniture.Object.ActiveInHierarchy && furniture.CleaningZone is { } zone)
                zones.Add(zone);
        }
        return zones;
    }

    /// <summary>Ends a dirty spell at once: every dirty zone is made clean, and the watch frees the room.</summary>
    public void ForceSetClean()
    {
        if (state.CurrentState is not (ApartmentState.Dirty or ApartmentState.Cleaning))
            return;
        // A room that turned dirty while blocked has no zones and no watch, so nothing else would
        // free it here.
        if (dirtyZones.Count == 0)
        {
            SetFree();
            return;
        }
        // Loops over a copy, because freeing the room clears dirtyZones.
        foreach (var zone in dirtyZones.ToArray())
        {
            if (!zone.IsDestroyed)
                zone.ForceSetClean();
        }
    }

    public override void ResetSavedProgress()
    {
        Preferences.SetInt(StateKey, 0);
        base.ResetSavedProgress();
    }

    /// <summary>A room that gains a level is clean at once.</summary>
    protected override void RoomUpgrader_OnItemLevelChanged(int level, bool force)
    {
        // The new level's furniture is shown first, but only zones gathered when the room turned
        // dirty are cleaned.
        base.RoomUpgrader_OnItemLevelChanged(level, force);
        ForceSetClean();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        state.OnChangeState -= State_OnChangeState;
        if (hotel is not null)
            hotel.OnInitialized -= Hotel_OnInitialized;
        StopWatch();
        UnlistenZones();
    }

    private void Hotel_OnInitialized()
    {
        if (hotel is not null)
            hotel.OnInitialized -= Hotel_OnInitialized;
        RestoreState();
    }

    /// <summary>A room saved dirty comes back dirty; one that had a sleeping guest comes back free.</summary>
    private void RestoreState()
    {
        // Cleaning writes nothing, so a room left half cleaned still holds the 1 from MarkDirty
        // and comes back dirty.
        var saved = Preferences.GetInt(StateKey, 0);
        state.SetState(saved == (int)ApartmentState.Dirty ? ApartmentState.Dirty : ApartmentState.Free);
    }

    private void State_OnChangeState(ApartmentState previous, ApartmentState next)
    {
        switch (next)
        {
            case ApartmentState.Free:
                StopWatch();
                LightOff?.SetActive(false);
                cleaningSign?.SetActive(false);
                // Sent before the flag is cleared, since the event carries it.
                session?.Events.Emit(new ApartmentIsFree(this, wasLastZoneCleanedByPlayer));
                wasLastZoneCleanedByPlayer = false;
                // A room freed from Cleaning, or from a stay, does not show the effect.
                if (previous == ApartmentState.Dirty)
                    fxClean?.SetActive(true);
                Save(0);
                break;
            case ApartmentState.Busy:
                LightOff?.SetActive(true);
                Save(0);
                break;
            case ApartmentState.Dirty:
                LightOff?.SetActive(false);
                cleaningSign?.SetActive(true);
                if (!isBlocked)
                    MarkDirty();
                break;
        }
    }

    private void MarkDirty()
    {
        UnlistenZones();
        dirtyZones.AddRange(GetCleaningZones());
        if (dirtyZones.Count == 0)
        {
            // Nobody could ever clean it: it would stay dirty, and out of use, for good.
            Log.Error($"Apartment \"{id}\" has no cleaning zone to make dirty; it is free again at once.");
            // Changes the state again from inside the change to Dirty; returning at once keeps the
            // 1 below from overwriting the 0 just saved.
            SetFree();
            return;
        }
        foreach (var zone in dirtyZones)
        {
            session?.Events.Emit(new ZoneStateEvent(false, true, false, UpgradeEventType.Room));
            zone.SetDirty();
            zone.OnStateChanged += Zone_OnStateChanged;
        }
        // The zones must be dirty by now, or the watch could find them all ready and free the room
        // immediately.
        StartWatch();
        hotel?.CleaningManager?.SetDirtyApartment(this);
        Save(1);
    }

    private void Zone_OnStateChanged(CleaningZone zone, CleaningZone.FurnitureState next)
    {
        if (next != CleaningZone.FurnitureState.Ready)
            return;
        // Each zone reports once per dirty spell.
        zone.OnStateChanged -= Zone_OnStateChanged;
        var byPlayer = zone.HasPlayer;
        session?.Events.Emit(new ZoneStateEvent(false, false, byPlayer, UpgradeEventType.Room));
        if (byPlayer)
        {
            // With two dirty zones, the player's first gives the quiet sound and his second the
            // full one.
            var othersDirty = dirtyZones.Any(other => other != zone && !other.IsDestroyed && other.CurrentState == CleaningZone.FurnitureState.Dirty);
            ServiceLocator<SoundService>.Get()?.Play(othersDirty ? SoundType.completion_cleaning_quiet : SoundType.completion_cleaning);
        }
        wasLastZoneCleanedByPlayer = byPlayer;
    }

    private void StartWatch()
    {
        StopWatch();
        // Linked to the destroy token, so the wait also ends with the room.
        cancel = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        WatchClean(cancel.Token).Forget();
    }

    private void StopWatch()
    {
        cancel?.Cancel();
        cancel?.Dispose();
        cancel = null;
    }

    /// <summary>Frees the room once every zone is clean; a zone that is gone counts as clean.</summary>
    private async Task WatchClean(CancellationToken token)
    {
        // Destroyed is tested first, so a zone that is gone is not asked whether it is ready.
        await Frames.WaitUntil(() => dirtyZones.TrueForAll(zone => zone.IsDestroyed || zone.IsReady), token);
        // The room may have been given another state during the wait, and that state must stand.
        if (state.CurrentState is not (ApartmentState.Dirty or ApartmentState.Cleaning))
            return;
        // Cleared before the state changes, so the next dirty spell starts from an empty list.
        UnlistenZones();
        SetFree();
    }

    private void UnlistenZones()
    {
        foreach (var zone in dirtyZones)
            zone.OnStateChanged -= Zone_OnStateChanged;
        dirtyZones.Clear();
    }

    private void Save(int value) => Preferences.SetInt(StateKey, value);
}
