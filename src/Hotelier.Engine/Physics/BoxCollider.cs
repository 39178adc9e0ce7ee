/*
 * Builds a world-space box from the object's pose; absolute scale keeps half extents positive when
 * an axis is mirrored.
 */
using System.Numerics;

namespace Hotelier.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Shape ComputeShape()
    {
        var pose = WorldPose.Of(Transform);
        return Shape.Box(pose.TransformPoint(Center), pose.Rotation, Size * Vector3.Abs(pose.Scale) * 0.5f);
    }
}
