namespace Hotelier.Game.Data.Remote;

/// <summary>What a custom balance row can reach: the hotels' sheets, the hotels asset and the handover.</summary>
internal sealed class CustomBalanceContext(Dictionary<string, RemoteData> sheets, HotelsData hotels, RemoteBalanceHandover handover)
{
    public RemoteBalanceHandover Handover => handover;

    /// <summary>The sheet of the row's hotel (its first cell, spelled exactly).</summary>
    public RemoteData Sheet(BalanceRow row)
    {
        var name = row.Text(0);
        return sheets.TryGetValue(name, out var sheet) ? sheet : throw row.Fail($"no balance sheet for hotel '{name}'");
    }

    /// <summary>The main currency of the row's hotel; the name is read without regard to case here.</summary>
    public Currency CurrencyOf(BalanceRow row) => hotels.GetCurrencyByHotel(HotelId.None.FromString(row.Text(0)));
}
