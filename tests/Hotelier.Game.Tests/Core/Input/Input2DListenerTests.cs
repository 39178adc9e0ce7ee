/*
 * Drives Input2DListener with scripted finger movements and checks which touch events come out, in
 * which order and with what values. The constructor hooks one list to six events, so the list
 * shows their order across event kinds. A test queues actions on host.Touches, and nothing happens
 * until host.Step plays the frames. xUnit creates the class anew for each test case, so host,
 * listener and list start fresh.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Input;
using static Hotelier.Game.Core.Input.Touch2DEvent;

namespace Hotelier.Game.Tests.Core.Input;

public sealed class Input2DListenerTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the
    /// listener's scene object is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Input2DListener listener;
    private readonly List<Touch2DEvent> heard = [];

    public Input2DListenerTests()
    {
        listener = new SceneObject("TouchSurface").AddComponent<Input2DListener>();
        listener.OnTouchDown += heard.Add;
        listener.OnTouchUp += heard.Add;
        listener.OnTouchMove += heard.Add;
        listener.OnBeginTouchMove += heard.Add;
        listener.OnEndTouchMove += heard.Add;
        listener.OnClick += heard.Add;
    }

    private List<TypeOfEvent> Types => [.. heard.Select(e => e.Type)];

    [Fact]
    public void A_press_and_release_in_place_taps_with_the_time_held()
    {
        var at = new Vector2(270, 480);
        // Release comes 30 frames after the press, 29 of them held, which at 60 frames a second is
        // 0.5 s. The point (270, 480) maps to the viewport centre, so the screen measures 540 by
        // 960.
        host.Touches.Down(at).Hold(29).Up(at);
        host.Step(32);

        Assert.Equal([TypeOfEvent.TouchDown, TypeOfEvent.TouchUp, TypeOfEvent.Tap], Types);
        Assert.Equal(0.5f, heard[2].TouchDuration, 3);
        Assert.Equal(new Vector2(0.5f, 0.5f), heard[2].TouchViewportPoint);
    }

    /// <summary>
    /// The limit is 0.03 * 540 = 16.2 pixels, so 16 still taps and 17 does not.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(16f, true)]
    [InlineData(17f, false)]
    [InlineData(200f, false)]
    public void Only_a_drag_shorter_than_three_hundredths_of_the_width_still_taps(float distance, bool taps)
    {
        var from = new Vector2(100, 500);
        host.Touches.Drag(from, from + new Vector2(distance, 0), frameCount: 4);
        host.Step(8);

        Assert.Equal(TypeOfEvent.TouchMoveBegin, heard[1].Type);
        Assert.Equal(4, heard.Count(e => e.Type == TypeOfEvent.TouchMove));
        Assert.Equal(distance, heard.Where(e => e.Type == TypeOfEvent.TouchMove).Sum(e => e.TouchDelta.X), 3);
        Assert.Equal(taps, Types.Contains(TypeOfEvent.Tap));
        // Index 0 is the press, 1 the move begin and 2 to 5 the four moves, so release and move
        // end sit at 6 and 7, ahead of a possible tap.
        Assert.Equal([TypeOfEvent.TouchUp, TypeOfEvent.TouchMoveEnd], Types.Skip(6).Take(2));
    }

    [Fact]
    public void Blocking_mid_drag_ends_it_without_a_tap_and_ignores_the_finger_until_unblocked()
    {
        var from = new Vector2(100, 500);
        host.Touches.Down(from).Move(from + new Vector2(5, 0));
        host.Step(2);
        heard.Clear();

        // Holding raises the closing events at once, without a frame, at the last known point: 100
        // + 5 = 105. The 5 pixels moved would otherwise count as a tap.
        listener.HoldTouches(this, true);
        Assert.Equal([TypeOfEvent.TouchUp, TypeOfEvent.TouchMoveEnd], Types);
        Assert.Equal(105f, heard[0].TouchPoint.X);

        // The finger moves and lifts while touches are held, so nothing is added. The list is not
        // cleared again, which is why the final check repeats the first two entries.
        host.Touches.Move(from + new Vector2(60, 0)).Up(from);
        host.Step(3);
        listener.HoldTouches(this, false);
        host.Touches.Tap(from);
        host.Step(2);

        Assert.Equal([TypeOfEvent.TouchUp, TypeOfEvent.TouchMoveEnd, TypeOfEvent.TouchDown, TypeOfEvent.TouchUp, TypeOfEvent.Tap], Types);
    }

    [Fact]
    public void A_second_finger_neither_presses_nor_releases_the_first()
    {
        var first = new Vector2(100, 500);
        // The second finger goes down and up while the first is still pressed; the one release
        // heard must carry the first finger's position.
        host.Touches.Down(first).Down(new Vector2(400, 100), pointerId: 1).Up(new Vector2(400, 100), pointerId: 1).Up(first);
        host.Step(4);

        Assert.Equal([TypeOfEvent.TouchDown, TypeOfEvent.TouchUp, TypeOfEvent.Tap], Types);
        Assert.Equal(first.X, heard[1].TouchPoint.X);
    }
}
