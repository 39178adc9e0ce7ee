using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Raylib;

namespace Hotelier.App;

/// <summary>Looks at a figure from behind and above, as the game's follow camera will.</summary>
public sealed class FollowView(Transform target) : IViewSource
{
    public Vector3 Offset { get; set; } = new(0f, 11f, -10f);

    public ViewPose GetView()
    {
        var focus = target.Position + new Vector3(0f, 0.8f, 1.5f);
        return new ViewPose(focus + Offset, focus, Vector3.UnitY, 40f);
    }
}
