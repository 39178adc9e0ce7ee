/*
 * Applies the custom balance text to the sheets in memory and to the handover. Apply parses the
 * text, indexes the sheets by hotel name, then looks up each JSON property in
 * CustomBalanceTables.All and runs the handler found there on each row. ApplyRows and Cells check
 * the JSON shape and turn a row into text cells before its handler sees it. Errors climb to the
 * catch in Apply, which reports them under the table's own message.
 */
using System.Text.Json;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data.Remote;

/// <summary>The custom balance text: an object of tables, each a list of rows of text cells.</summary>
internal static class CustomBalancePass
{
    public const string TextProblem = "Problem filling custom balance: ";

    public static void Apply(List<RemoteData> remoteInfos, HotelsData hotelsData, string? text, RemoteBalanceHandover handover, Action<string> report)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        using var document = RemoteText.Parse(text, TextProblem, report);
        if (document == null)
            return;
        var sheets = new Dictionary<string, RemoteData>(StringComparer.Ordinal);
        // TryAdd keeps the first sheet when two share an Id, where Add would throw.
        foreach (var sheet in remoteInfos)
            sheets.TryAdd(sheet.Id.ToString(), sheet);
        var context = new CustomBalanceContext(sheets, hotelsData, handover);
        foreach (var table in document.RootElement.EnumerateObject())
        {
            if (!CustomBalanceTables.All.TryGetValue(table.Name, out var entry))
            {
                Log.Debug($"Remote balance: no table is called '{table.Name}'; skipped.");
                continue;
            }
            try
            {
                // Rows apply as they are read: if row 3 fails, rows 1 and 2 keep their effect and
                // row 4 onwards is not read.
                ApplyRows(table.Value, entry.Apply, context);
            }
            catch (Exception ex)
            {
                // Whatever broke, it ends this table only (a sheet with a missing list included).
                report(entry.Message + ex.Message);
            }
        }
    }

    private static void ApplyRows(JsonElement rows, Action<BalanceRow, CustomBalanceContext> apply, CustomBalanceContext context)
    {
        if (rows.ValueKind != JsonValueKind.Array)
            throw new BalanceException("the table is not a list of rows");
        var number = 0;
        foreach (var row in rows.EnumerateArray())
        {
            number++;
            apply(new BalanceRow(number, Cells(row, number)), context);
        }
    }

    private static List<string> Cells(JsonElement row, int number)
    {
        if (row.ValueKind != JsonValueKind.Array)
            throw new BalanceException($"row {number} is not a list of cells");
        var cells = new List<string>();
        foreach (var cell in row.EnumerateArray())
        {
            // Numbers must be quoted in the text. After two good cells, a bare 5 is reported as
            // cell 3, counted from 1.
            if (cell.ValueKind != JsonValueKind.String)
                throw new BalanceException($"row {number}: cell {cells.Count + 1} ({cell.GetRawText()}) is not text");
            cells.Add(cell.GetString()!);
        }
        return cells;
    }
}
