/*
 * Tests small scene helpers: a sign that turns with the camera, objects that destroy or disable
 * themselves after a time, and the clearing and resetting of a transform. The host is stepped by
 * exact frame counts, so most checks stand just before and just after the moment when something
 * should happen. Changing a step count therefore changes what a test proves.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Behaviours;
using Hotelier.Game.Core.Utilities;

namespace Hotelier.Game.Tests.Core.Behaviours;

public sealed class BehaviourTests
{
    private readonly HeadlessHost host = new();

    private static Quaternion Yaw(float degrees) => MathEx.FromEulerDegrees(new Vector3(0f, degrees, 0f));

    [Fact]
    public void A_sign_faces_against_the_camera_at_once_and_turns_again_only_past_the_limit_on_every_fifth_frame()
    {
        var camera = new SceneObject("Camera").Transform;
        var sign = new SceneObject("Sign").Transform;
        sign.AddFollowing(camera, inverse: false);
        // A dot product above 0.9999 means the two directions differ by less than about 0.8
        // degrees.
        Assert.True(Vector3.Dot(sign.Forward, -camera.Forward) > 0.9999f);

        // Eight degrees lies within the limit. Ten frames hold two of the fifth-frame checks, and
        // the sign must still face its first direction after both.
        camera.Rotation = Yaw(8f);
        host.Step(10);
        Assert.True(Vector3.Dot(sign.Forward, -Vector3.UnitZ) > 0.9999f);

        camera.Rotation = Yaw(30f);
        // Thirty degrees is past the limit, but frames 11 to 14 fall between checks; the single
        // step after them reaches frame 15, where the sign turns.
        host.Step(4);
        Assert.True(Vector3.Dot(sign.Forward, -Vector3.UnitZ) > 0.9999f);
        host.Step();
        Assert.True(Vector3.Dot(sign.Forward, -camera.Forward) > 0.9999f);

        sign.RemoveFollowing();
        // The component is looked for one frame after its removal was asked for.
        host.Step();
        Assert.Null(sign.Object.GetComponent<FollowDirection>());
    }

    [Fact]
    public void A_timed_effect_says_once_that_it_goes_and_is_destroyed()
    {
        var effect = new SceneObject("Puff").AddComponent<AutoDestroyable>(a => a.destroyDelay = 0.5f);
        var said = 0;
        effect.OnAutoDestroy += _ => said++;

        // Frames 29 and 34 stand on either side of the half second delay, with a few frames of
        // slack so the test does not hang on the exact one.
        host.Step(29);
        Assert.False(effect.Object.IsDestroyed);
        host.Step(5);

        Assert.True(effect.Object.IsDestroyed);
        Assert.Equal(1, said);
    }

    [Fact]
    public void An_auto_disabled_object_goes_off_after_its_time_each_time_it_is_switched_on()
    {
        var popup = new SceneObject("Toast");
        popup.AddComponent<AutoDisable>(a => a.time = 1f);

        // The object is still on after 58 frames and off after 61, which brackets its time of one
        // second.
        host.Step(58);
        Assert.True(popup.ActiveSelf);
        host.Step(3);
        Assert.False(popup.ActiveSelf);

        popup.SetActive(true);
        // The count starts anew on activation: halfway through the second run the popup is still
        // on, and it goes off after 61 frames as before.
        host.Step(30);
        Assert.True(popup.ActiveSelf);
        host.Step(31);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void Clearing_a_transform_destroys_its_children_and_reset_puts_it_back_to_rest()
    {
        var shelf = new SceneObject("Shelf").Transform;
        _ = new SceneObject("Towel", shelf);
        _ = new SceneObject("Towel", shelf);
        // Position and scale are moved off their rest values, so the reset has something to undo.
        shelf.LocalPosition = new Vector3(1, 2, 3);
        shelf.LocalScale = new Vector3(2, 2, 2);

        shelf.Clear().Reset();
        // The children are counted after a frame has passed, not straight after Clear.
        host.Step();

        Assert.Equal(0, shelf.ChildCount);
        Assert.Equal(Vector3.Zero, shelf.LocalPosition);
        Assert.Equal(Vector3.One, shelf.LocalScale);
    }
}
