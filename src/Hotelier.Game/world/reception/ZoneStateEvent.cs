using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Reception;

/// <summary>A zone of the hotel needs attention (<see cref="isAlertActive"/>) or got it; the tutorial and hints listen.</summary>
public readonly struct ZoneStateEvent(bool isSpecial, bool isAlertActive, bool player, UpgradeEventType type) : IEvent
{
    public readonly bool isSpecial = isSpecial;
    public readonly bool isAlertActive = isAlertActive;
    public readonly bool player = player;
    public readonly UpgradeEventType type = type;
}
