using System.Numerics;
using Hotelier.Engine.Rendering;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// A shape's lit vertices in world space, kept while its shape, matrix, size and colour stay the
/// same: a still object (walls, floors, furniture) costs a copy per frame, not a recompute.
/// </summary>
internal sealed class ShapeGeometry
{
    private PrimitiveShape shape;
    private Matrix4x4 matrix;
    private Vector3 size;
    private Color color;
    private bool built;

    public float[] Positions { get; private set; } = [];
    public uint[] Colors { get; private set; } = [];
    public int LastFrame { get; set; }

    /// <summary>
    /// From the unit mesh to the world. A capsule keeps round caps: its matrix leaves the size out,
    /// and its vertices are scaled by the width and pulled apart to the height instead.
    /// </summary>
    public static Matrix4x4 MatrixOf(ShapeRenderer renderer) => renderer.Shape == PrimitiveShape.Capsule
        ? Matrix4x4.CreateTranslation(renderer.Offset) * renderer.Transform.LocalToWorld
        : renderer.WorldMatrix;

    /// <summary>A sphere around the shape's centre that holds all of it.</summary>
    public static float BoundingRadius(ShapeRenderer renderer, Matrix4x4 matrix)
    {
        var x = new Vector3(matrix.M11, matrix.M12, matrix.M13).LengthSquared();
        var y = new Vector3(matrix.M21, matrix.M22, matrix.M23).LengthSquared();
        var z = new Vector3(matrix.M31, matrix.M32, matrix.M33).LengthSquared();
        return renderer.Shape == PrimitiveShape.Capsule
            ? 0.5f * renderer.Size.Length() * MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)))
            : 0.5f * MathF.Sqrt(x + y + z);
    }

    /// <summary>Brings the vertices up to date, recomputing them only when something changed.</summary>
    public void Update(ShapeRenderer renderer, Matrix4x4 world, UnitMesh mesh, Lighting lighting)
    {
        var isCapsule = renderer.Shape == PrimitiveShape.Capsule;
        if (built && renderer.Shape == shape && world == matrix && renderer.Size == size && renderer.Color == color)
            return;
        built = true;
        shape = renderer.Shape;
        matrix = world;
        size = renderer.Size;
        color = renderer.Color;
        Build(mesh, isCapsule, lighting);
    }

    private void Build(UnitMesh mesh, bool isCapsule, Lighting lighting)
    {
        var count = mesh.Positions.Length;
        if (Colors.Length != count)
        {
            Positions = new float[count * 3];
            Colors = new uint[count];
        }
        // A flattened shape has no inverse; its normals then fall back to up below.
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        var capRadius = MathF.Min(size.X, size.Z) * 0.5f;
        var stretch = MathF.Max(0f, size.Y * 0.5f - capRadius);
        var normalScale = new Vector3(1f / MathF.Max(size.X, 1e-4f), 1f / MathF.Max(capRadius * 2f, 1e-4f), 1f / MathF.Max(size.Z, 1e-4f));
        var alpha = (uint)ColorConvert.ToByte(color.A) << 24;
        var tint = new Vector3(color.R, color.G, color.B) * 255f;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        for (var i = 0; i < count; i++)
        {
            var p = positions[i];
            var n = normals[i];
            if (isCapsule)
            {
                p = new Vector3(p.X * size.X, p.Y * capRadius * 2f + mesh.Stretch[i] * stretch, p.Z * size.Z);
                n *= normalScale;
            }
            var at = Vector3.Transform(p, matrix);
            Positions[i * 3] = at.X;
            Positions[i * 3 + 1] = at.Y;
            Positions[i * 3 + 2] = at.Z;
            var worldNormal = Vector3.TransformNormal(n, normalMatrix);
            var length = worldNormal.Length();
            worldNormal = length > 1e-6f ? worldNormal / length : Vector3.UnitY;
            var lit = Vector3.Clamp(tint * lighting.Shade(worldNormal), Vector3.Zero, new Vector3(255f));
            // Bytes in memory order r, g, b, a.
            Colors[i] = alpha | (uint)(lit.Z + 0.5f) << 16 | (uint)(lit.Y + 0.5f) << 8 | (uint)(lit.X + 0.5f);
        }
    }
}
