using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// A row of single-user cabins in a hallway (toilets, vending, coffee machines, cauldrons):
/// guests take a free cabin or queue for one, use it, and pay as they pass the pay point; a
/// cabin whose supply is used up waits for one item of the row's kind.
/// </summary>
public class CabinsRoomController : BaseObject
{
    /// <summary>How close to the pay point a guest pays, in metres.</summary>
    public const float Precision = 0.8f;

    /// <summary>Remote durations below this are taken as this, so a cabin always frees again.</summary>
    public const float MinUseTime = 0.1f;

    public List<BaseCabin> cabins = [];
    public List<Transform> queuePoints = [];
    public int maxQueue = 3;
    public RoomUpgrader? upgrader;
    public StackOfMoney? moneyStack;
    public Transform? payPoint;
    public Analytics.MoneySourceTarget moneySourcePlacement;
    public TransferableItemType cabinsType;

    protected GameSession? session;
    protected int cabinUseReward;
    private GuestLine? line;
    protected readonly Dictionary<BaseCabin, Customer> customerInCabin = [];
    protected readonly List<Customer> customersToPay = [];
    private FacilityStack? stackSaver;

    public RoomUpgrader? Upgrader => upgrader;
    public TransferableItemType CabinsType => cabinsType;
    public IReadOnlyList<Customer> Queue => Line.Guests;

    /// <summary>Guests given a cabin who have not passed the pay point yet.</summary>
    public IReadOnlyList<Customer> CustomersToPay => customersToPay;
    public IReadOnlyList<BaseCabin> Cabins => cabins;
    public int CabinUseReward => cabinUseReward;

    /// <summary>The guest duty this row serves.</summary>
    public CustomersController.CustomerDuty Duty => cabinsType switch
    {
        TransferableItemType.ToiletPaper => CustomersController.CustomerDuty.Toilet,
        TransferableItemType.Can => CustomersController.CustomerDuty.Vending,
        TransferableItemType.Coffee => CustomersController.CustomerDuty.Coffee,
        TransferableItemType.Potion => CustomersController.CustomerDuty.Cauldron,
        _ => CustomersController.CustomerDuty.None,
    };

    private GuestLine Line => line ??= new GuestLine(() => queuePoints, id);

    private string HotelName => session?.HotelName ?? "";

    public override void ResetSavedProgress()
    {
        base.ResetSavedProgress();
        for (var i = 0; i < cabins.Count; i++)
            Preferences.SetString(StateKey(i), nameof(BaseCabin.State.Empty));
    }

    public virtual void Initialize(GameSession gameSession, Hallway hallway, Camera? worldCamera)
    {
        session = gameSession;
        var data = gameSession.GameData;
        if (needReset)
            ResetSavedProgress();

        stackSaver ??= new FacilityStack(this);
        stackSaver.Attach(moneyStack, gameSession, moneySourcePlacement, HotelName);

        if (upgrader is not null)
        {
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
            upgrader.OnItemLevelChanged += Upgrader_OnItemLevelChanged;
            upgrader.Initialize(new RoomUpgrader.RoomUpgradeData
            {
                target = this,
                level = data.IsUnlockedItem(id) ? 1 : 0,
                costs = data.GetRoomUnlockData(id).costs,
            });
        }
        FillStartParams(worldCamera);
    }

    public virtual void Deinitialize()
    {
        if (upgrader is not null)
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
        foreach (var cabin in cabins)
        {
            cabin.OnStateChanged -= OnCabinStateChanged;
            cabin.Deinitialize();
        }
        stackSaver?.Detach();
    }

    /// <summary>Bought, with room left in the queue.</summary>
    public virtual bool CanSendCustomer() =>
        upgrader is { Level: > 0 } && Line.HasRoom(maxQueue);

    public virtual void SendCustomerToCabin(Customer customer)
    {
        var free = cabins.FirstOrDefault(cabin => cabin.CurrentState == BaseCabin.State.Empty);
        customer.SetWantCabinState(true, cabinsType);
        if (Line.Count == 0 && free is not null)
        {
            SendToCabin(free, customer).Forget($"the cabin row {id}");
            return;
        }
        Line.Join(customer);
    }

    /// <summary>Sets the reward and prepares every cabin; each kind of row brings its own numbers.</summary>
    protected virtual void FillStartParams(Camera? worldCamera)
    {
        cabinUseReward = 0;
        PrepareCabins(worldCamera, 0f, 1);
    }

    protected void PrepareCabins(Camera? worldCamera, float useTime, int customersPerSupply)
    {
        for (var i = 0; i < cabins.Count; i++)
        {
            var cabin = cabins[i];
            cabin.Type = upgrader?.UpgradeEventType ?? UpgradeEventType.None;
            cabin.Initialize(session!, useTime, customersPerSupply, worldCamera, SavedState(i), cabinsType);
            cabin.OnStateChanged -= OnCabinStateChanged;
            cabin.OnStateChanged += OnCabinStateChanged;
        }
    }

    /// <summary>A remote use time or count out of range is taken at its nearest sound value, and said so.</summary>
    protected float UseTime(float seconds, string field)
    {
        if (float.IsFinite(seconds) && seconds >= MinUseTime)
            return seconds;
        Log.Warning($"Cabin row {id}: {field} {seconds} is out of range; {MinUseTime} s is used.");
        return MinUseTime;
    }

    protected int GuestsPerSupply(int count, string field)
    {
        if (count >= 1)
            return count;
        Log.Warning($"Cabin row {id}: {field} {count} is out of range; 1 is used.");
        return 1;
    }

    protected virtual async Task Cabin_OnStateChanged(BaseCabin cabin, BaseCabin.State state)
    {
        // Saved before the walks below: a game closed meanwhile must not lose a delivered supply.
        SaveState(cabin, state);
        if (state is BaseCabin.State.Empty or BaseCabin.State.OutOfResource && customerInCabin.Remove(cabin, out var guest))
        {
            // A guest still walking to it finds it gone when he gets there; only one inside is let out here.
            if (cabin.PreviousState == BaseCabin.State.Busy)
                await LetOut(guest);
            else
                customersToPay.Remove(guest);
        }
        if (state == BaseCabin.State.Empty && !IsDestroyed)
            await SendToCabin(cabin, null);
    }

    /// <summary>The guest a cabin is kept for or used by now, or none.</summary>
    public Customer? GuestIn(BaseCabin cabin) => customerInCabin.GetValueOrDefault(cabin);

    protected override void Update()
    {
        if (payPoint is null || session?.Hotel is not { } hotel)
            return;
        var pay = new Vector2(payPoint.Position.X, payPoint.Position.Z);
        for (var i = customersToPay.Count - 1; i >= 0; i--)
        {
            var guest = customersToPay[i];
            if (guest.IsDestroyed)
            {
                customersToPay.RemoveAt(i);
                continue;
            }
            var at = guest.Transform.Position;
            if (Vector2.Distance(new Vector2(at.X, at.Z), pay) > Precision)
                continue;
            customersToPay.RemoveAt(i);
            if (moneyStack is not null)
                hotel.StackMoney(moneyStack, at, cabinUseReward, true);
        }
        DropGoneFromQueue();
    }

    private void OnCabinStateChanged(BaseCabin cabin, BaseCabin.State state) =>
        Cabin_OnStateChanged(cabin, state).Forget($"the cabin row {id}");

    private async Task LetOut(Customer guest)
    {
        await guest.ExitCabin(cabinsType);
        if (!guest.IsDestroyed)
            session?.Hotel?.CustomersController?.ReleaseCustomerFromDuty(guest, Duty);
    }

    /// <summary>With no guest given, the queue's head goes; the cabin is reserved for him until he is inside.</summary>
    private async Task SendToCabin(BaseCabin cabin, Customer? customer)
    {
        if (customer is null)
        {
            DropGoneFromQueue();
            customer = Line.TakeHead();
            if (customer is null)
                return;
        }
        customersToPay.Add(customer);
        customerInCabin[cabin] = customer;
        cabin.SetState(BaseCabin.State.Reserved);
        var inside = cabin.ClientPoint;
        var point = inside.Position with { Y = 0f };
        await customer.SendToCabin(point, inside.Forward, cabinsType);
        if (customer.IsDestroyed)
        {
            // Gone on his way: the cabin is free again.
            if (customerInCabin.GetValueOrDefault(cabin) == customer)
            {
                customerInCabin.Remove(cabin);
                cabin.SetState(BaseCabin.State.Empty);
            }
            return;
        }
        // Only a cabin still kept for him is used: one emptied meanwhile (a purchase) is not refilled by his arrival.
        if (cabin.CurrentState == BaseCabin.State.Reserved && customerInCabin.GetValueOrDefault(cabin) == customer)
        {
            cabin.SetState(BaseCabin.State.Busy);
            return;
        }
        customersToPay.Remove(customer);
        await TurnAway(customer);
    }

    /// <summary>He got there to find the cabin out of use: he comes back out and goes on, paying nothing.</summary>
    private async Task TurnAway(Customer customer)
    {
        try
        {
            await Frames.Delay(0.7f, customer.DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        await LetOut(customer);
    }

    /// <summary>A guest destroyed while queueing leaves the queue as if served, and those behind him move up.</summary>
    private void DropGoneFromQueue()
    {
        if (!Line.DropGone())
            return;
        foreach (var (cabin, guest) in customerInCabin.ToList())
        {
            if (guest.IsDestroyed)
                customerInCabin.Remove(cabin);
        }
    }

    private void Upgrader_OnItemLevelChanged(int level, bool force)
    {
        // A row just bought or upgraded must be supplied before its first guest.
        if (force)
            return;
        foreach (var cabin in cabins)
            cabin.SetState(BaseCabin.State.OutOfResource);
    }

    private BaseCabin.State SavedState(int index) =>
        Preferences.GetString(StateKey(index), nameof(BaseCabin.State.Empty)) == nameof(BaseCabin.State.OutOfResource)
            ? BaseCabin.State.OutOfResource
            : BaseCabin.State.Empty;

    private void SaveState(BaseCabin cabin, BaseCabin.State state)
    {
        var index = cabins.IndexOf(cabin);
        if (index < 0)
            return;
        Preferences.SetString(StateKey(index), state == BaseCabin.State.OutOfResource ? nameof(BaseCabin.State.OutOfResource) : nameof(BaseCabin.State.Empty));
    }

    // The index follows the hotel's name with no separator, as saved games already have it.
    private string StateKey(int index) => "State_" + id + "_" + HotelName + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
