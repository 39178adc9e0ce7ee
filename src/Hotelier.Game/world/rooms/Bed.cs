using Hotelier.Engine.Rendering;

namespace Hotelier.Game.World.Rooms;

/// <summary>Furniture a guest sleeps in; the decor swaps its look.</summary>
public class Bed : Furniture
{
    public ShapeRenderer? renderMesh;

    /// <summary>Takes on the shape, size and colour of <paramref name="mesh"/>.</summary>
    public void SetMesh(ShapeRenderer mesh)
    {
        if (renderMesh is null)
            return;
        renderMesh.Shape = mesh.Shape;
        renderMesh.Size = mesh.Size;
        renderMesh.Offset = mesh.Offset;
        renderMesh.Color = mesh.Color;
    }
}
