using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Navigation;

/// <summary>A box that agents walk around, under a <see cref="NavSurface"/>; it counts at the next build.</summary>
public sealed class NavObstacle : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
}
