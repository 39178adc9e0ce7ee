using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// One dynamic vertex buffer that many lit shapes are written into on the CPU and drawn with a
/// single call, so thousands of primitives cost a handful of draw calls even under software GL.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    public const int MaxVertices = ushort.MaxValue;
    private const int MaxTriangles = MaxVertices * 2;

    private readonly Material material;
    private Mesh mesh;
    private int vertexCount;
    private int indexCount;
    private bool disposed;

    public MeshBatch()
    {
        mesh = new Mesh(MaxVertices, MaxTriangles);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        new Span<byte>(mesh.Colors, MaxVertices * 4).Fill(255);
        UploadMesh(ref mesh, true);
        material = LoadMaterialDefault();
    }

    /// <summary>Queues one shape's vertices (xyz triples and packed colours) and its indices; draws what is queued first when full.</summary>
    public void Add(ReadOnlySpan<float> positions, ReadOnlySpan<uint> colors, ReadOnlySpan<ushort> indices)
    {
        var count = colors.Length;
        if (vertexCount + count > MaxVertices || indexCount + indices.Length > MaxTriangles * 3)
            Flush();
        positions.CopyTo(new Span<float>(mesh.Vertices + vertexCount * 3, count * 3));
        colors.CopyTo(new Span<uint>(mesh.Colors + vertexCount * 4, count));
        var target = new Span<ushort>(mesh.Indices + indexCount, indices.Length);
        var offset = (ushort)vertexCount;
        for (var i = 0; i < indices.Length; i++)
            target[i] = (ushort)(indices[i] + offset);
        vertexCount += count;
        indexCount += indices.Length;
    }

    /// <summary>Queues a flat four-cornered face (corners in order round it) of one colour.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, uint color)
    {
        if (vertexCount + 4 > MaxVertices || indexCount + 6 > MaxTriangles * 3)
            Flush();
        var at = mesh.Vertices + vertexCount * 3;
        *(Vector3*)at = a;
        *(Vector3*)(at + 3) = b;
        *(Vector3*)(at + 6) = c;
        *(Vector3*)(at + 9) = d;
        new Span<uint>(mesh.Colors + vertexCount * 4, 4).Fill(color);
        var first = (ushort)vertexCount;
        var index = mesh.Indices + indexCount;
        index[0] = first;
        index[1] = (ushort)(first + 1);
        index[2] = (ushort)(first + 2);
        index[3] = first;
        index[4] = (ushort)(first + 2);
        index[5] = (ushort)(first + 3);
        vertexCount += 4;
        indexCount += 6;
    }

    public void Flush()
    {
        if (indexCount == 0)
        {
            vertexCount = 0;
            return;
        }
        UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, mesh.Vertices, vertexCount * 3 * sizeof(float), 0);
        UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, mesh.Colors, vertexCount * 4, 0);
        Rlgl.UpdateVertexBufferElements(mesh.VboId[Mesh.VboIdIndexIndices], mesh.Indices, indexCount * sizeof(ushort), 0);
        var draw = mesh;
        draw.VertexCount = vertexCount;
        draw.TriangleCount = indexCount / 3;
        DrawMesh(draw, material, Matrix4x4.Identity);
        vertexCount = 0;
        indexCount = 0;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        UnloadMesh(mesh);
    }
}
