/*
 * Carries the target and item type of a bought look to event listeners, without saying which item
 * it was.
 */
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Customization;

/// <summary>A look was bought.</summary>
public readonly struct BuyCustomizeEvent(CustomizeTargetType targetType, CustomizationItemType type) : IEvent
{
    public readonly CustomizeTargetType targetType = targetType;
    public readonly CustomizationItemType type = type;
}
