/*
 * Writes the remote stage prices into the roomUnlockData of the hotel sheets. Apply parses the
 * text and matches each property to a hotel and its sheet, then ApplyHotel walks that hotel's
 * rows. ReadRow checks a whole row before any of its prices are written, so a bad row changes
 * nothing itself, though the rows before it stay applied.
 */
using System.Text.Json;

namespace Hotelier.Game.Data.Remote;

/// <summary>
/// The prices text: per hotel, the stage prices of each object by lower-case id. Each hotel
/// applies on its own, so one bad entry costs only the rest of that hotel.
/// </summary>
internal static class PricesBalancePass
{
    public const string Problem = "Problem filling prices: ";

    public static void Apply(List<RemoteData> remoteInfos, HotelsData hotelsData, string? text, Action<string> report)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        using var document = RemoteText.Parse(text, Problem, report);
        if (document == null)
            return;
        foreach (var hotel in document.RootElement.EnumerateObject())
        {
            // Only exact enum names pass. Enum.Parse alone would also take a number such as "1",
            // and None is a member but not a hotel.
            if (hotel.Name == nameof(HotelId.None) || !Enum.GetNames<HotelId>().Contains(hotel.Name, StringComparer.Ordinal))
            {
                report(Problem + $"'{hotel.Name}' is not a hotel; skipped it");
                continue;
            }
            var id = Enum.Parse<HotelId>(hotel.Name);
            var sheet = remoteInfos.FirstOrDefault(data => data.Id == id);
            // A real hotel without a sheet is passed over without a report.
            if (sheet == null)
                continue;
            try
            {
                ApplyHotel(sheet, hotelsData.GetCurrencyByHotel(id), hotel.Value);
            }
            catch (Exception ex)
            {
                report(Problem + $"{hotel.Name} {ex.Message}");
            }
        }
    }

    private static void ApplyHotel(RemoteData sheet, Currency currency, JsonElement rows)
    {
        if (rows.ValueKind != JsonValueKind.Array)
            throw new BalanceException("is not a list of rows");
        var number = 0;
        foreach (var element in rows.EnumerateArray())
        {
            number++;
            var row = ReadRow(element, number);
            // Only the sheet's id is lowered, so a row id with a capital letter finds no target
            // and is skipped.
            var target = sheet.roomUnlockData.FirstOrDefault(data => data.Id?.ToLowerInvariant() == row.id);
            if (target?.costs == null)
                continue;
            // Zeros go in at the front: with four stages, prices 50 and 80 become 0, 0, 50, 80.
            // Surplus prices at the end are ignored by the loop below.
            var prices = row.prices;
            // Too few prices make the first stages free.
            while (prices.Count < target.costs.Count)
                prices.Insert(0, 0);
            for (var i = 0; i < target.costs.Count; i++)
            {
                var stage = target.costs[i];
                // A stage without a price gets one, so that index 0 exists. Only that first price
                // is overwritten; further ones in the stage stay as they are.
                if (stage.Price.Count == 0)
                    stage.Price.Add(new Price(currency, prices[i]));
                stage.Price[0].currency = currency;
                stage.Price[0].value = prices[i];
            }
        }
    }

    private static PricesInfo ReadRow(JsonElement element, int number)
    {
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("prices", out var prices) || prices.ValueKind != JsonValueKind.Array)
            throw new BalanceException($"row {number} is not {{\"id\": text, \"prices\": [whole numbers]}}");
        var row = new PricesInfo { id = id.GetString()! };
        foreach (var price in prices.EnumerateArray())
        {
            // TryGetInt32 refuses fractions and numbers outside the int range, so 1.5 and
            // 3000000000 both fail here.
            if (price.ValueKind != JsonValueKind.Number || !price.TryGetInt32(out var value))
                throw new BalanceException($"row {number} ({row.id}): {price.GetRawText()} is not a whole number");
            if (value < 0)
                throw new BalanceException($"row {number} ({row.id}): the price {value} is negative");
            row.prices.Add(value);
        }
        return row;
    }
}
