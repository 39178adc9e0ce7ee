using Hotelier.Game.Data;
using Hotelier.Game.Ui.Popups;

namespace Hotelier.Game.Meta.Stars;

public partial class StarsPopup
{
    /// <summary>What the popup shows; <see cref="onClose"/> gets true when the player doubled the reward.</summary>
    public sealed class StarsPopupData : PopupBase.PopupData
    {
        public List<Price> reward = [];
        public int starsCount;
        public GameData data = null!;
        public Action<bool>? onClose;
        public List<NewItemSlot.ItemSlotInfo> infos = [];
    }
}
