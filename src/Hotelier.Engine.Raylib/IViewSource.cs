using System.Numerics;

namespace Hotelier.Engine.Raylib;

/// <summary>The one seam between the renderer and whatever camera the game runs.</summary>
public interface IViewSource
{
    ViewPose GetView(Vector2 screenSize);
}
