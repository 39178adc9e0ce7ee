using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Items;

/// <summary>
/// Anything that holds carried items. Minimal for now (its kind and how many it holds):
/// the items issue completes it.
/// </summary>
public class ItemsHolderBase : Component
{
    public ItemsHolderType holderType;

    protected int itemsCount;

    public ItemsHolderType HolderType => holderType;

    public int CurrentBoxesCount => itemsCount;
}
