using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Utilities;

public static class TransformEx
{
    /// <summary>Destroys every child object (at the end of the frame, as every destroy).</summary>
    public static Transform Clear(this Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
            SceneObject.Destroy(child.Object);
        return transform;
    }

    public static Transform Reset(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        return transform;
    }
}
