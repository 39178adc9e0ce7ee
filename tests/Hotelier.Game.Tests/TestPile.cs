using Hotelier.Engine.Objects;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Tests;

/// <summary>A pile whose count a test sets by hand: that many plain items, put on it at once.</summary>
public sealed class TestPile : CharacterItemsHolder
{
    public int Count
    {
        get => CurrentBoxesCount;
        set => Fill(this, value);
    }

    /// <summary>Puts plain items on a holder until it holds that many; to hold fewer, it is emptied first.</summary>
    public static void Fill(ItemsHolderBase holder, int count, TransferableItemType type = TransferableItemType.ToiletPaper)
    {
        if (count < holder.CurrentBoxesCount)
            holder.ClearItems();
        var items = new List<ItemToCarry>();
        for (var i = holder.CurrentBoxesCount; i < count; i++)
            items.Add(new SceneObject(holder.Object.Runtime, "Item", holder.Transform).AddComponent<ItemToCarry>(item => item.itemType = type));
        holder.ForceAddItems(items);
    }
}
