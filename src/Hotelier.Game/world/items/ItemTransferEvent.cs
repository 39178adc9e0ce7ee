/*
 * Reports a hand-over to listeners; the receiver emits it as the flight starts, after the giver
 * has dropped the item, not on landing.
 */
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Items;

/// <summary>An item went from one holder to another.</summary>
public readonly struct ItemTransferEvent(TransferableItemType itemType, ItemsHolderBase fromHolder, ItemsHolderBase toHolder) : IEvent
{
    public readonly TransferableItemType itemType = itemType;
    public readonly ItemsHolderBase fromHolder = fromHolder;
    public readonly ItemsHolderBase toHolder = toHolder;
}
