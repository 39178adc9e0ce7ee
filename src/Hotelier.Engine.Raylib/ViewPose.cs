using System.Numerics;

namespace Hotelier.Engine.Raylib;

/// <summary>Where the world is seen from: a perspective eye, the point it looks at, and the vertical field of view.</summary>
public readonly record struct ViewPose(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView)
{
    public Vector3 Forward => Vector3.Normalize(Target - Position);
}
