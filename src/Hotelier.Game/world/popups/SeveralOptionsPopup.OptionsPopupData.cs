/*
 * Carries the variants, rewards and callbacks that SeveralOptionsPopup reads in Initialize and
 * keeps for later presses.
 */
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Popups;

public sealed partial class SeveralOptionsPopup
{
    /// <summary>What the room upgrader fills in before the choice shows.</summary>
    public sealed class OptionsPopupData : PopupBase.PopupData
    {
        public List<RoomUpgradeData.PopupOptionInfo> optionsInfo = [];
        public int roomNextNumber;
        public float moneyMultiplier = 1f;
        public int starsReward;
        public int rwStarsReward;
        /// <summary>
        /// Both callbacks receive an index into optionsInfo, as cells are built in that order.
        /// </summary>
        public Action<int>? onPreviewClicked;
        public Action<int>? onOptionChosen;
        /// <summary>
        /// Invoked after the popup's initial delay, just before the first preview.
        /// </summary>
        public Action? OnInitialized;
    }
}
