using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Widgets.Tabs;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Ui.Popups.Staff;

/// <summary>
/// Base of the staff tabs: while shown they follow the wallet and every purchase, so a price
/// the player can now pay lights its button at once.
/// </summary>
public abstract class StaffTab : TabContent
{
    private Wallet? wallet;

    protected StaffPurchases? Purchases { get; private set; }

    public void Initialize(StaffPurchases purchases)
    {
        Purchases = purchases;
        Build();
        UpdateState();
    }

    protected virtual void Build()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        wallet = ServiceLocator<GameSession>.Get()?.GameData.Wallet;
        if (wallet is not null)
            wallet.OnChange += Wallet_OnChange;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (wallet is not null && ServiceLocator<GameSession>.IsRegistered)
            wallet.OnChange -= Wallet_OnChange;
        wallet = null;
    }

    /// <summary>Every level bought, and every receptionist who takes his desk (after his level, once the camera showed him).</summary>
    protected override void Events_Listener(IEvent record)
    {
        if (record is ItemUpgradeEvent or World.Reception.OnConciergesCountChanged)
            UpdateState();
    }

    private void Wallet_OnChange(Currency currency, double value)
    {
        if (Object.ActiveInHierarchy)
            UpdateState();
    }
}

/// <summary>One row per entry of the staff's price list; only the hire that would take effect now can be bought.</summary>
public class HireStaffTab : StaffTab
{
    public Transform? itemsHolder;

    /// <summary>Builds one row under the holder.</summary>
    public Func<Transform, BuyItem>? itemTemplate;

    /// <summary>The distance from one row to the next, downwards.</summary>
    public float rowStep = 170f;

    protected readonly List<BuyItem> items = [];

    public IReadOnlyList<BuyItem> Items => items;

    public override void UpdateState()
    {
        if (Purchases is null)
            return;
        foreach (var item in items)
        {
            var price = Purchases.HirePrice(item.Id);
            var hired = Purchases.IsHired(item.Id);
            item.SetActiveState(!hired);
            item.SetName(Purchases.HireName(item.Id));
            item.SetPrice(hired ? "Hired" : price?.ToPriceString(false) ?? "");
            item.SetInteractableButton(!hired && Purchases.CanHire(item.Id) && Purchases.CanAfford(price));
        }
        RaiseStateUpdated();
    }

    protected override void Build()
    {
        if (itemsHolder is null || itemTemplate is null || Purchases is null)
            return;
        foreach (var item in items)
            SceneObject.Destroy(item.Object);
        items.Clear();
        foreach (var (id, _) in Purchases.HireRows)
        {
            var item = itemTemplate(itemsHolder);
            if (item.GetComponent<Hotelier.Engine.Ui.RectTransform>() is { } rect)
                rect.AnchoredPosition -= new System.Numerics.Vector2(0f, items.Count * rowStep);
            item.Initialize(id, Buy);
            items.Add(item);
        }
    }

    private void Buy(BuyItem item)
    {
        if (Purchases?.Hire(item.Id) == true)
            UpdateState();
    }
}

/// <summary>The faster-staff step and the money-collecting right; each is hidden once there is nothing left to sell.</summary>
public class UpgradeStaffTab : StaffTab
{
    public const string FasterName = "20% Faster";
    public const string CollectName = "Can collect money";

    public BuyItem? fastBtn;
    public BuyItem? collectMoneyBtn;

    public override void UpdateState()
    {
        if (Purchases is null)
            return;
        var faster = Purchases.FasterCost;
        if (fastBtn is not null)
        {
            fastBtn.Object.SetActive(faster is not null);
            if (faster is not null)
            {
                fastBtn.SetPrice(faster.ToPriceString(false));
                fastBtn.SetInteractableButton(Purchases.CanAfford(faster));
            }
        }
        if (collectMoneyBtn is not null)
        {
            collectMoneyBtn.Object.SetActive(Purchases.OffersCollectMoney);
            collectMoneyBtn.SetPrice(Purchases.CollectMoneyCost.ToPriceString(false));
            collectMoneyBtn.SetInteractableButton(Purchases.CanAfford(Purchases.CollectMoneyCost));
        }
        RaiseStateUpdated();
    }

    protected override void Build()
    {
        fastBtn?.Initialize(0, _ => Buy(Purchases!.BuyFaster));
        fastBtn?.SetName(FasterName);
        collectMoneyBtn?.Initialize(0, _ => Buy(Purchases!.BuyCollectMoney));
        collectMoneyBtn?.SetName(CollectName);
    }

    private void Buy(Func<bool> purchase)
    {
        if (purchase())
            UpdateState();
    }
}

public sealed class HireCleanerTab : HireStaffTab;

public sealed class HireConciergeTab : HireStaffTab;

public sealed class UpgradeCleanerTab : UpgradeStaffTab;

public sealed class UpgradeConciergeTab : UpgradeStaffTab;
