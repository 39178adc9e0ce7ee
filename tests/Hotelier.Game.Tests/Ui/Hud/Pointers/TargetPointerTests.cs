/*
 * Checks the HUD arrows that point at targets outside the middle of the view. Show and Hide emit a
 * target event on the session, and the tests read the resulting arrows from the HUD's pointer
 * controller, which keys them by the target's transform. The constructor sets up the camera, its
 * controller and the TargetPointer, and then shows the HUD that holds the controller. Frames must
 * be stepped after an event before the arrows are read.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Cameras;
using Hotelier.Game.Ui.Hud.Pointers;

namespace Hotelier.Game.Tests.Ui.Hud.Pointers;

public sealed class TargetPointerTests
{
    private readonly UiGame game = new();
    private readonly Camera camera;
    private readonly TargetPointingControllerUI pointers;

    public TargetPointerTests()
    {
        var session = game.OpenHotel();
        var view = new SceneObject("Camera");
        view.Transform.Position = new Vector3(0f, 10f, -10f);
        view.Transform.LookAt(Vector3.Zero);
        camera = view.AddComponent<Camera>(c => c.FieldOfView = 40f);
        var player = new SceneObject("Player");
        new SceneObject("Cameras").AddComponent<CameraController>(c => c.camera = camera).Initialize(player.Transform);
        new SceneObject("Hotel").AddComponent<TargetPointer>().Initialize(session);
        pointers = game.ShowHud(session).pointer!;
    }

    /// <summary>
    /// The rows straddle two edges of the middle area: the left one lies between 0.195 and 0.205 of
    /// the width, and the top one between 0.84 and 0.86 of the height.
    /// </summary>
    [Theory]
    [InlineData(0.205f, 0.5f, false)]
    [InlineData(0.195f, 0.5f, true)]
    [InlineData(0.5f, 0.86f, true)]
    [InlineData(0.7f, 0.84f, false)]
    public void Only_a_target_outside_the_middle_of_the_view_gets_a_visible_arrow(float x, float y, bool shown)
    {
        // The third number is the distance from the camera, so the target projects back to exactly
        // this x and y.
        var target = Target(camera.ViewportToWorldPoint(new Vector3(x, y, 12f)));
        Show(target);
        game.Host.Step(2);

        // A target in the middle still has its entry; only the arrow's visibility differs.
        Assert.Equal(shown, Assert.Single(pointers.PointersByTarget).Value.Object.ActiveSelf);
    }

    [Fact]
    public void An_arrow_points_toward_its_target_even_behind_the_camera()
    {
        // Six units behind the camera and eight to its left. A point behind the camera projects
        // mirrored, so an arrow placed by plain projection would end up on the right instead of
        // beyond -100 on the left.
        var behindLeft = camera.Transform.Position - camera.Forward * 6f - camera.Transform.Right * 8f;
        var target = Target(behindLeft);
        Show(target);
        game.Host.Step(20);

        var arrow = pointers.GetPointerByTarget(target.Transform)!;
        Assert.True(arrow.Object.ActiveSelf);
        Assert.True(arrow.GetComponent<RectTransform>()!.AnchoredPosition.X < -100f);
    }

    [Fact]
    public void Repeated_late_and_dead_targets_leave_no_stray_arrow()
    {
        var far = Target(camera.ViewportToWorldPoint(new Vector3(0.05f, 0.5f, 12f)));
        // All eight events go out before a frame passes. The first target ends shown, after a
        // repeat, and the second ends hidden, so exactly one arrow may come of them.
        Show(far);
        Hide(far);
        Show(far);
        Show(far);
        var gone = Target(camera.ViewportToWorldPoint(new Vector3(0.95f, 0.5f, 12f)));
        Show(gone);
        Hide(gone);
        Show(gone);
        Hide(gone);
        game.Host.Step(3);

        Assert.Single(pointers.PointersByTarget);
        // Counting the objects as well finds an arrow that left the map but was never destroyed.
        Assert.Single(game.Host.Runtime.FindObjectsOfType<UiTargetPointer>(includeInactive: true));

        // No hide event is sent here; the target's death alone must clear its arrow.
        SceneObject.Destroy(far);
        game.Host.Step(3);
        Assert.Empty(pointers.PointersByTarget);
        Assert.Empty(game.Host.Runtime.FindObjectsOfType<UiTargetPointer>(includeInactive: true));
    }

    [Fact]
    public void Pressing_an_arrow_runs_its_targets_action()
    {
        var pressed = 0;
        var target = Target(camera.ViewportToWorldPoint(new Vector3(0.05f, 0.5f, 12f)));
        Show(target, () => pressed++);
        game.Host.Step(30);

        game.Tap(pointers.GetPointerByTarget(target.Transform)!.GetComponent<RectTransform>()!);
        Assert.Equal(1, pressed);
    }

    private static SceneObject Target(Vector3 position)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = position;
        return target;
    }

    /// <summary>
    /// The action is what a press on the arrow runs; it is null where a test only looks at the
    /// arrow.
    /// </summary>
    private void Show(SceneObject target, Action? action = null) =>
        game.Session!.Events.Emit(new UITargetStateChangedEvent(target.Transform, true, "star", action));

    private void Hide(SceneObject target) =>
        game.Session!.Events.Emit(new UITargetStateChangedEvent(target.Transform, false, null, null));
}
