using System.Numerics;

namespace Hotelier.Engine.Effects;

/// <summary>One particle as the renderer draws it: world position, size and colour (RGBA 0..1).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Vector4 Color;
    public float Age;
    public float Lifetime;
}
