/*
 * Checks how OffersService keeps a timed offer under a key, here the type of the booster enum: a
 * kind with time left replaces the running one, and a time of zero or below removes the entry.
 */
using Hotelier.Game.Meta.Offers;
using static Hotelier.Game.Meta.Boosters.TimeLimitedOffersController;

namespace Hotelier.Game.Tests.Meta.Offers;

public sealed class OffersServiceTests
{
    private static readonly Type Boosters = typeof(TimeLimitedOfferType);

    [Theory]
    [InlineData(TimeLimitedOfferType.IncomeBoost, 30f, true, TimeLimitedOfferType.IncomeBoost, 30f)]
    [InlineData(TimeLimitedOfferType.WorkersBoost, 0f, false, TimeLimitedOfferType.None, 0f)]
    [InlineData(TimeLimitedOfferType.IncomeBoost, -1f, false, TimeLimitedOfferType.None, 0f)]
    public void A_new_time_replaces_the_running_kind_and_its_time_and_none_left_removes_it(
        TimeLimitedOfferType kind, float timeLeft, bool kept, TimeLimitedOfferType storedKind, float storedTime)
    {
        var service = new OffersService();
        // WorkersBoost with 50 runs first, so each row changes an existing entry. IncomeBoost with
        // -1 must clear it even though the kinds differ.
        service.SetOfferUsageTime(Boosters, TimeLimitedOfferType.WorkersBoost, 50f);

        service.SetOfferUsageTime(Boosters, kind, timeLeft);

        Assert.Equal(kept, service.GetOfferType(Boosters, out TimeLimitedOfferType stored));
        Assert.Equal(storedKind, stored);
        // With no entry the time is null, not 0, so the row's storedTime is used only when an
        // entry was kept.
        Assert.Equal(kept ? storedTime : null, service.GetOfferUsageTime(Boosters));
    }

    [Fact]
    public void Without_an_entry_no_time_left_adds_nothing()
    {
        var service = new OffersService();
        service.SetOfferUsageTime(Boosters, TimeLimitedOfferType.IncomeBoost, -1f);
        Assert.False(service.GetOfferType(Boosters, out TimeLimitedOfferType _));
    }
}
