using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Physics;

/// <summary>
/// Position, rotation and lossy scale of a transform in one walk up its parents, cheaper
/// than the matrix chain; exact unless a parent is scaled unevenly under a rotation.
/// </summary>
internal readonly record struct WorldPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static WorldPose Of(Transform transform)
    {
        var local = new WorldPose(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        return transform.Parent is null ? local : Of(transform.Parent).Compose(local);
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);

    private WorldPose Compose(WorldPose child) =>
        new(TransformPoint(child.Position), Quaternion.Normalize(Rotation * child.Rotation), Scale * child.Scale);
}
