using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

/// <summary>
/// Anything that holds carried items. Minimal for now (its kind, how many it holds and the
/// count notice): the items issue completes it.
/// </summary>
public class ItemsHolderBase : Component
{
    public ItemsHolderType holderType;

    protected int itemsCount;

    /// <summary>Raised with the number of items held whenever it changes.</summary>
    public event Action<int>? OnItemsCountUpdated;

    public ItemsHolderType HolderType => holderType;

    public int CurrentBoxesCount => itemsCount;

    public virtual void Initialize(GameSession session)
    {
    }

    protected void SetItemsCount(int count)
    {
        itemsCount = Math.Max(0, count);
        OnItemsCountUpdated?.Invoke(itemsCount);
    }
}
