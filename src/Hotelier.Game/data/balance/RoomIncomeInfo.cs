/*
 * Holds one row of room income, starting at 10 dollars rent and 2 tips until set.
 */
namespace Hotelier.Game.Data.Balance;

/// <summary>Rent and tips of one room level.</summary>
public sealed class RoomIncomeInfo
{
    public int level = 1;
    public Price rentPrice = new(Currency.Dollar, 10);
    public Price tips = new(Currency.Dollar, 2);

    public RoomIncomeInfo()
    {
    }

    public RoomIncomeInfo(RoomIncomeInfo other)
    {
        level = other.level;
        // Rebuilt from currency and value instead of reusing the other row's Price.
        rentPrice = new Price(other.rentPrice.currency, other.rentPrice.value);
        tips = new Price(other.tips.currency, other.tips.value);
    }
}
