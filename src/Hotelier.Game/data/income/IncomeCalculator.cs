namespace Hotelier.Game.Data.Income;

/// <summary>
/// A hotel's income per second, the money that piles up on its objects while it is not
/// open (up to the accumulation limit), and the clearing of that money. Writes nothing
/// but the stored money of objects.
/// </summary>
public sealed class IncomeCalculator
{
    /// <summary>The reception desk: the money of every room lies here.</summary>
    public const string ReceptionId = "Lobby.Reception";

    private static readonly string[] resetKinds = ["toilet", "parking", "wending", "pool", "restaurant", "bar", "firezone", "coffee", "stonegarden"];

    private HotelsData hotelsData = new();
    private SavedGameData savedGameData = new();
    private List<RemoteData> remoteData = [];
    private Func<HotelId, float> getPrestigeMultiplier = _ => 1f;

    public void Initialize(HotelsData hotelsData, SavedGameData savedGameData, List<RemoteData> remoteData, Func<HotelId, float> getPrestigeMultiplier)
    {
        this.hotelsData = hotelsData;
        this.savedGameData = savedGameData;
        this.remoteData = remoteData;
        this.getPrestigeMultiplier = getPrestigeMultiplier;
    }

    /// <summary>The multiplied base income; with <paramref name="useAdditional"/> plus the carried-over and bought income.</summary>
    public double GetIncomePerSecond(HotelId hotel, bool useAdditional)
    {
        var income = 0d;
        if (Record(hotel) is { } record && Table(hotel) is { } table)
        {
            foreach (var earner in IncomeEarners.Of(record, table))
                income += earner.RatePerSecond;
            income *= getPrestigeMultiplier(hotel);
        }
        return useAdditional ? income + GetAdditionalPassiveIncome(hotel) : income;
    }

    /// <summary>The stored money of every earning object once the offline time is counted in, capped by the limit.</summary>
    public Dictionary<string, double> CalculatePassiveIncome(HotelId hotel)
    {
        var record = Record(hotel);
        var table = Table(hotel);
        var stored = CalculateSavedIncome(hotel, out var already);
        double limit = hotelsData.hotelAccumulationLimit;
        if (record == null || table == null || already >= limit)
            return stored;

        var earners = IncomeEarners.Of(record, table);
        var seconds = OfflineSeconds(record);
        var added = new double[earners.Count];
        var plain = 0d;
        for (var i = 0; i < earners.Count; i++)
        {
            added[i] = earners[i].Earned(seconds);
            plain += added[i];
        }
        var multiplier = getPrestigeMultiplier(hotel);
        for (var i = 0; i < added.Length; i++)
            added[i] *= multiplier;
        var extra = seconds * GetAdditionalPassiveIncome(hotel);
        Spread(added, extra);
        var total = plain * multiplier + extra;
        if (already + total > limit)
            Cap(added, limit - already, total);
        for (var i = 0; i < earners.Count; i++)
            stored[earners[i].Id] += added[i];
        return stored;
    }

    /// <summary>All the money waiting in the hotel.</summary>
    public double GetAllHotelIncome(HotelId hotel) => CalculatePassiveIncome(hotel).Values.Sum();

    /// <summary>Clears the money lying on the desk and on every earning object; false when the hotel has no record.</summary>
    public bool TryResetHotelSavedMoney(HotelId hotel)
    {
        if (Record(hotel) is not { } record)
            return false;
        var name = hotel.ToString();
        BaseObject.SetStoredMoney(ReceptionId, name, 0);
        foreach (var id in record.unlockItems)
        {
            var lower = id.ToLowerInvariant();
            if (resetKinds.Any(lower.Contains))
                BaseObject.SetStoredMoney(id, name, 0);
        }
        return true;
    }

    /// <summary>The money lying on each earning object now, desk first; empty without record or table.</summary>
    public Dictionary<string, double> CalculateSavedIncome(HotelId hotel, out double sum)
    {
        var stored = new Dictionary<string, double>(StringComparer.Ordinal);
        sum = 0;
        if (Record(hotel) is not { } record || Table(hotel) is not { } table)
            return stored;
        var name = hotel.ToString();
        foreach (var earner in IncomeEarners.Of(record, table))
        {
            var money = BaseObject.GetStoredMoney(earner.Id, name);
            stored[earner.Id] = money;
            sum += money;
        }
        return stored;
    }

    /// <summary>Income carried over from earlier prestiges plus the bought passive upgrades; never multiplied.</summary>
    public double GetAdditionalPassiveIncome(HotelId hotel)
    {
        var carried = Record(hotel)?.savedIncomePerSec ?? 0f;
        return carried + hotelsData.GetUsedPassiveUpgrades(hotel).Sum(info => (double)info.incomeReward);
    }

    private static double OfflineSeconds(HotelData record)
    {
        if (record.TimeHotelWasLeftTicks < 1)
            return 0;
        var seconds = (World.Hotels.HotelsController.GameSavedTime - GameData.GetDateTime(record)).TotalSeconds;
        return Math.Max(0, Math.Min(seconds, float.MaxValue));
    }

    /// <summary>The carried-over income, in equal chunks from the first object on, until it is used up.</summary>
    private static void Spread(double[] added, double extra)
    {
        if (added.Length == 0)
            return;
        var chunk = Math.Ceiling(extra / added.Length);
        var left = extra;
        for (var i = 0; i < added.Length; i++)
        {
            var part = Math.Min(chunk, Math.Max(0, left));
            added[i] += part;
            left -= part;
        }
    }

    /// <summary>Scales the new money down so the hotel ends exactly at the limit; the last object takes the remainder.</summary>
    private static void Cap(double[] added, double room, double total)
    {
        var given = 0d;
        for (var i = 0; i < added.Length - 1; i++)
        {
            added[i] = Math.Floor(room / total * added[i]);
            given += added[i];
        }
        added[^1] = Math.Clamp(room - given, 0, float.MaxValue);
    }

    private HotelData? Record(HotelId hotel) => savedGameData.HotelData.FirstOrDefault(record => record.Id == hotel);

    private RemoteData? Table(HotelId hotel) => remoteData.FirstOrDefault(table => table.Id == hotel);
}
