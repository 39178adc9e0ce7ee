using Hotelier.Game.Data;
using Hotelier.Game.Ui;

namespace Hotelier.Game.Meta.Offers;

public sealed partial class IngameOfferData
{
    /// <summary>One tier of the instant money offer, from its threshold up.</summary>
    public sealed class MoneyOfferIconByPrice
    {
        public string? icon;
        public string? objectTemplate;
        public LocalizationKeys text;
        public Price reward = new(Currency.Dollar, 0);
    }
}
