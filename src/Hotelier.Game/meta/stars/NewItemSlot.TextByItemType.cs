/*
 * Maps an unlock type to its name key; NewItemSlot uses the first match.
 */
using Hotelier.Game.Ui;

namespace Hotelier.Game.Meta.Stars;

public partial class NewItemSlot
{
    public sealed record TextByItemType(StarsPopup.StarsUnlockItemType type, LocalizationKeys key);
}
