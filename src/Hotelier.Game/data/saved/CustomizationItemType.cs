/*
 * Sorts decor by kind; HotelData.SetUseCustomize switches items within one kind.
 */
namespace Hotelier.Game.Data.Saved;

public enum CustomizationItemType
{
    None = 0,
    Wallpaper = 1,
    Bed = 2,
    Sofa = 3,
    Floor = 4,
    Carpet = 5,
    Picture = 6,
    Curtains = 7,
    TV = 8,
}
