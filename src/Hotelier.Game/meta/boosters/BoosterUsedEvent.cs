using Hotelier.Game.Core.Events;
using Hotelier.Game.Meta.Offers;

namespace Hotelier.Game.Meta.Boosters;

/// <summary>
/// A booster started (<see cref="wasUsed"/> true) or ended (false, without callbacks). Its
/// listeners apply the effect: <see cref="IngameOfferData.TimeOfferInfo.scaler"/> while it runs, 1 after.
/// </summary>
public readonly struct BoosterUsedEvent(
    TimeLimitedOffersController.TimeLimitedOfferType limitedOfferType,
    Func<float>? getProgress,
    Func<string>? getTime,
    IngameOfferData.TimeOfferInfo? offerInfo,
    bool wasUsed) : IEvent
{
    public readonly TimeLimitedOffersController.TimeLimitedOfferType limitedOfferType = limitedOfferType;
    public readonly Func<float>? getProgress = getProgress;
    public readonly Func<string>? getTime = getTime;
    public readonly IngameOfferData.TimeOfferInfo? offerInfo = offerInfo;
    public readonly bool wasUsed = wasUsed;

    /// <summary>The factor listeners apply now: the booster's while it runs, else 1.</summary>
    public float Scaler => wasUsed && offerInfo is { scaler: > 0f and var scaler } && float.IsFinite(scaler) ? scaler : 1f;
}
