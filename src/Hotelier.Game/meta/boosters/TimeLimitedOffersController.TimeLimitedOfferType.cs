/*
 * Lists the booster kinds, with None standing for no booster yet or an empty hotel sequence.
 */
using System.Text.Json.Serialization;

namespace Hotelier.Game.Meta.Boosters;

public sealed partial class TimeLimitedOffersController
{
    [JsonConverter(typeof(NameOrNumberEnumConverter<TimeLimitedOfferType>))]
    public enum TimeLimitedOfferType
    {
        None = 0,
        WorkersBoost = 1,
        IncomeBoost = 2,
    }
}
