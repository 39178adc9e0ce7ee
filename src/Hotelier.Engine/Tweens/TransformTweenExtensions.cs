using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tweens;

/// <summary>
/// Tweens started on the transform they move. Each has the transform as its target and dies
/// with its object.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        new TransformTween(transform, TransformChannel.Position, Axes.All, position, duration);

    public static Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        new TransformTween(transform, TransformChannel.LocalPosition, Axes.All, localPosition, duration);

    public static Tween MoveLocalXTo(this Transform transform, float x, float duration) =>
        new TransformTween(transform, TransformChannel.LocalPosition, Axes.X, new Vector3(x, 0f, 0f), duration);

    public static Tween MoveLocalYTo(this Transform transform, float y, float duration) =>
        new TransformTween(transform, TransformChannel.LocalPosition, Axes.Y, new Vector3(0f, y, 0f), duration);

    public static Tween MoveLocalZTo(this Transform transform, float z, float duration) =>
        new TransformTween(transform, TransformChannel.LocalPosition, Axes.Z, new Vector3(0f, 0f, z), duration);

    /// <summary>Local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        new TransformTween(transform, TransformChannel.LocalScale, Axes.All, scale, duration);

    public static Tween ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>The height of the local scale alone.</summary>
    public static Tween ScaleYTo(this Transform transform, float y, float duration) =>
        new TransformTween(transform, TransformChannel.LocalScale, Axes.Y, new Vector3(0f, y, 0f), duration);

    /// <summary>World rotation, by the shortest way.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        RotationTween.To(transform, rotation, world: true, duration);

    /// <summary>World rotation from Euler angles in degrees, by the shortest way.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotationTween.To(transform, MathEx.FromEulerDegrees(eulerDegrees), world: true, duration);

    public static Tween RotateLocalTo(this Transform transform, Quaternion localRotation, float duration) =>
        RotationTween.To(transform, localRotation, world: false, duration);

    public static Tween RotateLocalTo(this Transform transform, Vector3 localEulerDegrees, float duration) =>
        RotationTween.To(transform, MathEx.FromEulerDegrees(localEulerDegrees), world: false, duration);

    /// <summary>Turns by Euler angles in degrees about the object's own axes; 360 is a full turn.</summary>
    public static Tween RotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotationTween.By(transform, eulerDegrees, duration);
}
