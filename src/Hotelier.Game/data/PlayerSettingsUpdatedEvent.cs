using Hotelier.Game.Characters;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Data;

/// <summary>The player's permanent ride and skin, both as stored now, after either changed.</summary>
public readonly struct PlayerSettingsUpdatedEvent : IEvent
{
    public readonly TransportController.TransportType type;
    public readonly PlayerSkinType playerSkin;

    public PlayerSettingsUpdatedEvent(TransportController.TransportType type, PlayerSkinType playerSkin)
    {
        this.type = type;
        this.playerSkin = playerSkin;
    }
}
