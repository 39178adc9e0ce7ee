using Hotelier.Game.Characters;

namespace Hotelier.Game.Meta.Offers;

public sealed partial class IngameOfferData
{
    /// <summary>A ride of one hotel and the object whose unlock makes it available.</summary>
    public sealed class TransportUnlockInfo
    {
        public TransportController.TransportType offerType;
        public string unlockedItemName = "";
    }
}
