namespace Hotelier.Engine.Effects;

/// <summary>A value each particle draws at random between two bounds.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public ParticleRange(float value)
        : this(value, value)
    {
    }

    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
