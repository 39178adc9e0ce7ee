/*
 * Checks AIMovement on a small walkable floor built by hand, and the link from a character to its
 * Animator through CleanerAnimator. The constructor lays the floor, walls off a closed room and
 * builds the surface; xUnit runs it again for each case, so no walker meets another test's. Tests
 * place a walker, start one of its tasks on the host's runtime and step the host until the task
 * completes or a frame limit passes. A frame of this host lasts 0.01 seconds, so 100 frames are
 * one second. The off-screen test steps a HotelScene instead.
 */
using System.Numerics;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Movement;

namespace Hotelier.Game.Tests.Characters.Movement;

public sealed class WalkerTests
{
    private readonly HeadlessHost host = new(new HostOptions { FixedStep = 0.01f });
    private readonly NavSurface surface;
    /// <summary>
    /// The walker's object carries this name and LogCapture is given the same string, so the lines
    /// counted belong to this test's walker.
    /// </summary>
    private readonly string name = "Guest-" + Guid.NewGuid().ToString("N");

    public WalkerTests()
    {
        var root = new SceneObject("Hotel");
        surface = root.AddComponent<NavSurface>();
        new SceneObject("Floor", root.Transform).AddComponent<NavFloor>(f =>
        {
            f.Size = new Vector3(20f, 0.2f, 20f);
            // Half the thickness below zero puts the top of the floor at height 0, where the
            // walkers are placed. It reaches from -10 to 10 along x and z.
            f.Center = new Vector3(0f, -0.1f, 0f);
        });
        // A closed room in one corner that nobody can walk into.
        foreach (var (at, size) in new[]
        {
            (new Vector3(5f, 1f, 3f), new Vector3(4.4f, 2f, 0.4f)), (new Vector3(5f, 1f, 7f), new Vector3(4.4f, 2f, 0.4f)),
            (new Vector3(3f, 1f, 5f), new Vector3(0.4f, 2f, 4.4f)), (new Vector3(7f, 1f, 5f), new Vector3(0.4f, 2f, 4.4f)),
        })
        {
            var wall = new SceneObject("Wall", root.Transform);
            // The walls overlap at the corners: the one at z 3 spans x from 2.8 to 7.2, and the
            // one at x 3 spans z from 2.8 to 7.2. That leaves no gap into the room around (5, 5).
            wall.Transform.Position = at;
            wall.AddComponent<NavObstacle>(o => o.Size = size);
        }
        // Building comes last, when the floor and the walls already hang under the root.
        surface.Build();
    }

    private AIMovement Walker(Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        // The agent may halt 0.2 metres short, which is why the arrival check allows 0.3 rather
        // than asking for the exact point.
        obj.AddComponent<NavAgent>(a => a.StoppingDistance = 0.2f);
        return obj.AddComponent<AIMovement>();
    }

    /// <summary>
    /// Starts the routine and steps the host until it completes. False means that the frame limit
    /// ran out first.
    /// </summary>
    private bool Await(Func<Task> routine, int frames)
    {
        var task = host.Runtime.Run(routine);
        return host.RunUntil(() => task.IsCompleted, frames);
    }

    [Theory]
    [InlineData(-6f, -6f, false)]
    [InlineData(5f, 5f, true)]
    public void A_walk_ends_on_arrival_and_also_with_a_log_line_when_the_goal_cannot_be_reached(float x, float z, bool logged)
    {
        using var log = new LogCapture(name, LogLevel.Warning);
        var walker = Walker(new Vector3(-6f, 0f, 6f));
        // The first goal lies 12 metres away over open floor. The second is the middle of the
        // closed room, so the wait has to end with a warning instead of an arrival.
        walker.SetDestination(new Vector3(x, 0f, z));

        Assert.True(Await(walker.WaitStopped, 3000));
        Assert.Equal(logged, log.Lines.Count > 0);
        if (!logged)
            Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(x, 0f, z)) < 0.3f);
    }

    [Fact]
    public void A_walker_held_still_short_of_the_goal_gives_up_after_two_seconds()
    {
        using var log = new LogCapture(name, LogLevel.Warning);
        var walker = Walker(new Vector3(-6f, 0f, -6f));
        walker.SetDestination(new Vector3(6f, 0f, -6f));
        var task = host.Runtime.Run(walker.WaitStopped);
        host.Step(50);
        // Half a second into a 12 metre walk the agent is halted with most of its path left, so
        // the wait cannot end by arriving.
        walker.Agent!.IsStopped = true;

        // 260 frames are 2.6 seconds: the two seconds of patience and a margin.
        Assert.True(host.RunUntil(() => task.IsCompleted, 260));
        Assert.Contains("stopped moving", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void A_walker_off_every_surface_is_told_at_once()
    {
        using var log = new LogCapture(name, LogLevel.Warning);
        var walker = Walker(new Vector3(100f, 0f, 100f));
        walker.SetDestination(Vector3.Zero);

        // Three frames are 0.03 seconds, far too short for the stalled-walk timeout, so the
        // missing surface itself must end the wait.
        Assert.True(Await(walker.WaitStopped, 3));
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void A_turn_faces_the_new_way_without_passing_through_a_zero_facing(float x, float y, float z)
    {
        var walker = Walker(Vector3.Zero);
        var goal = new Vector3(x, y, z);
        var facings = new List<Vector3>();
        var task = host.Runtime.Run(() => walker.Rotate(goal));
        for (var i = 0; i < 60 && !task.IsCompleted; i++)
        {
            host.Step();
            // The facing is sampled after each step because a plain blend between opposite
            // directions collapses midway: halfway from (0, 0, 1) to (0, 0, -1) is (0, 0, 0),
            // which has no direction.
            facings.Add(walker.Transform.Forward);
        }

        Assert.True(task.IsCompleted);
        Assert.All(facings, f => Assert.True(float.IsFinite(f.X) && f.Length() > 0.99f));
        Assert.True(Vector3.Dot(walker.Transform.Forward, goal) > 0.9999f);
        // After the turn the agent must not be steering the rotation, or it could undo the facing
        // just reached.
        Assert.False(walker.Agent!.UpdateRotation);
    }

    [Fact]
    public void The_animator_hears_the_speed_as_a_share_of_the_walkers_top_speed()
    {
        var walker = Walker(new Vector3(-8f, 0f, -8f));
        var model = new SceneObject("Model", walker.Transform);
        var animator = model.AddComponent<Animator>(a => a.Controller = CleanerController());
        var anim = walker.Object.AddComponent<CleanerAnimator>(a =>
        {
            a.animator = animator;
            // With this off the animator is not tied to visibility, and the last assertion
            // confirms that no on-screen checker was added to the walker.
            a.disableOffScreen = false;
        });
        walker.anim = anim;
        walker.UpdateSpeed(8f);
        walker.SetDestination(new Vector3(8f, 0f, -8f));
        var highest = 0f;
        for (var i = 0; i < 200; i++)
        {
            host.Step();
            highest = MathF.Max(highest, animator.GetFloat("Speed"));
        }

        // The top speed is 8 but the parameter peaks at 2, so the animator gets a scaled share and
        // not metres a second. Keeping the highest value makes the speeding-up phase irrelevant.
        Assert.Equal(2f, highest, 1);
        Assert.True(anim.IsIdle());
        Assert.Null(walker.Object.GetComponent<Hotelier.Game.Core.Behaviours.IsItemOnScreenChecker>());
    }

    [Fact]
    public void An_animator_off_screen_rests_and_gets_every_value_set_meanwhile_when_it_comes_into_view()
    {
        using var scene = new HotelScene();
        var cleaner = new SceneObject("Cleaner");
        cleaner.Transform.Position = new Vector3(0f, 0f, 300f);
        var first = new SceneObject("Model", cleaner.Transform).AddComponent<Animator>(a => a.Controller = CleanerController());
        var anim = cleaner.AddComponent<CleanerAnimator>(a => a.animator = first);
        anim.Initialize(scene.Hotel);
        Assert.False(first.Enabled);

        anim.SetCleaningState(true);
        var second = new SceneObject("Model2", cleaner.Transform).AddComponent<Animator>(a => a.Controller = CleanerController());
        // The model is swapped while out of view. The new animator must start disabled and without
        // the cleaning flag, which is held back until it is seen.
        anim.UpdateAnimator(second);
        Assert.False(second.Enabled);
        Assert.False(second.GetBool("IsCleaning"));

        cleaner.Transform.Position = scene.Player.Transform.Position;
        // Standing where the player is brings the cleaner into view, and 1.1 seconds give the
        // visibility check time to notice.
        scene.Host.StepSeconds(1.1f);
        Assert.True(second.Enabled);
        Assert.True(second.GetBool("IsCleaning"));
    }

    /// <summary>Every parameter the cleaner's animator drives.</summary>
    private static AnimatorController CleanerController() => new()
    {
        Parameters =
        [
            new AnimatorControllerParameter { Name = "Speed", Type = AnimatorControllerParameterType.Float },
            new AnimatorControllerParameter { Name = "IsCleaning", Type = AnimatorControllerParameterType.Bool },
            new AnimatorControllerParameter { Name = "HasRollers", Type = AnimatorControllerParameterType.Bool },
        ],
        States = [new AnimatorState { Name = "Movement" }],
    };
}
