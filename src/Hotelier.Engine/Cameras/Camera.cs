using System.Numerics;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Cameras;

/// <summary>
/// A view of the world that the backend draws. Viewport points run 0..1 from the bottom
/// left; screen points are pixels from the top left, as touches are; the z of both is the
/// distance in front of the camera along its forward axis (negative behind it).
/// </summary>
public sealed class Camera : Component
{
    private const float MinimumDepth = 1e-5f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The camera tagged "MainCamera" of the current runtime, else its first camera.</summary>
    public static Camera? Main => CameraSystem.Of(Runtime.Current).Main;

    public Vector2 PixelSize => Object.Runtime.Input.ScreenSize;
    public float Aspect => PixelSize is { X: > 0f, Y: > 0f } size ? size.X / size.Y : 1f;
    public Vector3 Forward => Transform.Forward;

    /// <summary>World to camera space: +X right, +Y up, +Z forward; scale plays no part.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Camera space to clip space with OpenGL's depth range (near -1, far 1), for row vectors:
    /// clip = Vector4.Transform(point, ViewMatrix * ProjectionMatrix).
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClipPlane;
            var far = FarClipPlane;
            var depth = far - near;
            if (Orthographic)
            {
                var halfHeight = OrthographicSize;
                return new Matrix4x4(
                    1f / (halfHeight * Aspect), 0f, 0f, 0f,
                    0f, 1f / halfHeight, 0f, 0f,
                    0f, 0f, 2f / depth, 0f,
                    0f, 0f, -(far + near) / depth, 1f);
            }
            var focal = 1f / MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
            return new Matrix4x4(
                focal / Aspect, 0f, 0f, 0f,
                0f, focal, 0f, 0f,
                0f, 0f, (far + near) / depth, 1f,
                0f, 0f, -2f * far * near / depth, 0f);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        var (halfWidth, halfHeight) = HalfExtentsAt(local.Z);
        return new Vector3(0.5f + local.X / (2f * halfWidth), 0.5f + local.Y / (2f * halfHeight), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * PixelSize.X, (1f - viewport.Y) * PixelSize.Y, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(Object.Runtime.Input.ToViewport(new Vector2(screen.X, screen.Y)), screen.Z);

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportToWorldRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        var direction = Orthographic ? Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    public Ray ScreenToWorldRay(Vector2 screen) =>
        ViewportToWorldRay(Object.Runtime.Input.ToViewport(screen));

    protected override void OnEnable() => CameraSystem.Of(Object.Runtime).Add(this);

    protected override void OnDisable() => CameraSystem.Of(Object.Runtime).Remove(this);

    /// <summary>Half the view's width and height at a depth; behind the camera the signs flip, as a projection does.</summary>
    private (float Width, float Height) HalfExtentsAt(float depth)
    {
        float halfHeight;
        if (Orthographic)
            halfHeight = OrthographicSize;
        else
        {
            var d = MathF.Abs(depth) < MinimumDepth ? MathF.CopySign(MinimumDepth, depth) : depth;
            halfHeight = d * MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
        }
        return (halfHeight * Aspect, halfHeight);
    }
}
