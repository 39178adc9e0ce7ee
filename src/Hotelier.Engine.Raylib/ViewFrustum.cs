using System.Numerics;

namespace Hotelier.Engine.Raylib;

/// <summary>The camera's view volume, to skip shapes that cannot be seen before any vertex is touched.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public ViewFrustum(ViewPose view)
    {
        var m = view.ViewProjection;
        // Planes from the columns of the combined matrix (row vectors: clip = v × M; -w ≤ x, y, z ≤ w).
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalize(c4 + c1);
        right = Normalize(c4 - c1);
        bottom = Normalize(c4 + c2);
        top = Normalize(c4 - c2);
        near = Normalize(c4 + c3);
        far = Normalize(c4 - c3);
    }

    public bool Intersects(Vector3 center, float radius) =>
        Distance(left, center) >= -radius && Distance(right, center) >= -radius &&
        Distance(bottom, center) >= -radius && Distance(top, center) >= -radius &&
        Distance(near, center) >= -radius && Distance(far, center) >= -radius;

    private static float Distance(Vector4 plane, Vector3 point) => plane.X * point.X + plane.Y * point.Y + plane.Z * point.Z + plane.W;

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
