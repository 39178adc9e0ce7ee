/*
 * Plays scripted touches into a HotelScene and checks how the player walks, turns and falls, and
 * how the joystick is drawn. Gestures are queued on Host.Touches and take effect as Host.Step or
 * scene.Walk advances frames, so the number of steps before an assertion is part of the test. Each
 * test builds its own scene and shares nothing but the Centre point. Upward drags have a negative
 * y and walk the player forward.
 */
using System.Numerics;
using Hotelier.Game.Characters.Movement;
using Hotelier.Game.Core.State;

namespace Hotelier.Game.Tests.Characters.Movement;

public sealed class PlayerMovementTests
{
    private static readonly Vector2 Centre = new(270f, 480f);

    [Theory]
    [InlineData(0f, 0f, -200f, "forward")]
    [InlineData(0f, 200f, 0f, "right")]
    [InlineData(0f, 0f, 200f, "back")]
    [InlineData(0f, -200f, 0f, "left")]
    [InlineData(90f, 0f, -200f, "forward")]
    [InlineData(90f, 200f, 0f, "right")]
    [InlineData(180f, 0f, -200f, "forward")]
    [InlineData(180f, -200f, 0f, "left")]
    [InlineData(-135f, 200f, 0f, "right")]
    [InlineData(30f, 0f, 200f, "back")]
    public void Dragging_walks_along_the_cameras_horizontal_axes_whatever_its_yaw(float yaw, float dx, float dy, string expected)
    {
        using var scene = new HotelScene();
        scene.TurnCamera(yaw);
        // The wanted directions are read from the camera after it has turned, so one drag can be
        // checked against whatever axes the yaw gives.
        var forward = Yaw.Flat(scene.Camera.Transform.Forward);
        var right = Yaw.Flat(scene.Camera.Transform.Right);
        var want = expected switch
        {
            "forward" => forward,
            "right" => right,
            "back" => -forward,
            _ => -right,
        };

        var start = scene.Player.Transform.Position;
        scene.Walk(new Vector2(dx, dy), frames: 40);
        var walked = Yaw.Flat(scene.Player.Transform.Position - start);

        Assert.True(Vector3.Dot(walked, want) > 0.99f, $"walked {walked}, wanted {want}");
        Assert.True(Vector3.Dot(Yaw.Flat(scene.Player.Transform.Forward), want) > 0.99f);
    }

    [Fact]
    public void The_player_walks_five_metres_a_second_and_stands_still_soon_after_the_finger_lifts()
    {
        using var scene = new HotelScene();
        scene.Host.Step(2);
        scene.Host.Touches.Down(Centre).Move(Centre + new Vector2(0f, -100f)).Hold(120);
        // These steps get the player past the start of the walk, so the next 60 measure a steady
        // pace. The 120 held frames keep the finger down through both stretches.
        scene.Host.Step(62);
        var from = scene.Player.Transform.Position;
        scene.Host.Step(60);
        // Both values are rounded to one decimal, and five metres in 60 steps stands for five
        // metres a second.
        Assert.Equal(5f, Vector3.Distance(from, scene.Player.Transform.Position), 1);
        var facing = scene.Player.Transform.Forward;

        scene.Host.Touches.Up(Centre + new Vector2(0f, -100f));
        scene.Host.Step(60);
        Assert.Equal(0f, scene.Player.Movement.Speed);
        Assert.False(scene.Player.Movement.IsActiveMoving);
        Assert.True(Vector3.Dot(facing, scene.Player.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void A_touch_outside_play_never_walks_and_a_drag_that_outlives_play_keeps_its_way_until_lifted()
    {
        using var scene = new HotelScene();
        scene.Host.Step(2);
        // The finger lands while the map is open. Returning to play and dragging further within
        // the same touch must not start a walk, because the touch began outside play.
        scene.State.SetState(GameStateType.Map);
        scene.Host.Touches.Down(Centre).Move(Centre + new Vector2(100f, 0f));
        scene.Host.Step(5);
        scene.State.SetState(GameStateType.Ingame);
        scene.Host.Touches.Move(Centre + new Vector2(150f, 0f)).Hold(20).Up(Centre);
        scene.Host.Step(30);
        // Height is blanked so that only a sideways move from the starting point at the origin can
        // fail this.
        Assert.Equal(Vector3.Zero, scene.Player.Transform.Position with { Y = 0f });

        scene.Host.Touches.Down(Centre).Move(Centre + new Vector2(100f, 0f));
        scene.Host.Step(20);
        scene.State.SetState(GameStateType.Map);
        // This drag to the left comes after play has ended, so it must not turn the player: the
        // earlier direction stays in force.
        scene.Host.Touches.Move(Centre + new Vector2(-100f, 0f));
        scene.Host.Step(2);
        var before = scene.Player.Transform.Position;
        scene.Host.Step(30);
        // At five metres a second, 30 frames cover about 2.5 metres, which leaves some slack above
        // the 2 asked for.
        Assert.True(scene.Player.Transform.Position.X > before.X + 2f, "still walking right");

        scene.Host.Touches.Up(Centre);
        scene.Host.Step(60);
        Assert.Equal(0f, scene.Player.Movement.Speed);
    }

    [Fact]
    public void Off_the_floor_the_player_falls_at_four_point_nine_metres_a_second()
    {
        using var scene = new HotelScene();
        scene.Player.Transform.Position = new Vector3(100f, 0f, 0f);
        scene.Host.Step(2);
        // The height is taken after the player has begun to drop, so the difference is the fall
        // over the next 60 steps alone.
        var from = scene.Player.Transform.Position.Y;
        scene.Host.Step(60);
        Assert.Equal(-4.9f, scene.Player.Transform.Position.Y - from, 1);
    }

    [Fact]
    public void The_joystick_shows_while_dragging_with_its_knob_held_to_the_rim()
    {
        using var scene = new HotelScene();
        var joystick = scene.Player.GetComponent<Hotelier.Game.Characters.Player.PlayerJoystickView>()!;
        scene.Host.Step(2);
        Assert.False(joystick.IsShown);

        // The finger ends 300 pixels from where it landed, yet the knob must stay within 100 of
        // the base, and the base must stay at the landing point.
        scene.Host.Touches.Down(Centre).Move(Centre + new Vector2(20f, 0f)).Move(Centre + new Vector2(300f, 0f));
        scene.Host.Step(3);
        Assert.True(joystick.IsShown);
        Assert.Equal(Centre.X, joystick.BaseScreenPoint.X, 1);
        Assert.Equal(Centre.Y, joystick.BaseScreenPoint.Y, 1);
        var reach = joystick.KnobScreenPoint - joystick.BaseScreenPoint;
        Assert.True(reach.X > 0f && reach.X < 100f && MathF.Abs(reach.Y) < 0.5f, $"knob at {reach}");

        scene.Host.Touches.Up(Centre);
        scene.Host.Step(2);
        Assert.False(joystick.IsShown);
    }
}
