namespace Hotelier.Game.World.Items;

/// <summary>The pile a character carries. Minimal for now (its size): the items issue completes it.</summary>
public class CharacterItemsHolder : ItemsHolderBase
{
    public int maxBoxesCount = 5;

    public int MaxItemsCount => maxBoxesCount;
}
