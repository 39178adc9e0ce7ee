using System.Numerics;
using Hotelier.Engine.Effects;
using Hotelier.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Draws the world's shapes lit, opaque ones first, then see-through ones from far to near, then
/// particles, and tile lines on floors. Everything is read from the components each frame; moved
/// shapes are re-lit in parallel, still ones reuse their vertices.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int ParallelFrom = 64;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly Dictionary<PrimitiveShape, UnitMesh> meshes = [];
    private readonly MeshBatch batch = new();
    private readonly Lighting lighting = new();
    private readonly List<Entry> opaque = [];
    private readonly List<Entry> transparent = [];
    private readonly Dictionary<ShapeRenderer, ShapeGeometry> cache = new(ReferenceEqualityComparer.Instance);
    private readonly List<ShapeRenderer> stale = [];
    // Half the processors besides this thread: the driver's rasteriser wants its own.
    private readonly WorkerPool workers = new(Math.Clamp(Environment.ProcessorCount / 2 - 1, 0, 7));
    private readonly Action<int> updateOne;
    private List<Entry>? updating;
    private int frame;

    public SceneRenderer() => updateOne = i =>
    {
        var entry = updating![i];
        entry.Geometry.Update(entry.Shape, entry.Matrix, entry.Mesh, lighting);
    };

    public void Draw(RenderWorld world, IReadOnlyList<ParticleEmitter> emitters, ViewPose view)
    {
        var frustum = new ViewFrustum(view);
        var eye = view.Eye;
        frame++;
        Prune();
        opaque.Clear();
        transparent.Clear();
        // By index: a foreach over the read-only list would allocate its enumerator every frame.
        var shapes = world.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Color.A <= 0f)
                continue;
            var matrix = ShapeGeometry.MatrixOf(shape);
            var center = matrix.Translation;
            if (!frustum.Intersects(center, ShapeGeometry.BoundingRadius(shape, matrix)))
                continue;
            var entry = Prepare(shape, matrix, Vector3.DistanceSquared(eye, center));
            (shape.Color.A < 1f ? transparent : opaque).Add(entry);
        }
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Update(opaque);
        Update(transparent);

        Begin3D(view);
        foreach (var entry in opaque)
            batch.Add(entry.Geometry.Positions, entry.Geometry.Colors, entry.Mesh.Indices);
        batch.Flush();
        foreach (var entry in opaque)
        {
            if (entry.Shape.GridSpacing > 0f && entry.Shape.Shape is PrimitiveShape.Box or PrimitiveShape.Plane)
                DrawGrid(entry.Shape);
        }
        Rlgl.DrawRenderBatchActive();
        if (transparent.Count > 0)
        {
            // See-through shapes test depth but do not write it, so those behind still show.
            Rlgl.DisableDepthMask();
            foreach (var entry in transparent)
                batch.Add(entry.Geometry.Positions, entry.Geometry.Colors, entry.Mesh.Indices);
            batch.Flush();
            Rlgl.EnableDepthMask();
        }
        ParticleDrawer.Draw(batch, emitters, view, frustum);
        End3D();
    }

    /// <summary>
    /// Loads the view's matrices. The engine's camera space is left-handed (+z forward, +x right),
    /// a mirror of OpenGL's, so outward faces arrive wound clockwise and the front faces are culled instead.
    /// </summary>
    private static unsafe void Begin3D(ViewPose view)
    {
        Rlgl.DrawRenderBatchActive();
        // System.Numerics keeps row-vector matrices in the order OpenGL reads column-vector ones.
        var projection = view.Projection;
        var modelView = view.View;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&modelView);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    private static void End3D()
    {
        EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    public void Dispose()
    {
        workers.Dispose();
        batch.Dispose();
    }

    private Entry Prepare(ShapeRenderer shape, Matrix4x4 matrix, float distance)
    {
        if (!meshes.TryGetValue(shape.Shape, out var mesh))
            meshes[shape.Shape] = mesh = UnitMesh.For(shape.Shape);
        if (!cache.TryGetValue(shape, out var geometry))
            cache[shape] = geometry = new ShapeGeometry();
        geometry.LastFrame = frame;
        return new Entry(shape, geometry, mesh, matrix, distance);
    }

    private void Update(List<Entry> entries)
    {
        if (entries.Count < ParallelFrom)
        {
            foreach (var entry in entries)
                entry.Geometry.Update(entry.Shape, entry.Matrix, entry.Mesh, lighting);
            return;
        }
        // One delegate made at the start, and the list it reads set here: nothing is allocated per frame.
        updating = entries;
        workers.For(entries.Count, updateOne);
        updating = null;
    }

    /// <summary>Forgets shapes that were not drawn lately, so removed objects do not stay cached.</summary>
    private void Prune()
    {
        if (frame % 300 != 0)
            return;
        stale.Clear();
        foreach (var (shape, geometry) in cache)
        {
            if (frame - geometry.LastFrame > 2)
                stale.Add(shape);
        }
        foreach (var shape in stale)
            cache.Remove(shape);
    }

    private static void DrawGrid(ShapeRenderer shape)
    {
        var matrix = shape.WorldMatrix;
        var size = shape.Size * shape.Transform.LossyScale;
        var spacing = shape.GridSpacing;
        var top = shape.Shape == PrimitiveShape.Box ? 0.5f : 0f;
        var lineColor = shape.Color.Shade(0.86f).ToRaylib();
        var columns = (int)MathF.Min(400f, MathF.Floor(size.X / spacing));
        var rows = (int)MathF.Min(400f, MathF.Floor(size.Z / spacing));
        // Lines sit a hair above the face so they never fight it for depth.
        var lift = 0.004f / MathF.Max(1e-4f, size.Y);
        for (var i = 1; i < columns + (size.X % spacing > 0.01f ? 1 : 0); i++)
        {
            var x = -0.5f + i * spacing / size.X;
            DrawLine3D(Vector3.Transform(new Vector3(x, top + lift, -0.5f), matrix), Vector3.Transform(new Vector3(x, top + lift, 0.5f), matrix), lineColor);
        }
        for (var i = 1; i < rows + (size.Z % spacing > 0.01f ? 1 : 0); i++)
        {
            var z = -0.5f + i * spacing / size.Z;
            DrawLine3D(Vector3.Transform(new Vector3(-0.5f, top + lift, z), matrix), Vector3.Transform(new Vector3(0.5f, top + lift, z), matrix), lineColor);
        }
    }

    private readonly record struct Entry(ShapeRenderer Shape, ShapeGeometry Geometry, UnitMesh Mesh, Matrix4x4 Matrix, float Distance);
}
