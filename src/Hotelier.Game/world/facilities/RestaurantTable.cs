/*
 * Carries one guest's visit through a chain of states, with the table's own work for each step
 * done in State_OnChangeState before the restaurant hears of it. AddCustomer opens the order, the
 * plates holder's count updates start the meal once it is filled, Update times the meal, and
 * Finish pays and clears up; the restaurant then sets the table back to Empty. Clear cuts a visit
 * short. The order bubble loads in the background and may arrive late, so it is checked against
 * the state first. Money on the stack is mirrored into saved storage, and each change is reported
 * upward.
 */
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.State;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Balance;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Storage;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// A restaurant table: a guest sits and orders, the dishes are carried onto the table, he eats
/// for a fixed time and pays by the number of dishes onto the table's own stack.
/// </summary>
public class RestaurantTable : BaseObject
{
    public Transform? sitPoint;
    public Transform? bubblePoint;
    public StackOfMoney? moneyStack;
    public TargetAmountHolder? platesHolder;
    public string orderBubbleRef = OrderBubbleTemplates.Bubble;

    private GameSession? session;
    private OrderBubble? bubble;
    /// <summary>
    /// Kept until Deinitialize, so later orders reuse the loaded template.
    /// </summary>
    private AssetHandle<Template>? bubbleHandle;
    private Customer? customer;
    private float eatingTimer;
    private float eatDuration = 3f;
    private State<TableState>? currentState;

    public event Action<RestaurantTable, float>? OnMoneyChanged;

    public event Action<RestaurantTable, TableState>? OnTableStateChanged;

    public enum TableState
    {
        None = 0,
        Empty = 1,

        /// <summary>A guest walks to the table.</summary>
        Resered = 2,

        /// <summary>The order is open.</summary>
        ClientWaiting = 3,
        ClientEating = 4,
        ClientFinished = 5,
    }

    public Transform ClientPoint => sitPoint ?? Transform;

    public StackOfMoney? MoneyStack => moneyStack;

    /// <summary>
    /// None before Initialize and after Deinitialize; the restaurant seats guests only at Empty
    /// tables, so such a table is passed over.
    /// </summary>
    public TableState State => currentState?.CurrentState ?? TableState.None;

    public TargetAmountHolder? PlatesHolder => platesHolder;

    public Customer? Guest => customer;

    /// <summary>What the open order still lacks, per kind.</summary>
    public Dictionary<TransferableItemType, int> ItemsLeft => platesHolder?.GetItemsLeft() ?? [];

    public OrderBubble? Bubble => bubble;

    private string HotelName => session?.HotelName ?? "";

    public void Initialize(GameSession gameSession, float passiveIncome, float eatSeconds)
    {
        session = gameSession;
        eatDuration = eatSeconds;
        if (moneyStack is not null)
        {
            moneyStack.Placement = Analytics.MoneySourceTarget.Restaurant_Table;
            moneyStack.Initialize(gameSession);
            var stored = GetStoredMoney(id, HotelName);
            // A stored amount below 1 is dropped before the new income is added: 0.4 stored and 12
            // earned give 12.
            var money = (stored < 1 ? 0 : stored) + passiveIncome;
            // The total is saved here and the stack is listened to only after it has been filled,
            // so on a first call the restored money is not reported as new income while StackMoney
            // runs.
            SetStoredMoney(id, HotelName, money);
            if (money > 0 && gameSession.Hotel is { } hotel)
                hotel.StackMoney(moneyStack, moneyStack.Transform.Position, money, false);
            moneyStack.OnMoneyAmountChanged -= Stack_OnMoneyAmountChanged;
            moneyStack.OnMoneyAmountChanged += Stack_OnMoneyAmountChanged;
        }
        if (currentState is not null)
            currentState.OnChangeState -= State_OnChangeState;
        currentState = new State<TableState>();
        currentState.OnChangeState += State_OnChangeState;
        if (platesHolder is not null)
        {
            platesHolder.Initialize(gameSession);
            platesHolder.OnItemsCountUpdated -= Plates_OnItemsCountUpdated;
            platesHolder.OnItemsCountUpdated += Plates_OnItemsCountUpdated;
            platesHolder.InteractionHandler?.Object.SetActive(false);
        }
        if (bubblePoint is not null && gameSession.Hotel?.WorldCamera is { } camera)
            bubblePoint.AddFollowing(camera.Transform, false);
        SetState(TableState.Empty);
    }

    public void Deinitialize()
    {
        if (currentState is not null)
            currentState.OnChangeState -= State_OnChangeState;
        // With the machine gone SetState does nothing and State reads None, which also stops a
        // bubble that is still loading.
        currentState = null;
        if (platesHolder is not null)
            platesHolder.OnItemsCountUpdated -= Plates_OnItemsCountUpdated;
        if (moneyStack is not null)
            moneyStack.OnMoneyAmountChanged -= Stack_OnMoneyAmountChanged;
        ReleaseBubble();
        bubbleHandle?.Release();
        bubbleHandle = null;
    }

    public void AddCustomer(Customer guest, Dictionary<TransferableItemType, int> order)
    {
        // Guest and order are in place before the state changes, because that change seats the
        // guest and lets the restaurant pass the plates holder to its waiters. The bubble comes
        // last, as it needs ClientWaiting.
        customer = guest;
        platesHolder?.ClearItems();
        platesHolder?.SetTargetItems(order);
        SetState(TableState.ClientWaiting);
        ShowBubble(order).Forget($"the table {id}");
    }

    public void SetState(TableState state) => currentState?.SetState(state);

    /// <summary>Forgets a guest who is gone, and the order he left; the table is free again.</summary>
    public void Clear()
    {
        if (customer is { IsDestroyed: false } guest)
        {
            guest.SetEating(false);
            guest.SetTableSitting(false);
        }
        customer = null;
        // Hidden before ClearItems, while the holder still lists them.
        HideDishes();
        platesHolder?.ClearItems();
        platesHolder?.InteractionHandler?.Object.SetActive(false);
        ReleaseBubble();
        // Must stay last: on Empty the restaurant sends the next guest in line, who may take this
        // very table at once.
        SetState(TableState.Empty);
    }

    protected override void Update()
    {
        if (State != TableState.ClientEating)
            return;
        eatingTimer += Time.DeltaTime;
        if (eatingTimer >= eatDuration)
            SetState(TableState.ClientFinished);
    }

    protected override void OnDestroy() => Deinitialize();

    private void Plates_OnItemsCountUpdated(int count)
    {
        // Count changes while no order is open must not start a meal.
        if (State != TableState.ClientWaiting || platesHolder is null)
            return;
        bubble?.UpdateOrder(platesHolder.GetItemsLeft());
        if (platesHolder.IsFilled())
            SetState(TableState.ClientEating);
    }

    private void State_OnChangeState(TableState previous, TableState next)
    {
        var type = UpgradeEventType.Restaurant;
        switch (next)
        {
            case TableState.ClientWaiting:
                session?.Events.Emit(new ZoneStateEvent(false, true, false, type));
                customer?.SetTableSitting(true);
                platesHolder?.InteractionHandler?.Object.SetActive(true);
                break;
            case TableState.ClientEating:
                // The last source of dishes decides: the flag is true only if that was the player.
                session?.Events.Emit(new ZoneStateEvent(false, false, platesHolder?.LastHolderType == ItemsHolderType.Player, type));
                customer?.SetEating(true);
                platesHolder?.InteractionHandler?.Object.SetActive(false);
                ShowLastDish();
                eatingTimer = 0f;
                CloseBubble();
                break;
            case TableState.ClientFinished:
                Finish();
                break;
        }
        // Raised after the table's own work, because the restaurant answers ClientFinished by
        // setting Empty from inside this call; payment and clearing must be done by then.
        OnTableStateChanged?.Invoke(this, next);
    }

    private void Finish()
    {
        // Count and position are read before dishes and guest are cleared; for a guest already
        // destroyed the seat's position serves instead.
        var dishes = platesHolder?.CurrentBoxesCount ?? 0;
        var at = customer is { IsDestroyed: false } guest ? guest.Transform.Position : ClientPoint.Position;
        if (customer is { IsDestroyed: false } seated)
        {
            seated.SetEating(false);
            seated.SetTableSitting(false);
        }
        HideDishes();
        platesHolder?.ClearItems();
        if (session?.Hotel is { } hotel && moneyStack is not null && dishes > 0)
        {
            // Rounded per dish, then multiplied: a reward of 2.6 for 4 dishes pays 3 * 4 = 12, not
            // 10. A half goes to the even number, so 2.5 counts as 2.
            var reward = (int)MathF.Round(session.GameData.GetServiceUseReward(UpgradeEventType.Restaurant));
            hotel.StackMoney(moneyStack, at + Vector3.UnitY, reward * dishes, true);
        }
        customer = null;
    }

    /// <summary>The dishes land hidden; once the last has landed it shows on the table while he eats.</summary>
    private void ShowLastDish()
    {
        if (platesHolder is not { CurrentBoxesCount: > 0 } holder)
            return;
        if (!holder.HasItemsInTransition)
        {
            holder.CurrentItems[^1].Object.SetActive(true);
            return;
        }
        void Landed(ItemToCarry item)
        {
            // Several dishes may be in the air, and the handler stays attached until the last one
            // has landed.
            if (holder.HasItemsInTransition)
                return;
            holder.ItemFlightEnded -= Landed;
            // The guest may have left during the flight, and then no dish may appear.
            if (State == TableState.ClientEating && holder.CurrentBoxesCount > 0)
                holder.CurrentItems[^1].Object.SetActive(true);
        }
        holder.ItemFlightEnded += Landed;
    }

    private void HideDishes()
    {
        if (platesHolder is null)
            return;
        foreach (var item in platesHolder.CurrentItems)
        {
            if (!item.IsDestroyed)
                item.Object.SetActive(false);
        }
    }

    private async Task ShowBubble(Dictionary<TransferableItemType, int> order)
    {
        ReleaseBubble();
        if (bubblePoint is null || session is null)
            return;
        bubbleHandle ??= Object.Runtime.Assets.LoadTemplate(orderBubbleRef);
        try
        {
            await bubbleHandle;
        }
        catch (AssetNotFoundException)
        {
            Log.Error($"Table {id}: there is no order bubble template \"{orderBubbleRef}\".");
            return;
        }
        // While the template loaded, the guest may have left or been served in full, or another
        // call may have made the bubble.
        if (IsDestroyed || State != TableState.ClientWaiting || bubble is not null)
            return;
        var made = bubbleHandle.Result.Instantiate(bubblePoint);
        bubble = made.GetComponent<OrderBubble>();
        bubble?.Initialize(session.GameData, order);
        // Dishes that came during the load found no bubble to update, so it catches up here.
        if (platesHolder is not null)
            bubble?.UpdateOrder(platesHolder.GetItemsLeft());
    }

    private void CloseBubble()
    {
        if (bubble is not { } closing)
            return;
        // The field is emptied at once, so a new order can show its own bubble while this one
        // closes; the old object is destroyed when its Deinitialize calls back.
        bubble = null;
        closing.Deinitialize(() =>
        {
            if (!closing.IsDestroyed)
                SceneObject.Destroy(closing.Object);
        });
    }

    private void ReleaseBubble()
    {
        // Destroys at once, without the closing step that CloseBubble waits for.
        if (bubble is { IsDestroyed: false } shown)
            SceneObject.Destroy(shown.Object);
        bubble = null;
    }

    private void Stack_OnMoneyAmountChanged(double amount)
    {
        var stored = GetStoredMoney(id, HotelName);
        // The difference from the saved amount is what the restaurant adds to its own record: 40
        // saved and 52 now report 12, and collecting all 52 reports -52. The old amount must
        // therefore be read before the new one is saved.
        OnMoneyChanged?.Invoke(this, (float)(amount - stored));
        SetStoredMoney(id, HotelName, amount);
    }
}
