/*
 * Describes one booster kind of one hotel, read by TimeLimitedOffer for its timers and popup.
 */
using Hotelier.Engine;
using Hotelier.Game.Meta.Boosters;
using Hotelier.Game.Ui;

namespace Hotelier.Game.Meta.Offers;

public sealed partial class IngameOfferData
{
    /// <summary>One booster kind of a hotel: its pictures, texts, times and effect factor.</summary>
    public sealed class TimeOfferInfo
    {
        public TimeLimitedOffersController.TimeLimitedOfferType offerType;
        public string? iconSmall;
        public string? iconSmallActive;
        public Color progressBarColor = Color.White;
        public LocalizationKeys boosterText;
        public LocalizationKeys boosterOfferText;
        public string rewardAmountFormat = "{0}";
        public string? iconBig;
        public float showOfferDuration = 30f;
        /// <summary>
        /// Seconds; the popup shows minutes rounded half to even, so 150 reads as 2.
        /// </summary>
        public float activeDuration = 120f;
        /// <summary>
        /// The workers' popup shows it times 100, so 2 reads as 200; a value not above 0 takes
        /// effect as 1.
        /// </summary>
        public float scaler = 2f;
    }
}
