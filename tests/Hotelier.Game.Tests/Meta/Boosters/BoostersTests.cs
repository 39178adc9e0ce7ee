/*
 * Plays booster offers through a headless game, from the offer on the HUD to the advert, the
 * running booster and its end. Each test that boots a game uses its own temporary folder and steps
 * the frames itself, so waits are game time. The controller and the HUD show the state on screen,
 * OffersService holds the remaining time that carries over a hotel reload, and the event bus shows
 * what was announced. An offer needs both the start delay to pass and the player to walk, so tests
 * step the delay first and then call WalkUntilOffered.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Boosters;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Root;
using static Hotelier.Game.Meta.Boosters.TimeLimitedOffersController;

namespace Hotelier.Game.Tests.Meta.Boosters;

/// <summary>A new game in the first hotel, whose shipped settings switch boosters on.</summary>
public sealed class BoostersTests
{
    /// <summary>
    /// Looked up through the session's present hotel at each call, so ask again after Travel
    /// instead of keeping the earlier controller.
    /// </summary>
    private static TimeLimitedOffersController Controller(GameRun game) => game.Session.Hotel.OffersController!.TimeOffersController!;

    private static TimeLimitedOffersUiController HudBoosters(GameRun game) => game.Hud!.timeLimitedOffersController!;

    private static OffersService Registry(GameRun game) => game.Get<OffersService>();

    /// <summary>
    /// A lazy query that searches the scene again on each enumeration; copy the result to keep a
    /// snapshot.
    /// </summary>
    private static IEnumerable<Money> Bills(GameRun game) =>
        game.Runtime.Scenes.ActiveScene.RootObjects.SelectMany(root => root.GetComponentsInChildren<Money>());

    /// <summary>Walks the player about with the joystick until a booster is offered.</summary>
    private static void WalkUntilOffered(GameRun game)
    {
        var controller = Controller(game);
        var centre = new Vector2(270f, 600f);
        // Strokes alternate between opposite directions so the player stays near his start. Each
        // lasts at most 60 frames, and the loop ends early once an offer appears.
        for (var turn = 0; turn < 8 && !controller.IsOfferSuggested; turn++)
        {
            var drag = turn % 2 == 0 ? new Vector2(0f, 120f) : new Vector2(0f, -120f);
            game.Host.Touches.Down(centre).Move(centre + drag * 0.5f).Move(centre + drag);
            game.Host.RunUntil(() => controller.IsOfferSuggested, 60);
            // The finger must lift before the next stroke can put it down again.
            game.Host.Touches.Up(centre + drag);
            game.Host.Step(2);
        }
        Assert.True(controller.IsOfferSuggested);
    }

    [Fact]
    public void In_the_first_hotels_opening_view_a_booster_on_offer_covers_no_zone_for_sale()
    {
        using var folder = new TempFolder();
        var game = GameRun.StartPastTheOpeningShow(folder);
        var player = game.Session.Hotel.playerCharacter!;
        var start = player.Transform.Position;
        game.Host.StepSeconds(game.Session.GameData.IngameOfferData.SessionStartDelay + 1f);
        WalkUntilOffered(game);
        // Back where the hotel opens, the camera settled on him.
        player.Transform.Position = start;
        game.Host.StepSeconds(3f);

        var card = OnScreen.Rect(HudBoosters(game).ActiveNotification!.GetComponent<RectTransform>()!);
        var camera = game.Session.Hotel.WorldCamera!;
        // Only zones that are active and have a look count, because the footprint below is
        // measured from the look's size.
        var zones = game.Session.Hotel.Object.GetComponentsInChildren<Hotelier.Game.World.Unlock.UnlockZone>()
            .Where(zone => zone.Object.ActiveInHierarchy && zone.look is not null).ToList();
        // Without this an empty list would let the loop pass without checking anything.
        Assert.NotEmpty(zones);
        foreach (var zone in zones)
        {
            // The look's size is flat, so its Y runs along the world's Z. A look of 2 by 2 gives a
            // half extent of (1, 0, 1).
            var half = new Vector3(zone.look!.size.X, 0f, zone.look.size.Y) / 2f;
            var centre = zone.Transform.Position;
            // Centre minus and plus half are two opposite corners; flipping the sign of Z gives
            // the other two. All four are projected because the camera's angle decides which one
            // lies furthest out.
            var corners = new[] { centre - half, centre + half, centre + new Vector3(half.X, 0f, -half.Z), centre - new Vector3(half.X, 0f, -half.Z) }
                .Select(corner => camera.WorldToScreenPoint(corner)).ToList();
            // Screen Y grows downwards, so the smallest Y is the top. The box encloses the
            // projected shape, which makes the check slightly stricter than the shape itself.
            var (left, top, right, bottom) = (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
            var overlaps = left < card.Right && right > card.Left && top < card.Bottom && bottom > card.Top;
            Assert.False(overlaps, $"the booster card {card} covers the zone {zone.Transform.Parent?.Object.Name}/{zone.Object.Name} at {(left, top, right, bottom)}");
        }
    }

    /// <summary>
    /// The list fills as records are raised, starting from this call. Other kinds of record are
    /// left out so that a test can assert a single entry.
    /// </summary>
    private static List<IEvent> Heard(GameRun game)
    {
        var heard = new List<IEvent>();
        game.Session.Events.Listener += record =>
        {
            if (record is BoosterOfferedEvent or BoosterUsedEvent or AnalyticsRewardOfferEvent)
                heard.Add(record);
        };
        return heard;
    }

    [Fact]
    public void A_booster_is_offered_to_a_moving_player_taken_with_an_advert_runs_on_across_a_hotel_reload_and_ends()
    {
        using var folder = new TempFolder();
        var game = GameRun.StartPastTheOpeningShow(folder);
        var controller = Controller(game);
        var data = game.Session.GameData.IngameOfferData;
        Assert.InRange(controller.TimeToNextOffer, 0f, data.SessionStartDelay);

        // Standing still past the delay brings nothing.
        game.Host.StepSeconds(data.SessionStartDelay + 1f);
        Assert.Null(controller.CurrentOffer);
        var heard = Heard(game);
        WalkUntilOffered(game);
        var offer = controller.CurrentOffer!;
        var info = offer.OfferInfo!;
        // A short booster keeps the story quick; everything after reads this duration.
        info.activeDuration = 30f;
        var notice = HudBoosters(game).ActiveNotification!;
        Assert.NotNull(notice);
        // The frames stepped since the offer appeared do not show, because FormatTime rounds a
        // half second up instead of cutting it off.
        Assert.Equal(TimeLimitedOffer.FormatTime(info.showOfferDuration), notice.timerText!.Text);
        Assert.Contains(heard, e => e is AnalyticsRewardOfferEvent { state: AnalyticsRewardOfferEvent.RewardOfferState.OfferShown });

        game.Tap(notice.button!.GetComponent<RectTransform>()!);
        var popups = UIController.Instance!.PopupManager;
        Assert.True(game.Host.RunUntil(() => popups.ActivePopups.OfType<OfferPopup>().Any(), 60));
        // Asking again while the popup is open must neither open a second one nor queue it, which
        // the single active popup and the empty progress list prove.
        offer.ShowBoosterPopup();
        game.Host.StepSeconds(0.5f);
        var popup = Assert.Single(popups.ActivePopups);
        Assert.IsType<OfferPopup>(popup);
        Assert.Empty(popups.PopupsInProgress);

        game.Tap(((OfferPopup)popup).button!.GetComponent<RectTransform>()!);
        Assert.True(Velnor.Sdk.Adverts.IsShowing);
        // The advert is closed only after its countdown has run out; the reward is checked once
        // the popup has gone too.
        game.Host.StepSeconds(Hotelier.Game.Services.Sdk.VelnorAdvert.CountdownSeconds + 0.1f);
        Velnor.Sdk.Adverts.Current!.Close();
        Assert.True(game.Host.RunUntil(() => popups.ActivePopups.Count == 0, 60));
        Assert.True(controller.IsOfferUsed);
        Assert.Contains(heard, e => e is BoosterUsedEvent { wasUsed: true });

        game.Host.StepSeconds(10f);
        var left = Registry(game).GetOfferUsageTime(typeof(TimeLimitedOfferType))!.Value;
        // Of 30 seconds, 10 have been stepped, so about 20 remain. The second either way allows
        // for frames spent closing the popup.
        Assert.InRange(left, info.activeDuration - 11f, info.activeDuration - 9f);
        Assert.Equal(TimeLimitedOffer.FormatTime(left), HudBoosters(game).ActiveNotification!.timerText!.Text);

        // The hotel closes and opens again: the booster goes on where it was.
        Assert.True(game.Travel("Hotel_1"));
        var reopened = Controller(game);
        Assert.True(game.Host.RunUntil(() => reopened.IsOfferUsed, 60));
        Assert.Equal(offer.OfferType, reopened.CurrentOffer!.OfferType);
        // The upper bound proves the booster was not started afresh at 30 seconds; the lower one
        // allows five seconds for reopening.
        Assert.InRange(reopened.CurrentOffer.TimeLeft, left - 5f, left);
        Assert.NotNull(HudBoosters(game).ActiveNotification);

        // A new list, so the records of the offer and its start do not count and the end must be
        // the only entry.
        var ended = Heard(game);
        game.Host.StepSeconds(reopened.CurrentOffer.TimeLeft + 1f);
        Assert.Equal(offer.OfferType, Assert.IsType<BoosterUsedEvent>(Assert.Single(ended)).limitedOfferType);
        Assert.False(((BoosterUsedEvent)ended[0]).wasUsed);
        Assert.Null(reopened.CurrentOffer);
        Assert.Null(Registry(game).GetOfferUsageTime(typeof(TimeLimitedOfferType)));
        game.Host.StepSeconds(1f);
        Assert.Null(HudBoosters(game).ActiveNotification);
        // The next wait is now bounded by the delay between boosters, no longer by the session's
        // start delay.
        Assert.InRange(reopened.TimeToNextOffer, 0f, data.BetweenBoostersDelay);
    }

    [Fact]
    public void An_offer_popup_closed_by_the_game_lets_the_offer_run_out_and_the_next_one_come()
    {
        using var folder = new TempFolder();
        var game = GameRun.StartPastTheOpeningShow(folder);
        game.Host.StepSeconds(game.Session.GameData.IngameOfferData.SessionStartDelay);
        WalkUntilOffered(game);
        var controller = Controller(game);
        var offer = controller.CurrentOffer!;
        offer.ShowBoosterPopup();
        var popups = UIController.Instance!.PopupManager;
        Assert.True(game.Host.RunUntil(() => popups.ActivePopups.Count == 1, 60));

        popups.CloseAll();
        Assert.True(game.Host.RunUntil(() => popups.ActivePopups.Count == 0, 60));
        // CloseAll bypasses the popup's own buttons, so the offer has to notice the closing itself
        // before its time can run out.
        Assert.False(offer.IsPopupShown);

        var heard = Heard(game);
        // The whole show duration is the most the offer can have left, so stepping it is enough to
        // end it.
        game.Host.StepSeconds(offer.OfferInfo!.showOfferDuration);
        Assert.False(Assert.IsType<BoosterOfferedEvent>(Assert.Single(heard)).wasOffered);
        Assert.Null(controller.CurrentOffer);
        Assert.True(controller.TimeToNextOffer > 0f);
    }

    /// <summary>
    /// Three seconds pass before the hotel closes. Of 30 about 27 remain and the booster resumes;
    /// of 5 only about 2 remain, and it is expected to be over once the hotel is open again.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(5f, false)]
    public void The_income_booster_doubles_the_bills_until_its_hotel_closes_and_goes_on_only_with_time_left(float launchedFor, bool goesOn)
    {
        using var folder = new TempFolder();
        var game = GameRun.StartPastTheOpeningShow(folder);
        var scaler = game.Session.GameData.IngameOfferData.GetOfferInfo(TimeLimitedOfferType.IncomeBoost)!.scaler;
        // With a scaler of 1 the boosted and plain values would be equal and the checks below
        // would prove nothing.
        Assert.True(scaler > 1f);
        var hotel = game.Session.Hotel;
        // The set is filled before the drop, so the one bill missing from it is the new one.
        var before = Bills(game).ToHashSet();
        hotel.DropFixedMoney(new Price(Currency.Dollar, 10), hotel.Transform.Position, Analytics.MoneySourceTarget.Reception, 1, 0f, 0f);
        var bill = Bills(game).Single(m => !before.Contains(m));

        Controller(game).ForceLaunchOffer(TimeLimitedOfferType.IncomeBoost, launchedFor);
        // The bill was dropped before the booster started, so its value must follow the scaler
        // while it lies there.
        Assert.Equal(10 * scaler, bill.Value);
        Assert.True(Money.IsSpecialSkinUsed);
        Assert.Contains(bill.Transform.Children, child => child.Object.Name.Contains("Premium", StringComparison.Ordinal));

        game.Host.StepSeconds(3f);
        Assert.True(game.Travel("Hotel_1"));
        game.Host.Step(5);

        Assert.Equal(goesOn, Controller(game).IsOfferUsed);
        // The scaler is static and outlives the hotel's objects, so it has to be back at 1 when
        // the booster does not go on.
        Assert.Equal(goesOn ? scaler : 1f, Money.ValueScaler);
        Assert.Equal(goesOn, Money.IsSpecialSkinUsed);
        // The pattern is false for null as well as for zero, so a missing entry counts as no time
        // left.
        Assert.Equal(goesOn, Registry(game).GetOfferUsageTime(typeof(TimeLimitedOfferType)) is > 0f);
    }

    /// <summary>
    /// Minutes do not roll over into hours: 3605 seconds are 60 minutes and 5 seconds. Negative
    /// time reads as zero, and 59.5 rounds up and carries into the minutes.
    /// </summary>
    [Theory]
    [InlineData(59f, "00:59")]
    [InlineData(3605f, "60:05")]
    [InlineData(0f, "00:00")]
    [InlineData(-4f, "00:00")]
    [InlineData(59.5f, "01:00")]
    public void The_countdown_reads_whole_minutes_and_seconds(float secondsLeft, string shown) =>
        Assert.Equal(shown, TimeLimitedOffer.FormatTime(secondsLeft));
}
