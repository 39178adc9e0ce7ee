/*
 * Checks that the view handed to drawing agrees with the engine's main camera. One test projects a
 * world point both through Camera.WorldToScreenPoint and through the pose from CameraViewSource,
 * then compares the pixels. The other follows the source as a main camera appears and is switched
 * off again. The host must exist before MakeCamera runs, because the scene object is given no
 * runtime and yet has to be found through host.Runtime.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Raylib;

namespace Hotelier.Engine.Tests.Raylib;

public sealed class CameraViewSourceTests
{
    private static readonly Vector2 Screen = new(540f, 960f);

    private static Camera MakeCamera(bool orthographic)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.Orthographic = orthographic;
            c.OrthographicSize = 8f;
        });
        // Looking down and ahead, a little turned and rolled, so no axis lines up by luck.
        camera.Transform.Position = new Vector3(2f, 12f, -10f);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0.8f, 0.15f);
        return camera;
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f, true)]
    [InlineData(false, 4f, 1f, 6f, true)]
    [InlineData(false, -3f, 0.5f, -6f, true)]
    [InlineData(false, 2f, 14f, -14f, false)]
    [InlineData(true, 4f, 1f, 6f, true)]
    [InlineData(true, -6f, 2f, -1f, true)]
    [InlineData(true, 2f, 14f, -14f, false)]
    public void A_world_point_is_drawn_where_the_main_camera_puts_it_on_screen(bool orthographic, float x, float y, float z, bool inFront)
    {
        var host = new HeadlessHost(new HostOptions { ScreenWidth = (int)Screen.X, ScreenHeight = (int)Screen.Y });
        var camera = MakeCamera(orthographic);
        var world = new Vector3(x, y, z);

        var view = new CameraViewSource(host.Runtime, new FixedView()).GetView(Screen);
        var expected = camera.WorldToScreenPoint(world);

        // A positive Z means the point lies ahead of the camera. The point (2, 14, -14) is above
        // and behind the camera at (2, 12, -10), so both calculations have to reject it.
        Assert.Equal(inFront, expected.Z > 0f);
        Assert.Equal(inFront, view.Project(world, Screen, out var pixel));
        // A point behind the camera has no meaningful pixel, so only visible points are compared,
        // to within half a pixel.
        if (inFront)
            Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), pixel) < 0.5f, $"camera says {expected}, drawn at {pixel}");
    }

    [Fact]
    public void Without_a_main_camera_the_scene_is_seen_through_the_fallback_view()
    {
        var host = new HeadlessHost();
        var fallback = new FixedView();
        var source = new CameraViewSource(host.Runtime, fallback);
        Assert.Equal(fallback.GetView(Screen), source.GetView(Screen));

        var camera = MakeCamera(orthographic: false);
        // The same source is asked again after the camera appears, so the choice between camera
        // and fallback has to be made on each call.
        Assert.Equal(new ViewPose(camera.ViewMatrix, camera.ProjectionMatrix), source.GetView(Screen));

        camera.Object.SetActive(false);
        Assert.Equal(fallback.GetView(Screen), source.GetView(Screen));
    }
}
