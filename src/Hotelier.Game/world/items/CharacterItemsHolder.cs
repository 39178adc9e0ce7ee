using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

/// <summary>
/// A character's carried pile. Minimal for now (its root, its count notice and the stop test
/// that gates hand-overs): the items issue completes it.
/// </summary>
public sealed class CharacterItemsHolder : Component
{
    public Transform? itemsRoot;

    private int count;

    /// <summary>Raised with the number of items carried whenever it changes.</summary>
    public event Action<int>? OnItemsCountUpdated;

    /// <summary>Items are handed over only while this holds.</summary>
    public Func<bool> IsStopped { get; set; } = static () => true;

    public int CurrentBoxesCount => count;

    public void Initialize(GameSession session)
    {
    }

    public void SetCount(int value)
    {
        count = Math.Max(0, value);
        OnItemsCountUpdated?.Invoke(count);
    }
}
