namespace Hotelier.Game.Data.Saved;

/// <summary>A decor item owned, numbered within its type, and whether it is the one in use.</summary>
public sealed class CustomizationItem
{
    public CustomizeTargetType targetType;
    public CustomizationItemType type;
    public int id;
    public bool isUsed;

    internal bool Is(CustomizeTargetType target, CustomizationItemType itemType) => targetType == target && type == itemType;
}
