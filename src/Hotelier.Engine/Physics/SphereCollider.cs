/*
 * Gives the physics a sphere as a capsule without length, sized by the largest scale axis: scale
 * (1, 2, 1) turns radius 0.5 into 1.
 */
using System.Numerics;

namespace Hotelier.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape ComputeShape()
    {
        var pose = WorldPose.Of(Transform);
        var scale = Vector3.Abs(pose.Scale);
        var center = pose.TransformPoint(Center);
        return Shape.Capsule(center, center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
