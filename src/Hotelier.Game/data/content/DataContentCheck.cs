using System.Collections.Concurrent;
using System.Text.Json;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data.Content;

/// <summary>
/// Loads every data asset of this folder and names the first bad field, so a broken
/// content file is found at start rather than when a guest first pays.
/// </summary>
public static class DataContentCheck
{
    private static readonly ConcurrentDictionary<string, bool> checkedFolders = new(StringComparer.Ordinal);

    /// <summary>
    /// The launch's check: content does not change while the process runs, so each content folder
    /// is read once, however many times the game boots (the tests boot it hundreds of times).
    /// </summary>
    public static void ValidateOnce(AssetStore assets)
    {
        if (checkedFolders.TryAdd(Path.GetFullPath(assets.ContentRoot), true))
            Validate(assets);
    }

    /// <summary>The first problem found, or null when all content is sound. The problem is also logged.</summary>
    public static string? Validate(AssetStore assets)
    {
        var problem = Find(assets);
        if (problem == null)
            Log.Info("Data content check passed.");
        else
            Log.Error("Data content check: " + problem);
        return problem;
    }

    private static string? Find(AssetStore assets)
    {
        var handles = new List<Action>();
        try
        {
            var data = Load<GameData>(assets, GameData.Address, handles, out var problem);
            if (problem != null)
                return problem;
            var gameCheck = new FieldCheck(GameData.Address);
            gameCheck.Prices(data!.initializAmountOfMoney, nameof(GameData.initializAmountOfMoney));
            gameCheck.AtLeast(data.timeToWithdrawMoney, 1, nameof(GameData.timeToWithdrawMoney));
            if (gameCheck.Problem != null)
                return gameCheck.Problem;

            var hotels = Load<HotelsData>(assets, DataAddresses.HotelsData, handles, out problem);
            if (problem != null)
                return problem;
            var check = new FieldCheck(DataAddresses.HotelsData);
            HotelsDataCheck.Run(hotels!, check);
            if (check.Problem != null)
                return check.Problem;

            var sheets = new List<RemoteData>();
            foreach (var hotel in DataAddresses.Hotels)
            {
                var address = DataAddresses.RemoteData(hotel);
                var sheet = Load<RemoteData>(assets, address, handles, out problem);
                if (problem != null)
                    return problem;
                check = new FieldCheck(address);
                RemoteDataCheck.Run(sheet!, hotel, check);
                if (check.Problem != null)
                    return check.Problem;
                sheets.Add(sheet!);
            }

            var transfer = Load<World.Items.ItemsTransferData>(assets, World.Items.ItemsTransferData.Address, handles, out problem);
            if (problem != null)
                return problem;
            check = new FieldCheck(World.Items.ItemsTransferData.Address);
            ItemsTransferDataCheck(transfer!, check);
            if (check.Problem != null)
                return check.Problem;

            var defaults = Load<RemoteBalanceDefaults>(assets, DataAddresses.RemoteDefaults, handles, out problem);
            return problem ?? CheckDefaults(defaults!, hotels!, sheets);
        }
        finally
        {
            foreach (var release in handles)
                release();
        }
    }

    /// <summary>The shipped texts must apply without a single problem; they run on copies, never on the loaded assets.</summary>
    private static string? CheckDefaults(RemoteBalanceDefaults defaults, HotelsData hotels, List<RemoteData> sheets)
    {
        var check = new FieldCheck(DataAddresses.RemoteDefaults);
        check.That(defaults.pricesBalance.ValueKind == JsonValueKind.Object, "pricesBalance", "is not an object");
        check.That(defaults.customBalance.ValueKind == JsonValueKind.Object, "customBalance", "is not an object");
        if (check.Problem != null)
            return check.Problem;
        var handover = RemoteBalanceFiller.FillBalance(sheets.Select(Copy).ToList(), Copy(hotels),
            defaults.PricesBalanceText, defaults.CustomBalanceText);
        return handover.Problems.Count == 0 ? null : $"{DataAddresses.RemoteDefaults}: {handover.Problems[0]}";
    }

    /// <summary>A zero pace or flight would hand a whole pile over in one frame, or never land it.</summary>
    private static void ItemsTransferDataCheck(World.Items.ItemsTransferData data, FieldCheck check)
    {
        check.Positive(data.shortDelayBetweenItemsAdd, "shortDelayBetweenItemsAdd");
        check.Positive(data.longDelayBetweenItemsAdd, "longDelayBetweenItemsAdd");
        check.Positive(data.boxFlightDuration, "boxFlightDuration");
        check.AtLeast(data.flightYAddition, 0, "flightYAddition");
        check.NotNull(data.itemsIcons, "itemsIcons");
        check.NotNull(data.singleOnlyItems, "singleOnlyItems");
    }

    private static T? Load<T>(AssetStore assets, string address, List<Action> handles, out string? problem)
        where T : class
    {
        var handle = assets.Load<T>(address);
        handles.Add(handle.Release);
        if (handle.Status == AssetStatus.Succeeded)
        {
            problem = null;
            return handle.Result;
        }
        problem = handle.Task.Exception?.InnerException?.Message ?? $"{address} did not load";
        return null;
    }

    internal static T Copy<T>(T value) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value, AssetStore.JsonOptions), AssetStore.JsonOptions)!;
}
