/*
 * Checks the camera's conversions between world, viewport and screen, and then how a CameraBrain
 * moves a real camera to follow virtual ones. The conversion tests need no steps, only a host that
 * exists before the objects are made. The brain tests place virtual cameras with different
 * priorities or targets, advance the host or call ManualUpdate, and compare the position and
 * direction of the real camera.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tests.Cameras;

public sealed class CameraTests
{
    /// <summary>
    /// Looks down at the origin from 15 up and 12 back, so the origin lies in the middle of the
    /// view.
    /// </summary>
    private static Camera MakeCamera(bool orthographic = false)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.Orthographic = orthographic;
            c.OrthographicSize = 8f;
        });
        camera.Transform.Position = new Vector3(0f, 15f, -12f);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    /// <summary>
    /// Follow and LookAt share one target, so moving that object moves both the place and the aim
    /// of the camera.
    /// </summary>
    private static VirtualCamera MakeVirtualCamera(string name, Vector3 target, int priority)
    {
        var follow = new SceneObject(name + " Target").Transform;
        follow.Position = target;
        return new SceneObject(name).AddComponent<VirtualCamera>(v =>
        {
            v.Follow = follow;
            v.LookAt = follow;
            v.Priority = priority;
        });
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The third case lies behind the camera, at a depth of about -15.1; the round trip must hold
    /// there too.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 3f, 1f, 4f)]
    [InlineData(false, 0f, 20f, -30f)]
    [InlineData(true, 3f, 1f, 4f)]
    [InlineData(true, -5f, 0f, 2f)]
    public void World_to_screen_and_back_lands_on_the_same_point_and_matches_the_drawing_matrix(bool orthographic, float x, float y, float z)
    {
        _ = new HeadlessHost();
        var camera = MakeCamera(orthographic);
        var world = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(world);
        AssertNear(world, camera.ScreenToWorldPoint(screen));

        // The Z of a screen point is the distance along the view direction, not the straight
        // distance to the point.
        var depth = Vector3.Dot(world - camera.Transform.Position, camera.Forward);
        Assert.Equal(depth, screen.Z, 3);
        var viewport = camera.WorldToViewportPoint(world);
        Assert.Equal(viewport.X * 540f, screen.X, 2);
        // Viewport Y grows upwards and screen Y downwards, so it is flipped on the 540 by 960
        // screen.
        Assert.Equal((1f - viewport.Y) * 960f, screen.Y, 2);
        // The drawing matrix is compared only for points in front of the camera. Clip values run
        // from -1 to 1 and viewport values from 0 to 1, hence the times 2 minus 1.
        if (depth > 0f)
        {
            var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewProjectionMatrix);
            Assert.Equal(viewport.X * 2f - 1f, clip.X / clip.W, 3);
            Assert.Equal(viewport.Y * 2f - 1f, clip.Y / clip.W, 3);
        }
    }

    [Fact]
    public void The_camera_looks_at_the_screen_centre_and_a_touch_ray_goes_through_the_touched_point()
    {
        _ = new HeadlessHost();
        var camera = MakeCamera();
        // The depth is the distance to the origin: the root of 15² + 12² is 19.209.
        AssertNear(new Vector3(270f, 480f, 19.209f), camera.WorldToScreenPoint(Vector3.Zero));

        var aboveCentre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        Assert.True(aboveCentre.Y < 480f, "a point further up the view is higher on the screen");

        var touched = new Vector3(2f, 0f, 3f);
        var ray = camera.ScreenToWorldRay(new Vector2(camera.WorldToScreenPoint(touched).X, camera.WorldToScreenPoint(touched).Y));
        // The nearest point on the ray equals the touched point only if the ray really passes
        // through it.
        var along = Vector3.Dot(touched - ray.Origin, ray.Direction);
        AssertNear(touched, ray.GetPoint(along));
    }

    [Fact]
    public void The_brain_blends_to_a_higher_priority_camera_over_the_blend_time_and_ignores_a_lower_one()
    {
        var host = new HeadlessHost();
        var camera = MakeCamera();
        var brain = camera.Object.AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1f));
        var follow = MakeVirtualCamera("Follow", Vector3.Zero, 10);
        host.Step();
        // The virtual camera's default place is 10 up and 10 back from its target.
        AssertNear(new Vector3(0f, 10f, -10f), camera.Transform.Position);

        var closeUp = MakeVirtualCamera("Close-up", new Vector3(10f, 0f, 0f), 20);
        // Half of the 1-second blend. The easing is symmetric, so the camera is exactly halfway,
        // at x = 5.
        host.StepSeconds(0.5f);
        Assert.True(brain.IsBlending);
        AssertNear(new Vector3(5f, 10f, -10f), camera.Transform.Position);

        // Added in the middle of the blend, so it must neither take over nor restart it.
        _ = MakeVirtualCamera("Background", new Vector3(-50f, 0f, 0f), 5);
        host.StepSeconds(0.5f);
        Assert.False(brain.IsBlending);
        Assert.Same(closeUp, brain.ActiveVirtualCamera);
        AssertNear(new Vector3(10f, 10f, -10f), camera.Transform.Position);
        AssertNear(Vector3.Normalize(new Vector3(0f, -1f, 1f)), camera.Forward);

        // With the close-up off, the brain falls back to the next priority by a new blend and not
        // by a cut.
        closeUp.Object.SetActive(false);
        host.Step();
        Assert.Same(follow, brain.ActiveVirtualCamera);
        Assert.True(brain.IsBlending);
    }

    [Fact]
    public void A_manual_brain_moves_its_camera_only_when_updated_by_hand()
    {
        var host = new HeadlessHost();
        var camera = MakeCamera();
        var start = camera.Transform.Position;
        var brain = camera.Object.AddComponent<CameraBrain>(b => b.UpdateMethod = CameraUpdateMethod.ManualUpdate);
        var straight = MakeVirtualCamera("Straight", new Vector3(4f, 0f, 4f), 10);
        // In this mode the camera stands 23 back from the target along its own 50-degree pitch, so
        // the target shows at the viewport's centre at depth 23.
        straight.Body = VirtualCameraBody.Distance;
        straight.CameraDistance = 23f;
        straight.Transform.EulerAngles = new Vector3(50f, 0f, 0f);

        host.Step(3);
        AssertNear(start, camera.Transform.Position);

        brain.ManualUpdate();
        AssertNear(new Vector3(0.5f, 0.5f, 23f), camera.WorldToViewportPoint(new Vector3(4f, 0f, 4f)));

        straight.Follow!.Position = new Vector3(-6f, 0f, 0f);
        // The target has moved, but a step alone leaves the camera aimed at the old place until
        // ManualUpdate runs.
        host.Step();
        AssertNear(new Vector3(4f, 0f, 4f), camera.Transform.Position + camera.Forward * 23f);
        brain.ManualUpdate();
        AssertNear(new Vector3(-6f, 0f, 0f), camera.Transform.Position + camera.Forward * 23f);
    }
}
