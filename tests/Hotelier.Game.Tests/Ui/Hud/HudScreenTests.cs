/*
 * Drives the HUD of an open hotel through a headless UiGame: timer notifications, the screen areas
 * that hide world labels, the fade behind a popup and the finger hint. The constructor registers a
 * plain stars popup, opens a hotel and keeps its HUD for the test. Animated changes are checked
 * only after enough host time has been stepped.
 */
using System.Numerics;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Widgets.Timers;

namespace Hotelier.Game.Tests.Ui.Hud;

public sealed class HudScreenTests
{
    private readonly UiGame game = new();
    private readonly HudScreen hud;

    public HudScreenTests()
    {
        game.AddPlainPopup(PopupType.StarsPopup);
        hud = game.ShowHud(game.OpenHotel());
    }

    [Fact]
    public void A_timer_notification_shows_its_countdown_and_bar_runs_its_tap_and_shrinks_away_when_hidden()
    {
        // The lambdas capture these variables, so a later assignment to progress reaches the
        // notification without another update call.
        var progress = 0.8f;
        var taps = 0;
        hud.UpdateNotificationState(HudScreen.NotificationType.Vip, () => progress, () => "0:42", () => taps++, true);
        game.Host.StepSeconds(0.6f);

        var notification = Assert.Single(hud.ActiveNotifications);
        Assert.Same(hud.notificationRoot, notification.Transform.Parent);
        Assert.Equal("0:42", notification.timerText!.Text);
        Assert.Equal(0.8f, notification.progressBar!.FillAmount);
        Assert.Equal(Vector3.One, notification.animationRoot.LocalScale);
        game.Tap(notification.button!.GetComponent<RectTransform>()!);
        Assert.Equal(1, taps);

        progress = 0.1f;
        game.Host.StepSeconds(0.5f);
        // At 0.1 of its time left the bar must wear the last of its colour settings.
        Assert.Equal(notification.colorSettings[^1].color, notification.progressBar.Color);

        hud.UpdateNotificationState(HudScreen.NotificationType.Vip, null, null, null, false);
        // The list empties at once, while the object lives on to shrink; half a second later no
        // notification may remain, inactive ones included.
        Assert.Empty(hud.ActiveNotifications);
        game.Host.StepSeconds(0.5f);
        Assert.Empty(game.Host.Runtime.FindObjectsOfType<NotificationWithTimer>(includeInactive: true));
    }

    [Fact]
    public void World_labels_keep_out_of_the_money_panel_and_show_in_the_open_world()
    {
        game.Host.Step();
        var screen = game.Host.Runtime.Input.ScreenSize;
        var panels = new List<Rect>();
        UiCover.Collect(UiSystem.For(game.Host.Runtime), screen, panels);

        // A price label's box under the balance, and one where the player walks.
        var balance = OnScreen.Center(hud.moneyCounters[0].GetComponent<RectTransform>()!);
        // The label box is 40 by 20 and centred on the point, hence the offsets of 20 and 10.
        Assert.True(UiCover.Hides(panels, new Rect(balance.X - 20f, balance.Y - 10f, 40f, 20f)));
        Assert.False(UiCover.Hides(panels, new Rect(screen.X / 2f - 20f, screen.Y / 2f - 10f, 40f, 20f)));
    }

    [Fact]
    public void The_hud_fades_away_behind_a_listed_popup_and_comes_back_when_it_closes()
    {
        game.Popups.Show(PopupType.StarsPopup);
        game.Host.StepSeconds(0.3f);
        // Interactable is checked along with alpha, since a HUD that is only transparent would
        // still take taps.
        Assert.Equal(0f, hud.CanvasGroup!.Alpha);
        Assert.False(hud.CanvasGroup.Interactable);

        game.Popups.ClosePopup(PopupType.StarsPopup);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(1f, hud.CanvasGroup.Alpha);
        Assert.True(hud.CanvasGroup.Interactable);
    }

    [Fact]
    public void The_finger_hint_goes_away_at_the_first_touch()
    {
        hud.SetFingerTutorialState(true, false);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1f, hud.fingerTutorial!.Alpha);

        // The tap goes to a plain screen point, not to the hint's own rectangle. Afterwards the
        // hint's object must be inactive, not merely faded.
        game.Tap(new Vector2(270f, 600f));
        game.Host.StepSeconds(0.5f);
        Assert.False(hud.fingerTutorial.Object.ActiveSelf);
    }
}
