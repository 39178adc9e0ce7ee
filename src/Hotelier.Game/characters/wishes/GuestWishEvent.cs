/*
 * Carries one change of a guest's wish as a read-only value: hasStarted is true at the start,
 * false at fulfilment, and shelf and guest may be null.
 */
using Hotelier.Game.Core.Events;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Characters.Wishes;

/// <summary>A guest's wish for an item started or was fulfilled.</summary>
public readonly struct GuestWishEvent(bool hasStarted, TransferableItemType targetType, ItemsHolderBase? targetShelf, Customer? client) : IEvent
{
    public readonly bool hasStarted = hasStarted;
    public readonly TransferableItemType targetType = targetType;
    public readonly ItemsHolderBase? targetShelf = targetShelf;
    public readonly Customer? client = client;
}
