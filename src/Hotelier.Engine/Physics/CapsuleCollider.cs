/*
 * Builds a world-space capsule from the object's pose, as two end points and a radius widened by
 * the larger sideways scale.
 */
using System.Numerics;

namespace Hotelier.Engine.Physics;

/// <summary>A capsule standing along the object's up axis.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    internal override Shape ComputeShape()
    {
        var pose = WorldPose.Of(Transform);
        var scale = Vector3.Abs(pose.Scale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        // Half the distance between the cap centres: height 2 and radius 0.5 give 0.5. A height
        // below the diameter gives 0, a sphere.
        var half = MathF.Max(0f, Height * scale.Y * 0.5f - radius);
        var center = pose.TransformPoint(Center);
        var axis = Vector3.Transform(Vector3.UnitY, pose.Rotation) * half;
        return Shape.Capsule(center - axis, center + axis, radius);
    }
}
