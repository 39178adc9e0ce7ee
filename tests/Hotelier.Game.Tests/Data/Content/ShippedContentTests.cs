/*
 * Checks the game's shipped data files against the rules the game relies on. One group of tests
 * runs the start check and the remote balance filler over the files as they are; another copies
 * the content folder, spoils one field and expects that field to be named. A last test adds up the
 * stars a hotel's upgrades can give and compares them with its last star level. The tests load
 * through the asset store of a headless host, and the spoiled-data tests point ContentRoot at a
 * temporary copy, so the shipped files are only read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Data.Content;

public sealed class ShippedContentTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case that points this
    /// host's asset store at another folder does not disturb the next one.
    /// </summary>
    private readonly HeadlessHost host = new();

    private AssetStore Assets => host.Runtime.Assets;

    [Fact]
    public void All_shipped_data_loads_and_passes_the_start_check()
    {
        Assert.Null(DataContentCheck.Validate(Assets));
    }

    [Fact]
    public void Applying_the_shipped_remote_texts_changes_no_sheet_and_hands_over_every_table()
    {
        var hotels = Assets.LoadNow<HotelsData>(DataAddresses.HotelsData);
        var sheets = DataAddresses.Hotels.Select(id => Assets.LoadNow<RemoteData>(DataAddresses.RemoteData(id))).ToList();
        var defaults = Assets.LoadNow<RemoteBalanceDefaults>(DataAddresses.RemoteDefaults);
        // The text is taken from the loaded originals before the filler runs on copies. Comparing
        // serialized text covers the sheets and the hotel list together, down to the order of
        // rows, without naming fields one by one.
        var before = Json(sheets, hotels);
        var sheetsCopy = sheets.Select(Copy).ToList();
        var hotelsCopy = Copy(hotels);

        var result = RemoteBalanceFiller.FillBalance(sheetsCopy, hotelsCopy, defaults.PricesBalanceText, defaults.CustomBalanceText);

        Assert.Empty(result.Problems);
        Assert.Equal(before, Json(sheetsCopy, hotelsCopy));
        Assert.Equal(22, defaults.customBalance.EnumerateObject().Count());
        Assert.Equal(new Dictionary<string, int> { ["Hotel_1"] = 10, ["Hotel_2"] = 40, ["Hotel_3"] = 60, ["Hotel_4"] = 90, ["Hotel_Halloween"] = 10 }, result.VipTips);
        Assert.Equal(6, result.QuestRewards[HotelId.Hotel_Halloween].Count);
        Assert.Equal((new BoostSetting(120, 2), new BoostSetting(180, 2), new InstantOfferSetting(25, 40, 0.9f)),
            (result.IncomeBoost, result.WorkerBoost, result.InstantOffers));
        // Both sides follow the order of DataAddresses.Hotels, so a sheet's number of room unlock
        // rows is compared with the length of the same hotel's price array.
        Assert.Equal(sheets.Select(s => s.roomUnlockData.Count), DataAddresses.Hotels.Select(id => defaults.pricesBalance.GetProperty(id.ToString()).GetArrayLength()));
    }

    /// <summary>
    /// Each row spoils one field of one sheet: a value out of range, an Id of another hotel, an
    /// empty list, or a star count that does not rise (5 after 5, reported at index 1). The last
    /// row differs: text in an integer field already fails in the JSON conversion, so the message
    /// comes from loading the asset and carries the JSON path.
    /// </summary>
    [Theory]
    [InlineData("Hotel_2", "customerWantPoolPossibility", "1.4", "data/RemoteData/Hotel_2: customerWantPoolPossibility is 1.4")]
    [InlineData("Hotel_1", "moneyCountInStack", "0", "data/RemoteData/Hotel_1: moneyCountInStack is 0")]
    [InlineData("Hotel_3", "Id", "\"Hotel_4\"", "data/RemoteData/Hotel_3: Id is Hotel_4")]
    [InlineData("Hotel_4", "roomIncomeData", "[]", "data/RemoteData/Hotel_4: roomIncomeData has no row for room level 1")]
    [InlineData("Hotel_1", "hotelStarsInfo", "[{\"starsCount\":5},{\"starsCount\":5}]", "data/RemoteData/Hotel_1: hotelStarsInfo[1].starsCount is 5, expected more than 5")]
    [InlineData("Hotel_1", "toiletUseReward", "\"lots\"", "Asset 'data/RemoteData/Hotel_1' is not valid: The JSON value could not be converted to System.Int32. Path: $.toiletUseReward")]
    public void A_broken_sheet_is_named_by_its_first_bad_field(string hotel, string field, string value, string expected)
    {
        LogWatch.Expect(LogLevel.Error, "Data content check: " + expected);
        using var temp = new TempFolder();
        var root = temp.Path;
        // The copy must come before ContentRoot is changed below, because ContentRoot is also the
        // source of the copy.
        CopyFolder(Assets.ContentRoot, root);
        var path = Path.Combine(root, "data", "RemoteData", hotel + ".json");
        var sheet = JsonNode.Parse(File.ReadAllText(path))!;
        // The value is parsed as JSON and not stored as text, so "0" becomes a number and "[]" a
        // list, while a string has to bring its own quotes, as in "\"Hotel_4\"".
        sheet[field] = JsonNode.Parse(value);
        File.WriteAllText(path, sheet.ToJsonString());
        Assets.ContentRoot = root;

        // Only the start is compared, since the message may go on after the expected part, as the
        // JSON library's conversion errors do with the position in the file.
        Assert.StartsWith(expected, DataContentCheck.Validate(Assets));
    }

    // The game data itself, and lists written as null: named, and the game still opens.
    [Theory]
    [InlineData("GameData.json", "initializAmountOfMoney", "[{\"currency\":\"Dollar\",\"value\":-50}]", "GameData: initializAmountOfMoney[0].value is -50, expected at least 0")]
    [InlineData("GameData.json", "initializAmountOfMoney", "[{\"currency\":\"Dollar\",\"value\":\"NaN\"}]", "GameData: initializAmountOfMoney[0].value is NaN, expected at least 0")]
    [InlineData("GameData.json", "initializAmountOfMoney", "null", "GameData: initializAmountOfMoney is missing")]
    [InlineData("GameData.json", "timeToWithdrawMoney", "0", "GameData: timeToWithdrawMoney is 0, expected at least 1")]
    [InlineData("data/RemoteData/Hotel_1.json", "roomUnlockData", "null", "data/RemoteData/Hotel_1: roomUnlockData is missing")]
    [InlineData("data/ItemsTransferData.json", "longDelayBetweenItemsAdd", "0", "data/ItemsTransferData: longDelayBetweenItemsAdd is 0, expected above 0")]
    public void Broken_game_data_is_named_and_the_game_still_opens(string file, string field, string value, string expected)
    {
        LogWatch.Expect(LogLevel.Error, "Data content check: " + expected);
        LogWatch.Allow(LogLevel.Warning, "");
        LogWatch.Allow(LogLevel.Error, "");
        using var temp = new TempFolder();
        CopyFolder(Assets.ContentRoot, temp.Path);
        var path = Path.Combine(temp.Path, file);
        var asset = JsonNode.Parse(File.ReadAllText(path))!;
        // JsonNode.Parse gives a null reference for the text "null", and assigning that writes the
        // field as JSON null, which is how the "is missing" rows are made.
        asset[field] = JsonNode.Parse(value);
        File.WriteAllText(path, asset.ToJsonString());
        // The saves get a folder of their own, apart from the spoiled content, so the run starts
        // without earlier progress and the wallet checked below holds a starting amount.
        using var saves = new TempFolder();

        var game = new GameRun(saves, runtime => runtime.Assets.ContentRoot = temp.Path);

        Assert.True(game.RunUntilIngame());
        // A starting amount that is no amount starts the wallet at nothing.
        Assert.Equal(field == "initializAmountOfMoney" ? 0 : game.StartingMoney(Currency.Dollar), game.Session.GameData.Wallet.GetValue(Currency.Dollar));
    }

    [Fact]
    public void Every_hotel_can_reach_its_last_level_and_pays_its_own_currency()
    {
        var hotels = Assets.LoadNow<HotelsData>(DataAddresses.HotelsData);
        foreach (var id in DataAddresses.Hotels)
        {
            var sheet = Assets.LoadNow<RemoteData>(DataAddresses.RemoteData(id));
            // The sum covers the stars of all paid upgrade levels in the sheet. The last entry of
            // hotelStarsInfo is its highest goal, because the start check wants starsCount to rise
            // from entry to entry; if the sum reaches that one, it reaches the lower ones too.
            var stars = sheet.roomUnlockData.Sum(data => StarsFor(sheet, data));
            Assert.True(sheet.hotelStarsInfo[^1].starsCount <= stars, $"{id}: {stars} stars to earn, {sheet.hotelStarsInfo[^1].starsCount} needed");
            var currency = hotels.GetCurrencyByHotel(id);
            Assert.All(sheet.roomUnlockData.SelectMany(d => d.costs).SelectMany(c => c.Price), p => Assert.Equal(currency, p.currency));
        }
    }

    // The upgrade kind each id stands for, as the hotel layouts set it (content/README.md).
    private static UpgradeEventType KindOf(string id)
    {
        // Takes the part after the first dot, or the whole id if it has none, and cuts it at the
        // first underscore: "Zone_1.Room_01" becomes "Room_01" and then "Room", while "Zone_2"
        // becomes "Zone". Names that differ from their enum member are mapped by hand below;
        // others must match one exactly, or Enum.Parse throws and the test fails.
        var name = id.Contains('.') ? id[(id.IndexOf('.') + 1)..] : id;
        name = name.Split('_')[0];
        return name switch
        {
            "Zone" or "Storage" => UpgradeEventType.Zone,
            "Wending" => UpgradeEventType.Vending,
            "Valet" => UpgradeEventType.Parker,
            "SwimmingPool" => UpgradeEventType.Pool,
            _ => Enum.Parse<UpgradeEventType>(name),
        };
    }

    private static int StarsFor(RemoteData sheet, CostData data)
    {
        var kind = KindOf(data.Id);
        var stars = 0;
        for (var level = 1; level <= data.costs.Count; level++)
        {
            // A level that costs nothing adds no stars here and needs no reward row, so the total
            // counts paid levels only.
            if (data.costs[level - 1].IsZero)
                continue;
            // Levels count from 1 in the reward rows but from 0 in the costs list, hence level - 1
            // above and the plain level here.
            var row = sheet.upgradeEventsRewardInfo.FirstOrDefault(r => r.upgradeType == kind && r.level == level);
            Assert.True(row != null, $"{sheet.Id}: no stars for {kind} level {level} ({data.Id})");
            stars += row.starsReward;
        }
        return stars;
    }

    private static string Json(List<RemoteData> sheets, HotelsData hotels) =>
        JsonSerializer.Serialize(new object[] { sheets, hotels }, AssetStore.JsonOptions);

    private static T Copy<T>(T value) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value, AssetStore.JsonOptions), AssetStore.JsonOptions)!;

    /// <summary>
    /// Keeps the folder layout by rebuilding each file's path relative to the source. File.Copy is
    /// called without overwriting, so it throws if a file of that name is already in the target;
    /// callers pass a fresh temporary folder.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
