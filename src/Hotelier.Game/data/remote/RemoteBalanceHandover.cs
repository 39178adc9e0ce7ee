namespace Hotelier.Game.Data.Remote;

/// <summary>
/// What the remote balance collected for the offer and quest data, which apply it
/// themselves, and every problem it met (each one also logged).
/// </summary>
public sealed class RemoteBalanceHandover
{
    /// <summary>VIP tips by hotel name.</summary>
    public Dictionary<string, int> VipTips { get; } = new(StringComparer.Ordinal);

    /// <summary>Passive-income upgrade prices and rewards by hotel name; already handed to the hotels asset.</summary>
    public Dictionary<string, List<(PassiveIncomeUpgradeType type, float cost, float reward)>> PassiveUpgrades { get; } = new(StringComparer.Ordinal);

    /// <summary>Quest rewards in quest order, by hotel.</summary>
    public Dictionary<HotelId, List<Cost>> QuestRewards { get; } = new();

    /// <summary>Null when the text set nothing: the offer data keeps its own values.</summary>
    public BoostSetting? IncomeBoost { get; set; }

    public BoostSetting? WorkerBoost { get; set; }

    public InstantOfferSetting? InstantOffers { get; set; }

    /// <summary>The "Problem filling ..." lines, in the order met.</summary>
    public List<string> Problems { get; } = new();
}
