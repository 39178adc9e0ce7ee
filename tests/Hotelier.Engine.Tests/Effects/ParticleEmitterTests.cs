/*
 * Runs particle emitters on a headless host and counts what is alive after known spans of game
 * time. Each test makes the host, then an object with a configured emitter, and steps whole
 * frames, so the expected counts follow from burst times, rate and lifetime. Long lifetimes of 10
 * s keep deaths out of the tests that count bursts.
 */
using System.Numerics;
using Hotelier.Engine.Effects;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tests.Effects;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void A_play_bursts_and_streams_for_its_duration_and_its_particles_rise_shrink_and_die_out()
    {
        var host = new HeadlessHost();
        var spot = new SceneObject("Poof");
        spot.Transform.Position = new Vector3(2f, 0f, 3f);
        var emitter = spot.AddComponent<ParticleEmitter>(e =>
        {
            e.Bursts = [new ParticleBurst(0f, 5)];
            e.RateOverTime = 10f;
            e.Lifetime = new ParticleRange(0.5f);
            e.SpreadAngle = 0f;
            e.StartSize = 0.4f;
            e.EndSize = 0f;
        });

        host.Step();
        Assert.Equal(5, emitter.ParticleCount);
        // A quarter second is 15 frames, which with the first step makes 16. Zero spread sends the
        // particles straight up, so X stays at the object's 2 while Y grows.
        host.StepSeconds(0.25f);
        foreach (var particle in emitter.Particles)
        {
            Assert.True(particle.Position.Y > 0f);
            Assert.Equal(2f, particle.Position.X, 4);
        }
        // The burst has flown 16 frames of its half-second life.
        Assert.Equal(0.4f * (1f - 16f / 60f / 0.5f), emitter.Particles.ToArray().Min(p => p.Size), 3);

        // Now 64 frames in, the play is over and the burst is dead. What remains was streamed: 10
        // per second living 0.5 s leaves about five.
        host.StepSeconds(0.8f);
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAlive);
        Assert.InRange(emitter.ParticleCount, 4, 6);

        // Another half second outlasts the youngest streamed particle, so the emitter stops being
        // alive without a call to Stop.
        host.StepSeconds(0.5f);
        Assert.False(emitter.IsAlive);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void A_looping_emitter_bursts_every_play_until_stopped_and_a_clearing_stop_empties_it()
    {
        var host = new HeadlessHost();
        var emitter = new SceneObject("Smoke").AddComponent<ParticleEmitter>(e =>
        {
            e.Duration = 0.5f;
            e.Looping = true;
            e.RateOverTime = 0f;
            e.Bursts = [new ParticleBurst(0f, 3)];
            e.Lifetime = new ParticleRange(10f);
        });

        // In 1.2 s, plays of 0.5 s start at 0, 0.5 and 1.0, giving 3 bursts of 3, or 9 particles.
        host.StepSeconds(1.2f);
        Assert.True(emitter.IsPlaying);
        Assert.Equal(9, emitter.ParticleCount);

        // A plain stop ends emission but leaves particles flying; bursts due at 1.5 and 2.0 s
        // would otherwise have raised the count.
        emitter.Stop();
        host.StepSeconds(1f);
        Assert.Equal(9, emitter.ParticleCount);
        Assert.True(emitter.IsAlive);

        emitter.Stop(clear: true);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void An_emitter_made_after_one_was_destroyed_mid_flight_starts_empty_and_shows_only_its_own_particles()
    {
        var host = new HeadlessHost();
        var first = new SceneObject("Coins").AddComponent<ParticleEmitter>(e =>
        {
            e.RateOverTime = 0f;
            e.Bursts = [new ParticleBurst(0f, 8)];
            e.Lifetime = new ParticleRange(10f);
        });
        host.Step(3);
        Assert.Equal(8, first.ParticleCount);
        SceneObject.Destroy(first.Object);
        host.Step();

        var spot = new SceneObject("Sparkle");
        spot.Transform.Position = new Vector3(-5f, 0f, 0f);
        var second = spot.AddComponent<ParticleEmitter>(e =>
        {
            e.RateOverTime = 0f;
            // The burst waits 0.1 s so that the first step shows a count of zero; a particle left
            // over from the destroyed emitter would show up there.
            e.Bursts = [new ParticleBurst(0.1f, 2)];
            e.Lifetime = new ParticleRange(10f);
            e.SpreadAngle = 0f;
        });
        host.Step();
        Assert.Equal(0, second.ParticleCount);
        host.StepSeconds(0.2f);
        Assert.Equal(2, second.ParticleCount);
        foreach (var particle in second.Particles)
            Assert.Equal(-5f, particle.Position.X, 4);
    }
}
