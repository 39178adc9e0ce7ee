/*
 * Drives a CharacterController with the Walker component and checks where it ends up, how fast it
 * moves and what it touches. Tests first let the player settle on the floor with no direction set,
 * then give Walker a direction and step for a fixed time. Expected positions follow from the
 * wall's face, the capsule's radius and a walking speed of 5 m/s.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    /// <summary>Walks like the player: gravity only while in the air.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Direction;
        public readonly List<bool> Grounded = [];

        protected override void LateUpdate()
        {
            var controller = GetComponent<CharacterController>()!;
            // IsGrounded here is the result of the previous Move. The fall is a constant 4.9 m/s,
            // not an acceleration, and a grounded player gets no downward push at all, so staying
            // grounded is up to the controller.
            var gravity = controller.IsGrounded ? Vector3.Zero : new Vector3(0f, -4.9f, 0f);
            controller.Move((gravity + Direction * 5f) * Engine.Loop.Time.DeltaTime);
            Grounded.Add(controller.IsGrounded);
        }
    }

    [Fact]
    public void The_controller_lands_is_stopped_by_a_wall_slides_along_it_and_stays_grounded()
    {
        var host = new HeadlessHost();
        new SceneObject("Floor").AddComponent<BoxCollider>(b => { b.Size = new Vector3(12f, 0.2f, 40f); b.Center = new Vector3(0f, -0.1f, 0f); });
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(2f, 1.5f, 0f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 3f, 40f));
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(0f, 0.3f, 0f);
        // Centre 1 and height 2 put the bottom of the capsule at the object's own position, so
        // standing on the floor means Y = 0.
        player.AddComponent<CharacterController>(c => { c.Center = new Vector3(0f, 1f, 0f); c.Radius = 0.5f; c.Height = 2f; });
        var walker = player.AddComponent<Walker>();

        host.StepSeconds(0.5f);
        Assert.Equal(0f, player.Transform.Position.Y, 0.01f);
        Assert.True(walker.Grounded[^1]);

        // Drops the samples from the fall, so the check below covers just the walk along the wall.
        walker.Grounded.Clear();
        walker.Direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        host.StepSeconds(2f);

        var at = player.Transform.Position;
        // The wall's near face is at 2 - 0.25 = 1.75, and the radius of 0.5 stops the centre at
        // 1.25.
        Assert.Equal(1.25f, at.X, 0.01f);
        Assert.Equal(0f, at.Y, 0.01f);
        // The share of the speed along the wall is 5 / sqrt(2) = 3.54 m/s, which gives about 7.07
        // m in two seconds, less a little for contact.
        Assert.InRange(at.Z, 6.5f, 7.2f);
        Assert.All(walker.Grounded, Assert.True);
        var controller = player.GetComponent<CharacterController>()!;
        Assert.Equal(5f / MathF.Sqrt(2f), controller.Velocity.Length(), 0.05f);
        Assert.True((controller.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    /// <summary>
    /// The angle is measured from straight into the wall. Plain sliding keeps 5 * sin(angle), so 30
    /// degrees gives 2.5. With KeepSpeedAlongWalls the full 5 is expected at 30 and 60 degrees, but
    /// at 10 degrees just 1.74, twice the plain 0.87, and head on nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 1.74f, 0.87f)]
    [InlineData(30f, 5f, 2.5f)]
    [InlineData(60f, 5f, 4.33f)]
    public void A_push_into_a_wall_of_joined_pieces_slides_along_it_at_the_speed_asked_unless_nearly_head_on(float fromHeadOn, float keeping, float plain)
    {
        foreach (var (keep, speed) in new[] { (true, keeping), (false, plain) })
        {
            var host = new HeadlessHost();
            new SceneObject("Floor").AddComponent<BoxCollider>(b => { b.Size = new Vector3(20f, 0.2f, 40f); b.Center = new Vector3(0f, -0.1f, 0f); });
            // Laid as a layout lays walls: a unit box turned and stretched, in two pieces meeting at z = 0.
            foreach (var z in new[] { -5f, 5f })
            {
                var piece = new SceneObject("Wall");
                piece.Transform.Position = new Vector3(1f, 0f, z);
                piece.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
                piece.Transform.LocalScale = new Vector3(10f, 1f, 1f);
                piece.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1f, 1.2f, 0.3f); b.Center = new Vector3(0f, 0.6f, 0f); });
            }
            var player = new SceneObject("Player");
            // Starts 0.1 m short of contact and 3 m before the joint, so a slide at 5 m/s crosses
            // the joint within the second.
            player.Transform.Position = new Vector3(0.4f, 0f, -3f);
            var controller = player.AddComponent<CharacterController>(c =>
            {
                c.Center = new Vector3(0f, 0.85f, 0f);
                c.Radius = 0.35f;
                c.Height = 1.7f;
                c.KeepSpeedAlongWalls = keep;
            });
            var walker = player.AddComponent<Walker>();
            host.StepSeconds(0.2f);
            var angle = fromHeadOn * MathF.PI / 180f;
            walker.Direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));

            host.StepSeconds(1f);

            var at = player.Transform.Position;
            // The turned piece is 0.3 thick across X, so its face is at 0.85 and the radius of
            // 0.35 leaves the centre at 0.5.
            Assert.Equal(0.5f, at.X, 0.01f);
            Assert.Equal(-3f + speed, at.Z, 0.1f);
            Assert.Equal(speed, controller.Velocity.Length(), 0.05f);
        }
    }
}
