using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Effects;

/// <summary>Moves every enabled emitter's particles after the late-frame hooks; the renderer draws them from <see cref="Emitters"/>.</summary>
public sealed class EffectsSystem
{
    private const int MaxSpareParticleArrays = 64;

    private readonly List<ParticleEmitter> emitters = [];
    // Particle buffers of destroyed emitters, by length, for the next emitter of that size.
    private readonly Dictionary<int, Stack<Particle[]>> spareParticles = new();
    private readonly FrameTime time;

    private EffectsSystem(Runtime runtime)
    {
        time = runtime.Time;
        runtime.AddSystem(FrameSystem.Effects, Step);
    }

    public static EffectsSystem Of(Runtime runtime) => runtime.GetSystem(static r => new EffectsSystem(r));

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    /// <summary>Effects draw from their own sequence so that adding one never shifts the game's random rolls.</summary>
    internal GameRandom Random { get; } = new(7177);

    internal Particle[] RentParticles(int length)
    {
        if (length == 0)
            return [];
        return spareParticles.TryGetValue(length, out var spare) && spare.Count > 0 ? spare.Pop() : new Particle[length];
    }

    internal void ReturnParticles(Particle[] particles)
    {
        if (particles.Length == 0)
            return;
        if (!spareParticles.TryGetValue(particles.Length, out var spare))
            spareParticles[particles.Length] = spare = new Stack<Particle[]>();
        if (spare.Count < MaxSpareParticleArrays)
            spare.Push(particles);
    }

    internal void Add(ParticleEmitter emitter) => emitters.Add(emitter);
    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    private void Step()
    {
        var delta = time.DeltaTime;
        for (var i = emitters.Count - 1; i >= 0; i--)
            emitters[i].Simulate(delta);
    }
}
