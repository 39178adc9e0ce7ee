using Hotelier.Game.World.Items;

namespace Hotelier.Game.Tests;

/// <summary>A pile whose count a test sets by hand.</summary>
public sealed class TestPile : CharacterItemsHolder
{
    public int Count
    {
        get => itemsCount;
        set => itemsCount = value;
    }
}
