/*
 * Opens the settings popup the way a player does, by tapping the HUD button, and checks its three
 * switches and the consent button. The restart test starts two games on one data folder, quitting
 * the first before the second begins, so the switches' state must come from what was saved.
 * Services are started before the hotel is opened.
 */
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Popups.Settings;
using Hotelier.Game.Ui.Widgets.Buttons;

namespace Hotelier.Game.Tests.Ui.Popups.Settings;

public sealed class SettingsPopupTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_three_switches_take_effect_at_once_and_are_still_off_after_a_restart()
    {
        var first = StartGame();
        var popup = OpenSettings(first);
        // All three must start on, so that a single tap each turns them off.
        Assert.True(Switches(popup).All(s => s.IsActive));
        foreach (var toggle in Switches(popup))
            first.Tap(toggle.GetComponent<RectTransform>()!);

        Assert.False(ServiceLocator<SoundService>.Get()!.IsSoundEnabled);
        Assert.False(ServiceLocator<SoundService>.Get()!.IsMusicEnabled);
        Assert.False(ServiceLocator<VibrationService>.Get()!.IsVibrationEnabled);
        first.Tap(popup.closeButton.GetComponent<RectTransform>()!);
        // Gives the closing popup time to leave the list.
        first.Host.StepSeconds(0.5f);
        Assert.Empty(first.Popups.ActivePopups);
        first.Host.Runtime.Quit();

        var second = StartGame();
        var reopened = OpenSettings(second);
        Assert.All(Switches(reopened), s =>
        {
            Assert.False(s.IsActive);
            // The pictures are checked as well as the flag, since a restored switch could be off
            // and still look on.
            Assert.False(s.enabledRoot!.ActiveSelf);
            Assert.True(s.disabledRoot!.ActiveSelf);
        });
    }

    [Fact]
    public void Without_consent_rules_the_consent_button_is_hidden_and_the_card_is_shorter()
    {
        var game = StartGame();
        var popup = OpenSettings(game);

        Assert.False(popup.gdprButton!.Object.ActiveSelf);
        // Whatever its name suggests, the shift is taken off the card's height.
        Assert.Equal(SettingsPopupTemplate.WindowHeight - popup.shortWidthShift, popup.contentRect!.SizeDelta.Y);
    }

    private UiGame StartGame()
    {
        // The path is the shared folder, which is what lets a second game find the first one's
        // settings.
        var game = new UiGame(data.Path);
        game.StartServices();
        return game;
    }

    private static SettingsPopup OpenSettings(UiGame game)
    {
        var hud = game.ShowHud(game.OpenHotel());
        game.Tap(hud.settingsButton!.GetComponent<RectTransform>()!);
        game.Host.StepSeconds(0.5f);
        // Exactly one popup may be open, and it must be the settings one.
        return Assert.IsType<SettingsPopup>(Assert.Single(game.Popups.ActivePopups));
    }

    private static SwitchableButton[] Switches(SettingsPopup popup) => [popup.soundButton, popup.musicButton, popup.vibrationButton];
}
