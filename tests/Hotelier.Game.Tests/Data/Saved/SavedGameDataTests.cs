/*
 * Pins down the JSON form of the saved game and the mending of old or damaged saves. Tests write
 * and read with GameJson.Options, and the Read helper only deserialises, so a test that needs
 * missing records added or old fields migrated calls that step itself. The migrations report true
 * when they changed something and false when run again. Log lines a test provokes are announced to
 * LogWatch before the step that writes them. The last tests work on a bare HotelData, without any
 * JSON.
 */
using System.Text.Json;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Data;
using static Hotelier.Game.Characters.TransportController;

namespace Hotelier.Game.Tests.Data.Saved;

public sealed class SavedGameDataTests
{
    /// <summary>
    /// Compared as a sequence, so a field that is added, renamed or moved in the written record
    /// fails the test until this list follows.
    /// </summary>
    private static readonly string[] hotelFields =
    [
        "version", "Id", "PrestigeLevel", "UpgradeLevel", "StartsCount", "TimeHotelWasLeft", "TimeHotelWasLeftTicks",
        "conciergeLevel", "cleanerLevel", "conciergeCanCollectMoney", "cleanerCanCollectMoney", "savedIncomePerSec",
        "unlockConcierge", "unlockCleaner", "unlockItems", "unlockedSuppliers", "unlockedCleaners", "unlockedRooms",
        "unlockedData", "unlockedTransport", "unlockedCustomize",
    ];

    [Fact]
    public void A_new_game_writes_the_default_record_in_the_saved_form()
    {
        var json = JsonSerializer.Serialize(SavedGameData.DefaultSettings(), GameJson.Options);
        var root = JsonDocument.Parse(json).RootElement;

        Assert.Equal(["unlockedHotels", "HotelData", "unlockedTransport", "permanentTransport", "playerSkin"],
            root.EnumerateObject().Select(p => p.Name));
        // The raw text shows that the hotel is stored as a number, not by its name.
        Assert.Equal("[1]", root.GetProperty("unlockedHotels").GetRawText());
        // Null, not an empty array: a new game has no root ride list yet.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("unlockedTransport").ValueKind);
        Assert.Equal(0, root.GetProperty("permanentTransport").GetInt32());
        Assert.Equal(1, root.GetProperty("playerSkin").GetInt32());
        var hotels = root.GetProperty("HotelData").EnumerateArray().ToList();
        Assert.Equal([1, 2, 3, 4, 5], hotels.Select(h => h.GetProperty("Id").GetInt32()));
        foreach (var hotel in hotels)
        {
            Assert.Equal(hotelFields, hotel.EnumerateObject().Select(p => p.Name));
            Assert.Equal(1, hotel.GetProperty("version").GetInt32());
            Assert.Equal("", hotel.GetProperty("TimeHotelWasLeft").GetString());
            // Nine of the 21 fields must be empty arrays; a list left null would be written as
            // null and lower the count.
            Assert.Equal(9, hotel.EnumerateObject().Count(p => p.Value.ValueKind == JsonValueKind.Array && p.Value.GetArrayLength() == 0));
        }
    }

    [Fact]
    public void A_stored_cost_carries_IsZero_after_its_prices_and_reading_computes_it_again()
    {
        var cost = new Cost { Price = [new Price(Currency.Dollar, 0)] };
        var json = JsonSerializer.Serialize(cost, GameJson.Options);
        Assert.Equal("""{"Price":[{"currency":0,"value":0}],"IsZero":true}""", json);

        // The stored IsZero contradicts the price of 5, so a false result proves that the stored
        // flag is ignored.
        var read = JsonSerializer.Deserialize<Cost>("""{"Price":[{"currency":2,"value":5}],"IsZero":true}""", GameJson.Options)!;
        Assert.False(read.IsZero);
        Assert.Equal(Currency.Token, read.Price[0].currency);
    }

    [Fact]
    public void An_older_save_without_the_event_hotel_gains_its_record_at_the_end()
    {
        // The first record carries a count of 7 to show that existing records are kept and not
        // replaced by defaults; playerSkin is absent and must fall back to its default.
        var data = Read("""{"unlockedHotels":[1,2],"HotelData":[{"Id":1,"StartsCount":7},{"Id":2},{"Id":3},{"Id":4}]}""");
        data.CheckOnNewHotels();

        Assert.Equal([HotelId.Hotel_1, HotelId.Hotel_2, HotelId.Hotel_3, HotelId.Hotel_4, HotelId.Hotel_Halloween],
            data.HotelData.Select(h => h.Id));
        Assert.Equal(7, data.HotelData[0].StartsCount);
        Assert.Equal(PlayerSkinType.PlayerSkinDefault, data.playerSkin);
    }

    [Fact]
    public void Null_lists_and_entries_are_mended_so_queries_do_not_trip_on_them()
    {
        // Covers a null list, a null entry in a list and null lists inside a record, a room and a
        // cost entry.
        var data = Read("""
            {"unlockedHotels":null,"HotelData":[null,{"Id":1,"unlockItems":null,"unlockedRooms":[null,{"roomId":"Zone_1.Room_01","roomLevel":2,"usedItemsSequence":null}],
             "unlockedData":[{"Id":"Zone_1","costs":null}],"unlockedCleaners":null,"unlockedCustomize":null,"unlockedTransport":null}]}
            """);
        data.CheckOnNewHotels();

        Assert.Equal([HotelId.Hotel_1], data.unlockedHotels);
        Assert.Equal(5, data.HotelData.Count);
        // The null that came first in the list is gone, so the record of Hotel_1 has moved to
        // index 0.
        var hotel = data.HotelData[0];
        Assert.Empty(hotel.unlockItems);
        Assert.Empty(Assert.Single(hotel.unlockedData).costs);
        Assert.Null(hotel.GetCleanerUpgrades("Zone_1.Cleaner"));
        Assert.Null(hotel.GetUsedCustomize(CustomizeTargetType.Hotel, CustomizationItemType.Bed));
        // The stored room has level 2 and a null sequence, so the upgrade has to find a list to
        // add variant 1 to.
        hotel.UpgradeRoom("Zone_1.Room_01", 3, 1);
        Assert.Equal([1], hotel.GetRoomUpgrades("Zone_1.Room_01")!.usedItemsSequence);
        // This list alone stays null, because null is also what MigrateTransport leaves behind
        // once the rides have moved.
        Assert.Null(hotel.unlockedTransport);
    }

    [Fact]
    public void A_corrupt_saved_game_is_kept_aside_and_the_game_starts_from_defaults()
    {
        // One broken text causes both lines: the hotel array is never closed, so "HotelData" is
        // read as one of its elements before the parse fails.
        LogWatch.Expect(LogLevel.Error, "Preference 'savedGame' is not valid JSON");
        LogWatch.Expect(LogLevel.Warning, "Read \"HotelData\" where a HotelId was expected");
        _ = new HeadlessHost();
        Preferences.SetString("savedGame", """{"unlockedHotels":[1,"HotelData":""");

        var prefs = new PrefsJson<SavedGameData>("savedGame", SavedGameData.DefaultSettings());

        Assert.Equal(5, prefs.Value.HotelData.Count);
        // The broken text must be kept character for character under the key that CorruptKey
        // gives.
        Assert.Equal("""{"unlockedHotels":[1,"HotelData":""", Preferences.GetString(PrefsJson<SavedGameData>.CorruptKey("savedGame")));
    }

    [Fact]
    public void Non_finite_amounts_are_written_as_zero_so_the_save_stays_readable()
    {
        // Said once per run, so only the first test to write such an amount hears it.
        LogWatch.Allow(LogLevel.Warning, "A saved amount was");
        var data = SavedGameData.DefaultSettings();
        // JSON has no literal for NaN or infinity, and the serializer throws on them by default,
        // so a single such amount could stop the whole save from being written.
        data.HotelData[0].savedIncomePerSec = float.NaN;
        data.HotelData[0].unlockedData.Add(new CostData { Id = "Zone_2", costs = [new Cost { Price = [new Price(Currency.Dollar, double.PositiveInfinity)] }] });

        var json = JsonSerializer.Serialize(data, GameJson.Options);
        var read = Read(json);

        Assert.Equal(0f, read.HotelData[0].savedIncomePerSec);
        Assert.Equal(0d, read.HotelData[0].unlockedData[0].costs[0].Price[0].value);
        // Named literals of older writers read as no number, for the game data to mend (not as 0: a stage paid in full).
        var named = Read("""{"HotelData":[{"Id":1,"savedIncomePerSec":"NaN","unlockedData":[{"Id":"Zone_2","costs":[{"Price":[{"currency":0,"value":"-Infinity"}]}]}]}]}""");
        // Both names read as NaN, even "-Infinity", so one check for NaN finds either.
        Assert.True(float.IsNaN(named.HotelData[0].savedIncomePerSec));
        Assert.True(double.IsNaN(named.HotelData[0].unlockedData[0].costs[0].Price[0].value));
    }

    [Fact]
    public void Money_in_saved_costs_keeps_its_small_change_above_float_range()
    {
        var data = SavedGameData.DefaultSettings();
        // 16,777,217 is the first whole number a float cannot hold. Passing through a float would
        // give 16,777,216 and lose the 1.25.
        data.HotelData[0].unlockedData.Add(new CostData { Id = "Zone_9", costs = [new Cost { Price = [new Price(Currency.Dollar, 16_777_217.25)] }] });

        var read = Read(JsonSerializer.Serialize(data, GameJson.Options));

        Assert.Equal(16_777_217.25, read.HotelData[0].unlockedData[0].costs[0].Price[0].value);
    }

    /// <summary>
    /// The rows cover an empty root list, which takes the hotel's rides; lists with nothing in
    /// common, where the hotel's rides follow the root's; and a shared ride, which is kept once in
    /// the root's order.
    /// </summary>
    [Theory]
    [InlineData(new TransportType[] { }, new[] { TransportType.Pony, TransportType.Carpet }, new[] { TransportType.Pony, TransportType.Carpet })]
    [InlineData(new[] { TransportType.Monocycle }, new[] { TransportType.Pony, TransportType.Carpet }, new[] { TransportType.Monocycle, TransportType.Pony, TransportType.Carpet })]
    [InlineData(new[] { TransportType.Pony, TransportType.Wings }, new[] { TransportType.Pony }, new[] { TransportType.Pony, TransportType.Wings })]
    public void The_rides_migration_keeps_every_ride_of_both_lists(TransportType[] root, TransportType[] hotel, TransportType[] expected)
    {
        var data = SavedGameData.DefaultSettings();
        data.unlockedTransport = [.. root];
        data.HotelData[0].unlockedTransport = [.. hotel];

        Assert.True(data.MigrateTransport(data.HotelData[0]));

        Assert.Equal(expected, data.unlockedTransport);
        var stored = JsonDocument.Parse(JsonSerializer.Serialize(data, GameJson.Options)).RootElement;
        Assert.Equal(JsonValueKind.Null, stored.GetProperty("HotelData")[0].GetProperty("unlockedTransport").ValueKind);
        // The hotel's list is now null, which marks the move as done, so a second call changes
        // nothing.
        Assert.False(data.MigrateTransport(data.HotelData[0]));
    }

    [Fact]
    public void A_fresh_record_migrates_without_inventing_a_root_ride_list()
    {
        var data = SavedGameData.DefaultSettings();
        // True although there are no rides to move: the hotel's empty list still has to become
        // null.
        Assert.True(data.MigrateTransport(data.HotelData[0]));
        Assert.Null(data.unlockedTransport);
    }

    /// <summary>
    /// Ticks count from 1970. A day has 864,000,000,000 of them, and 1 March 2024 is day 19,783,
    /// with 432,000,000,000 more for noon. The year 1 date is the default DateTime and leaves the
    /// 42 alone, a date before 1970 gives 0 in place of the 42, and unreadable text also keeps the
    /// 42. The first three values hold their own quotes, as the old field stored a JSON string.
    /// </summary>
    [Theory]
    [InlineData("\"2024-03-01T12:00:00\"", 0L, 19783 * 864_000_000_000L + 432_000_000_000L)]
    [InlineData("\"0001-01-01T00:00:00\"", 42L, 42L)]
    [InlineData("\"1969-12-31T23:00:00\"", 42L, 0L)]
    [InlineData("not a date", 42L, 42L)]
    public void The_legacy_leave_time_moves_into_the_ticks_once(string legacy, long ticksBefore, long ticksAfter)
    {
        if (legacy == "not a date")
            LogWatch.Expect(LogLevel.Warning, "The saved leave time of Hotel_2 (not a date) is not a date");
        var data = SavedGameData.DefaultSettings();
        data.HotelData[1].TimeHotelWasLeft = legacy;
        data.HotelData[1].TimeHotelWasLeftTicks = ticksBefore;

        // True in each row, even where the ticks stay the same, since the old text is cleared.
        Assert.True(data.MigrateLegacyLeaveTimes());

        Assert.Equal(ticksAfter, data.HotelData[1].TimeHotelWasLeftTicks);
        Assert.Null(data.HotelData[1].TimeHotelWasLeft);
        // The unreadable text is cleared as well, so it is not met again on the next call.
        Assert.False(data.MigrateLegacyLeaveTimes());
    }

    [Fact]
    public void Room_upgrades_record_each_chosen_variant_and_the_last_level()
    {
        var hotel = new HotelData();
        hotel.UpgradeRoom("Zone_1.Room_02", 2, 2);
        hotel.UpgradeRoom("Zone_1.Room_02", 3, 1);
        hotel.UpgradeCleaner("Zone_1.Cleaner", 1);
        hotel.UpgradeCleaner("Zone_1.Cleaner", 2);

        // The second upgrade must change the existing record, not add another for the same room.
        var room = Assert.Single(hotel.unlockedRooms);
        Assert.Equal(3, room.roomLevel);
        // Rooms keep the chosen variants in order of purchase, while a cleaner keeps only its last
        // level.
        Assert.Equal([2, 1], room.usedItemsSequence);
        Assert.Equal(2, Assert.Single(hotel.unlockedCleaners).level);
    }

    [Fact]
    public void Using_a_decor_item_buys_it_if_needed_and_leaves_exactly_one_in_use()
    {
        var hotel = new HotelData();
        // Bed 1 is not owned yet, so this call also buys it and puts it at index 0; Bed 2 then
        // lands at index 1, which the line setting isUsed relies on.
        hotel.SetUseCustomize(CustomizeTargetType.Room, CustomizationItemType.Bed, 1);
        hotel.UnlockCustomize(CustomizeTargetType.Room, CustomizationItemType.Bed, 2);
        hotel.unlockedCustomize[1].isUsed = true; // an older save with two in use
        hotel.SetUseCustomize(CustomizeTargetType.Room, CustomizationItemType.Sofa, 4);

        // Must buy Bed 3 and take both Bed 1 and Bed 2 out of use, but leave the sofa, which is of
        // another type.
        hotel.SetUseCustomize(CustomizeTargetType.Room, CustomizationItemType.Bed, 3);

        Assert.Equal(3, hotel.GetUsedCustomize(CustomizeTargetType.Room, CustomizationItemType.Bed)!.id);
        // The sofa comes first because it was bought before Bed 3.
        Assert.Equal([(CustomizationItemType.Sofa, 4), (CustomizationItemType.Bed, 3)], hotel.GetAllUsed().Select(i => (i.type, i.id)));
        // Beds 1, 2 and 3 and the sofa: an item taken out of use stays owned.
        Assert.Equal(4, hotel.unlockedCustomize.Count);
    }

    /// <summary>
    /// Reads with the game's own options and mends no missing records. The result is taken as not
    /// null, so the text must not be a bare JSON null.
    /// </summary>
    private static SavedGameData Read(string json) => JsonSerializer.Deserialize<SavedGameData>(json, GameJson.Options)!;
}
