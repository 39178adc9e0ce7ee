namespace Hotelier.Game.World.Customization;

/// <summary>One look of the decor shop. Minimal for now: the customisation issue completes it.</summary>
public class ShopItemData
{
    public Data.CustomizationItemType type;
    public int id;
    public Data.Cost cost = new();
}
