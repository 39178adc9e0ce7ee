using Hotelier.Game.Characters;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Data;

/// <summary>The saved player skin or permanent ride changed.</summary>
public readonly record struct PlayerSettingsUpdatedEvent(TransportController.TransportType type, PlayerSkinType playerSkin) : IEvent;
