using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>A hotel reached a new level; <see cref="UpgradeLevel"/> counts prestige levels too.</summary>
public readonly record struct UpgradeHotelEvent(string Id, int UpgradeLevel) : IEvent;
