/*
 * Takes the UI through the stages of a launch on a timer, then carries out the one step it was
 * given. Start hands RunAsync to the runtime; that starts the services and the UI, moves
 * HotelsController.CurrentState along as loading would, opens a small hotel and shows the HUD for
 * its session. RunStep then drives popups and buttons from code. The pauses count unscaled time,
 * and the waits share the component's destroy token, so destroying it cuts the sequence short.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Dev;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Popups.Settings;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.World.Hotels;

namespace Hotelier.App.UiTest;

/// <summary>Plays the launch the way start-up and the hotel loader will, then runs the chosen step.</summary>
public sealed class UiTestDirector : Component
{
    /// <summary>
    /// Has to be set before the launch ends: RunStep reads it after pauses of 0.8, 1, 0.4 and 1 s,
    /// about 3.2 s in.
    /// </summary>
    public UiTestStep step;

    protected override void Start() => Object.Runtime.Run(RunAsync);

    private async Task RunAsync()
    {
        var cancel = DestroyCancellationToken;
        var ui = UIController.Instance!;
        GlobalServices.Start(Object.Runtime, Object.Runtime.Assets.LoadNow<SoundData>(SoundData.Address));
        ui.Initialize();
        HotelsController.CurrentState = HotelsController.LoadState.Velnor;
        await Frames.DelayUnscaled(0.8f, cancel);

        HotelsController.CurrentState = HotelsController.LoadState.SceneLoad;
        var session = OpenHotel();
        await Frames.DelayUnscaled(1f, cancel);
        HotelsController.CurrentState = HotelsController.LoadState.Init;
        await Frames.DelayUnscaled(0.4f, cancel);

        ui.ScreenManager.Show(ScreenType.Hud, screen => ((HudScreen)screen).Initialize(session), false);
        HotelsController.CurrentState = HotelsController.LoadState.None;
        await Frames.DelayUnscaled(1f, cancel);
        await RunStep(ui.PopupManager, cancel);
    }

    /// <summary>
    /// Play leaves the HUD alone, and Advert and Widgets finish in their own branches. The
    /// remaining steps share the opened settings popup, and one without a case in the switch just
    /// leaves it open.
    /// </summary>
    private async Task RunStep(PopupManager popups, CancellationToken cancel)
    {
        if (step == UiTestStep.Play)
            return;
        if (step == UiTestStep.Advert)
        {
            // The stand-in hotel skips the launch, so the advert stand-in starts here.
            Velnor.Initialize(Path.Combine(Path.GetTempPath(), "hotelier-ui-test"));
            await Frames.WaitUntil(() => Velnor.isInitialized, cancel);
            popups.Show(UiTestPopup.Type, popup => popup.Initialize(new PopupBase.PopupData()));
            // The popup need not be up when Show returns, so wait for one before taking
            // ActivePopups[0], which would fail on an empty list.
            await Frames.WaitUntil(() => popups.ActivePopups.Count > 0, cancel);
            await Frames.DelayUnscaled(0.6f, cancel);
            ((UiTestPopup)popups.ActivePopups[0]).rewardedButton?.button.Click();
            return;
        }
        if (step == UiTestStep.Widgets)
        {
            ShowNotification();
            await Frames.DelayUnscaled(2f, cancel);
            popups.Show(UiTestPopup.Type, popup => popup.Initialize(new PopupBase.PopupData()));
            return;
        }
        popups.Show(PopupType.SettingsPopup, popup => popup.Initialize(new PopupBase.PopupData()));
        await Frames.WaitUntil(() => popups.ActivePopups.Count > 0, cancel);
        await Frames.DelayUnscaled(0.6f, cancel);
        switch (step)
        {
            case UiTestStep.Toggle:
                var settings = (SettingsPopup)popups.ActivePopups[0];
                // Only toggles that are on get a click, so one that is already off is not switched
                // back on.
                foreach (var toggle in new[] { settings.soundButton, settings.musicButton, settings.vibrationButton })
                {
                    if (toggle.IsActive)
                        toggle.button.Click();
                }
                break;
            case UiTestStep.Queue:
                // Asks for a second popup while the settings are still open, then closes the
                // settings, so one has to give way to the other.
                popups.Show(UiTestPopup.Type, popup => popup.Initialize(new PopupBase.PopupData()));
                await Frames.DelayUnscaled(0.6f, cancel);
                popups.ClosePopup(PopupType.SettingsPopup);
                break;
        }
    }

    private static void ShowNotification()
    {
        // Left falls from 1 to 0 over 8 s and then stays at 0. The HUD is given functions rather
        // than values, so it can ask again at any time: 2 s in, Left is 0.75 and the text reads
        // 0:06.
        var started = Time.UnscaledTime;
        float Left() => MathF.Max(0f, 1f - (Time.UnscaledTime - started) / 8f);
        var hud = (HudScreen)UIController.Instance!.ScreenManager.ActiveScreen!;
        hud.UpdateNotificationState(HudScreen.NotificationType.Vip, Left, () => $"0:{MathF.Ceiling(Left() * 8f):00}", null, true);
    }

    /// <summary>An empty floor with low walls, so the HUD is seen over a hotel rather than a blank.</summary>
    private static void Floor(Transform hotel)
    {
        void Shape(string name, Color color, Vector3 position, Vector3 size, float grid = 0f) =>
            new SceneObject(name, hotel).AddComponent<ShapeRenderer>(r =>
            {
                r.Color = color;
                r.Size = size;
                r.GridSpacing = grid;
            }).Transform.LocalPosition = position;

        Shape("Floor", Color.FromHex("#F3E6CC"), new Vector3(0f, -0.1f, 1f), new Vector3(7.4f, 0.2f, 16f), grid: 1f);
        // The side walls' outer faces are at 3.55 + 0.15 = 3.7, half the floor's width of 7.4, so
        // they end flush with its edges.
        Shape("WallLeft", Color.FromHex("#A8E0C8"), new Vector3(3.55f, 0.6f, 1f), new Vector3(0.3f, 1.2f, 16f));
        Shape("WallRight", Color.FromHex("#A9D3F2"), new Vector3(-3.55f, 0.6f, 1f), new Vector3(0.3f, 1.2f, 16f));
        Shape("WallBack", Color.FromHex("#F7C6A3"), new Vector3(0f, 0.6f, 9f), new Vector3(7.4f, 1.2f, 0.3f));
    }

    /// <summary>
    /// The hotel opens with 1250 dollars, and the floor hangs under the session's Transform, so its
    /// pieces are placed relative to the session.
    /// </summary>
    private static GameSession OpenHotel()
    {
        var session = UiStandIn.OpenHotel(new GameData { initializAmountOfMoney = [new Price(Currency.Dollar, 1250)] }).activeSession!;
        Floor(session.Transform);
        return session;
    }
}
