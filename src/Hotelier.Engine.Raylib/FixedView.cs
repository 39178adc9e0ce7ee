using System.Numerics;

namespace Hotelier.Engine.Raylib;

/// <summary>A camera that stays where it is put; by default behind and above the origin, as the game's cameras sit.</summary>
public sealed class FixedView : IViewSource
{
    public Vector3 Position { get; set; } = new(0f, 12f, -11f);
    public Vector3 Target { get; set; } = Vector3.Zero;
    public float FieldOfView { get; set; } = 40f;

    public ViewPose GetView(Vector2 screenSize) =>
        ViewPose.LookAt(Position, Target, FieldOfView, screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f);
}
