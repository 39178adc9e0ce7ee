/*
 * Takes one list through a drag, an overlong drag and a reset, to show that scrolling cancels the
 * pressed button's click, stops at the content's end and leaves the button usable.
 */
using System.Numerics;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Ui;

public sealed class ScrollRectTests
{
    [Fact]
    public void Dragging_a_list_scrolls_it_cancels_the_press_of_the_button_under_the_finger_and_stops_at_the_end()
    {
        var scene = new UiScene(1080, 1920);
        var view = scene.Element("Shop", size: new Vector2(600f, 600f));
        view.Object.AddComponent<Image>();
        view.Object.AddComponent<RectMask>();
        var content = scene.Element("Content", view, anchorMin: new Vector2(0f, 1f), anchorMax: Vector2.One, pivot: new Vector2(0.5f, 1f),
            size: new Vector2(0f, 1500f));
        // Without inertia the content stays where the finger leaves it, so its position can be
        // compared with the drag distance.
        var scroll = view.Object.AddComponent<ScrollRect>(s => { s.Content = content; s.Inertia = false; });
        var item = scene.Element("Item", content, anchorMin: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), size: new Vector2(400f, 200f));
        item.Object.AddComponent<Image>();
        var clicks = 0;
        item.Object.AddComponent<Button>().Clicked += () => clicks++;
        scene.Host.Step();
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);

        var start = OnScreen.Center(item);
        scene.Host.Touches.Drag(start, start - new Vector2(0f, 300f), frameCount: 10);
        // Fourteen frames outlast the ten-frame drag. The canvas scale is 1 here, so 300 pixels up
        // moves the content by 300 units.
        scene.Host.Step(14);
        Assert.Equal(0, clicks);
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);

        // A long fling past the bottom stops with the content's lower edge on the viewport's.
        scene.Host.Touches.Drag(start, start - new Vector2(0f, 1500f), frameCount: 10);
        scene.Host.Step(14);
        // 300 + 1500 would overshoot; the range is content height less viewport height, 1500 - 600
        // = 900.
        Assert.Equal(900f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);

        scroll.NormalizedPosition = new Vector2(0f, 1f);
        scene.Tap(OnScreen.Center(item));
        Assert.Equal(1, clicks);
    }
}
