/*
 * Walks agents over small scenes and checks their paths, arrival and point sampling. The surface
 * is built first; SetDestination then only files a request, which a later frame answers within
 * NavWorld's search budget, so the tests wait for PathPending to clear before they trust
 * RemainingDistance or PathStatus. Obstacle sizes and positions are chosen so that the expected
 * lengths and stopping points can be worked out by hand.
 */
using System.Numerics;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so obstacles and agents do not carry over from one
    /// to the next.
    /// </summary>
    private readonly NavScene scene = new();

    [Fact]
    public void An_agent_walks_around_an_obstacle_and_stops_within_its_stopping_distance()
    {
        // The wall spans X -0.5 to 0.5 and Z -5 to 5, right across the straight line from start to
        // goal.
        scene.Obstacle(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 10f));
        scene.Surface.Build();
        var agent = scene.Agent(new Vector3(-5f, 0f, 0f), stoppingDistance: 0.5f);
        var goal = new Vector3(5f, 0f, 0f);

        Assert.True(agent.SetDestination(goal));
        // The request is accepted at once but stays pending until a frame runs.
        Assert.True(agent.PathPending);
        scene.Host.Step();
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        var remaining = agent.RemainingDistance;
        Assert.True(remaining > 12f, $"a detour round the wall is longer than the straight 10 m, got {remaining}");

        var crossed = false;
        var longer = false;
        var arrived = scene.Host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            // Half the wall's thickness plus the agent's 0.3 m radius gives a band of 0.8 m either
            // side that its centre must stay out of. Z stops at the wall's own end, so rounding
            // the corner is not counted.
            crossed |= MathF.Abs(p.X) < 0.5f + 0.3f && MathF.Abs(p.Z) < 5f;
            // The small margin lets float noise through while still catching a real rise.
            longer |= agent.RemainingDistance > remaining + 1e-3f;
            remaining = agent.RemainingDistance;
            // Being within the stopping distance is not enough: the agent may still be moving, and
            // the checks below measure where it came to rest.
            return remaining <= agent.StoppingDistance && agent.Velocity == Vector3.Zero;
        });

        Assert.True(arrived);
        Assert.False(crossed, "the agent kept its radius away from the wall");
        Assert.False(longer, "the remaining distance only falls");
        Assert.Equal(0.5f, agent.RemainingDistance, 0.01f);
        // The last leg is straight, so the distance along the path and the direct distance agree.
        Assert.Equal(0.5f, Vector3.Distance(agent.Transform.Position, goal), 0.01f);
        Assert.Equal(0f, agent.Transform.Position.Y, 0.001f);
        Assert.True(agent.Transform.Forward.X > 0.5f, "the agent faces the way it walked");
    }

    [Fact]
    public void Agents_with_a_stopping_distance_always_come_to_rest_on_the_way_to_one_goal_after_another()
    {
        scene.Surface.Build();
        // A fixed seed gives the same goals on each run; the range of 9 keeps them inside the
        // walkable edge at 9.75.
        var random = new GameRandom(3);
        var agents = Enumerable.Range(0, 10).Select(i => scene.Agent(new Vector3(i - 5f, 0f, -8f), stoppingDistance: 0.1f)).ToList();
        for (var round = 0; round < 4; round++)
        {
            foreach (var agent in agents)
                agent.SetDestination(new Vector3(random.Range(-9f, 9f), 0f, random.Range(-9f, 9f)));
            // The pending check comes first because until the new path is answered the agent may
            // still look arrived at its previous goal.
            Assert.True(scene.Host.RunUntil(() => agents.All(a => !a.PathPending && a.RemainingDistance <= a.StoppingDistance), 1200));
        }
    }

    [Fact]
    public void Requests_past_the_frame_budget_wait_their_turn_in_the_order_they_came()
    {
        scene.Surface.Build();
        // With a budget of zero only one request is answered per frame, which makes the queue
        // order visible.
        NavWorld.For(scene.Host.Runtime).SearchBudget = TimeSpan.Zero;
        var agents = Enumerable.Range(0, 4).Select(i => scene.Agent(new Vector3(i * 2f - 4f, 0f, -8f))).ToList();
        foreach (var agent in agents)
            agent.SetDestination(new Vector3(0f, 0f, 8f));

        // No budget at all still answers the first request of every frame.
        for (var frame = 1; frame <= agents.Count; frame++)
        {
            scene.Host.Step();
            // After frame 2, for example, the pending flags must read false, false, true, true.
            Assert.Equal(Enumerable.Range(0, agents.Count).Select(i => i >= frame), agents.Select(a => a.PathPending));
            // The farthest start is at X -4, about 16.5 m from the goal, so 20 leaves room for a
            // slightly uneven path.
            Assert.True(agents.Take(frame).All(a => a.RemainingDistance < 20f), "the answered paths lead to the goal");
            Assert.True(agents.Skip(frame).All(a => a.Velocity == Vector3.Zero), "a pending agent waits where it is");
        }
    }

    [Fact]
    public void A_long_search_is_spread_over_frames_while_its_agent_waits_and_finds_the_path_an_unhurried_one_does()
    {
        // A wall across most of the floor: the way round is long and the search looks at most of the floor first.
        var lengths = new List<float>();
        var pendingFrames = new List<int>();
        // The generous budget finishes the search in one frame and serves as the yardstick for the
        // search cut into slices.
        foreach (var budget in new[] { TimeSpan.FromSeconds(1), TimeSpan.Zero })
        {
            // Each budget gets its own scene, so the second search cannot reuse anything the first
            // one left behind.
            var nav = new NavScene();
            // The wall covers X -10 to 8, leaving a gap only at the far right. Start and goal are
            // 6 m apart, but the way round is nearly 30 m.
            nav.Obstacle(new Vector3(-1f, 1f, 0f), new Vector3(18f, 2f, 0.5f));
            nav.Surface.Build();
            NavWorld.For(nav.Host.Runtime).SearchBudget = budget;
            var agent = nav.Agent(new Vector3(-6f, 0f, -3f));
            agent.SetDestination(new Vector3(-6f, 0f, 3f));
            var frames = 0;
            // The cap ends the loop if a path is not answered; the range check up to 99 below then
            // fails instead of the test hanging.
            while (agent.PathPending && frames < 100)
            {
                var before = agent.Transform.Position;
                nav.Host.Step();
                frames++;
                if (agent.PathPending)
                    Assert.Equal(before, agent.Transform.Position);
            }
            pendingFrames.Add(frames);
            lengths.Add(agent.RemainingDistance);
        }

        Assert.Equal(1, pendingFrames[0]);
        Assert.InRange(pendingFrames[1], 2, 99);
        Assert.InRange(lengths[0], 16f, 40f);
        // Slicing must change only when the answer comes, not which path is found.
        Assert.Equal(lengths[0], lengths[1], 0.001f);
    }

    [Fact]
    public void A_goal_walked_to_again_and_again_from_anywhere_keeps_leading_around_the_wall()
    {
        // The wall spans X -5 to 5, between the starts at Z -6 and the goal at Z 6.
        scene.Obstacle(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 1f));
        scene.Surface.Build();
        var goal = new Vector3(0f, 0f, 6f);
        var searched = new Dictionary<int, float>();
        for (var round = 0; round < 3; round++)
        {
            var agents = new List<NavAgent>();
            for (var i = 0; i < 6; i++)
            {
                var agent = scene.Agent(new Vector3(i * 3f - 7.5f, 0f, -6f));
                agent.SetDestination(goal);
                agents.Add(agent);
            }
            Assert.True(scene.Host.RunUntil(() => agents.All(a => !a.PathPending), 10));
            for (var i = 0; i < agents.Count; i++)
            {
                // The same start walks the same length whether its path was searched or read off the goal's field.
                var length = agents[i].RemainingDistance;
                // From X 1.5 or -1.5 the straight line through the wall is about 12.1 m, so a
                // minimum of 12.4 proves that those paths go around it.
                Assert.InRange(length, 12.4f, 20f);
                // The first round stores a length for each start; later rounds find the key taken
                // and compare with it, within 0.3 m.
                if (!searched.TryAdd(i, length))
                    Assert.Equal(searched[i], length, 0.3f);
            }
            Assert.True(scene.Host.RunUntil(() => agents.All(a => a.RemainingDistance <= 0.01f && a.Velocity == Vector3.Zero), 1200));
            foreach (var agent in agents)
            {
                Assert.Equal(goal.X, agent.Transform.Position.X, 0.01f);
                Assert.Equal(goal.Z, agent.Transform.Position.Z, 0.01f);
                // The agents are removed so that the next round starts with only its own.
                SceneObject.Destroy(agent.Object);
            }
        }
    }

    [Fact]
    public void An_enclosed_goal_gives_a_partial_path_and_a_rebuild_without_one_wall_opens_it()
    {
        var walls = scene.Enclosure(new Vector3(5f, 0f, 5f), 3f);
        scene.Surface.Build();
        var agent = scene.Agent(new Vector3(-5f, 0f, -5f));
        var goal = new Vector3(5f, 0f, 5f);

        agent.SetDestination(goal);
        // Arrival here means the end of the partial path, outside the walls, not the goal itself.
        Assert.True(scene.WalkUntilArrived(agent));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        var outside = Vector3.Distance(agent.Transform.Position, goal);
        Assert.InRange(outside, 1.5f, 2.6f);

        // The wall goes at the end of this frame; the rebuild already leaves it out.
        SceneObject.Destroy(walls[0]);
        scene.Surface.Build();
        // The rebuild alone puts the agent back to pending: it still remembers its goal, and no
        // second SetDestination is made.
        Assert.True(agent.PathPending);
        Assert.True(scene.WalkUntilArrived(agent));

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Equal(0f, Vector3.Distance(agent.Transform.Position, goal), 0.01f);
    }

    /// <summary>
    /// The goal is brought back to the nearest walkable point, at 9.75 on each axis it overshoots,
    /// so (-60, -70) ends in the corner at (-9.75, -9.75).
    /// </summary>
    [Theory]
    [InlineData(12f, 0f, 9.75f, 0f)]
    [InlineData(80f, 0f, 9.75f, 0f)]
    [InlineData(-60f, -70f, -9.75f, -9.75f)]
    public void A_goal_off_the_surface_however_far_gives_a_partial_path_to_the_nearest_edge_and_others_walk_on(float x, float z, float edgeX, float edgeZ)
    {
        scene.Surface.Build();
        var lost = scene.Agent(new Vector3(0f, 0f, 0f));
        // A second agent with an ordinary goal shows that a far-off request does not hold up the
        // others.
        var other = scene.Agent(new Vector3(-5f, 0f, 5f));

        lost.SetDestination(new Vector3(x, 0f, z));
        other.SetDestination(new Vector3(5f, 0f, 5f));
        Assert.True(scene.WalkUntilArrived(lost));
        Assert.True(scene.WalkUntilArrived(other));

        Assert.Equal(NavPathStatus.Partial, lost.PathStatus);
        Assert.Equal(edgeX, lost.Transform.Position.X, 0.05f);
        Assert.Equal(edgeZ, lost.Transform.Position.Z, 0.05f);
        Assert.Equal(0f, Vector3.Distance(other.Transform.Position, new Vector3(5f, 0f, 5f)), 0.01f);
    }

    [Fact]
    public void Destinations_need_a_built_surface_and_a_warp_drops_the_path()
    {
        var agent = scene.Agent(new Vector3(-5f, 0f, 0f));
        // Without a built surface the request is refused outright, not kept for later; the same
        // call succeeds after Build.
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);

        scene.Surface.Build();
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        scene.Host.Step(30);
        Assert.True(agent.HasPath);
        Assert.True(agent.Velocity.Length() > 1f);

        // A target far off the surface is refused. The next one is 0.4 m above the floor, so it is
        // accepted and lands at height 0.
        Assert.False(agent.Warp(new Vector3(40f, 0f, 0f)));
        Assert.True(agent.Warp(new Vector3(2f, 0.4f, 3f)));
        // These frames would carry the agent off the spot if the old path had survived the warp.
        scene.Host.Step(10);

        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(new Vector3(2f, 0f, 3f), agent.Transform.Position);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    /// <summary>
    /// Walkable ground ends near 9.75 outside and 0.75 from the obstacle's centre, its half width
    /// plus clearance. A point at Z 0.4 is thus 0.35 m from the nearest spot: out of reach at 0.2,
    /// found at 1. The point at X 10.5 is 0.75 m out, too far for 0.2.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.15f, 3f, 0.2f, true, 3f, 3f)]
    [InlineData(9.8f, 0f, 0f, 0.2f, true, 9.7f, 0f)]
    [InlineData(10.5f, 0f, 0f, 0.2f, false, 0f, 0f)]
    [InlineData(0f, 0f, 0.4f, 0.2f, false, 0f, 0f)]
    [InlineData(0f, 0f, 0.4f, 1f, true, 0f, 0.75f)]
    public void Sampling_finds_the_nearest_walkable_point_within_reach(float x, float y, float z, float reach, bool found, float hitX, float hitZ)
    {
        scene.Obstacle(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f));
        scene.Surface.Build();

        Assert.Equal(found, NavWorld.Current.SamplePosition(new Vector3(x, y, z), reach, out var hit));
        if (!found)
            return;
        Assert.Equal(hitX, hit.Position.X, 0.06f);
        Assert.Equal(0f, hit.Position.Y);
        Assert.Equal(hitZ, hit.Position.Z, 0.06f);
        // The distance is measured in three dimensions: the first case lies straight above its
        // hit, so it reports the 0.15 m of height.
        Assert.Equal(Vector3.Distance(new Vector3(x, y, z), hit.Position), hit.Distance, 0.001f);
    }
}
