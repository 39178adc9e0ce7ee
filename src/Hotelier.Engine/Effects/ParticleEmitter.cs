using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Effects;

/// <summary>
/// Emits cheap particles in world space: bursts and a steady rate over a play of
/// <see cref="Duration"/> seconds (again and again when looping), each flying in a cone
/// around <see cref="Direction"/>, growing or shrinking and changing colour over its life.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] particles = [];
    private int count;
    private float elapsed;
    private float rateCarry;

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }

    /// <summary>Starts a fresh play whenever the emitter is switched on.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 100;

    public ParticleRange Lifetime { get; set; } = new(1f);
    public ParticleRange Speed { get; set; } = new(1f, 2f);

    /// <summary>The centre of the emission cone, in the emitter's local axes.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone, in degrees.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Vector4 StartColor { get; set; } = Vector4.One;
    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Emitting: within a play, or looping, and not stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or with particles still in the air.</summary>
    public bool IsAlive => IsPlaying || count > 0;
    public int ParticleCount => count;

    /// <summary>Live particles; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a play from its beginning; particles in the air stay.</summary>
    public void Play()
    {
        IsPlaying = true;
        elapsed = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; particles in the air live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            count = 0;
    }

    /// <summary>Emits particles now, playing or not, up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int amount)
    {
        var system = EffectsSystem.Of(Object.Runtime);
        if (particles.Length != Math.Max(MaxParticles, 0))
        {
            var resized = system.RentParticles(Math.Max(MaxParticles, 0));
            Array.Copy(particles, resized, Math.Min(particles.Length, resized.Length));
            system.ReturnParticles(particles);
            particles = resized;
        }
        count = Math.Min(count, particles.Length);
        var random = system.Random;
        var origin = Transform.Position;
        var axis = Transform.TransformDirection(Direction);
        for (var i = 0; i < amount && count < particles.Length; i++)
        {
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = RandomInCone(random, axis) * Speed.Pick(random),
                Size = StartSize,
                Color = StartColor,
                Lifetime = MathF.Max(Lifetime.Pick(random), 1e-3f),
            };
        }
    }

    protected override void OnEnable()
    {
        EffectsSystem.Of(Object.Runtime).Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        EffectsSystem.Of(Object.Runtime).Remove(this);
        Stop(clear: true);
    }

    // Effects come and go with the objects they belong to (a payment, a cleaned room): their particles go back to the system for the next.
    protected override void OnDestroy()
    {
        count = 0;
        EffectsSystem.Of(Object.Runtime).ReturnParticles(particles);
        particles = [];
    }

    internal void Simulate(float deltaTime)
    {
        if (IsPlaying)
            Advance(deltaTime);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            var t = p.Age / p.Lifetime;
            p.Size = MathEx.LerpUnclamped(StartSize, EndSize, t);
            p.Color = Vector4.Lerp(StartColor, EndColor, t);
        }
    }

    private void Advance(float deltaTime)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        var from = elapsed;
        var to = elapsed + deltaTime;
        rateCarry += deltaTime * MathF.Max(RateOverTime, 0f);
        var streamed = (int)rateCarry;
        rateCarry -= streamed;
        Emit(streamed + BurstsWithin(from, MathF.Min(to, duration)));
        if (to < duration)
        {
            elapsed = to;
            return;
        }
        if (!Looping)
        {
            IsPlaying = false;
            return;
        }
        // The next play begins within this frame; bursts at its start go off now.
        elapsed = MathF.Min(to - duration, duration);
        Emit(BurstsWithin(0f, elapsed));
    }

    private int BurstsWithin(float from, float to)
    {
        var total = 0;
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < to)
                total += Math.Max(burst.Count, 0);
        }
        return total;
    }

    private Vector3 RandomInCone(GameRandom random, Vector3 axis)
    {
        axis = axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathEx.Deg2Rad);
        var cosTheta = random.Range(cosSpread, 1f);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = random.Range(0f, MathF.Tau);
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        return axis * cosTheta + (side * MathF.Cos(phi) + up * MathF.Sin(phi)) * sinTheta;
    }
}
