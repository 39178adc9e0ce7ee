using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Services.Analytics;

/// <summary>A step of a rewarded offer's funnel: shown, clicked, reward taken.</summary>
public readonly struct AnalyticsRewardOfferEvent(string offerType, AnalyticsRewardOfferEvent.RewardOfferState state, float priceOffer) : IEvent
{
    public readonly string offerType = offerType;
    public readonly RewardOfferState state = state;
    public readonly float priceOffer = priceOffer;

    public enum RewardOfferState
    {
        None = 0,
        OfferShown = 1,
        OfferClick = 2,
        OfferGet = 3,
    }
}
