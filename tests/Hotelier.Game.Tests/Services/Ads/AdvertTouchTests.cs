/*
 * Checks that an advert keeps touches from the world while it is up and gives them back however it
 * ends. The theory opens an advert in a running guest game, in some rows with a finger already
 * down, closes it in the way the row names, and then expects a tap and a drag to work as before.
 * The second test covers a popup that is invisible but still active. Touches are scripted on the
 * host and take effect as frames are stepped.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Root;
using GameAds = Hotelier.Game.Services.Ads.Ads;

namespace Hotelier.Game.Tests.Services.Ads;

public sealed class AdvertTouchTests
{
    /// <summary>
    /// Taps here are meant for the world, so the point must stay clear of buttons and panels; a
    /// layout that covers it would break both tests.
    /// </summary>
    private static readonly Vector2 OpenFloor = new(270f, 600f);

    public enum Closing
    {
        ButtonAfterCountdown,
        ButtonDuringCountdown,
        BySdk,
        /// <summary>
        /// The overlay object is destroyed while the advert is showing, and the button tapped
        /// belongs to the overlay that takes its place.
        /// </summary>
        ButtonAfterItsScreenWasLost,
    }

    [Theory]
    [InlineData(VelnorAdvertKind.Interstitial, Closing.ButtonAfterCountdown, false)]
    [InlineData(VelnorAdvertKind.Interstitial, Closing.ButtonDuringCountdown, false)]
    [InlineData(VelnorAdvertKind.Rewarded, Closing.ButtonDuringCountdown, true)]
    [InlineData(VelnorAdvertKind.Interstitial, Closing.BySdk, false)]
    [InlineData(VelnorAdvertKind.Interstitial, Closing.ButtonAfterItsScreenWasLost, false)]
    [InlineData(VelnorAdvertKind.Rewarded, Closing.BySdk, false)]
    [InlineData(VelnorAdvertKind.Rewarded, Closing.ButtonAfterCountdown, true)]
    public void An_advert_closed_leaves_taps_and_drags_working(VelnorAdvertKind kind, Closing closing, bool duringDrag)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var host = game.Run.Host;
        var adverts = Velnor.Sdk.Adverts;
        adverts.InterstitialInterval = 0f;
        adverts.NewGameGrace = 0f;
        var world = new List<Touch2DEvent.TypeOfEvent>();
        var touches = UIController.Instance!.InputManager!;
        touches.OnTouchDown += e => world.Add(e.Type);
        // Both handlers write to one list, so it also gives the order: a tap on open floor reads
        // as TouchDown, then Tap.
        touches.OnClick += e => world.Add(e.Type);
        var blocker = UIController.Instance.touchBlocker!;
        // The hotel opens with its unlock reveals, touches off meanwhile.
        Assert.True(game.RunUntil(() => !blocker.ActiveSelf, 20f));
        // The finger goes down in the world before the advert opens and is lifted only under it,
        // so the world never gets a normal end to this drag and must recover by itself.
        if (duringDrag)
            host.Touches.Down(OpenFloor).Move(OpenFloor + new Vector2(0f, -80f)).Hold(8);
        host.Step(10);

        // The task ends only when the advert closes, which happens further down, so it is not
        // awaited here.
        game.Act(() => (kind == VelnorAdvertKind.Rewarded ? GameAds.ShowRewardsAd("ad_rewarded_vip_customer") : GameAds.ShowInterstitialAd("ad_interstitial_up")).Forget());
        Assert.True(adverts.IsShowing);
        var overlay = Velnor.Sdk.Overlay!;
        Assert.True(overlay.AdvertView.ActiveInHierarchy);
        if (duringDrag)
        {
            host.Touches.Up(OpenFloor + new Vector2(0f, -80f));
            host.Step(5);
        }
        // Drops what the opening drag put in the list, so the silence checked next is that of the
        // advert alone.
        world.Clear();
        // Under the advert the world hears nothing.
        host.Touches.Tap(OpenFloor);
        host.Step(3);
        Assert.Empty(world);

        if (closing == Closing.ButtonAfterItsScreenWasLost)
        {
            SceneObject.Destroy(overlay.Object);
            host.Step(3);
            // Fetched again because the variable still points to the destroyed overlay, whose
            // button could no longer be tapped.
            overlay = Velnor.Sdk.Overlay!;
            Assert.True(overlay.AdvertView.ActiveInHierarchy);
        }
        // The rows that close during the countdown skip this wait, so the button has to work from
        // the start.
        if (closing != Closing.ButtonDuringCountdown)
            host.StepSeconds(VelnorAdvert.CountdownSeconds + 0.5f);
        if (closing == Closing.BySdk)
            adverts.Current!.Close();
        else
            host.Touches.Tap(OnScreen.Center(overlay.CloseButton.GetComponent<RectTransform>()!));
        host.Step(3);
        Assert.False(adverts.IsShowing);
        Assert.False(overlay.AdvertView.ActiveInHierarchy);

        host.Touches.Tap(OpenFloor);
        host.Step(3);
        // The exact list matters: a leftover from the drag or from the closing tap would show up
        // as an extra entry.
        Assert.Equal([Touch2DEvent.TypeOfEvent.TouchDown, Touch2DEvent.TypeOfEvent.Tap], world);
        var from = game.Player.Transform.Position;
        host.Touches.Down(OpenFloor).Move(OpenFloor + new Vector2(0f, -60f)).Move(OpenFloor + new Vector2(0f, -120f)).Hold(40).Up(OpenFloor + new Vector2(0f, -120f));
        // Plays out the whole scripted gesture, whose hold alone takes 40 frames, before the
        // distance walked is measured.
        host.Step(45);
        Assert.True(Vector3.Distance(from, game.Player.Transform.Position) > 1f);
    }

    [Fact]
    public void A_popup_faded_out_but_left_on_screen_lets_touches_through_to_the_world()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var host = game.Run.Host;
        var world = new List<Touch2DEvent.TypeOfEvent>();
        UIController.Instance!.InputManager!.OnTouchDown += e => world.Add(e.Type);
        var popups = UIController.Instance.PopupManager;
        popups.Show(Game.Ui.Popups.PopupType.SettingsPopup);
        host.StepSeconds(1f);
        var popup = popups.ActivePopups.Single();

        // Only the alpha changes and the object stays active, as the check below confirms, so the
        // blocker must go by what can be seen and not by what is open.
        popup.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.True(game.RunUntil(() => !UIController.Instance.touchBlocker!.ActiveSelf, 20f));
        host.Touches.Tap(OpenFloor);
        host.Step(3);

        Assert.True(popup.Object.ActiveInHierarchy);
        // Only OnTouchDown is listened to in this test, so the tap leaves one entry and not two.
        Assert.Equal([Touch2DEvent.TypeOfEvent.TouchDown], world);
    }
}
