/*
 * Runs a staff popup from opening to closing: it feeds both tabs the same purchases, keeps the
 * rewarded button below the visible rows and pays out its money. Initialize fills the tabs, places
 * the button and calls Open, which starts listening for tab changes and upgrade purchases; Close
 * stops listening and asks the popup manager to close the popup. Subclasses choose only the kind
 * of purchases.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Widgets.Buttons;
using Hotelier.Game.Ui.Widgets.Tabs;

namespace Hotelier.Game.Ui.Popups.Staff;

/// <summary>
/// A staff popup: a hire tab, an upgrade tab and a rewarded button with money under the shown
/// tab. Opened from its stand on the floor, closed by its button or by stepping off the stand.
/// </summary>
public abstract class StaffUpgradePopup : PopupBase
{
    public const string RewardPlacement = "ad_rewarded_worker_popup_money";
    public const string RewardCurrencyPlacement = "rw_button";
    public const float ButtonGap = 30f;

    public Tabs? tabs;
    public HireStaffTab? hireTab;
    public UpgradeStaffTab? upgradeTab;
    public Button? close;
    public RectTransform? rwButtonRoot;
    public RewardedButton? rwButton;

    private bool isOpen;

    public HireStaffTab? HireTab => hireTab;

    public UpgradeStaffTab? UpgradeTab => upgradeTab;

    public Tabs? Tabs => tabs;

    public RewardedButton? RewardButton => rwButton;

    protected abstract StaffPurchases Purchases(GameSession session);

    public override void Initialize(PopupData data)
    {
        base.Initialize(data);
        // Without a session nothing is filled or opened here, and IsInitialized is not set.
        if (ServiceLocator<GameSession>.Get() is not { } session)
            return;
        tabs?.Initialize();
        var purchases = Purchases(session);
        hireTab?.Initialize(purchases);
        upgradeTab?.Initialize(purchases);
        rwButton?.Initialize(new Price(Currency.Dollar, session.GameData.CurrentRemoteData?.rwReward ?? 0), RewardPlacement, (string?)null);
        // Comes after the tabs are initialized, because it needs the active tab and the rows that
        // the hire tab has just built.
        PlaceRewardButton(tabs?.ActiveTab);
        Open();
        IsInitialized = true;
    }

    /// <summary>Shows the popup and keeps the rewarded button under whichever tab is shown.</summary>
    public void Open()
    {
        Object.SetActive(true);
        // A second Open shows the object again but must not subscribe twice, or each change would
        // place the button twice and Close would remove just one handler.
        if (isOpen)
            return;
        isOpen = true;
        if (tabs is not null)
            tabs.OnTabChanged += PlaceRewardButton;
        // Only the upgrade tab needs this: it hides rows that are sold out, while hired rows stay
        // visible.
        if (upgradeTab is not null)
            upgradeTab.OnStateUpdated += UpgradeTab_OnStateUpdated;
    }

    public void Close()
    {
        if (isOpen)
        {
            if (tabs is not null)
                tabs.OnTabChanged -= PlaceRewardButton;
            if (upgradeTab is not null)
                upgradeTab.OnStateUpdated -= UpgradeTab_OnStateUpdated;
            isOpen = false;
        }
        UIController.Instance?.PopupManager.ClosePopup(popupType);
    }

    protected override void Awake()
    {
        if (close is not null)
            close.Clicked += Close;
    }

    protected override void OnEnable()
    {
        if (rwButton is not null)
            rwButton.onClick += Reward;
    }

    protected override void OnDisable()
    {
        if (rwButton is not null)
            rwButton.onClick -= Reward;
    }

    protected override void OnDestroy()
    {
        if (close is not null)
            close.Clicked -= Close;
    }

    private void UpgradeTab_OnStateUpdated()
    {
        // The upgrade tab can refresh while the hire tab is shown; the button must then stay under
        // the hire rows.
        if (tabs?.ActiveTab == upgradeTab)
            PlaceRewardButton(upgradeTab);
    }

    /// <summary>The button sits under the tab's lowest shown row.</summary>
    private void PlaceRewardButton(TabContent? tab)
    {
        if (rwButtonRoot is null || tab?.GetComponent<RectTransform>() is not { } page)
            return;
        // With no visible row the button goes right under the page's top.
        var lowest = page.AnchoredPosition.Y;
        foreach (var row in tab.Transform.Children)
        {
            // A row's lower edge in window terms: page at -330, second row at -245, half height
            // 75, so -650. With the gap of 30 the button's upper edge lands at -680.
            if (row.Object.GetComponent<RectTransform>() is { } rect && row.Object.ActiveSelf)
                lowest = Math.Min(lowest, page.AnchoredPosition.Y + rect.AnchoredPosition.Y - rect.SizeDelta.Y / 2f);
        }
        rwButtonRoot.AnchoredPosition = new Vector2(rwButtonRoot.AnchoredPosition.X, lowest - ButtonGap - rwButtonRoot.SizeDelta.Y / 2f);
    }

    private void Reward(SimpleButton _)
    {
        if (ServiceLocator<GameSession>.Get() is not { } session)
            return;
        var reward = session.GameData.CurrentRemoteData?.rwReward ?? 0;
        // Read before CollectMoney, so the event carries the balance from before the reward.
        var before = session.GameData.Wallet.GetValue(Currency.Dollar);
        session.Events.Emit(new CurrencyChangeEvent(RewardCurrencyPlacement, reward, before, Currency.Dollar));
        session.CollectMoney(new Price(Currency.Dollar, reward));
    }
}

public sealed class CleanerUpgradePopup : StaffUpgradePopup
{
    protected override StaffPurchases Purchases(GameSession session) => new CleanerPurchases(session);
}

public sealed class ReceptionUpgradePopup : StaffUpgradePopup
{
    protected override StaffPurchases Purchases(GameSession session) => new ConciergePurchases(session);
}
