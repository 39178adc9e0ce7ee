namespace Hotelier.Engine.Raylib;

/// <summary>How the window smooths the edges of what it draws.</summary>
public enum Antialiasing
{
    /// <summary>
    /// What the renderer can afford: the edge filter on a graphics card, none under a software
    /// rasteriser, where copying the world through any filter costs a third of the frame rate.
    /// </summary>
    Auto,

    /// <summary>Hard edges: the cheapest.</summary>
    Off,

    /// <summary>An edge filter over the finished world image: smooth edges for a fraction of multisampling's cost.</summary>
    Edges,

    /// <summary>Four samples a pixel: the smoothest, and under a software rasteriser the dearest by far.</summary>
    Msaa4x,
}
