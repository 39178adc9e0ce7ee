/*
 * Builds the vertex and index arrays of the primitive shapes. For picks a builder, which adds
 * vertices and triangles through shared helpers to growing lists, and Done copies those into the
 * public arrays, which are empty until then. Positions, Normals and Stretch run in parallel, one
 * entry per vertex, and Indices refers to them in threes. Builders need not care about winding,
 * because Triangle turns each face to match its normals.
 */
using System.Numerics;
using Hotelier.Engine.Rendering;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// A primitive one metre across centred on the origin, with smooth normals and indexed triangles
/// facing outwards. Capsule vertices carry a stretch sign: their caps move apart to the capsule's height.
/// </summary>
internal sealed class UnitMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<float> stretch = [];
    private readonly List<ushort> indices = [];

    private UnitMesh()
    {
    }

    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    /// <summary>
    /// 1 for a capsule's upper half, -1 for its lower half, 0 for other shapes. ShapeGeometry
    /// multiplies it by half the height less the cap radius: a capsule 1 wide and 2 tall moves each
    /// half by 0.5, which puts the poles at y = 1 and -1.
    /// </summary>
    public float[] Stretch { get; private set; } = [];
    /// <summary>
    /// Sixteen-bit indices, so a mesh must stay within 65,536 vertices; Triangle's cast does not
    /// check this.
    /// </summary>
    public ushort[] Indices { get; private set; } = [];

    /// <summary>
    /// Builds a new mesh on every call, and a box for a shape it does not know.
    /// </summary>
    public static UnitMesh For(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Sphere => Sphere(8, 12),
        PrimitiveShape.Cylinder => Cylinder(12),
        PrimitiveShape.Capsule => Capsule(8, 12),
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Cone => Cone(12),
        _ => Box(),
    };

    private static UnitMesh Box()
    {
        var mesh = new UnitMesh();
        // Each face has its own four vertices, 24 in all, because a shared corner could not hold
        // three different normals.
        foreach (var n in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
            mesh.Quad(n * 0.5f, n);
        return mesh.Done();
    }

    private static UnitMesh Plane()
    {
        var mesh = new UnitMesh();
        mesh.Quad(Vector3.Zero, Vector3.UnitY);
        return mesh.Done();
    }

    private static UnitMesh Sphere(int rings, int segments)
    {
        var mesh = new UnitMesh();
        mesh.LatitudeBands(90f, -90f, rings, segments, 0f);
        return mesh.Done();
    }

    private static UnitMesh Capsule(int rings, int segments)
    {
        var mesh = new UnitMesh();
        // Two hemispheres that both end in an equator ring; pulled apart they make the body.
        mesh.LatitudeBands(90f, 0f, rings / 2, segments, 1f);
        var top = mesh.positions.Count;
        mesh.LatitudeBands(0f, -90f, rings / 2, segments, -1f);
        for (var j = 0; j < segments; j++)
        {
            // Joins the last ring of the upper half to the first ring of the lower. With 8 rings
            // and 12 segments the upper half has 5 × 13 = 65 vertices, so its equator starts at 52
            // and the lower one at 65.
            var a = top - (segments + 1) + j;
            var b = top + j;
            mesh.Triangle(a, b, b + 1);
            mesh.Triangle(a, b + 1, a + 1);
        }
        return mesh.Done();
    }

    private static UnitMesh Cylinder(int segments)
    {
        var mesh = new UnitMesh();
        var start = mesh.positions.Count;
        // One column more than there are segments: the last repeats the first, closing the side.
        // Even indices are at the bottom, odd ones at the top.
        for (var j = 0; j <= segments; j++)
        {
            var angle = MathF.Tau * j / segments;
            var n = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            mesh.Vertex(n * 0.5f - new Vector3(0f, 0.5f, 0f), n);
            mesh.Vertex(n * 0.5f + new Vector3(0f, 0.5f, 0f), n);
        }
        for (var j = 0; j < segments; j++)
        {
            var a = start + j * 2;
            mesh.Triangle(a, a + 1, a + 3);
            mesh.Triangle(a, a + 3, a + 2);
        }
        // The caps add their own rim vertices, as their normals point along y while the side's
        // point outwards.
        mesh.Cap(0.5f, Vector3.UnitY, segments);
        mesh.Cap(-0.5f, -Vector3.UnitY, segments);
        return mesh.Done();
    }

    private static UnitMesh Cone(int segments)
    {
        var mesh = new UnitMesh();
        for (var j = 0; j < segments; j++)
        {
            var a0 = MathF.Tau * j / segments;
            var a1 = MathF.Tau * (j + 1) / segments;
            var mid = (a0 + a1) / 2f;
            // The side falls 1 in height over 0.5 in radius, so its normal rises 0.5 for each 1
            // outwards: (1, 0.5) is perpendicular to the slope (-0.5, 1).
            var n0 = Vector3.Normalize(new Vector3(MathF.Cos(a0), 0.5f, MathF.Sin(a0)));
            var n1 = Vector3.Normalize(new Vector3(MathF.Cos(a1), 0.5f, MathF.Sin(a1)));
            // The tip has no single normal, so each side has its own tip vertex with the normal of
            // its middle angle.
            var nTip = Vector3.Normalize(new Vector3(MathF.Cos(mid), 0.5f, MathF.Sin(mid)));
            var i = mesh.positions.Count;
            mesh.Vertex(new Vector3(MathF.Cos(a0) * 0.5f, -0.5f, MathF.Sin(a0) * 0.5f), n0);
            mesh.Vertex(new Vector3(MathF.Cos(a1) * 0.5f, -0.5f, MathF.Sin(a1) * 0.5f), n1);
            mesh.Vertex(new Vector3(0f, 0.5f, 0f), nTip);
            mesh.Triangle(i, i + 1, i + 2);
        }
        mesh.Cap(-0.5f, -Vector3.UnitY, segments);
        return mesh.Done();
    }

    /// <summary>
    /// Adds bands + 1 rings of segments + 1 vertices each, from one latitude to the other; the last
    /// vertex of a ring repeats its first.
    /// </summary>
    private void LatitudeBands(float fromDegrees, float toDegrees, int bands, int segments, float stretchSign)
    {
        var start = positions.Count;
        for (var i = 0; i <= bands; i++)
        {
            var latitude = MathEx.Lerp(fromDegrees, toDegrees, i / (float)bands) * MathEx.Deg2Rad;
            for (var j = 0; j <= segments; j++)
            {
                var longitude = MathF.Tau * j / segments;
                // A direction of length 1, used as the normal and, halved, as the position on a
                // sphere of radius 0.5.
                var n = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
                Vertex(n * 0.5f, n, stretchSign);
            }
        }
        for (var i = 0; i < bands; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                // a is on the upper ring and b directly below it. With 12 segments, ring 2 and
                // column 3 give a = 29 and b = 42, counted from start.
                var a = start + i * (segments + 1) + j;
                var b = a + segments + 1;
                Triangle(a, b + 1, b);
                Triangle(a, a + 1, b + 1);
            }
        }
    }

    private void Cap(float y, Vector3 normal, int segments)
    {
        var center = positions.Count;
        Vertex(new Vector3(0f, y, 0f), normal);
        for (var j = 0; j <= segments; j++)
        {
            var angle = MathF.Tau * j / segments;
            Vertex(new Vector3(MathF.Cos(angle) * 0.5f, y, MathF.Sin(angle) * 0.5f), normal);
        }
        // The rim follows the centre vertex and repeats its first point at the end, so center + 2
        // + j stays valid for the last segment.
        for (var j = 0; j < segments; j++)
            Triangle(center, center + 1 + j, center + 2 + j);
    }

    private void Quad(Vector3 center, Vector3 normal)
    {
        // Picks an axis that is not parallel to the normal, as their cross product would otherwise
        // be zero.
        var v = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var u = Vector3.Cross(v, normal);
        u *= 0.5f;
        v *= 0.5f;
        var i = positions.Count;
        Vertex(center - u - v, normal);
        Vertex(center + u - v, normal);
        Vertex(center + u + v, normal);
        Vertex(center - u + v, normal);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    private void Vertex(Vector3 position, Vector3 normal, float stretchSign = 0f)
    {
        positions.Add(position);
        normals.Add(normal);
        stretch.Add(stretchSign);
    }

    /// <summary>Adds a triangle wound counter-clockwise as seen from the side its normals face.</summary>
    private void Triangle(int a, int b, int c)
    {
        // Judge the winding with the capsule's caps pulled apart, so its body band is not flat.
        var face = Vector3.Cross(Stretched(b) - Stretched(a), Stretched(c) - Stretched(a));
        // A triangle without area has no facing to judge and would draw nothing.
        if (face == Vector3.Zero)
            return;
        // The face points against its vertices' normals, so swapping two corners reverses the
        // winding.
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
            (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>
    /// Moves the capsule halves half a unit each, setting the coinciding equator rings 1 apart. It
    /// serves the winding test only; stored positions stay unstretched.
    /// </summary>
    private Vector3 Stretched(int i) => positions[i] + new Vector3(0f, stretch[i] * 0.5f, 0f);

    private UnitMesh Done()
    {
        Positions = positions.ToArray();
        Normals = normals.ToArray();
        Stretch = stretch.ToArray();
        Indices = indices.ToArray();
        return this;
    }
}
