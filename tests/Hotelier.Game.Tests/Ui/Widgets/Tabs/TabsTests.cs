/*
 * Builds a bar with two tabs and checks that the first opens on Initialize and that tapping the
 * second swaps both the page and the button colours. The Tab helper makes a button and its page,
 * and the bar gets the pair as data before Initialize runs.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.Ui.Widgets.Tabs;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Tests.Ui.Widgets.Tabs;

public sealed class TabsTests
{
    [Fact]
    public void The_first_tab_opens_and_a_tap_on_another_shows_only_its_page()
    {
        var game = new UiGame();
        game.OpenHotel();
        game.Screens.CloseScreen(ScreenType.Loader);
        game.Host.StepSeconds(1f);
        var bar = new SceneObject("Tabs", game.Popups.root);
        // The type is written with its namespace because the plain name Tabs would mean this
        // test's own namespace.
        var tabs = bar.AddComponent<Game.Ui.Widgets.Tabs.Tabs>(t => t.data = [Tab(bar, "Hire", -200f), Tab(bar, "Upgrade", 200f)]);
        var changes = new List<TabContent>();
        // Subscribed before Initialize so that the opening of the first tab is heard too; that is
        // why the list ends with two entries.
        tabs.OnTabChanged += changes.Add;

        tabs.Initialize();
        var (first, second) = (tabs.data[0], tabs.data[1]);
        Assert.Same(first.content, tabs.ActiveTab);
        Assert.Equal((true, false), (first.content.Object.ActiveSelf, second.content.Object.ActiveSelf));
        Assert.Equal(UiPalette.Blue, first.button.image!.Color);

        game.Host.Step();
        game.Tap(second.button.GetComponent<RectTransform>()!);

        Assert.Equal([first.content, second.content], changes);
        Assert.Equal((false, true), (first.content.Object.ActiveSelf, second.content.Object.ActiveSelf));
        Assert.Equal((UiPalette.Grey, UiPalette.Blue), (first.button.image!.Color, second.button.image!.Color));
    }

    private static TabData Tab(SceneObject bar, string name, float x)
    {
        // Centres 400 apart with a width of 300 leave a gap of 100, so a tap on one button cannot
        // hit the other.
        var rect = At(name + "Button", bar.Transform, Center, new Vector2(x, 600f), new Vector2(300f, 120f));
        // Starts white, so the blue and grey checked by the test have to come from the tab code.
        var image = Panel(rect, Color.White);
        var button = Pressable(rect);
        var tabButton = rect.Object.AddComponent<TabBtn>(b =>
        {
            b.button = button;
            b.image = image;
            b.activeTexture = UiSprite.Shape(UiPalette.Blue);
            b.inactiveTexture = UiSprite.Shape(UiPalette.Grey);
        });
        // Both pages stretch over the same bar and would overlap, so only the active one may be
        // switched on.
        var page = Stretch(name + "Page", bar.Transform).Object.AddComponent<TabContent>();
        return new TabData(tabButton, page);
    }
}
