using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Waiters;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// The restaurant: a guest takes the first free table or waits in line; at the table he orders
/// a random set of dishes, which are carried from the dish shelves; when all have come he eats,
/// pays by the number of dishes and goes on to his next duty.
/// </summary>
public class Restaurant : BaseObject
{
    /// <summary>Remote eating times below this are taken as this, so a table always frees again.</summary>
    public const float MinEatTime = 0.1f;

    public List<RestaurantTable> tables = [];
    public BaseUpgrader? upgrader;
    public List<Transform> queuePoints = [];
    public int maxQueue = 3;
    public List<StorageShelf> dishShelves = [];
    public TrashBin? bin;
    public List<WaiterBase> waiterPosts = [];
    public List<TransferableItemType> possibleOrderPositions = [];
    public int maxAmountOfOneItem = 2;

    private GuestLine? line;
    private readonly Dictionary<RestaurantTable, Customer> customerOnTable = [];
    private GameSession? session;

    public IReadOnlyList<Customer> Queue => Line.Guests;

    private GuestLine Line => line ??= new GuestLine(() => queuePoints, id);

    public IReadOnlyList<RestaurantTable> Tables => tables;

    public BaseUpgrader? Upgrader => upgrader;

    private string HotelName => session?.HotelName ?? "";

    public virtual void Initialize(GameSession gameSession)
    {
        session = gameSession;
        var data = gameSession.GameData;
        if (needReset)
            ResetSavedProgress();
        if (upgrader is not null)
        {
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
            upgrader.OnItemLevelChanged += Upgrader_OnItemLevelChanged;
        }
        upgrader?.Initialize(BaseUpgrader.BaseUpgradeData.Unlockable(data, this));
        var eat = data.CurrentRemoteData?.customerEatDuration ?? 3f;
        if (!(float.IsFinite(eat) && eat >= MinEatTime))
        {
            Log.Warning($"Restaurant {id}: customerEatDuration {eat} is out of range; {MinEatTime} s is used.");
            eat = MinEatTime;
        }
        if (maxAmountOfOneItem < 1)
        {
            Log.Warning($"Restaurant {id}: maxAmountOfOneItem {maxAmountOfOneItem} is out of range; 1 is used.");
            maxAmountOfOneItem = 1;
        }
        ShareIncome(eat);
        foreach (var shelf in dishShelves)
            shelf?.Initialize(gameSession);
        bin?.Initialize(gameSession);
        foreach (var post in waiterPosts)
        {
            post.Initialize(gameSession, dishShelves, bin);
            post.OnTargetBooked -= Post_OnTargetBooked;
            post.OnTargetBooked += Post_OnTargetBooked;
        }
    }

    public virtual void Deinitialize()
    {
        if (upgrader is not null)
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
        foreach (var table in tables)
        {
            table.OnTableStateChanged -= Table_OnTableStateChanged;
            table.OnMoneyChanged -= Table_OnMoneyChanged;
            table.Deinitialize();
        }
        foreach (var post in waiterPosts)
        {
            post.OnTargetBooked -= Post_OnTargetBooked;
            post.Deinitialize();
        }
    }

    /// <summary>Bought, with room left in the line.</summary>
    public virtual bool HasSparePlaces() =>
        upgrader is { Level: > 0 } && Line.HasRoom(maxQueue);

    public virtual void SendCustomerToRestaurant(Customer customer) =>
        SendToTable(customer).Forget($"the restaurant {id}");

    /// <summary>A random set of kinds, each once, with a count from 1 to the most of one kind.</summary>
    public Dictionary<TransferableItemType, int> GetOrder()
    {
        var order = new Dictionary<TransferableItemType, int>();
        if (possibleOrderPositions.Count == 0)
            return order;
        var random = Object.Runtime.Random;
        var kinds = random.Range(1, possibleOrderPositions.Count + 1);
        var left = possibleOrderPositions.Distinct().ToList();
        while (order.Count < kinds && left.Count > 0)
        {
            var pick = left[random.Range(0, left.Count)];
            order[pick] = random.Range(1, maxAmountOfOneItem + 1);
            left.Remove(pick);
        }
        return order;
    }

    protected override void Update() => DropGone();

    protected override void OnDestroy() => Deinitialize();

    /// <summary>
    /// Income added while the hotel was closed is laid on the tables in equal whole shares from the
    /// first on; when the tables hold more than the restaurant's record, they are cleared and the
    /// record is shared out again.
    /// </summary>
    private void ShareIncome(float eatSeconds)
    {
        var stored = GetStoredMoney(id, HotelName);
        var onTables = tables.Sum(table => Math.Max(0, GetStoredMoney(table.id, HotelName)));
        var toShare = stored - onTables >= 0 ? stored - onTables : stored;
        var share = tables.Count > 0 ? Math.Ceiling(toShare / tables.Count) : 0;
        foreach (var table in tables)
        {
            if (stored - onTables < 0)
                SetStoredMoney(table.id, HotelName, 0);
            table.Initialize(session!, (float)Math.Max(0, Math.Min(share, toShare)), eatSeconds);
            table.OnTableStateChanged -= Table_OnTableStateChanged;
            table.OnTableStateChanged += Table_OnTableStateChanged;
            table.OnMoneyChanged -= Table_OnMoneyChanged;
            table.OnMoneyChanged += Table_OnMoneyChanged;
            toShare -= share;
        }
        SetStoredMoney(id, HotelName, tables.Sum(table => GetStoredMoney(table.id, HotelName)));
    }

    private async Task SendToTable(Customer customer)
    {
        var free = tables.FirstOrDefault(table => table.State == RestaurantTable.TableState.Empty);
        if (free is null)
        {
            Line.Join(customer);
            return;
        }
        customerOnTable[free] = customer;
        free.SetState(RestaurantTable.TableState.Resered);
        var seat = free.ClientPoint;
        await customer.SetDestination(seat.Position with { Y = 0f }, seat.Forward);
        if (customer.IsDestroyed || customerOnTable.GetValueOrDefault(free) != customer)
        {
            // Gone on his way: the table is free again.
            if (customerOnTable.GetValueOrDefault(free) == customer)
            {
                customerOnTable.Remove(free);
                free.Clear();
            }
            return;
        }
        free.AddCustomer(customer, GetOrder());
    }

    private void Table_OnTableStateChanged(RestaurantTable table, RestaurantTable.TableState state)
    {
        switch (state)
        {
            case RestaurantTable.TableState.Empty:
                // A guest gone before his order came takes it with him.
                WithdrawOrder(table);
                if (Line.TakeHead() is { } next)
                    SendCustomerToRestaurant(next);
                break;
            case RestaurantTable.TableState.ClientWaiting:
                session?.Events.Emit(new RestaurantOrderStateEvent(true, table));
                if (table.PlatesHolder is { } order)
                    waiterPosts.ForEach(post => post.AddTarget(order));
                break;
            case RestaurantTable.TableState.ClientEating:
                session?.Events.Emit(new RestaurantOrderStateEvent(false, table));
                WithdrawOrder(table);
                break;
            case RestaurantTable.TableState.ClientFinished:
                customerOnTable.Remove(table, out var guest);
                table.SetState(RestaurantTable.TableState.Empty);
                if (guest is { IsDestroyed: false })
                    session?.Hotel?.CustomersController?.ReleaseCustomerFromDuty(guest, CustomersController.CustomerDuty.Restaurant);
                break;
        }
    }

    private void Table_OnMoneyChanged(RestaurantTable table, float change)
    {
        var total = Math.Clamp(GetStoredMoney(id, HotelName) + change, 0, float.MaxValue);
        SetStoredMoney(id, HotelName, total);
    }

    private void WithdrawOrder(RestaurantTable table)
    {
        if (table.PlatesHolder is { } order)
            waiterPosts.ForEach(post => post.RemoveTarget(order));
    }

    /// <summary>An order one post's waiter took is no other post's.</summary>
    private void Post_OnTargetBooked(WaiterBase from, TargetAmountHolder order)
    {
        foreach (var post in waiterPosts)
        {
            if (post != from)
                post.BookedElsewhere(order);
        }
    }

    private void Upgrader_OnItemLevelChanged(int level, bool force) => FacilityUnlock.Remember(session, id, level, force);

    /// <summary>A guest destroyed in line leaves it; one destroyed at a table frees it.</summary>
    private void DropGone()
    {
        Line.DropGone();
        if (!GoneGuests.Any(customerOnTable.Values))
            return;
        foreach (var (table, guest) in customerOnTable.ToList())
        {
            if (!guest.IsDestroyed)
                continue;
            customerOnTable.Remove(table);
            table.Clear();
        }
    }
}
