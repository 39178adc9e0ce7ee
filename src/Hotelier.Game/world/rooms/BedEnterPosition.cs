using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Rooms;

/// <summary>Marks the point a guest walks to in the bed; its forward is the way he lies.</summary>
public sealed class BedEnterPosition : Component
{
}
