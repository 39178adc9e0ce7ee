namespace Hotelier.Game.World.Customization;

/// <summary>One look of the decor shop. Minimal for now: the customisation issue completes it.</summary>
public class ShopItemData
{
    public CustomizationItemType type;
    public int id;
    public Cost cost = new();
}
