/*
 * Carries the target and item type of a look put to use, as a type separate from the purchase
 * event.
 */
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Customization;

/// <summary>A look was put to use.</summary>
public readonly struct CustomizeEvent(CustomizeTargetType targetType, CustomizationItemType type) : IEvent
{
    public readonly CustomizeTargetType targetType = targetType;
    public readonly CustomizationItemType type = type;
}
