/*
 * Registers the templates of the cleaner and reception popups and builds both through one generic
 * method. Register ties each address to a factory, and Entries gives the popup manager the same
 * addresses by popup type. Build creates the two tab pages, the tab bar and the rewarded button,
 * then wires them into the popup component. Upgrade rows are made at once, while hire rows are
 * made later by HireStaffTab through the itemTemplate it receives here. Names and prices stay
 * empty until the tabs are initialized with their purchases.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Widgets.Buttons;
using Hotelier.Game.Ui.Widgets.Tabs;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Ui.Popups.Staff;

/// <summary>
/// The two staff popups: the framed card with a Hire and an Upgrade tab, rows of a name and a
/// green price button (grey while it cannot be bought, a "Hired" look once bought), and the
/// rewarded money button under the rows.
/// </summary>
public static class StaffPopupTemplates
{
    public const string CleanerAddress = "Ui/Popups/CleanerUpgradePopup";
    public const string ReceptionAddress = "Ui/Popups/ReceptionUpgradePopup";
    public const float RowHeight = 150f;
    public const float RowStep = 170f;
    /// <summary>
    /// Measured down from the window's top edge, like the rewarded button's position, so the two
    /// can be compared directly.
    /// </summary>
    private const float PageTop = -330f;
    private static readonly Vector2 RowSize = new(820f, RowHeight);

    public static IEnumerable<PopupManager.PopupByType> Entries =>
    [
        new(PopupType.CleanerPopup, CleanerAddress),
        new(PopupType.ConsiergePopup, ReceptionAddress),
    ];

    public static void Register(Runtime runtime)
    {
        // A template already held at this address is kept, which also lets Register run again
        // without registering twice.
        if (!runtime.Assets.TryGetTemplate(CleanerAddress, out _))
            runtime.Assets.RegisterTemplate(CleanerAddress, parent => Build<CleanerUpgradePopup, HireCleanerTab, UpgradeCleanerTab>("CleanerUpgradePopup", PopupType.CleanerPopup, LocalizationKeys.upgrade_cleaner, parent!));
        if (!runtime.Assets.TryGetTemplate(ReceptionAddress, out _))
            runtime.Assets.RegisterTemplate(ReceptionAddress, parent => Build<ReceptionUpgradePopup, HireConciergeTab, UpgradeConciergeTab>("ReceptionUpgradePopup", PopupType.ConsiergePopup, LocalizationKeys.upgrade_receptionist, parent!));
    }

    /// <summary>
    /// The type arguments pick the popup and tab classes; the layout is the same for both. TPopup
    /// decides which purchases the tabs sell, through its Purchases override.
    /// </summary>
    private static SceneObject Build<TPopup, THire, TUpgrade>(string name, PopupType type, LocalizationKeys title, Transform parent)
        where TPopup : StaffUpgradePopup, new()
        where THire : HireStaffTab, new()
        where TUpgrade : UpgradeStaffTab, new()
    {
        var popup = PopupFrame.Build(name, parent, new Vector2(940f, 1020f), title, out var window, out var group, out var close);

        var hirePage = Page("HirePage", window.Transform);
        var hire = hirePage.Object.AddComponent<THire>(t =>
        {
            t.itemsHolder = hirePage.Transform;
            // Each hire row is built at index 0 because HireStaffTab.Build moves it down by
            // rowStep times the rows already added. Passing a real index here would shift it
            // twice.
            t.itemTemplate = holder => Row(holder, "Row", 0);
            t.rowStep = RowStep;
        });
        var upgradePage = Page("UpgradePage", window.Transform);
        // These two rows are fixed, so their index places them for good; hiding the first does not
        // move the second up.
        var fast = Row(upgradePage.Transform, "Faster", 0);
        var collect = Row(upgradePage.Transform, "CollectMoney", 1);
        var upgrade = upgradePage.Object.AddComponent<TUpgrade>(t =>
        {
            t.fastBtn = fast;
            t.collectMoneyBtn = collect;
        });

        var bar = At("TabBar", window.Transform, Top, new Vector2(0f, -190f), new Vector2(820f, 110f));
        // Two buttons 400 wide, centred at -210 and 210, cover -410 to -10 and 10 to 410: the full
        // 820 of the bar with a gap of 20.
        var hireButton = TabButton(bar.Transform, "HireTab", "Hire", -210f);
        var upgradeButton = TabButton(bar.Transform, "UpgradeTab", "Upgrade", 210f);
        var tabs = bar.Object.AddComponent<Tabs>(t => t.data = [new TabData(hireButton, hire), new TabData(upgradeButton, upgrade)]);

        var reward = RewardedButtonTemplate.Build(window.Transform, Vector2.Zero, withNoThanks: false);
        var rewardRoot = reward.GetComponent<RectTransform>()!;
        // The same top anchor as the pages, which PlaceRewardButton relies on when it takes a
        // page's position over to this root.
        rewardRoot.AnchorMin = rewardRoot.AnchorMax = Top;
        // Starting place below three full rows: -330 - 3 * 170 = -840. The popup moves it under
        // the rows actually shown.
        rewardRoot.AnchoredPosition = new Vector2(0f, PageTop - 3f * RowStep);

        popup.AddComponent<TPopup>(p =>
        {
            p.popupType = type;
            p.canvasGroup = group;
            p.animationRoot = window.Transform;
            p.close = close;
            p.tabs = tabs;
            p.hireTab = hire;
            p.upgradeTab = upgrade;
            p.rwButtonRoot = rewardRoot;
            p.rwButton = reward;
        });
        return popup;
    }

    private static RectTransform Page(string name, Transform window)
    {
        var page = Element(name, window, Top, Top, Top, new Vector2(0f, PageTop), new Vector2(820f, 3f * RowStep));
        return page;
    }

    private static TabBtn TabButton(Transform bar, string name, string text, float x)
    {
        var rect = At(name, bar, Center, new Vector2(x, 0f), new Vector2(400f, 110f));
        var image = Panel(rect, UiPalette.Grey, 36f, bottomEdge: 10f);
        Text(Stretch("Label", rect.Transform, 8f), text, 56f, Color.White, outline: 4f);
        var button = Pressable(rect);
        return rect.Object.AddComponent<TabBtn>(t =>
        {
            t.button = button;
            t.image = image;
            t.activeTexture = UiSprite.Shape(UiPalette.Blue);
            t.inactiveTexture = UiSprite.Shape(UiPalette.Grey);
        });
    }

    /// <summary>One row: on offer, a name and a price button; bought, the name greyed beside a "Hired" mark.</summary>
    internal static BuyItem Row(Transform holder, string name, int index)
    {
        // The pivot is the row's centre, hence the half height: index 0 sits at -75 and index 1 at
        // -245, which leaves 20 between rows 150 high. PlaceRewardButton also counts on the centre
        // pivot to find a row's lower edge.
        var rect = Element(name, holder, Top, Top, Center, new Vector2(0f, -RowHeight / 2f - index * RowStep), RowSize);
        Panel(rect, UiPalette.PanelTint, 32f);
        var active = Stretch("Active", rect.Transform);
        var nameText = Text(Element("Name", active.Transform, Left, Left, Left, new Vector2(40f, 0f), new Vector2(420f, 110f)), "", 54f, UiPalette.Ink, alignment: TextAnchor.MiddleLeft);
        var inactive = Stretch("Inactive", rect.Transform);
        var nameInactive = Text(Element("Name", inactive.Transform, Left, Left, Left, new Vector2(40f, 0f), new Vector2(420f, 110f)), "", 54f, UiPalette.InkSoft, alignment: TextAnchor.MiddleLeft);
        // A new row starts on offer. Hire rows switch looks through SetActiveState; the upgrade
        // tab hides the whole row instead.
        inactive.Object.SetActive(false);

        // Placed on the row and not inside the Active look, so it stays visible after a hire, when
        // its price text becomes "Hired" and it turns inactive.
        var buttonRect = At("Buy", rect.Transform, Right, new Vector2(-24f, 0f), new Vector2(300f, 116f));
        var image = Panel(buttonRect, UiPalette.Green, 36f, bottomEdge: 10f);
        var priceRect = Stretch("Price", buttonRect.Transform, 10f);
        var price = Text(priceRect, "", 52f, Color.White, outline: 4f);
        var label = priceRect.Object.AddComponent<Localization.LocalizedText>(t => t.text = price);
        var pressable = Pressable(buttonRect);
        var button = buttonRect.Object.AddComponent<ButtonWithText>(b =>
        {
            b.image = image;
            b.button = pressable;
            b.text = label;
            b.activeStateSprite = UiSprite.Shape(UiPalette.Green);
            b.deactiveStateSprite = UiSprite.Shape(UiPalette.Grey);
        });
        return rect.Object.AddComponent<BuyItem>(item =>
        {
            item.ActiveState = active.Object;
            item.InctiveState = inactive.Object;
            item.nameText = nameText;
            item.nameTextInactive = nameInactive;
            item.button = button;
        });
    }
}
