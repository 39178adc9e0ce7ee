/*
 * Damages a played save in named and random ways, then loads it to see what survives. PlayASave
 * makes that save once, behind a lazy field, and hands it out as text, so each damage starts from
 * the same intact state. The first test applies one named damage, boots the game and compares it
 * with the undamaged text. The second has Run draw damages from SaveMutator and pass them to
 * Check, which compares entries and saved-game values, then loads an EconomyGame or, through Boot,
 * a whole game. Check and Boot return null for success and a text for a failure.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Xunit.Abstractions;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Data;
using Hotelier.Game.Tests.Data.Economy;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.Data.Saved;

/// <summary>
/// Damaged saves: each kind of damage by itself, then a seeded run of random damage. The game must
/// start, within its range, and keep every entry the damage did not touch.
/// </summary>
public sealed class SaveDamageTests(ITestOutputHelper output)
{
    /// <summary>Environment variable for a longer run: HOTELIER_SAVE_MUTATIONS=5000 dotnet test --filter Seeded_random_damage.</summary>
    public const string MutationsVariable = "HOTELIER_SAVE_MUTATIONS";

    /// <summary>Another seed for such a run.</summary>
    public const string SeedVariable = "HOTELIER_SAVE_MUTATIONS_SEED";

    /// <summary>
    /// Used in two ways: the named damages measure their start afterwards, while Run stops waiting
    /// for a check once this time is up.
    /// </summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(20);

    // A played save: the second room bought, the first room's upgrade half paid, rent lying on the desk.
    private static readonly Lazy<string> played = new(PlayASave, LazyThreadSafetyMode.ExecutionAndPublication);

    // Damage is logged by design; what must not appear is an unhandled error, checked on its own.
    private static void AllowDamageLines()
    {
        LogWatch.Allow(LogLevel.Warning, "");
        LogWatch.Allow(LogLevel.Error, "");
    }

    [Theory]
    [InlineData("quoted number in the integers")]
    [InlineData("fraction in the integers")]
    [InlineData("integer above 2^31")]
    [InlineData("key in two sections")]
    [InlineData("unknown top-level key")]
    [InlineData("byte-order mark")]
    [InlineData("saved-game field of the wrong type")]
    [InlineData("saved-game list of the wrong type")]
    [InlineData("NaN remaining price")]
    [InlineData("negative remaining price")]
    [InlineData("negative UpgradeLevel")]
    [InlineData("negative PrestigeLevel")]
    [InlineData("StartsCount at the integer maximum")]
    [InlineData("NaN balance")]
    [InlineData("infinite balance")]
    [InlineData("1e300 on the desk")]
    [InlineData("current hotel not unlocked")]
    [InlineData("file cut short")]
    public void Each_kind_of_damage_costs_only_itself_and_the_game_starts_within_range(string damage)
    {
        AllowDamageLines();
        // Parsed twice on purpose: file gets the damage, while original stays intact and supplies
        // the expected wallet, level and remaining price.
        var original = JsonNode.Parse(played.Value)!.AsObject();
        var file = JsonNode.Parse(played.Value)!.AsObject();
        // The saved game is JSON text inside a JSON string, so it has to be parsed by itself, and
        // changes to it count only once it is written back as a string below.
        var saved = JsonNode.Parse(file["strings"]!["savedGame"]!.GetValue<string>())!;
        var hotel = saved["HotelData"]![0]!;
        // The second stage of the first room, which PlayASave leaves partly paid. It is a node
        // inside saved, so writing to it changes saved.
        var stage = hotel["unlockedData"]!.AsArray().First(entry => entry!["Id"]!.GetValue<string>() == FirstRoom)!["costs"]![1]!["Price"]![0]!;
        // Stays null for damages made in the JSON tree; the two that work on the raw text set it,
        // and it then replaces the tree when the file is written.
        var text = (string?)null;
        switch (damage)
        {
            case "quoted number in the integers": file["ints"]!["bad"] = "3"; break;
            case "fraction in the integers": file["ints"]!["bad"] = 2.5; break;
            case "integer above 2^31": file["ints"]!["bad"] = 4_294_967_296L; break;
            case "key in two sections": file["strings"]!["Dollar"] = "lots"; break;
            case "unknown top-level key": file["extra"] = new JsonObject(); break;
            case "saved-game field of the wrong type": hotel["UpgradeLevel"] = "3"; break;
            case "saved-game list of the wrong type": hotel["unlockConcierge"] = 5; break;
            case "NaN remaining price": stage["value"] = "NaN"; break;
            case "negative remaining price": stage["value"] = -40; break;
            case "negative UpgradeLevel": hotel["UpgradeLevel"] = -3; break;
            case "negative PrestigeLevel": hotel["PrestigeLevel"] = -2; break;
            case "StartsCount at the integer maximum": hotel["StartsCount"] = int.MaxValue; break;
            case "NaN balance": file["floats"]!["Dollar"] = "NaN"; break;
            case "infinite balance": file["floats"]!["Dollar"] = "Infinity"; break;
            case "1e300 on the desk": file["floats"]![DeskKey(file)] = 1e300; break;
            case "current hotel not unlocked": file["strings"]!["currentHotelId"] = "Hotel_4"; break;
            case "byte-order mark": text = "\uFEFF" + played.Value; break;
            case "file cut short": text = played.Value[..(played.Value.Length / 2)]; break;
        }
        file["strings"]!["savedGame"] = saved.ToJsonString();
        using var folder = new TempFolder();
        // The encoding adds no byte-order mark of its own, so only the damage of that name puts
        // one in the file.
        File.WriteAllText(folder.File("prefs.json"), text ?? file.ToJsonString(), new UTF8Encoding(false));

        var clock = Stopwatch.StartNew();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame(), string.Join(" | ", game.Logged(LogLevel.Error)));
        game.Host.Step(30);
        Assert.True(clock.Elapsed < HangLimit, $"the start took {clock.Elapsed}");
        Assert.DoesNotContain(game.Logged(LogLevel.Error), line => line.Contains("Unhandled error", StringComparison.Ordinal));

        var data = game.Session.GameData;
        var wallet = data.Wallet.GetValue(Currency.Dollar);
        var record = data.CurrentHotel;
        // This also covers the case where currentHotelId names Hotel_4: the game has to fall back
        // to the hotel that is unlocked.
        Assert.Equal(HotelId.Hotel_1, record.Id);
        Assert.True(double.IsFinite(wallet) && wallet >= 0, $"the wallet holds {wallet}");
        Assert.InRange(record.UpgradeLevel, 0, data.CurrentRemoteData!.hotelStarsInfo.Count);
        Assert.InRange(record.PrestigeLevel, 0, data.CurrentRemoteData.prestigeScalers.Count);
        Assert.InRange(record.StartsCount, 0, data.CurrentRemoteData.hotelStarsInfo[^1].starsCount);
        var paidStage = data.GetRoomUnlockData(FirstRoom).costs[1].Price[0].value;
        Assert.InRange(paidStage, 0, data.GetRoomUnlockDataRemote(FirstRoom)!.costs[1].Price[0].value);
        Assert.True(game.Session.Hotel.Reception!.stack!.BillCount <= game.Session.Hotel.Reception.stack.Capacity);

        // A balance that is not finite is expected to become 0, not the starting money that a file
        // cut short gives.
        var expectedWallet = damage is "NaN balance" or "infinite balance" ? 0 : original["floats"]!["Dollar"]!.GetValue<double>();
        // Stars within the hotel's range still bring the levels they reach, with their rewards.
        if (damage is not ("file cut short" or "StartsCount at the integer maximum"))
        {
            // Everything the damage did not touch is still there.
            Assert.Equal(expectedWallet, wallet);
            Assert.True(game.Session.Hotel.Rooms!.AllRooms.Single(room => room.id == SecondRoom).IsUnlocked);
            // A level given as the text "3" or as -3 falls back to 0; in the other cases compared
            // here the played level must remain.
            Assert.Equal(damage == "saved-game field of the wrong type" || damage == "negative UpgradeLevel" ? 0 : Level(original), record.UpgradeLevel);
            if (damage != "NaN remaining price" && damage != "negative remaining price")
                Assert.Equal(RemainingOfFirstRoomStage(original), paidStage);
        }
        switch (damage)
        {
            case "NaN remaining price":
                // NaN says nothing about what was paid, so the full price is due again, whereas
                // the -40 below is taken as 0, fully paid.
                Assert.Equal(data.GetRoomUnlockDataRemote(FirstRoom)!.costs[1].Price[0].value, paidStage);
                break;
            case "negative remaining price":
                Assert.Equal(0, paidStage);
                break;
            case "1e300 on the desk":
                // The pile holds no more bills than its capacity but keeps the full value, so a
                // huge sum is not lost when the bills run out.
                Assert.Equal(game.Session.Hotel.Reception.stack.Capacity, game.Session.Hotel.Reception.stack.BillCount);
                Assert.Equal(1e300, game.Session.Hotel.Reception.stack.AllMoneyValue);
                break;
            case "file cut short":
                Assert.Equal(game.StartingMoney(Currency.Dollar), wallet);
                Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
                break;
        }
        // The damaged original is kept: the file beside it, or the saved game's text under its own key.
        if (damage is "quoted number in the integers" or "fraction in the integers" or "integer above 2^31" or "key in two sections" or "unknown top-level key")
            Assert.NotEmpty(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        // Matches the two wrong-type damages inside savedGame. The outer file is well formed
        // there, so the kept text is looked for under a key and not as a file.
        if (damage.StartsWith("saved-game", StringComparison.Ordinal))
            Assert.True(Preferences.HasKey(PrefsJson<SavedGameData>.CorruptKey(GameData.SavedGameKey)));
    }

    [Theory]
    [InlineData(20261230, 160)]
    public void Seeded_random_damage_never_crashes_or_hangs_and_keeps_every_valid_entry(int seed, int count)
    {
        AllowDamageLines();
        // TryParse gives false for an unset variable, so the count from the attribute stands; zero
        // and negative counts are passed over too, while the seed below may be any int.
        if (int.TryParse(Environment.GetEnvironmentVariable(MutationsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var asked) && asked > 0)
            count = asked;
        if (int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var otherSeed))
            seed = otherSeed;
        var clock = Stopwatch.StartNew();
        // With the default 160 damages, numbers 0, 20 and so on up to 140 are booted as whole
        // games, eight in all; the others get the smaller load in Check.
        var report = Run(seed, count, bootEvery: 20);
        output.WriteLine($"{report.Mutations} damaged saves from seed {seed} in {clock.Elapsed.TotalSeconds:0.0} s ({string.Join(", ", report.ByKind.OrderBy(k => k.Key).Select(k => $"{k.Key} {k.Value}"))}); " +
            $"{report.Booted} booted as a whole game; slowest start {report.Slowest.TotalMilliseconds:0} ms; {report.Failures.Count} failures");
        Assert.Equal(count, report.Mutations);
        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures.Take(10)));
    }

    internal sealed record Report(int Mutations, int Booted, TimeSpan Slowest, Dictionary<SaveMutator.Kind, int> ByKind, List<string> Failures);

    /// <summary>Damage after damage on the played save; every one loaded, some booted as a whole game.</summary>
    internal static Report Run(int seed, int count, int bootEvery)
    {
        var mutator = new SaveMutator(seed);
        var failures = new List<string>();
        var byKind = new Dictionary<SaveMutator.Kind, int>();
        var slowest = TimeSpan.Zero;
        var booted = 0;
        for (var i = 0; i < count; i++)
        {
            // Each damage is made on the intact save, so damages do not add up and a failure
            // belongs to one mutation.
            var mutation = mutator.Next(played.Value);
            byKind[mutation.Kind] = byKind.GetValueOrDefault(mutation.Kind) + 1;
            var boot = i % bootEvery == 0;
            booted += boot ? 1 : 0;
            var clock = Stopwatch.StartNew();
            // Runs as a task so that a hang can be noticed here; the checks still go one at a
            // time, because the loop waits for each.
            var attempt = Task.Run(() => Check(mutation, boot));
            if (!attempt.Wait(HangLimit))
            {
                failures.Add($"#{i} {mutation.Description}: no start within {HangLimit.TotalSeconds} s");
                // A running task cannot be killed from outside and may still be busy, so no
                // further checks are started beside it.
                break;
            }
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            if (attempt.Result is { } failure)
                failures.Add($"#{i} {mutation.Kind} {mutation.Description}: {failure}");
        }
        return new Report(count, booted, slowest, byKind, failures);
    }

    /// <summary>Null when the damaged save loads and keeps what it must; otherwise what went wrong.</summary>
    private static string? Check(SaveMutator.Mutation mutation, bool boot)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // Written as bytes, because a damaged file need not be valid text.
        File.WriteAllBytes(path, mutation.Bytes);
        try
        {
            var store = new PrefStore(path);
            // Damage to the file as a whole may cost any entry, so the comparison is skipped for
            // it. A byte-order mark is the exception: it stands before the content and touches no
            // entry.
            if (mutation.Kind != SaveMutator.Kind.File || mutation.Description == "byte-order mark")
            {
                var original = new PrefStore(Original());
                foreach (var key in original.Keys().Where(key => key != mutation.Key))
                {
                    if (!Equal(original, store, key))
                        return $"lost the untouched entry {key}";
                }
            }
            if (mutation.Path.Length > 0 && KeptInSavedGame(store, mutation.Path) is { } lost)
                return lost;
            if (boot)
                return Boot(folder);
            var game = new EconomyGame(folder.Path);
            var wallet = game.Wallet.GetValue(Currency.Dollar);
            return double.IsFinite(wallet) && wallet >= 0 ? null : $"the wallet holds {wallet}";
        }
        catch (Exception ex)
        {
            // Returned, not thrown, so that Run can list it as a failure and go on with the next
            // damage.
            return ex.ToString();
        }
    }

    private static string? Boot(TempFolder folder)
    {
        var game = new GameRun(folder);
        try
        {
            if (!game.RunUntilIngame())
                return "the game did not open: " + string.Join(" | ", game.Logged(LogLevel.Error));
            game.Host.Step(10);
            if (game.Logged(LogLevel.Error).FirstOrDefault(line => line.Contains("Unhandled error", StringComparison.Ordinal)) is { } error)
                return error;
            var wallet = game.Session.GameData.Wallet.GetValue(Currency.Dollar);
            return double.IsFinite(wallet) && wallet >= 0 ? null : $"the wallet holds {wallet}";
        }
        finally
        {
            // Runs on the early returns too, and before Check disposes the folder the game works
            // in.
            game.Stop();
        }
    }

    /// <summary>Every value of the saved game outside the damaged one (and the list it sits in) reads as before.</summary>
    private static string? KeptInSavedGame(PrefStore store, string damaged)
    {
        var leftOut = new List<string>();
        if (!TolerantJson.TryRead<SavedGameData>(store.GetString(GameData.SavedGameKey), GameJson.Options, out var read, leftOut) || read is null)
            return "the saved game did not read at all";
        // As the game has it right after reading: null lists and entries mended.
        read.CheckOnNewHotels();
        // Two parses, the file and then the text in it, give the values before the damage. The
        // game that was read is serialized again below, so both sides have the same kind of paths
        // and can be compared leaf by leaf.
        var before = Leaves(JsonNode.Parse(JsonNode.Parse(played.Value)!["strings"]!["savedGame"]!.GetValue<string>()));
        var after = Leaves(JsonSerializer.SerializeToNode(read, GameJson.Options));
        // A value left out of a list takes its entry with it, and the entries after it move up.
        // A whole entry damaged moves the others up (a hotel's record comes back at the end of its list).
        var spared = damaged.EndsWith(']') ? damaged[..(damaged.LastIndexOf('[') + 1)] : damaged;
        // Goes outward from the innermost list around the damaged value until one has fewer leaves
        // than before. For .HotelData[0].unlockedData[2].costs[1].Price[0].value it tries the
        // Price list, then costs, unlockedData and HotelData. The list found is left out of the
        // comparison, as its entries may have moved; if none shrank, spared stays the damaged
        // path. A path ending in ] already has its list set and skips the loop.
        for (var at = damaged.LastIndexOf('['); at > 0 && spared == damaged; at = damaged.LastIndexOf('[', at - 1))
        {
            var list = damaged[..at] + "[";
            if (after.Keys.Count(leaf => leaf.StartsWith(list, StringComparison.Ordinal)) < before.Keys.Count(leaf => leaf.StartsWith(list, StringComparison.Ordinal)))
            {
                spared = list;
                break;
            }
        }
        foreach (var (leaf, value) in before)
        {
            if (leaf.StartsWith(spared, StringComparison.Ordinal) || leaf.EndsWith(".IsZero", StringComparison.Ordinal))
                continue;
            if (!after.TryGetValue(leaf, out var now) || now != value)
                return $"the saved game lost {leaf} ({value} became {now ?? "nothing"})";
        }
        return null;
    }

    /// <summary>
    /// Flattens a tree into pairs of path and JSON text: {"a":[5,null]} gives .a[0] = 5 and .a[1] =
    /// null. An empty object or list yields no leaf.
    /// </summary>
    private static Dictionary<string, string> Leaves(JsonNode? root)
    {
        var leaves = new Dictionary<string, string>(StringComparer.Ordinal);
        void Walk(JsonNode? node, string at)
        {
            switch (node)
            {
                case JsonObject obj:
                    foreach (var (name, child) in obj)
                        Walk(child, at + "." + name);
                    break;
                case JsonArray array:
                    for (var i = 0; i < array.Count; i++)
                        Walk(array[i], $"{at}[{i}]");
                    break;
                default:
                    leaves[at] = node?.ToJsonString() ?? "null";
                    break;
            }
        }
        Walk(root, "");
        return leaves;
    }

    /// <summary>
    /// Asks for the key as each of the three types, since the section it sits in is not known here.
    /// The fallbacks are odd values, so that a key missing from one store does not pass for a
    /// stored one. Equals is used for the doubles because NaN == NaN is false.
    /// </summary>
    private static bool Equal(PrefStore a, PrefStore b, string key) =>
        a.GetString(key, "\u0001") == b.GetString(key, "\u0001")
        && a.GetInt(key, int.MinValue + 7) == b.GetInt(key, int.MinValue + 7)
        && a.GetDouble(key, -7.25).Equals(b.GetDouble(key, -7.25));

    /// <summary>
    /// Puts the played save on disk, since PrefStore is opened from a path. The process id in the
    /// name keeps test processes that run side by side apart, and later calls reuse the file.
    /// </summary>
    private static string Original()
    {
        var path = Path.Combine(Path.GetTempPath(), $"hotelier-played-save-{Environment.ProcessId}.json");
        if (!File.Exists(path))
            File.WriteAllText(path, played.Value);
        return path;
    }

    /// <summary>
    /// First throws if there is no such key, so the played save must have rent on the desk.
    /// </summary>
    private static string DeskKey(JsonObject file) =>
        file["floats"]!.AsObject().Select(pair => pair.Key).First(key => key.StartsWith("MoneyOn_", StringComparison.Ordinal));

    private static int Level(JsonObject file) =>
        JsonNode.Parse(file["strings"]!["savedGame"]!.GetValue<string>())!["HotelData"]![0]!["UpgradeLevel"]!.GetValue<int>();

    private static double RemainingOfFirstRoomStage(JsonObject file) =>
        JsonNode.Parse(file["strings"]!["savedGame"]!.GetValue<string>())!["HotelData"]![0]!["unlockedData"]!.AsArray()
            .First(entry => entry!["Id"]!.GetValue<string>() == FirstRoom)!["costs"]![1]!["Price"]![0]!["value"]!.GetValue<double>();

    private static string PlayASave()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        game.Wallet.SetValue(Currency.Dollar, 400);
        var second = game.Room(SecondRoom);
        game.StandAt(second.roomUpgrader!.activateZone!.Transform.Position);
        game.RunUntil(() => second.IsUnlocked, 6f);
        game.StandAt(game.Desk);
        game.RunUntil(() => game.Reception.stack!.AllMoneyValue >= 10, 40f);
        // Half of the first room's next level, then away from the zone.
        game.StandAt(game.Room(FirstRoom).roomUpgrader!.activateZone!.Transform.Position);
        // The price counts down while the player stands in the zone; stopping at 60 or less,
        // before the stage is bought, leaves it partly paid.
        game.RunUntil(() => game.Room(FirstRoom).roomUpgrader!.NextUpgradeCost!.Price[0].value <= 60, 4f);
        game.StandAt(game.Desk);
        game.Step(2);
        // Quits before reading, so the text is the file as the ended game left it; the read in
        // turn must come before the folder is disposed on return.
        game.Run.Quit();
        return File.ReadAllText(folder.File("prefs.json"));
    }
}
