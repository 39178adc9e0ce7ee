using Hotelier.Game.Characters;

namespace Hotelier.Game.Meta.Offers;

public sealed partial class IngameOfferData
{
    public sealed class TransportUnlockInfo
    {
        public TransportController.TransportType offerType;
        public string unlockedItemName = "";
        public string? iconUnlockStars;
    }
}
