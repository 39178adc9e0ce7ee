using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

/// <summary>
/// A character's carried pile. Minimal for now (its size, its root, its count notice and the
/// stop test that gates hand-overs): the items issue completes it.
/// </summary>
public class CharacterItemsHolder : ItemsHolderBase
{
    public int maxBoxesCount = 5;

    public Transform? itemsRoot;

    /// <summary>Raised with the number of items carried whenever it changes.</summary>
    public event Action<int>? OnItemsCountUpdated;

    /// <summary>Items are handed over only while this holds.</summary>
    public Func<bool> IsStopped { get; set; } = static () => true;

    public int MaxItemsCount => maxBoxesCount;

    public void Initialize(GameSession session)
    {
    }

    public void SetCount(int value)
    {
        itemsCount = Math.Max(0, value);
        OnItemsCountUpdated?.Invoke(itemsCount);
    }
}
