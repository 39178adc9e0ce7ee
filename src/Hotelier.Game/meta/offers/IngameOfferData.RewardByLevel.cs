/*
 * Pairs a level with the money reward that holds from it until the next row's level.
 */
using Hotelier.Game.Data;

namespace Hotelier.Game.Meta.Offers;

public sealed partial class IngameOfferData
{
    public sealed class RewardByLevel
    {
        public int level;
        public Price reward = new(Currency.Dollar, 0);
    }
}
