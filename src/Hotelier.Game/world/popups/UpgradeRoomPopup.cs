/*
 * Sells one hotel level for a fixed price. Initialize writes the price on the label, enabling
 * hooks up the buttons, and a paid purchase raises the level through GameSession and then closes
 * the popup.
 */
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.World.Popups;

/// <summary>The stand's hotel upgrade: its buy button raises the hotel level for its price; the close button hides it.</summary>
public sealed class UpgradeRoomPopup : PopupBase
{
    public Button? closeButton;
    public Button? buyButton;
    public Label? priceText;
    /// <summary>
    /// Initialize prints this and Buy withdraws it, so a change made after Initialize leaves the
    /// old amount on the label.
    /// </summary>
    public Cost price = new();

    public override void Initialize(PopupData data)
    {
        base.Initialize(data);
        if (priceText is not null)
            priceText.Text = price.ToPriceString(false);
        IsInitialized = true;
    }

    public override void OnShow()
    {
        base.OnShow();
        ServiceLocator<SoundService>.Get()?.Play(SoundType.pop_up);
    }

    protected override void OnEnable()
    {
        if (closeButton is not null)
            closeButton.Clicked += Close;
        if (buyButton is not null)
            buyButton.Clicked += Buy;
    }

    /// <summary>
    /// Mirrors OnEnable; without it, showing the popup again would add a second handler and one
    /// click would buy twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (closeButton is not null)
            closeButton.Clicked -= Close;
        if (buyButton is not null)
            buyButton.Clicked -= Buy;
    }

    /// <summary>Nothing is given unless the whole price is paid.</summary>
    private void Buy()
    {
        // With no session or a failed withdrawal the popup stays open and the level is unchanged.
        if (ServiceLocator<GameSession>.Get() is not { } session || !session.GameData.Wallet.TryWithdraw(price))
            return;
        session.GameData.Dirty();
        session.UpHotelLevel();
        Close();
    }

    private void Close() => UIController.Instance?.PopupManager.ClosePopup(PopupType.UpgradeoomPopup);
}
