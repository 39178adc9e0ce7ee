using Hotelier.Game.Core.Events;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Characters.Suppliers;

/// <summary>A supplier was hired at a post: at load with the post's level, or when bought.</summary>
public sealed class BuySupplierEvent(Supplier sup, SupplierUpgrader upgrader, List<TransferableItemType> supplyingTypes) : IEvent
{
    public readonly Supplier sup = sup;
    public readonly SupplierUpgrader upgrader = upgrader;
    public readonly List<TransferableItemType> supplyingTypes = supplyingTypes;
}
