/*
 * Exercises the rewarded button through its three routes: paying with a ticket, watching an
 * advert, and waiting until an advert is ready. The constructor opens a hotel, clears the loader
 * away and builds the button under the popup root. Tests then initialize the button, tap it, and
 * compare the press and reward counters with the state of the wallet and the adverts.
 */
using System.Numerics;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.Ui.Widgets.Buttons;

namespace Hotelier.Game.Tests.Ui.Widgets.Buttons;

public sealed class RewardedButtonTests
{
    private const string Placement = "ad_rewarded_test";

    private readonly UiGame game = new();
    private readonly RewardedButton button;
    private readonly List<IEvent> events = [];
    private int rewards;
    private int tries;

    public RewardedButtonTests()
    {
        var session = game.OpenHotel();
        session.Events.Listener += events.Add;
        // No HUD is shown here to replace the loader, so it is closed by hand and given a second
        // to stop covering the button.
        game.Screens.CloseScreen(ScreenType.Loader);
        game.Host.StepSeconds(1f);
        button = RewardedButtonTemplate.Build(game.Popups.root, Vector2.Zero, withNoThanks: false);
        // Presses and rewards are counted apart because an advert closed early gives a try without
        // a reward.
        button.onClick += _ => rewards++;
        button.OnTryWatch += () => tries++;
        game.Host.Step();
    }

    private Wallet Wallet => game.Session!.GameData.Wallet;
    private VelnorAdverts Adverts => Velnor.Sdk.Adverts;
    private RectTransform Rect => button.GetComponent<RectTransform>()!;

    [Fact]
    public void With_tickets_a_tap_spends_one_and_earns_the_reward_without_an_advert()
    {
        Wallet.SetValue(Currency.Ticket, 3);
        button.Initialize(new Price(Currency.Dollar, 1500), Placement);
        Assert.True(button.ticketsRoot!.ActiveSelf);
        Assert.Equal("+1.5K", button.rewardTexts[0].Text);

        game.Tap(Rect);

        Assert.Equal((1, 1), (tries, rewards));
        Assert.Equal(2, Wallet.GetValue(Currency.Ticket));
        Assert.False(Adverts.IsShowing);
        Assert.True(button.ticketsRoot.ActiveSelf);
        // One event in the whole list means that setting the wallet to 3 raised none; the spend
        // reports 3 before and -1 as the change, which leaves 2.
        var spent = Assert.IsType<CurrencyChangeEvent>(Assert.Single(events));
        Assert.Equal((Placement, -1d, 3d, Currency.Ticket), (spent.place, spent.amount, spent.amountBefore, spent.currency));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void While_its_advert_is_up_the_button_cannot_be_pressed_again(bool watchedToTheEnd, int earned)
    {
        // With no price the given text is the label, and with no tickets put in the wallet the tap
        // leads to an advert.
        button.Initialize(null, Placement, "Free");
        game.Tap(Rect);
        Assert.True(Adverts.IsShowing);
        Assert.False(button.button.Interactable);

        // This tap lands while the advert is up and must not raise the count of tries above one.
        game.Tap(Rect);
        Assert.Equal((1, 0), (tries, rewards));

        // The reward depends on the countdown having run out before the close, so the time stepped
        // goes just past it; the other case closes at once and earns nothing.
        if (watchedToTheEnd)
            game.Host.StepSeconds(VelnorAdvert.CountdownSeconds + 0.1f);
        Adverts.Current!.Close();

        Assert.Equal(earned, rewards);
        Assert.True(button.button.Interactable);
        Assert.Equal("Free", button.rewardTexts[0].Text);
    }

    [Fact]
    public void Without_an_advert_ready_it_waits_spinning_and_shows_one_as_soon_as_it_is_ready()
    {
        button.Initialize(null, Placement);
        // The open rating prompt keeps an advert from being shown, which forces the button to
        // wait.
        Velnor.showRateAppPopup();
        game.Tap(Rect);

        Assert.True(button.IsWaiting);
        Assert.False(button.button.Interactable);
        Assert.True(button.loadingSign!.ActiveSelf);
        Assert.False(Adverts.IsShowing);

        Velnor.Sdk.RatePrompt.Close();
        // One step without another tap is enough: the waiting button itself starts the advert once
        // the prompt is gone.
        game.Host.Step();
        Assert.True(Adverts.IsShowing);
        Assert.False(button.IsWaiting);
        Assert.False(button.loadingSign.ActiveSelf);
    }
}
