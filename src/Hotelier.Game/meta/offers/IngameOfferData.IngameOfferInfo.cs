/*
 * Holds one hotel's offer settings and the defaults a new record starts with. IngameOfferData
 * selects the record by id and exposes it through its getters; a hotel without one gets a fresh
 * record, whose empty lists yield no boosters.
 */
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Boosters;
using Hotelier.Game.Ui;

namespace Hotelier.Game.Meta.Offers;

public sealed partial class IngameOfferData
{
    /// <summary>The offer settings of one hotel.</summary>
    public sealed class IngameOfferInfo
    {
        public HotelId id;
        /// <summary>
        /// Must rise by reward, as the lookup stops at the first tier above the price: with tiers
        /// 100 and 500, a price of 300 gives the 100 tier.
        /// </summary>
        public List<MoneyOfferIconByPrice> moneyIconByMoneyOfferAmount = [];
        public float moneyRwOfferCooldown = 25f;
        public float moneyRwOfferForceShowCooldown = 40f;
        public float moneyRwOfferScaler = 0.9f;
        public float upgradesBuyDelay = 5f;
        public float minDistanceBetweenSpots = 3f;
        public float vipComeDelay = 60f;
        public float vipStayDuration = 60f;
        public Price vipTips = new(Currency.Dollar, 10);
        public float tipsThrowRate = 1f;
        public LocalizationKeys vipPopupName = LocalizationKeys.vip_popup_header;
        public LocalizationKeys vipRewardText = LocalizationKeys.vip_popup_body;
        public string? vipIcon;
        public float sessionStartDelay = 30f;
        public float betweenBoostersDelay = 60f;
        /// <summary>
        /// Walked as a ring: after the last entry comes the first again.
        /// </summary>
        public List<TimeLimitedOffersController.TimeLimitedOfferType> offersSequence = [];
        public List<TimeOfferInfo> timeOfferInfo = [];
        public float transportOfferCooldown = 20f;
        public float transportUseDuration = 60f;
        public List<TransportUnlockInfo> transportUnlock = [];
    }
}
