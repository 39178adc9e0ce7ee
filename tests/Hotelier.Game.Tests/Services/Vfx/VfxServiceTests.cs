/*
 * Plays effects through a VfxService bound to a game session on a headless host and checks their
 * placement, their particles and which of them remove themselves. xUnit builds a new instance per
 * case, so host, session and service start fresh each time. The service hands out each effect
 * through a callback, and the tests then advance the host by hand to let time pass.
 */
using System.Numerics;
using Hotelier.Engine.Effects;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Vfx;

namespace Hotelier.Game.Tests.Services.Vfx;

public sealed class VfxServiceTests
{
    private readonly HeadlessHost host = new();
    private readonly VfxService service = new();
    private readonly GameSession session;

    public VfxServiceTests()
    {
        session = new SceneObject("Hotel_1").AddComponent<GameSession>();
        // The offset keeps world and local space apart: an effect at world (1, 2, 3) under this
        // parent has local X -99, so mixing up the two would fail the position check.
        session.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        service.Initialize(session);
    }

    [Theory]
    [InlineData(VfxType.WorkerUpgrade, true)]
    [InlineData(VfxType.VfxPlayerSwitch, true)]
    [InlineData(VfxType.StarsPoof, true)]
    [InlineData(VfxType.SmokeExplosionGlobalMapBig, true)]
    [InlineData(VfxType.SmokeExplosionGlobalMapSmall, true)]
    [InlineData(VfxType.VfxWorkerReactive, false)]
    [InlineData(VfxType.WaterDripDynamicSharp, false)]
    [InlineData(VfxType.WaterfallSharp, false)]
    [InlineData(VfxType.WaterGeysirSharp, false)]
    [InlineData(VfxType.VfxSleepingZzZ, false)]
    [InlineData(VfxType.VfxFireChimney, false)]
    [InlineData(VfxType.VfxChimneySmoke, false)]
    public void Each_effect_emits_and_only_the_one_offs_remove_themselves(VfxType type, bool oneOff)
    {
        // Opened before the effect is played, so warnings from its making count as well as later
        // ones.
        using var log = new LogCapture(type.ToString(), LogLevel.Warning);
        SceneObject? shown = null;
        service.PlayVfx(type, new Vector3(1f, 2f, 3f), made => shown = made);
        host.StepSeconds(0.6f);

        Assert.NotNull(shown);
        Assert.True(shown.GetComponent<ParticleEmitter>()!.ParticleCount > 0);
        Assert.Equal(new Vector3(1f, 2f, 3f), shown.Transform.Position);
        Assert.Same(session.Transform, shown.Transform.Parent);
        host.StepSeconds(5f);

        // 5.6 seconds have run by now; a one-off must be gone and a looping effect still alive.
        Assert.Equal(oneOff, shown.IsDestroyed);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_local_effect_sits_in_its_parent_s_space_without_its_own_rotation()
    {
        var worker = new SceneObject("Worker");
        worker.Transform.LocalPosition = new Vector3(5f, 0f, 5f);
        worker.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var made = new List<SceneObject>();

        service.PlayLocalVfx(VfxType.VfxWorkerReactive, worker.Transform, Vector3.UnitY, made.Add);
        service.PlayVfx(VfxType.WorkerUpgrade, worker.Transform, made.Add);

        // No frame is stepped before this, so both callbacks must already have run, in call order.
        // The call without an offset lands on the parent's origin.
        Assert.Equal([Vector3.UnitY, Vector3.Zero], made.Select(m => m.Transform.LocalPosition));
        Assert.All(made, m => Assert.Equal(Quaternion.Identity, m.Transform.LocalRotation));
    }

    [Fact]
    public void An_effect_whose_parent_is_gone_is_never_shown()
    {
        var guest = new SceneObject("Guest");
        SceneObject.Destroy(guest);
        // The request must meet a parent that is already gone, not one still being destroyed.
        host.Step();
        var called = false;

        service.PlayLocalVfx(VfxType.StarsPoof, guest.Transform, Vector3.Zero, _ => called = true);
        host.Step();

        Assert.False(called);
        Assert.Empty(EffectsSystem.Of(host.Runtime).Emitters);
    }
}
