/*
 * Drives the interface through a scripted launch: it registers the services, initializes
 * UIController, moves the load state along with timed waits and opens a hotel session. The HUD is
 * then shown on that session, and the chosen step decides what follows. The order matters, because
 * HudScreen.Initialize reads the session's game data and the steps act on popups over a HUD
 * already shown.
 */
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.Timing;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Popups.Settings;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Ui.Dev;

/// <summary>Plays the launch the way start-up and the hotel loader will, then runs the chosen step.</summary>
public sealed class UiTestDirector : Component
{
    public UiTestStep step;

    protected override void Start() => Object.Runtime.Run(RunAsync);

    private async Task RunAsync()
    {
        // Passed to the waits below, so that they end with this component instead of running on
        // after it.
        var cancel = DestroyCancellationToken;
        var ui = UIController.Instance!;
        StartServices();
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

    private async Task RunStep(PopupManager popups, CancellationToken cancel)
    {
        // Play leaves the HUD on screen with no popup, for use by hand.
        if (step == UiTestStep.Play)
            return;
        popups.Show(PopupType.SettingsPopup, popup => popup.Initialize(new PopupBase.PopupData()));
        // Show may not open the popup at once, and the Toggle step reads ActivePopups[0], so wait
        // until the list has an entry.
        await Frames.WaitUntil(() => popups.ActivePopups.Count > 0, cancel);
        await Frames.DelayUnscaled(0.6f, cancel);
        switch (step)
        {
            case UiTestStep.Toggle:
                var settings = (SettingsPopup)popups.ActivePopups[0];
                foreach (var toggle in new[] { settings.soundButton, settings.musicButton, settings.vibrationButton })
                {
                    // Only active toggles are clicked; one already off would otherwise be flipped
                    // the other way.
                    if (toggle.IsActive)
                        toggle.button.Click();
                }
                break;
            // The second popup is asked for while settings is still open, and settings closes 0.6
            // seconds later, which shows how the manager handles the overlap.
            case UiTestStep.Queue:
                popups.Show(UiTestPopup.Type);
                await Frames.DelayUnscaled(0.6f, cancel);
                popups.ClosePopup(PopupType.SettingsPopup);
                break;
        }
    }

    /// <summary>
    /// TimeService has to exist first, since the SoundService constructor subscribes its Tick to
    /// it. The sound root is kept across scenes because playing sounds are its children.
    /// </summary>
    private void StartServices()
    {
        var runtime = Object.Runtime;
        var timeService = new TimeService();
        var soundsRoot = new SceneObject("SoundsRoot");
        soundsRoot.KeepAcrossScenes();
        ServiceLocator<TimeService>.Register(timeService);
        ServiceLocator<VibrationService>.Register(new VibrationService());
        ServiceLocator<SoundService>.Register(new SoundService(timeService, runtime.Assets.LoadNow<SoundData>(SoundData.Address), soundsRoot.Transform));
    }

    /// <summary>
    /// Registers the session and a controller that holds it as active, then returns the session for
    /// the HUD.
    /// </summary>
    private static GameSession OpenHotel()
    {
        var hotel = new SceneObject("Hotel_1");
        var data = new GameData { initializAmountOfMoney = [new Price(Currency.Dollar, 1250)] };
        data.Initialize();
        var session = hotel.AddComponent<GameSession>(s => s.GameData = data);
        ServiceLocator<GameSession>.Register(session);
        var hotels = new SceneObject("HotelsController").AddComponent<HotelsController>(h => h.activeSession = session);
        ServiceLocator<HotelsController>.Register(hotels);
        return session;
    }
}
