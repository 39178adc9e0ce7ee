using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Items;

/// <summary>
/// The pile a character carries. Minimal for now (its size, its root and the stop test that
/// gates hand-overs): the items issue completes it.
/// </summary>
public class CharacterItemsHolder : ItemsHolderBase
{
    public int maxBoxesCount = 5;
    public Transform? itemsRoot;

    public int MaxItemsCount => maxBoxesCount;

    /// <summary>Items are handed over only while this holds.</summary>
    public Func<bool> IsStopped { get; set; } = static () => true;
}
