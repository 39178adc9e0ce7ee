/*
 * Names the kinds of unlocked things; StarsPopupTemplate pairs each except None with a caption.
 */
namespace Hotelier.Game.Meta.Stars;

public partial class StarsPopup
{
    public enum StarsUnlockItemType
    {
        None = 0,
        Zone = 1,
        Transport = 2,
        Design = 3,
        Hotel = 4,
    }
}
