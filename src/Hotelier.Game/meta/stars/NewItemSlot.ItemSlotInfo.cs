/*
 * Pairs the icon a slot loads with the type that selects its name.
 */
namespace Hotelier.Game.Meta.Stars;

public partial class NewItemSlot
{
    public sealed record ItemSlotInfo(string? icon, StarsPopup.StarsUnlockItemType type);
}
