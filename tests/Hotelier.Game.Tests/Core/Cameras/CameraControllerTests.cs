/*
 * Tests the camera rig that follows the player, its notices of movement, and the checker that uses
 * them to tell whether a character is in view. The constructor builds the rig with its three
 * cameras and notes the frame number of each notice in movedAt. Tests take one step and clear that
 * list before measuring, so the rig's first placement is not counted. The visibility tests mostly
 * use a separate lookout camera and call the checker directly.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Behaviours;
using Hotelier.Game.Core.Cameras;
using Hotelier.Game.Core.Utilities;

namespace Hotelier.Game.Tests.Core.Cameras;

public sealed class CameraControllerTests
{
    /// <summary>
    /// Field initializers run in the order written, so the host exists before the player's scene
    /// object is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Transform player = new SceneObject("Player").Transform;
    private readonly CameraController rig;
    private readonly List<int> movedAt = [];

    public CameraControllerTests()
    {
        var world = new SceneObject("WorldCamera");
        var camera = world.AddComponent<Camera>();
        world.AddComponent<CameraBrain>();
        var upgrade = new SceneObject("UpgradeCamera").AddComponent<Camera>();
        var follow = new SceneObject("FollowCamera").AddComponent<VirtualCamera>();
        rig = new SceneObject("CameraRig").AddComponent<CameraController>(c =>
        {
            c.camera = camera;
            c.upgradeCamera = upgrade;
            c.virtualCamera = follow;
        });
        rig.Initialize(player);
        // The event is static, yet a notice raised in another host's game must not land in this
        // list; a test below checks that.
        CameraController.OnCameraPositionChanged += c => movedAt.Add(host.FrameCount);
    }

    private void WalkPlayer(int frames, Vector3 step)
    {
        // Each position is worked out from the start, so rounding does not pile up over the
        // frames. The host steps after each move, which lets the rig follow frame by frame.
        var start = player.Position;
        for (var i = 1; i <= frames; i++)
        {
            player.Position = start + step * i;
            host.Step();
        }
    }

    [Fact]
    public void A_camera_drifting_a_tenth_of_a_unit_a_frame_is_reported_every_fifth_frame()
    {
        host.Step();
        movedAt.Clear();

        WalkPlayer(20, new Vector3(0.1f, 0f, 0f));

        // The count stands at 1 after the first step, so twenty more end at 21. One notice comes
        // per five frames, or half a unit of travel, and not one per frame.
        Assert.Equal([6, 11, 16, 21], movedAt);
        Assert.Equal(player.Position + new Vector3(0f, 10f, -10f), rig.Camera!.Transform.Position);
    }

    [Fact]
    public void Another_spot_is_followed_until_the_rig_returns_to_the_player_and_games_do_not_share_notices()
    {
        // The spot is 30 units away, so the jump there and the jump back are each reported on the
        // next frame, which makes two notices.
        var spot = new SceneObject("NewRoom").Transform;
        spot.Position = new Vector3(30f, 0f, 0f);
        host.Step();
        movedAt.Clear();

        rig.SetFollow(spot);
        host.Step();
        Assert.Equal(spot.Position + new Vector3(0f, 10f, -10f), rig.Camera!.Transform.Position);
        rig.DefaultFollower();
        host.Step();
        Assert.Equal(2, movedAt.Count);

        // A second host with its own rig and a moved camera. The first is made current again
        // before the list is checked, and the count must still be 2.
        var other = new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Rig").AddComponent<CameraController>(c => c.camera = camera).Initialize(new SceneObject("P").Transform);
        camera.Transform.Position = new Vector3(5f, 0f, 0f);
        other.Step();
        host.Runtime.MakeCurrent();
        Assert.Equal(2, movedAt.Count);
    }

    [Fact]
    public void With_the_world_camera_off_the_upgrade_camera_is_the_active_one()
    {
        Assert.Equal("WorldCamera", rig.Camera!.Name);
        rig.camera!.Object.SetActive(false);
        // The Camera property picks the active camera on each read, while the camera field still
        // holds the one switched off.
        Assert.Equal("UpgradeCamera", rig.Camera!.Name);
    }

    /// <summary>
    /// Four checks give two notices. The first finds the guest in view and says nothing, so a
    /// checker starts out as visible; the repeated check behind the camera is silent as well.
    /// </summary>
    [Fact]
    public void A_character_leaving_the_view_or_behind_the_camera_is_reported_off_screen_once()
    {
        var lookout = new SceneObject("Lookout").AddComponent<Camera>();
        var guest = new SceneObject("Guest");
        var checker = guest.AddComponent<IsItemOnScreenChecker>();
        var heard = new List<bool>();
        checker.OnVisibleStateChanged += heard.Add;

        guest.Transform.Position = new Vector3(0f, 0f, 10f);
        checker.CheckState(lookout);
        guest.Transform.Position = new Vector3(0f, 0f, -10f);
        checker.CheckState();
        checker.CheckState();
        guest.Transform.Position = new Vector3(0f, 0f, 10f);
        checker.CheckState();

        Assert.Equal([false, true], heard);
        Assert.True(VisibilityHelper.IsVisible(new Vector3(0f, 0f, 10f), lookout));
        Assert.False(VisibilityHelper.IsVisible(new Vector3(0f, 0f, -10f), lookout));
    }

    [Fact]
    public void A_character_exactly_one_viewport_unit_from_the_centre_is_off_screen()
    {
        var lookout = new SceneObject("Lookout").AddComponent<Camera>();
        var guest = new SceneObject("Guest");
        var checker = guest.AddComponent<IsItemOnScreenChecker>();
        // The centre of the viewport is 0.5, so 1.5 lies exactly one unit from it and counts as
        // off screen. At 1.45 the distance is 0.95 and the guest is visible, though already
        // outside the picture's 0 to 1 range.
        var edge = lookout.ViewportToWorldPoint(new Vector3(1.5f, 0.5f, 10f));
        guest.Transform.Position = edge;
        Assert.Equal(1.5f, lookout.WorldToViewportPoint(edge).X, 4);

        checker.CheckState(lookout);
        Assert.False(checker.IsVisible);
        guest.Transform.Position = lookout.ViewportToWorldPoint(new Vector3(1.45f, 0.5f, 10f));
        checker.CheckState(lookout);
        Assert.True(checker.IsVisible);
    }

    [Fact]
    public void The_checker_listens_to_camera_moves_while_enabled()
    {
        var guest = new SceneObject("Guest");
        // Far outside the view. CheckState is not called here, so the result can come only from
        // the rig's notices during the walk, the fifth frame of which brings one.
        guest.Transform.Position = new Vector3(500f, 0f, 0f);
        var checker = guest.AddComponent<IsItemOnScreenChecker>();
        host.Step();

        WalkPlayer(5, new Vector3(0.1f, 0f, 0f));

        Assert.False(checker.IsVisible);
    }
}
