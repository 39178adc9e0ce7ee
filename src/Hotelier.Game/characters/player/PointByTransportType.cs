using Hotelier.Engine.Objects;

namespace Hotelier.Game.Characters.Player;

/// <summary>A point on a skin for one kind of ride.</summary>
public sealed class PointByTransportType
{
    public TransportController.TransportType type;
    public Transform? point;
}
