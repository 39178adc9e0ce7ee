using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Navigation;

/// <summary>A box whose top face is walkable, under a <see cref="NavSurface"/>.</summary>
public sealed class NavFloor : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = new(1f, 0.1f, 1f);
}
