using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Customization;

/// <summary>Shows the hotel's decor. Minimal for now (what the hotel and the session call): the customisation issue completes it.</summary>
public class Customizator : Component
{
    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void ApplyCustomizationByLevel(int hotelLevel)
    {
    }

    public virtual void ApplyCustomization(CustomizeTargetType target, ShopItemData data)
    {
    }

    public virtual List<ShopItemData>? GetCustomizeData(CustomizeTargetType target, CustomizationItemType type) => null;

    public virtual bool HasDesignForLevel(int level) => false;

    public virtual string? GetDesignIcon(int level) => null;
}
