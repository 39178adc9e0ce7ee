/*
 * Drops and throws thin boxes as rigid bodies under a fixed step of 0.02 s and checks where they
 * end up. One test follows a bill until it rests, beside a kinematic twin; the other throws two
 * bills off a small floor, where just one has a listener for the fall. MakeBill builds each body
 * at x = z = 0, so tests differ by height and impulse.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(10f, 0f)]
    public void A_thrown_bill_lands_on_the_floor_and_rests_while_a_kinematic_one_stays(float height, float force)
    {
        var host = new HeadlessHost(new HostOptions { FixedStep = 0.02f });
        new SceneObject("Floor").AddComponent<BoxCollider>(b => { b.Size = new Vector3(40f, 0.2f, 40f); b.Center = new Vector3(0f, -0.1f, 0f); });
        var bill = MakeBill("Bill", height, kinematic: false);
        var held = MakeBill("Held", height, kinematic: true);

        // The horizontal share points along (0.6, 0.8), so a thrown bill must land further along Z
        // than X. A force of 0 makes this a plain drop.
        bill.AddImpulse(new Vector3(0.6f * force, force, 0.8f * force));
        host.StepSeconds(4f);
        var rested = bill.Transform.Position;
        host.StepSeconds(1f);

        Assert.Equal(0.01f, rested.Y, 0.005f);
        // Exact equality over a further second: a resting body may not creep or jitter.
        Assert.Equal(rested, bill.Transform.Position);
        Assert.Equal(Vector3.Zero, bill.Velocity);
        Assert.True(bill.IsGrounded);
        if (force > 0f)
            Assert.True(rested.Z > rested.X && rested.X > 0.5f, $"the bill flew along the impulse, landed at {rested}");
        Assert.Equal(height, held.Transform.Position.Y);
    }

    /// <summary>
    /// Takes a fallen body back by moving it to a known place, and counts the calls to show it is
    /// told once.
    /// </summary>
    private sealed class Keeper : Component, IFallOutListener
    {
        public int Falls;

        public void OnFellOutOfWorld()
        {
            Falls++;
            Transform.Position = new Vector3(0f, 1f, 0f);
        }
    }

    [Fact]
    public void A_body_thrown_off_the_floor_is_caught_under_it_and_handed_back_while_one_nobody_takes_is_removed()
    {
        var host = new HeadlessHost(new HostOptions { FixedStep = 0.02f });
        new SceneObject("Floor").AddComponent<BoxCollider>(b => { b.Size = new Vector3(4f, 0.2f, 4f); b.Center = new Vector3(0f, -0.1f, 0f); });
        var kept = MakeBill("Kept-bill", 0.5f, kinematic: false);
        var keeper = kept.Object.AddComponent<Keeper>();
        var lost = MakeBill("Lost-bill", 0.5f, kinematic: false);
        using var log = new LogCapture("Lost-bill");

        kept.AddImpulse(new Vector3(6f, 3f, 0f));
        lost.AddImpulse(new Vector3(-6f, 3f, 0f));
        host.StepSeconds(4f);

        // The limit is measured from the floor's underside, which is at -0.1 - 0.1 = -0.2.
        Assert.Equal(-0.2f - PhysicsWorld.KillDepth, PhysicsWorld.For(host.Runtime).KillHeight, 0.001f);
        Assert.Equal(1, keeper.Falls);
        // Still exactly where Keeper put it, since a disabled kinematic body no longer falls.
        Assert.Equal(new Vector3(0f, 1f, 0f), kept.Transform.Position);
        Assert.True(kept.IsKinematic && !kept.Enabled, "a caught body is out of the physics");
        Assert.True(lost.Object.IsDestroyed);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning);
    }

    private static Rigidbody MakeBill(string name, float height, bool kinematic)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0f, height, 0f);
        obj.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.02f, 0.15f));
        return obj.AddComponent<Rigidbody>(r => r.IsKinematic = kinematic);
    }
}
