/*
 * Carries a booster's offer state over the session's event bus: TimeLimitedOffer emits it when an
 * offer starts and again when it lapses untaken, and the HUD controller shows or drops its card by
 * it.
 */
using Hotelier.Game.Core.Events;
using Hotelier.Game.Meta.Offers;

namespace Hotelier.Game.Meta.Boosters;

/// <summary>A booster is on offer (<see cref="wasOffered"/> true) or its offer ran out (false).</summary>
public readonly struct BoosterOfferedEvent(
    TimeLimitedOffersController.TimeLimitedOfferType offerType,
    Func<float>? getProgress,
    Func<string>? getTime,
    IngameOfferData.TimeOfferInfo? offerInfo,
    Action? onOfferAsked,
    bool wasOffered) : IEvent
{
    public readonly TimeLimitedOffersController.TimeLimitedOfferType offerType = offerType;
    public readonly Func<float>? getProgress = getProgress;
    /// <summary>
    /// Null once the offer has run out, while getProgress and onOfferAsked are still passed then;
    /// test wasOffered, not the callbacks.
    /// </summary>
    public readonly Func<string>? getTime = getTime;
    public readonly IngameOfferData.TimeOfferInfo? offerInfo = offerInfo;
    public readonly Action? onOfferAsked = onOfferAsked;
    public readonly bool wasOffered = wasOffered;
}
