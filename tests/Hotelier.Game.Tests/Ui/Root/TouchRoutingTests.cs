/*
 * Checks whether a tap ends in the interface or reaches the hotel world, and how switching touches
 * off and on changes that. The constructor records the input manager's events in the world list
 * and then shows the HUD. Tests tap a point of open floor or the settings button, then read that
 * list and the active popups. xUnit builds a new instance for each test case, so the list and the
 * game start fresh.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Tests.Ui.Root;

public sealed class TouchRoutingTests
{
    /// <summary>
    /// Must stay clear of the HUD's controls, because tests rely on a tap here reaching the world
    /// when touches are on.
    /// </summary>
    private static readonly Vector2 OpenFloor = new(270f, 600f);

    private readonly UiGame game = new();
    private readonly List<Touch2DEvent.TypeOfEvent> world = [];
    private readonly HudScreen hud;

    public TouchRoutingTests()
    {
        var touches = game.Ui.InputManager!;
        touches.OnTouchDown += e => world.Add(e.Type);
        touches.OnTouchUp += e => world.Add(e.Type);
        touches.OnClick += e => world.Add(e.Type);
        // ShowHud returns only once the loader has stopped blocking the pointer, so the first tap
        // of a test is not swallowed by it.
        hud = game.ShowHud(game.OpenHotel());
    }

    private RectTransform SettingsButton => hud.settingsButton!.GetComponent<RectTransform>()!;

    private bool SettingsShown => game.Popups.ActivePopups.Any(p => p.PopupType == PopupType.SettingsPopup);

    [Fact]
    public void A_tap_on_a_button_stays_in_the_interface_and_a_tap_on_open_floor_reaches_the_world()
    {
        game.Tap(SettingsButton);
        game.Host.Step();
        Assert.True(SettingsShown);
        Assert.Empty(world);

        game.Popups.CloseAll();
        // Gives the closing popup time to go away, so that it does not take the tap meant for the
        // floor.
        game.Host.StepSeconds(0.5f);
        game.Tap(OpenFloor);
        Assert.Equal([Touch2DEvent.TypeOfEvent.TouchDown, Touch2DEvent.TypeOfEvent.TouchUp, Touch2DEvent.TypeOfEvent.Tap], world);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Game_touches_off_keeps_buttons_working_and_all_touches_off_stops_both(bool allOff, bool buttonWorks)
    {
        if (allOff)
            game.Ui.SetAllTouchState(false, this);
        else
            game.Ui.SetGameTouchState(false, this);
        game.Host.Step();

        // The floor is tapped before the button, while no settings popup can lie over it.
        game.Tap(OpenFloor);
        game.Tap(SettingsButton);
        game.Host.Step();

        Assert.Empty(world);
        Assert.Equal(buttonWorks, SettingsShown);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Touches_two_parts_switched_off_come_back_only_once_both_let_go(bool allTouches, bool secondIsDestroyed)
    {
        // A component serves as the second holder because it can be destroyed, which the last two
        // cases need.
        var show = new SceneObject(game.Host.Runtime, "CameraShow").AddComponent<Holder>();
        // The flag is inverted on the way through: holding passes false, letting go passes true.
        void Hold(object holder, bool held)
        {
            if (allTouches)
                game.Ui.SetAllTouchState(!held, holder);
            else
                game.Ui.SetGameTouchState(!held, holder);
        }
        Hold(this, true);
        Hold(show, true);
        game.Host.Step();

        // The first part is done; it may not give back what the other still needs off.
        Hold(this, false);
        // Letting go twice must count once. With a plain counter, two holds and two releases would
        // reach zero here and free the touches while the second holder still needs them off.
        Hold(this, false);
        game.Host.Step();
        game.Tap(OpenFloor);
        Assert.Empty(world);

        // A destroyed holder makes no release call of its own, yet its hold must end just as an
        // explicit release would end it.
        if (secondIsDestroyed)
            SceneObject.Destroy(show.Object);
        else
            Hold(show, false);
        game.Host.Step(2);
        game.Tap(OpenFloor);

        Assert.Equal([Touch2DEvent.TypeOfEvent.TouchDown, Touch2DEvent.TypeOfEvent.TouchUp, Touch2DEvent.TypeOfEvent.Tap], world);
    }

    [Fact]
    public void All_touches_switched_off_and_never_given_back_come_back_with_a_warning()
    {
        LogWatch.Expect(LogLevel.Warning, "Every touch was off for 30 s and nothing gave them back");
        game.Ui.SetAllTouchState(false, this);
        // Stops one second short of the limit, where touches must still be off; the 1.5 s stepped
        // later passes the limit by half a second.
        game.Host.StepSeconds(UIController.MaxAllTouchesOffSeconds - 1f);
        game.Tap(OpenFloor);
        Assert.Empty(world);

        game.Host.StepSeconds(1.5f);
        game.Tap(OpenFloor);

        Assert.Equal([Touch2DEvent.TypeOfEvent.TouchDown, Touch2DEvent.TypeOfEvent.TouchUp, Touch2DEvent.TypeOfEvent.Tap], world);
    }

    private sealed class Holder : Component;
}
