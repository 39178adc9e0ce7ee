/*
 * Checks how IngameOfferData picks money tiers, the next booster and the reward for a level, on a
 * small data object built in memory without booting a game. Each case builds its own through Data,
 * so remote text read in one cannot affect another.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Meta.Offers;
using static Hotelier.Game.Meta.Boosters.TimeLimitedOffersController;

namespace Hotelier.Game.Tests.Meta.Offers;

public sealed class IngameOfferDataTests
{
    private static IngameOfferData Data()
    {
        var data = new IngameOfferData
        {
            ingameOfferInfoByHotel =
            [
                new IngameOfferData.IngameOfferInfo
                {
                    id = HotelId.Hotel_1,
                    offersSequence = [TimeLimitedOfferType.WorkersBoost, TimeLimitedOfferType.IncomeBoost],
                    moneyIconByMoneyOfferAmount = [.. new[] { 0, 500, 2000 }.Select(v => new IngameOfferData.MoneyOfferIconByPrice { reward = new Price(Currency.Dollar, v) })],
                },
            ],
            offerRewardByLevel = [new IngameOfferData.RewardByLevel { level = 1, reward = new Price(Currency.Dollar, 80) }],
        };
        // Selects the hotel's row, which holds the booster sequence and the money tiers the
        // lookups read.
        data.SetCurrentHotelData(HotelId.Hotel_1);
        return data;
    }

    /// <summary>
    /// A tier's own amount is included, so 2000 takes 2000 while 1999 falls back to 500. Below the
    /// lowest tier there is none, and the result is null.
    /// </summary>
    [Theory]
    [InlineData(1999, 500)]
    [InlineData(2000, 2000)]
    [InlineData(0, 0)]
    [InlineData(-1, null)]
    public void The_money_offer_takes_the_highest_tier_at_or_below_its_reward(double reward, int? tier) =>
        Assert.Equal(tier, (int?)Data().GetMoneyOfferByMoneyAmount(new Price(Currency.Dollar, reward))?.reward.value);

    /// <summary>
    /// The second case wraps from the end of the sequence to its start.
    /// </summary>
    [Theory]
    [InlineData(TimeLimitedOfferType.WorkersBoost, TimeLimitedOfferType.IncomeBoost)]
    [InlineData(TimeLimitedOfferType.IncomeBoost, TimeLimitedOfferType.WorkersBoost)]
    public void Boosters_are_offered_in_turn(TimeLimitedOfferType last, TimeLimitedOfferType next) =>
        Assert.Equal(next, Data().GetNextOfferType(last));

    /// <summary>
    /// Level 4 lies between rows 2 and 5, so it takes row 2's 100 although the text lists 5 first.
    /// Bad texts leave the shipped level 1 row, hence 80.
    /// </summary>
    [Theory]
    [InlineData("{\"5\": 300, \"1\": 80, \"2\": 100}", 4, 100, null)]
    [InlineData("[1, 2]", 4, 80, "not an object")]
    [InlineData("{\"1\": \"many\"}", 4, 80, "bad row")]
    [InlineData("{not json", 4, 80, "not readable")]
    public void The_remote_reward_by_level_is_read_in_level_order_and_a_bad_text_keeps_the_shipped_rows(string text, int level, double reward, string? warning)
    {
        // The expectation must be set before the call that logs the warning.
        if (warning is not null)
            LogWatch.Expect(LogLevel.Warning, warning);
        var data = Data();
        data.FillRemoteBalance([], new HotelsData(), text);
        Assert.Equal(reward, data.GetCurrentOfferReward(level)!.value);
    }
}
