using System.Numerics;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// How the world is seen, in the engine's convention (camera space +x right, +y up, +z forward;
/// row vectors: clip = point × View × Projection, OpenGL depth range). A camera component gives
/// its own matrices; <see cref="LookAt"/> makes them from an eye and a target.
/// </summary>
public readonly record struct ViewPose(Matrix4x4 View, Matrix4x4 Projection)
{
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Where the eye is in the world.</summary>
    public Vector3 Eye => Matrix4x4.Invert(View, out var world) ? world.Translation : Vector3.Zero;

    public Vector3 Forward => Matrix4x4.Invert(View, out var world) ? Vector3.Normalize(new Vector3(world.M31, world.M32, world.M33)) : Vector3.UnitZ;

    public static ViewPose LookAt(Vector3 eye, Vector3 target, float fieldOfView, float aspect, float near = 0.3f, float far = 1000f)
    {
        var forward = target - eye;
        forward = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var view = new Matrix4x4(
            right.X, up.X, forward.X, 0f,
            right.Y, up.Y, forward.Y, 0f,
            right.Z, up.Z, forward.Z, 0f,
            -Vector3.Dot(right, eye), -Vector3.Dot(up, eye), -Vector3.Dot(forward, eye), 1f);
        var focal = 1f / MathF.Tan(fieldOfView * MathEx.Deg2Rad * 0.5f);
        var depth = far - near;
        var projection = new Matrix4x4(
            focal / (aspect > 0f ? aspect : 1f), 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
        return new ViewPose(view, projection);
    }

    /// <summary>The screen pixel (origin top left) of a world point; false when the point is behind the eye.</summary>
    public bool Project(Vector3 world, Vector2 screen, out Vector2 pixel)
    {
        pixel = default;
        // Depth in front of the eye, not the clip w, which an orthographic view keeps at 1 even behind it.
        var seen = Vector3.Transform(world, View);
        if (seen.Z <= 1e-5f)
            return false;
        var clip = Vector4.Transform(new Vector4(seen, 1f), Projection);
        pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * screen.X, (1f - clip.Y / clip.W) * 0.5f * screen.Y);
        return true;
    }
}
