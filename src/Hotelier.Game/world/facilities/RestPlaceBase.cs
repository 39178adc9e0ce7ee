/*
 * Runs a small state machine whose side effects sit in one handler, State_OnChangeState, which
 * starts or stops the rest timer, writes the saved flag, switches the visuals and tells listeners.
 * Update ends a rest by turning Busy into Dirty; the cleaning zones end Dirty by reporting Ready
 * one after another until the place turns Free. Reserved and Busy are set from outside through
 * SetState. Initialize must run first, since it attaches the handler, and Restore brings back a
 * saved Dirty once the hotel is ready.
 */
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Core.State;
using Hotelier.Game.Data;
using Hotelier.Game.World.Cleaning;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// One resting place (a sunbed, a seat by the fire, a mat): free, reserved for a guest on his
/// way, busy while he rests, then dirty until its cleaning zones are cleaned. A place left dirty
/// stays dirty over a restart; one left busy is free again, its guest gone.
/// </summary>
public class RestPlaceBase : BaseObject
{
    public BaseUpgrader? upgrader;
    public List<CleaningZone> cleaningZones = [];
    public Transform? playerPoint;

    /// <summary>What shows while the place is free (a folded towel), and what while it is dirty (a used one).</summary>
    public List<SceneObject> showWhenFree = [];
    public List<SceneObject> showWhenBusy = [];
    public List<SceneObject> showWhenDirty = [];

    private readonly State<Apartment.ApartmentState> state = new();
    /// <summary>
    /// Zones of the current dirty spell that have not yet reported Ready; these are the ones
    /// UnlistenZones must let go.
    /// </summary>
    private readonly List<CleaningZone> dirtyZones = [];
    private GameSession? session;
    private float useDuration;
    /// <summary>
    /// Seconds rested so far; a negative value means the timer is off, which is why Busy starts it
    /// at 0.
    /// </summary>
    private float currentUseDuration = -1f;
    private bool wasLastZoneCleanedByPlayer;
    private UpgradeEventType areaType;

    public event Action<RestPlaceBase, Apartment.ApartmentState>? OnStateChanged;

    public event Action<RestPlaceBase>? OnUnlocked;

    public Apartment.ApartmentState CurrentState => state.CurrentState;

    /// <summary>
    /// A place without an upgrader needs no purchase and counts as unlocked.
    /// </summary>
    public bool IsUnlocked => upgrader is null || upgrader.Level > 0;

    public bool IsFree => IsUnlocked && state.CurrentState == Apartment.ApartmentState.Free;

    public Transform ClientPoint => playerPoint ?? Transform;

    public bool WasLastZoneCleanedByPlayer => wasLastZoneCleanedByPlayer;

    private string HotelName => session?.HotelName ?? "";

    /// <summary>
    /// Id and hotel name together keep equal ids in different hotels apart; a value of 1 means
    /// dirty, and Restore ignores any other.
    /// </summary>
    private string SaveKey => "LastState_" + id + "_" + HotelName;

    public override void ResetSavedProgress()
    {
        base.ResetSavedProgress();
        Preferences.SetInt(SaveKey, 0);
    }

    public void Initialize(GameSession gameSession, Camera? camera, float seconds, UpgradeEventType type)
    {
        // Set first, because the save key used by a reset or a restore contains the hotel's name.
        session = gameSession;
        useDuration = seconds;
        areaType = type;
        state.OnChangeState -= State_OnChangeState;
        state.OnChangeState += State_OnChangeState;
        if (needReset)
            ResetSavedProgress();
        if (upgrader is not null)
        {
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
            upgrader.OnItemLevelChanged += Upgrader_OnItemLevelChanged;
            upgrader.Initialize(BaseUpgrader.BaseUpgradeData.Unlockable(gameSession.GameData, this));
        }
        foreach (var zone in cleaningZones)
            zone?.Initialize(camera);
        ShowFor(Apartment.ApartmentState.Free);
        state.SetState(Apartment.ApartmentState.Free);
        // The saved state is applied only once the hotel is ready; with no hotel nothing is
        // restored.
        if (gameSession.Hotel is { IsInitialized: true })
            Restore();
        else if (gameSession.Hotel is { } hotel)
            hotel.OnInitialized += Hotel_OnInitialized;
    }

    public void Deinitialize()
    {
        state.OnChangeState -= State_OnChangeState;
        if (upgrader is not null)
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
        if (session?.Hotel is { } hotel)
            hotel.OnInitialized -= Hotel_OnInitialized;
        UnlistenZones();
    }

    public void SetState(Apartment.ApartmentState next) => state.SetState(next);

    protected override void Update()
    {
        if (currentUseDuration < 0f)
            return;
        currentUseDuration += Time.DeltaTime;
        if (currentUseDuration >= useDuration)
            SetState(Apartment.ApartmentState.Dirty);
    }

    protected override void OnDestroy() => Deinitialize();

    private void Hotel_OnInitialized()
    {
        if (session?.Hotel is { } hotel)
            hotel.OnInitialized -= Hotel_OnInitialized;
        Restore();
    }

    private void Restore()
    {
        if (Preferences.GetInt(SaveKey, 0) == 1)
            SetState(Apartment.ApartmentState.Dirty);
    }

    private void State_OnChangeState(Apartment.ApartmentState previous, Apartment.ApartmentState next)
    {
        switch (next)
        {
            case Apartment.ApartmentState.Busy:
                Preferences.SetInt(SaveKey, 0);
                currentUseDuration = 0f;
                break;
            case Apartment.ApartmentState.Dirty:
                currentUseDuration = -1f;
                MarkDirty();
                break;
            case Apartment.ApartmentState.Free:
                currentUseDuration = -1f;
                // Sent before the flag is cleared, since the event carries it. A reservation given
                // up also passes here, with the flag still false.
                session?.Events.Emit(new ApartmentIsFree(null, wasLastZoneCleanedByPlayer));
                wasLastZoneCleanedByPlayer = false;
                Preferences.SetInt(SaveKey, 0);
                break;
            default:
                currentUseDuration = -1f;
                break;
        }
        ShowFor(next);
        // Raised last, because a listener may change the state again from inside it:
        // RestingRoomController answers Free by reserving the place for the next guest, and the
        // visuals of that nested change must not be overwritten.
        OnStateChanged?.Invoke(this, next);
    }

    private void MarkDirty()
    {
        // Drops subscriptions left from an earlier spell, so no zone is listened to twice.
        UnlistenZones();
        dirtyZones.AddRange(cleaningZones.Where(zone => zone is not null && !zone.IsDestroyed));
        if (dirtyZones.Count == 0)
        {
            // Nobody could ever clean it: it would stay out of use for good.
            Log.Error($"Resting place \"{id}\" has no cleaning zone to make dirty; it is free again at once.");
            SetState(Apartment.ApartmentState.Free);
            return;
        }
        Preferences.SetInt(SaveKey, 1);
        foreach (var zone in dirtyZones)
        {
            session?.Events.Emit(new ZoneStateEvent(false, true, false, areaType));
            zone.SetDirty();
            // Listening begins after SetDirty, so the handler hears nothing raised by that call.
            zone.OnStateChanged += Zone_OnStateChanged;
        }
    }

    private void Zone_OnStateChanged(CleaningZone zone, CleaningZone.FurnitureState next)
    {
        if (next != CleaningZone.FurnitureState.Ready)
            return;
        zone.OnStateChanged -= Zone_OnStateChanged;
        var byPlayer = zone.HasPlayer;
        session?.Events.Emit(new ZoneStateEvent(false, false, byPlayer, areaType));
        // Each finished zone overwrites the flag: if the player cleans the first of two zones and
        // someone else the second, it ends false.
        wasLastZoneCleanedByPlayer = byPlayer;
        dirtyZones.Remove(zone);
        // Destroyed zones count as done, so they do not hold the place back; an empty list passes
        // the test too.
        if (dirtyZones.All(other => other.IsDestroyed || other.IsReady))
        {
            dirtyZones.Clear();
            SetState(Apartment.ApartmentState.Free);
        }
    }

    private void UnlistenZones()
    {
        foreach (var zone in dirtyZones)
        {
            if (!zone.IsDestroyed)
                zone.OnStateChanged -= Zone_OnStateChanged;
        }
        dirtyZones.Clear();
    }

    private void ShowFor(Apartment.ApartmentState current)
    {
        // A reserved place still looks free and one being cleaned still looks dirty; a state that
        // passes none of the three tests hides everything.
        Show(showWhenFree, current == Apartment.ApartmentState.Free || current == Apartment.ApartmentState.Reserved);
        Show(showWhenBusy, current == Apartment.ApartmentState.Busy);
        Show(showWhenDirty, current == Apartment.ApartmentState.Dirty || current == Apartment.ApartmentState.Cleaning);
    }

    private static void Show(List<SceneObject> objects, bool shown)
    {
        foreach (var obj in objects)
        {
            if (obj is not null && !obj.IsDestroyed)
                obj.SetActive(shown);
        }
    }

    private void Upgrader_OnItemLevelChanged(int level, bool force)
    {
        FacilityUnlock.Remember(session, id, level, force);
        // Forced changes are remembered but not announced, so OnUnlocked means a level above 0
        // reached without force.
        if (level > 0 && !force)
            OnUnlocked?.Invoke(this);
    }
}
