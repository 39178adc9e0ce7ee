using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data;

public sealed partial class GameData
{
    /// <summary>
    /// The object's saved cost stages, matched to the sheet's count of stages. A first ask
    /// stores a copy of the sheet's stages at the prestige's prices.
    /// </summary>
    public CostData GetRoomUnlockData(string id)
    {
        var saved = CurrentHotel.unlockedData.FirstOrDefault(data => data.Id == id);
        var table = CurrentRemoteData?.roomUnlockData.FirstOrDefault(data => data.Id == id);
        if (table == null)
        {
            Log.Error($"{CurrentId} has no cost stages for '{id}'; {(saved == null ? "it is given none" : "its saved stages stand")}.");
            return saved ?? new CostData { Id = id };
        }
        if (saved == null)
        {
            saved = Scaled(table);
            CurrentHotel.unlockedData.Add(saved);
            Dirty();
            return saved;
        }
        var repaired = RepairRemaining(saved, Scaled(table));
        var count = saved.costs.Count;
        if (count == table.costs.Count)
        {
            if (repaired)
                Dirty();
            return saved;
        }
        // Stages added to the sheet come at its own prices; stages it dropped go from the end.
        if (count < table.costs.Count)
            saved.costs.AddRange(table.costs.Skip(count).Select(cost => new Cost(cost)));
        else
            saved.costs.RemoveRange(table.costs.Count, count - table.costs.Count);
        Dirty();
        Save();
        return saved;
    }

    /// <summary>The sheet's stages for the object at the prestige's prices, not stored; null when it has none.</summary>
    public CostData? GetRoomUnlockDataRemote(string id) =>
        CurrentRemoteData?.roomUnlockData.FirstOrDefault(data => data.Id == id) is { } table ? Scaled(table) : null;

    /// <summary>A deep copy with every price times the multiplier; above 1, prices over 100 round to whole hundreds.</summary>
    private CostData Scaled(CostData table)
    {
        var copy = new CostData(table);
        var scaler = CurrentScaler;
        foreach (var price in copy.costs.SelectMany(cost => cost.Price))
        {
            var value = price.value * scaler;
            if (scaler > 1 && value > 100)
                value = Math.Round(value / 100, MidpointRounding.ToEven) * 100;
            price.value = value;
        }
        return copy;
    }
}
