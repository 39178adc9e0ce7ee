using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Characters.Player;

/// <summary>Where a skin carries its pile on each ride, and where each ride sits on the skin.</summary>
public sealed class PlayerCarryingOnTransportHandler : Component
{
    public Transform? boxesPoint;
    public List<PointByTransportType> points = new();
    public List<PointByTransportType> rootForTransport = new();

    public void SetBoxesPoint(Transform? point) => boxesPoint = point;

    public Transform? GetPointForItems(TransportController.TransportType type) => Find(points, type);

    public Transform? GetRootForTransport(TransportController.TransportType type) => Find(rootForTransport, type);

    /// <summary>Moves the pile to the ride's carrying point, or to the one on foot when the skin has none for it.</summary>
    public void SetTransport(TransportController.TransportType type)
    {
        if (boxesPoint is null)
            return;
        var point = GetPointForItems(type) ?? GetPointForItems(TransportController.TransportType.None);
        if (point is null)
            return;
        boxesPoint.SetParent(point, false);
        boxesPoint.LocalPosition = Vector3.Zero;
        boxesPoint.LocalRotation = Quaternion.Identity;
        boxesPoint.LocalScale = Vector3.One;
    }

    private static Transform? Find(List<PointByTransportType> list, TransportController.TransportType type) =>
        list.FirstOrDefault(entry => entry is not null && entry.type == type)?.point;
}
