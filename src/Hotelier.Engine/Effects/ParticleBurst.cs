namespace Hotelier.Engine.Effects;

/// <summary>Particles emitted at once at a time (seconds) into each play of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
