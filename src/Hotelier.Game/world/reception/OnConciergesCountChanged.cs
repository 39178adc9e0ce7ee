using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Reception;

/// <summary>The number of receptionists at the desk changed.</summary>
public readonly struct OnConciergesCountChanged(int count) : IEvent
{
    public readonly int count = count;
}
