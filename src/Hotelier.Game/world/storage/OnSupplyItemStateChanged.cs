using Hotelier.Game.Core.Events;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.World.Storage;

/// <summary>A facility's holder ran out of its supply, or was filled again.</summary>
public readonly struct OnSupplyItemStateChanged(OnSupplyItemStateChanged.SupplyItemState itemState, ItemsHolderBase holder, int itemsToFill) : IEvent
{
    public readonly SupplyItemState itemState = itemState;
    public readonly ItemsHolderBase holder = holder;
    public readonly int itemsToFill = itemsToFill;

    public enum SupplyItemState
    {
        None = 1,
        Empty = 2,
        Full = 3,
    }
}
