/*
 * Carries an opener's settings into OfferPopup, which keeps this same object, not a copy, until it
 * closes.
 */
using Hotelier.Game.Core.Events;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Popups;

namespace Hotelier.Game.Meta.Offers;

public partial class OfferPopup
{
    /// <summary>What an opener shows; <see cref="closeAction"/> gets true when the reward was earned.</summary>
    public sealed class OfferPopupData : PopupBase.PopupData
    {
        public LocalizationKeys text;
        public string rewardText = "";
        public string additionalRewardText = "";
        public PopupRewardType rwType;
        /// <summary>
        /// Read only for RootMoney, where it picks the long root over the short one.
        /// </summary>
        public bool isLongOffer;
        public string placement = "";
        public string? timeText;
        public string? sprite;
        public string? currency;
        /// <summary>
        /// OfferPopup sets this to null at the first answer, so a reused object needs it assigned
        /// again.
        /// </summary>
        public Action<bool>? closeAction;
        public GameEventSystem? events;
        public string analyticsId = "";
        public float rewardAmount;
        public bool isFree;
    }
}
