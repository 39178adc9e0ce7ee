using System.Diagnostics;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data.Remote;

/// <summary>
/// Overwrites the balance sheets in memory with the remote texts, once per run. A failing
/// entry is logged with its "Problem filling" message and the rest still applies.
/// </summary>
public static class RemoteBalanceFiller
{
    /// <summary>
    /// Applies <paramref name="pricesBalance"/> and <paramref name="customBalance"/> to the
    /// sheets and the hotels asset; the offer and quest values come back to be handed on.
    /// </summary>
    public static RemoteBalanceHandover FillBalance(List<RemoteData> remoteInfos, HotelsData hotelsData, string? pricesBalance, string? customBalance)
    {
        var stopwatch = Stopwatch.StartNew();
        var handover = new RemoteBalanceHandover();
        void Report(string problem)
        {
            handover.Problems.Add(problem);
            Log.Warning(problem);
        }
        PricesBalancePass.Apply(remoteInfos, hotelsData, pricesBalance, Report);
        CustomBalancePass.Apply(remoteInfos, hotelsData, customBalance, handover, Report);
        hotelsData.FillRemoteData(handover.PassiveUpgrades);
        Log.Info($"Remote balance: the remote tables were applied in {stopwatch.ElapsedMilliseconds} ms.");
        return handover;
    }
}
