/*
 * Matches guests with two scarce things, a free place and an item on the shelf. SendToPlace is one
 * guest's whole visit as an async method: it reserves the place, fetches the item, passes the pay
 * point and ends by setting the place Busy. Guest or place can be lost on the way, so it rechecks
 * customerOnSunbed after the later walks and backs out through Abort. The rest is driven by
 * events: a place turning Dirty or Free releases its guest, and a freed or unlocked place or a
 * changed shelf count lets SendNext serve the line. Update drops destroyed guests and takes
 * payment.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Storage;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// A resting area (the pool, the fire zone, the stone garden): a guest takes one supply item
/// from the area's shelf, pays at the pay point, rests on a free place for a fixed time and
/// goes on; the place is then dirty until cleaned. Guests wait in a line while no place or no
/// item is to be had.
/// </summary>
public class RestingRoomController : BaseObject
{
    /// <summary>How close to the pay point a guest pays, in metres.</summary>
    public const float PayDistance = 0.5f;

    /// <summary>Remote durations below this are taken as this, so a place always frees again.</summary>
    public const float MinUseTime = 0.1f;

    public BaseUpgrader? upgrader;
    public List<RestPlaceBase> sunBeds = [];
    public List<Transform> queuePoints = [];
    public int maxQueue = 3;
    public PoolShelf? towelsShelf;
    public SceneObject? shelfEmptyRoot;
    public Transform? payPoint;
    public StackOfMoney? moneyStack;
    public Analytics.MoneySourceTarget moneySourcePlacement;
    public TransferableItemType targetItemType = TransferableItemType.Towel;

    /// <summary>The attendant post; his cleaner cleans the dirty places once hired.</summary>
    public PoolCleanerBase? cleanerBase;

    private GuestLine? line;
    /// <summary>
    /// The guest who holds a place, from the reservation until it turns Dirty or Free; a visit goes
    /// on only while its entry here still names him.
    /// </summary>
    private readonly Dictionary<RestPlaceBase, Customer> customerOnSunbed = [];
    /// <summary>
    /// Carriers of guests still fetching an item. Another guest is sent only while there are fewer
    /// of them than items on the shelf, so two do not set out for the same item.
    /// </summary>
    private readonly List<PoolCustomerHolder> customersToGetTowel = [];
    private readonly Dictionary<Customer, PoolCustomerHolder> holderByCustomer = [];
    /// <summary>
    /// Guests who have their item but have not yet come near the pay point.
    /// </summary>
    private readonly List<Customer> customersToPay = [];
    private GameSession? session;
    private FacilityStack? stackSaver;
    private int poolUseReward;
    private float useDuration;
    /// <summary>
    /// Until this is set, shelf changes are saved and shown but not reported as events.
    /// </summary>
    private bool wasHotelInitialized;

    public IReadOnlyList<Customer> Queue => Line.Guests;

    private GuestLine Line => line ??= new GuestLine(() => queuePoints, id);

    public IReadOnlyList<RestPlaceBase> Places => sunBeds;

    public int UseReward => poolUseReward;

    public float UseDuration => useDuration;

    public BaseUpgrader? Upgrader => upgrader;

    public UpgradeEventType AreaType => upgrader?.UpgradeEventType ?? UpgradeEventType.Pool;

    /// <summary>The guest duty this area serves: the pool's own, or the fire zone slot's (the fire zone or the stone garden).</summary>
    public CustomersController.CustomerDuty Duty =>
        AreaType == UpgradeEventType.Pool ? CustomersController.CustomerDuty.Pool : CustomersController.CustomerDuty.Fireplace;

    public Transform? ShelfTransform => towelsShelf?.Transform;

    private string HotelName => session?.HotelName ?? "";

    private string ShelfKey => "SavedItems_" + id + "_" + HotelName;

    private int ShelfCount => towelsShelf?.CurrentBoxesCount ?? 0;

    public override void ResetSavedProgress()
    {
        base.ResetSavedProgress();
        Preferences.SetInt(ShelfKey, 0);
    }

    public virtual void Initialize(GameSession gameSession, Camera? worldCamera)
    {
        session = gameSession;
        var data = gameSession.GameData;
        if (needReset)
            ResetSavedProgress();
        stackSaver ??= new FacilityStack(this);
        stackSaver.Attach(moneyStack, gameSession, moneySourcePlacement, HotelName);
        // Read before shelf and places are set up, since it yields the items per delivery for the
        // one and the use time for the others.
        var perItem = FillParams();
        if (towelsShelf is not null)
        {
            towelsShelf.ZoneAnalyticsType = AreaType;
            towelsShelf.ItemsGeneratedByOneItem = perItem;
            towelsShelf.Initialize(gameSession);
            // Saved items return before the count is listened to, so on a first call the restoring
            // is not taken for a delivery. The number is capped at what the shelf can hold.
            Refill(Math.Min(Preferences.GetInt(ShelfKey, 0), towelsShelf.MaxItemsCount));
            towelsShelf.OnItemsCountUpdated -= Shelf_OnItemsCountUpdated;
            towelsShelf.OnItemsCountUpdated += Shelf_OnItemsCountUpdated;
        }
        if (shelfEmptyRoot is not null && worldCamera is not null)
            shelfEmptyRoot.Transform.AddFollowing(worldCamera.Transform, false);
        shelfEmptyRoot?.SetActive(ShelfCount == 0);
        if (upgrader is not null)
        {
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
            upgrader.OnItemLevelChanged += Upgrader_OnItemLevelChanged;
            upgrader.Initialize(BaseUpgrader.BaseUpgradeData.Unlockable(data, this));
        }
        // Places are set up before the hotel check below. Each restores its own saved dirt, either
        // during this call or through a hotel subscription made earlier than this area's, so
        // Hotel_OnInitialized finds the dirty ones already marked.
        foreach (var place in sunBeds)
        {
            place.Initialize(gameSession, worldCamera, useDuration, AreaType);
            place.OnStateChanged -= Place_OnStateChanged;
            place.OnStateChanged += Place_OnStateChanged;
            place.OnUnlocked -= Place_OnUnlocked;
            place.OnUnlocked += Place_OnUnlocked;
        }
        if (gameSession.Hotel is { IsInitialized: true })
            Hotel_OnInitialized();
        else if (gameSession.Hotel is { } hotel)
            hotel.OnInitialized += Hotel_OnInitialized;
        if (cleanerBase is not null)
        {
            // Listening starts before the attendant is set up, so the placing of one already hired
            // is not missed.
            gameSession.Events.Listener -= Events_Listener;
            gameSession.Events.Listener += Events_Listener;
            cleanerBase.Initialize(gameSession);
        }
    }

    public virtual void Deinitialize()
    {
        if (upgrader is not null)
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
        if (towelsShelf is not null)
            towelsShelf.OnItemsCountUpdated -= Shelf_OnItemsCountUpdated;
        if (session?.Hotel is { } hotel)
            hotel.OnInitialized -= Hotel_OnInitialized;
        if (session is not null && !session.IsDestroyed)
            session.Events.Listener -= Events_Listener;
        cleanerBase?.CleanerUpgrader?.Deinitialize();
        foreach (var place in sunBeds)
        {
            place.OnStateChanged -= Place_OnStateChanged;
            place.OnUnlocked -= Place_OnUnlocked;
            place.Deinitialize();
        }
        stackSaver?.Detach();
    }

    /// <summary>Bought, with room left in the line.</summary>
    public virtual bool CanSendCustomer() =>
        upgrader is { Level: > 0 } && Line.HasRoom(maxQueue);

    public virtual void SendCustomerToPool(Customer customer)
    {
        var free = FreePlace();
        // Only an empty line lets a newcomer go straight in, so he overtakes nobody. With 2 items
        // on the shelf and 2 guests already fetching, 2 < 2 fails and he waits.
        if (Line.Count == 0 && free is not null && customersToGetTowel.Count < ShelfCount)
        {
            SendToPlace(free, customer).Forget($"the resting area {id}");
            return;
        }
        // Room in the line is not tested here; CanSendCustomer is the test for it.
        Line.Join(customer);
    }

    /// <summary>The use time, the reward and how many items one delivered item makes, by the kind of area.</summary>
    private int FillParams()
    {
        var sheet = session!.GameData.CurrentRemoteData ?? new RemoteData();
        var (seconds, perItem, field) = AreaType switch
        {
            UpgradeEventType.FireZone => (sheet.fireplaceUseDuration, sheet.logsForOneLog, "fireplaceUseDuration"),
            UpgradeEventType.StoneGarden => (sheet.gardenPlaceUseDuration, sheet.matForOneMat, "gardenPlaceUseDuration"),
            _ => (sheet.sunbedUseDuration, sheet.towelsForOneTowel, "sunbedUseDuration"),
        };
        useDuration = seconds;
        // Negated as a whole, so that NaN fails too: 0, -1, NaN and infinity all give 0.1.
        if (!(float.IsFinite(useDuration) && useDuration >= MinUseTime))
        {
            Log.Warning($"Resting area {id}: {field} {seconds} is out of range; {MinUseTime} s is used.");
            useDuration = MinUseTime;
        }
        if (perItem < 0)
        {
            Log.Warning($"Resting area {id}: {perItem} items for one delivered item is out of range; 0 is used.");
            perItem = 0;
        }
        // Rounded to whole money, a half to the even number: 6.5 gives 6 and 7.5 gives 8.
        poolUseReward = (int)MathF.Round(session.GameData.GetServiceUseReward(AreaType));
        return perItem;
    }

    protected override void Update()
    {
        if (session?.Hotel is not { } hotel)
            return;
        // Comes first, because the payment loop reads the transforms of its guests, and destroyed
        // ones must be off the list by then.
        DropGone();
        if (payPoint is null)
            return;
        var pay = new Vector2(payPoint.Position.X, payPoint.Position.Z);
        // Runs backwards, so RemoveAt does not shift a guest not yet looked at.
        for (var i = customersToPay.Count - 1; i >= 0; i--)
        {
            var at = customersToPay[i].Transform.Position;
            // Height is left out: a guest 0.3 m off along X and 0.3 m along Z is about 0.42 m away
            // and pays, whatever his height.
            if (Vector2.Distance(new Vector2(at.X, at.Z), pay) > PayDistance)
                continue;
            customersToPay.RemoveAt(i);
            if (moneyStack is not null)
                hotel.StackMoney(moneyStack, at, poolUseReward, true);
        }
    }

    protected override void OnDestroy() => Deinitialize();

    private RestPlaceBase? FreePlace() => sunBeds.FirstOrDefault(place => place.IsFree);

    /// <summary>With no guest given, the line's head goes; the place is kept for him until he lies down.</summary>
    private async Task SendToPlace(RestPlaceBase place, Customer? customer)
    {
        customer ??= Line.TakeHead();
        if (customer is null)
            return;
        // Everything up to the first wait runs inside the caller's call, so whoever asks next
        // already sees this place reserved and one more guest fetching.
        var pile = MakePile(customer);
        customersToGetTowel.Add(pile);
        holderByCustomer[customer] = pile;
        customerOnSunbed[place] = customer;
        place.SetState(Apartment.ApartmentState.Reserved);

        var got = await Fetch(customer, pile);
        customersToGetTowel.Remove(pile);
        if (!got || customer.IsDestroyed)
        {
            Abort(place, customer);
            return;
        }
        customer.SetHasBoxes(true);
        customersToPay.Add(customer);
        if (payPoint is not null)
            await customer.SetDestination(payPoint.Position with { Y = 0f }, payPoint.Forward);
        // During the walk the place may have been taken back or given to another guest; its entry
        // then no longer names him.
        if (customer.IsDestroyed || customerOnSunbed.GetValueOrDefault(place) != customer)
        {
            Abort(place, customer);
            return;
        }
        var bed = place.ClientPoint;
        await customer.SetDestination(bed.Position with { Y = 0f }, bed.Forward);
        // Only a reserved place may turn Busy, so its state is checked as well as its entry.
        if (customer.IsDestroyed || customerOnSunbed.GetValueOrDefault(place) != customer || place.CurrentState != Apartment.ApartmentState.Reserved)
        {
            Abort(place, customer);
            return;
        }
        // Without a pay point Update never empties this list, so he is taken off here.
        customersToPay.Remove(customer);
        RemovePile(customer);
        customer.SetHasBoxes(false);
        customer.SetLayingOnSunbed(true, AreaType);
        // Starts the rest timer in the place; when that runs out, Place_OnStateChanged lets the
        // guest go.
        place.SetState(Apartment.ApartmentState.Busy);
    }

    /// <summary>Walks to the shelf and waits there until the shelf has handed him one item.</summary>
    private async Task<bool> Fetch(Customer customer, PoolCustomerHolder pile)
    {
        var shelf = towelsShelf;
        if (shelf is null)
            return false;
        var spot = (shelf.InteractionHandler?.Transform ?? shelf.Transform).Position with { Y = 0f };
        await customer.SetDestination(spot, shelf.Transform.Position - spot);
        try
        {
            // The condition also does the work: while both sides are idle it asks the shelf for an
            // item. It holds once an item has landed, or when the guest, his carrier or the shelf
            // is destroyed, so success is tested again after the wait.
            await Frames.WaitUntil(() =>
            {
                if (customer.IsDestroyed || pile.IsDestroyed || shelf.IsDestroyed)
                    return true;
                if (pile.CurrentBoxesCount > 0 && !pile.HasItemsInTransition)
                    return true;
                if (pile.IsIdle && shelf.IsIdle)
                    shelf.TryGiveBoxes(pile);
                return false;
            }, customer.DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        return !customer.IsDestroyed && !pile.IsDestroyed && pile.CurrentBoxesCount > 0;
    }

    private PoolCustomerHolder MakePile(Customer customer)
    {
        var root = new SceneObject(Object.Runtime, "RestItem", customer.HandRoot ?? customer.Transform);
        // Without a hand to hang on, the item is held 1.1 up and 0.35 along the guest's local Z.
        root.Transform.LocalPosition = customer.HandRoot is null ? new Vector3(0f, 1.1f, 0.35f) : Vector3.Zero;
        var pile = root.AddComponent<PoolCustomerHolder>(h =>
        {
            h.holderType = ItemsHolderType.Customer;
            h.canAddFromTypes = [ItemsHolderType.Shelf];
            h.itemType = targetItemType;
        });
        // Limits the carrier to one item of the area's kind: once it holds one, the count test
        // refuses more.
        pile.AdditemCondition = type => type == targetItemType && pile.CurrentBoxesCount == 0;
        pile.Initialize(session!);
        return pile;
    }

    private void RemovePile(Customer customer)
    {
        // Taking the entry out first makes a second call for the same guest do nothing, which
        // matters because several paths can end one visit.
        if (!holderByCustomer.Remove(customer, out var pile) || pile.IsDestroyed)
            return;
        customersToGetTowel.Remove(pile);
        pile.ClearItems();
        SceneObject.Destroy(pile.Object);
    }

    /// <summary>A guest gone on his way, or a place taken from him, gives the place back.</summary>
    private void Abort(RestPlaceBase place, Customer customer)
    {
        customersToPay.Remove(customer);
        RemovePile(customer);
        // The place is touched only if it is still his, as it may already serve another guest.
        if (customerOnSunbed.GetValueOrDefault(place) == customer)
        {
            // Removed before Free is set, so Place_OnStateChanged finds no guest to release and
            // leaves that to the lines below.
            customerOnSunbed.Remove(place);
            if (place.CurrentState == Apartment.ApartmentState.Reserved)
                place.SetState(Apartment.ApartmentState.Free);
        }
        if (!customer.IsDestroyed)
        {
            customer.SetHasBoxes(false);
            session?.Hotel?.CustomersController?.ReleaseCustomerFromDuty(customer, Duty);
        }
    }

    private void Place_OnStateChanged(RestPlaceBase place, Apartment.ApartmentState next)
    {
        // The pattern is tested before the &&, so an entry is removed for Dirty and Free alone.
        // After a normal rest Dirty removes it, and the Free that follows cleaning finds nobody
        // left to release.
        if (next is Apartment.ApartmentState.Dirty or Apartment.ApartmentState.Free && customerOnSunbed.Remove(place, out var guest))
        {
            if (!guest.IsDestroyed)
            {
                guest.SetLayingOnSunbed(false, AreaType);
                RemovePile(guest);
                customersToPay.Remove(guest);
                session?.Hotel?.CustomersController?.ReleaseCustomerFromDuty(guest, Duty);
            }
        }
        if (cleanerBase?.Cleaner is { } cleaner)
        {
            if (next == Apartment.ApartmentState.Dirty)
                cleaner.AddTarget(place);
            else if (next == Apartment.ApartmentState.Free)
                cleaner.RemoveTarget(place);
        }
        // Comes last, because SendNext may reserve this same place and write a new entry for it,
        // which the removal above must not hit.
        if (next == Apartment.ApartmentState.Free && !IsDestroyed)
            SendNext();
    }

    /// <summary>His first placing (a hire, or the load of a hired one) hands him every place dirty by then.</summary>
    private void Events_Listener(Core.Events.IEvent record)
    {
        if (record is not BuyPoolCleanerEvent bought || cleanerBase?.CleanerUpgrader is not { } own || bought.upgrader != own)
            return;
        AddDirtyPlaces(bought.cleaner);
    }

    private void AddDirtyPlaces(PoolCleaner cleaner)
    {
        foreach (var place in sunBeds)
        {
            if (place.CurrentState == Apartment.ApartmentState.Dirty)
                cleaner.AddTarget(place);
        }
    }

    private void SendNext()
    {
        // Destroyed guests leave the line first, so they do not use up the turn.
        DropGone();
        if (Line.Count == 0 || customersToGetTowel.Count >= ShelfCount || FreePlace() is not { } free)
            return;
        SendToPlace(free, null).Forget($"the resting area {id}");
    }

    private void Place_OnUnlocked(RestPlaceBase place) => SendNext();

    private void Shelf_OnItemsCountUpdated(int count)
    {
        // One change may serve several guests: with the count at 3, one guest fetching, two in
        // line and two places free, both are sent (1 < 3, then 2 < 3).
        while (Line.Count > 0 && customersToGetTowel.Count < count && FreePlace() is not null)
        {
            var before = Line.Count;
            SendNext();
            // SendNext makes its own tests and may send nobody; an unchanged line then ends the
            // loop instead of repeating it without end.
            if (Line.Count == before)
                break;
        }
        // The count at the last change, which tells a delivery from a removal; it is overwritten
        // only at the end.
        var saved = Preferences.GetInt(ShelfKey, 0);
        if (wasHotelInitialized && towelsShelf is not null && session is not null)
        {
            // One report per change: a delivery is never also an emptying.
            if (count > saved)
                session.Events.Emit(new OnSupplyItemStateChanged(OnSupplyItemStateChanged.SupplyItemState.Full, towelsShelf, 0));
            else if ((count == 0 || count < towelsShelf.MaxItemsCount) && count != saved)
            {
                // Reported at each drop that leaves the shelf below its limit, not only at zero:
                // going from 4 to 3 with room for 6 asks for more too. The zone event is kept for
                // a bare shelf.
                session.Events.Emit(new OnSupplyItemStateChanged(OnSupplyItemStateChanged.SupplyItemState.Empty, towelsShelf, ItemsToFill()));
                if (count == 0)
                    session.Events.Emit(new ZoneStateEvent(true, true, false, AreaType));
            }
        }
        shelfEmptyRoot?.SetActive(count == 0);
        Preferences.SetInt(ShelfKey, count);
    }

    private int ItemsToFill() => towelsShelf?.GetItemsWanted().GetValueOrDefault(targetItemType) ?? 0;

    private void Hotel_OnInitialized()
    {
        if (session?.Hotel is { } hotel)
            hotel.OnInitialized -= Hotel_OnInitialized;
        wasHotelInitialized = true;
        // Places restored dirty after the attendant was placed are his too.
        if (cleanerBase?.Cleaner is { } cleaner)
            AddDirtyPlaces(cleaner);
        AskForSupplies();
    }

    /// <summary>An open area with nothing on its shelf calls for suppliers.</summary>
    private void AskForSupplies()
    {
        if (upgrader is not { Level: > 0 } || towelsShelf is null || ShelfCount > 0 || session is null)
            return;
        session.Events.Emit(new ZoneStateEvent(true, true, false, AreaType));
        session.Events.Emit(new OnSupplyItemStateChanged(OnSupplyItemStateChanged.SupplyItemState.Empty, towelsShelf, ItemsToFill()));
    }

    private void Upgrader_OnItemLevelChanged(int level, bool force)
    {
        FacilityUnlock.Remember(session, id, level, force);
        // An unlock before the hotel is ready is left to Hotel_OnInitialized, which asks by
        // itself.
        if (level > 0 && !force && wasHotelInitialized)
            AskForSupplies();
    }

    /// <summary>Puts saved items back on the shelf at once.</summary>
    private void Refill(int count)
    {
        if (towelsShelf is null || count <= 0 || !Object.Runtime.Assets.TryGetTemplate(ItemTemplates.AddressOf(targetItemType), out var template))
            return;
        var items = new List<ItemToCarry>();
        for (var i = 0; i < count; i++)
        {
            // An instance without an ItemToCarry is left out, so fewer items than saved may
            // return.
            if (template.Instantiate(towelsShelf.ItemsRoot).GetComponent<ItemToCarry>() is { } item)
                items.Add(item);
        }
        towelsShelf.ForceAddItems(items);
    }

    /// <summary>Guests destroyed on their own leave the line, the payers and their places.</summary>
    private void DropGone()
    {
        customersToPay.RemoveAll(static guest => guest.IsDestroyed);
        Line.DropGone();
        // This runs each frame, so the dictionary copies in FreeGonePlaces and RemoveGonePiles are
        // made only once a destroyed guest is found.
        if (GoneGuests.Any(customerOnSunbed.Values))
            FreeGonePlaces();
        if (GoneGuests.Any(holderByCustomer.Keys))
            RemoveGonePiles();
    }

    private void FreeGonePlaces()
    {
        // Loops over a copy, because entries are removed here and freeing a place may add one
        // through SendNext.
        foreach (var (place, guest) in customerOnSunbed.ToList())
        {
            if (!guest.IsDestroyed)
                continue;
            customerOnSunbed.Remove(place);
            // A reserved place was never lain on and is free again; one in use turns dirty, as
            // after a full rest.
            if (place.CurrentState == Apartment.ApartmentState.Reserved)
                place.SetState(Apartment.ApartmentState.Free);
            else if (place.CurrentState == Apartment.ApartmentState.Busy)
                place.SetState(Apartment.ApartmentState.Dirty);
        }
    }

    private void RemoveGonePiles()
    {
        // Copied first, since RemovePile takes entries out of the same dictionary.
        foreach (var guest in holderByCustomer.Keys.Where(static guest => guest.IsDestroyed).ToList())
            RemovePile(guest);
    }
}
