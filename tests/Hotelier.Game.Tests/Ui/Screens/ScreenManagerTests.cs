/*
 * Checks how the screen manager loads, swaps, supersedes and closes screens. The constructor adds
 * a bare map screen beside the game's own, records state changes and opens a hotel. Show only
 * starts a request, so tests step the host before they look at the active screen, the recorded
 * order and any HUD objects left behind.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Screens;

namespace Hotelier.Game.Tests.Ui.Screens;

public sealed class ScreenManagerTests
{
    private readonly UiGame game = new();
    private readonly List<string> heard = [];

    public ScreenManagerTests()
    {
        game.Host.Runtime.Assets.RegisterTemplate("Test/Screens/Map", parent =>
        {
            var obj = new SceneObject("Map", parent);
            obj.AddComponent<MapScreen>(s => s.screenType = ScreenType.Map);
            return obj;
        });
        // Show finds a screen through this entry, which ties the type to the template address
        // registered above; one test removes it to get a missing screen.
        game.Screens.screens.Add(new ScreenManager.ScreenByType(ScreenType.Map, "Test/Screens/Map"));
        // A shown screen is noted as "Hud+" and a hidden one as "Hud-", so one list holds both the
        // kind of change and its order.
        game.Screens.OnScreenStateChanged += (type, shown) => heard.Add(type + (shown ? "+" : "-"));
        game.OpenHotel();
    }

    [Fact]
    public void The_hud_replaces_the_loader_then_the_map_replaces_the_hud()
    {
        var order = new List<string>();
        game.Screens.OnScreenStateChanged += (type, shown) => order.Add($"{type} {shown}");
        // The callback runs when the screen is already the active one but before the state event,
        // and the order list pins both facts.
        game.Screens.Show(ScreenType.Hud, screen => order.Add($"open {screen.ScreenType} active={game.Screens.ActiveScreen == screen}"), false);
        Assert.Null(game.Screens.ActiveScreen);
        game.Host.Step();
        Assert.Equal(["open Hud active=True", "Hud True"], order);

        game.Screens.Show(ScreenType.Map, null, false);
        // The HUD is hidden as soon as the map is requested, before any step; "Map+" follows only
        // after stepping.
        Assert.Equal(["Hud+", "Hud-"], heard);
        game.Host.Step(2);

        Assert.Equal(["Hud+", "Hud-", "Map+"], heard);
        Assert.IsType<MapScreen>(game.Screens.ActiveScreen);
        Assert.Empty(game.Host.Runtime.FindObjectsOfType<HudScreen>(includeInactive: true));
        // Closing a type that is not the active one must leave the active screen alone.
        game.Screens.CloseScreen(ScreenType.Hud);
        Assert.IsType<MapScreen>(game.Screens.ActiveScreen);
    }

    [Fact]
    public void A_second_request_while_the_first_is_loading_supersedes_it_and_the_first_is_released()
    {
        // The callback writes to the same list as the state changes, so the comparison below also
        // proves that it did not run.
        game.Screens.Show(ScreenType.Hud, _ => heard.Add("hud opened"), false);
        game.Screens.Show(ScreenType.Map, null, false);
        game.Host.Step(2);

        Assert.Equal(["Map+"], heard);
        Assert.Empty(game.Host.Runtime.FindObjectsOfType<HudScreen>(includeInactive: true));
    }

    [Fact]
    public void A_missing_screen_is_logged_and_hides_nothing()
    {
        game.Screens.screens.RemoveAll(s => s.type == ScreenType.Map);
        var hud = game.ShowHud(game.Session!);
        using var errors = new LogCapture("Missing screen of type Map", LogLevel.Warning);

        game.Screens.Show(ScreenType.Map, null, false);
        game.Host.Step(2);

        Assert.Single(errors.Lines);
        // A failed lookup must come before any hiding, otherwise the player would be left with no
        // screen.
        Assert.Same(hud, game.Screens.ActiveScreen);
        Assert.Equal(["Hud+"], heard);
    }

    [Fact]
    public void Closing_the_hotel_closes_its_hud_and_a_hud_still_on_its_way()
    {
        game.ShowHud(game.Session!);
        game.Hotels!.DeinitializeCurrentHotel();
        game.Host.Step();
        Assert.Null(game.Screens.ActiveScreen);

        // Puts the session back so that the second close has a current hotel, this time while the
        // HUD is still loading.
        game.Hotels.activeSession = game.Session;
        game.Screens.Show(ScreenType.Hud, null, false);
        game.Hotels.DeinitializeCurrentHotel();
        game.Host.Step(2);

        Assert.Null(game.Screens.ActiveScreen);
        // There is no second "Hud+", so the HUD under way was dropped without ever being shown.
        Assert.Equal(["Hud+", "Hud-"], heard);
        Assert.Empty(game.Host.Runtime.FindObjectsOfType<HudScreen>(includeInactive: true));
    }

    private sealed class MapScreen : ScreenBase;
}
