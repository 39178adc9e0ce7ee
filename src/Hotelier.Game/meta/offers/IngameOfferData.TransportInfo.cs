/*
 * Describes one ride kind by its pictures, texts and speed value; GetTransportInfo returns the
 * first entry with the asked offerType, while each hotel's TransportUnlockInfo names the object
 * that unlocks the ride.
 */
using Hotelier.Game.Characters;
using Hotelier.Game.Ui;

namespace Hotelier.Game.Meta.Offers;

public sealed partial class IngameOfferData
{
    /// <summary>One ride kind, shared by every hotel.</summary>
    public sealed class TransportInfo
    {
        public TransportController.TransportType offerType;
        public string? iconSmall;
        public LocalizationKeys boosterText;
        public LocalizationKeys boosterOfferText;
        public string rewardAmountFormat = "{0}";
        public string? iconBig;
        public string? model;
        public string? ingameTransport;
        public float speedIncreaseValue = 1f;
        public string? iconUnlockStars;
    }
}
