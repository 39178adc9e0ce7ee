namespace Hotelier.Game.Data.Balance;

/// <summary>
/// One hotel level: the running star total that leaves it, what leaving it pays, and the
/// token part of that reward by prestige level.
/// </summary>
public sealed class HotelLevelInfo
{
    public int starsCount;
    public List<Price> reachReward = new();
    public List<Price> reachRewardTokens = new();
}
