/*
 * Checks what GameData reads and writes around a start of the game: the new-game record, the saved
 * current hotel, changes that must outlive an exit, the player's look and offline money. A test
 * that needs an existing save writes it to Preferences inside the configure callback, which takes
 * effect before the game loads its data. Persistence is proven by opening a second EconomyGame on
 * the same folder and asking it, so nothing left in the first game's memory can satisfy the check.
 * Other tests read the stored JSON straight from Preferences.
 */
using System.Text.Json;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests.Data;

public sealed class GameDataStartupTests
{
    /// <summary>
    /// Pairs a change with a query that tells whether it survived, keyed by the names in the
    /// InlineData rows, so a new row needs an entry here. The delegates take the GameData as an
    /// argument because the change runs on one game and the query on its successor. The last entry
    /// only asks for prices, yet that query adds a record to unlockedData and so is a change to
    /// save.
    /// </summary>
    private static readonly Dictionary<string, (Action<GameData> Change, Func<GameData, bool> Kept)> changes = new()
    {
        ["unlock an object"] = (d => d.UnlockItem("Zone_1.Room_01"), d => d.IsUnlockedItem("Zone_1.Room_01")),
        ["hire a supplier"] = (d => d.UpgradeSupplier("Storage_1.Supplier_01", 2), d => d.GetSupplierUnlockInfo("Storage_1.Supplier_01")?.level == 2),
        ["buy a receptionist"] = (d => d.UnlockConcierge(ConciergeId.Reception_2), d => d.GetConciergeUpgrades() == 1),
        ["own a ride"] = (d => d.UnlockTransport(TransportController.TransportType.Pony), d => d.GetUnlockedTransport().Contains(TransportController.TransportType.Pony)),
        ["level up"] = (d => d.UpdateHotelLevel(HotelId.Hotel_1, 1), d => d.GetHotelLevel(HotelId.Hotel_1, false) == 1),
        ["first look at an object's prices"] = (d => d.GetRoomUnlockData("Zone_1.Room_02"), d => d.CurrentHotel.unlockedData.Any(c => c.Id == "Zone_1.Room_02")),
    };

    [Fact]
    public void A_first_start_writes_the_new_game_and_starts_the_wallet_with_the_shipped_amounts()
    {
        var game = new EconomyGame();
        var data = game.Data;

        // Reads back the stored JSON instead of the live object, which shows that the first start
        // has already saved without any frame being stepped.
        var saved = JsonSerializer.Deserialize<SavedGameData>(Preferences.GetString(GameData.SavedGameKey), GameJson.Options)!;
        Assert.Equal([HotelId.Hotel_1], saved.unlockedHotels);
        Assert.Equal(DataAddresses.Hotels, saved.HotelData.Select(h => h.Id));
        Assert.Equal(HotelId.Hotel_1, data.CurrentHotel.Id);
        Assert.Equal(HotelId.Hotel_1, data.CurrentRemoteData!.Id);
        Assert.Equal(5, data.remoteData.Count);
        Assert.Empty(data.RemoteBalance!.Problems);
        Assert.Equal(50, data.Wallet.GetValue(Currency.Dollar));
        Assert.Equal(0, data.Wallet.GetValue(Currency.Token));
        Assert.Equal(0, BaseObject.GetStoredMoney(IncomeCalculator.ReceptionId, "Hotel_1"));
        Assert.False(data.IsDirty);
        Assert.Equal(8, data.MoneyCountInStack);
        Assert.Equal("Icons/Currency/Popup/Token", data.GetPopupCurrencyIcon(Currency.Token));
    }

    [Theory]
    [InlineData("Hotel_9", "Hotel_1")]
    [InlineData("", "Hotel_1")]
    [InlineData("Hotel_1, Hotel_4", "Hotel_1")]
    [InlineData("hotel_3", "Hotel_3")]
    [InlineData("Hotel_2", "Hotel_2")]
    [InlineData("Hotel_4", "Hotel_1")] // a hotel not unlocked
    public void A_saved_current_hotel_that_names_no_hotel_falls_back_to_the_first_and_is_rewritten(string stored, string expected)
    {
        // Hotel_4 is a defined name missing from the unlocked list, so it gets a warning of its
        // own. The other replaced values do not parse to a hotel. The comparison ignores case
        // because "hotel_3" is accepted as Hotel_3 and only rewritten in its proper spelling,
        // without a warning.
        if (stored == "Hotel_4")
            LogWatch.Expect(LogLevel.Warning, "the current hotel Hotel_4 is not unlocked");
        else if (!stored.Equals(expected, StringComparison.OrdinalIgnoreCase))
            LogWatch.Expect(LogLevel.Warning, $"'{stored}' names no hotel");
        // Belongs to the SwitchCurrentHotel("Lobby") call at the end, which also falls back to
        // Hotel_1; it is announced before the game exists, like the expectations above.
        LogWatch.Expect(LogLevel.Warning, "'Lobby' names no hotel");
        var game = new EconomyGame(configure: _ =>
        {
            // Hotels are stored by enum number, so this unlocks Hotel_1 to Hotel_3 and leaves
            // Hotel_4 locked.
            Preferences.SetString(GameData.SavedGameKey, """{"unlockedHotels":[1,2,3]}""");
            Preferences.SetString(GameData.CurrentHotelKey, stored);
        });

        Assert.Equal(expected, game.Data.CurrentHotel.Id.ToString());
        Assert.Equal(expected, Preferences.GetString(GameData.CurrentHotelKey));
        game.Data.SwitchCurrentHotel("Lobby");
        Assert.Equal(HotelId.Hotel_1, game.Data.CurrentHotel.Id);
    }

    [Theory]
    [InlineData("unlock an object", true)]
    [InlineData("hire a supplier", true)]
    [InlineData("buy a receptionist", true)]
    [InlineData("own a ride", true)]
    [InlineData("level up", false)]
    [InlineData("first look at an object's prices", false)]
    public void Purchases_are_written_at_once_the_rest_by_the_end_of_their_frame_and_all_when_the_game_goes_away(string what, bool atOnce)
    {
        var (change, kept) = changes[what];
        foreach (var ending in new[] { "killed", "paused, then killed", "focus lost, then killed", "window closed" })
        {
            // A fresh folder for each ending keeps a save made by one ending from passing the
            // check of the next.
            using var folder = new TempFolder();
            var game = new EconomyGame(folder.Path);
            change(game.Data);
            // One frame has to finish before the exit, because changes that are not purchases are
            // written at the end of their frame. For "killed" nothing else happens after this
            // step, so the frame's own write is all the next game can find.
            game.Host.Step();
            if (ending == "window closed")
                game.Quit();
            else if (ending == "focus lost, then killed")
                game.Host.Runtime.SetFocused(false);
            else if (ending != "killed")
                game.Host.Runtime.SetPaused(true);

            // Nothing waits for the next autosave: a kill after the frame keeps it too.
            var next = new EconomyGame(folder.Path);
            Assert.True(kept(next.Data), $"{what}, {ending}");
            if (atOnce)
                Assert.False(game.Data.IsDirty);
        }
    }

    [Fact]
    public void Setting_the_stored_skin_again_says_nothing_and_a_new_skin_is_written_and_told_once()
    {
        var game = new EconomyGame();
        var told = new List<PlayerSettingsUpdatedEvent>();
        game.Session.Events.Listener += e =>
        {
            if (e is PlayerSettingsUpdatedEvent settings)
                told.Add(settings);
        };
        var before = Preferences.GetString(GameData.SavedGameKey);

        // A new game already has the default skin, so this call must neither raise an event nor
        // alter the stored text.
        game.Data.SetPlayerSkin(PlayerSkinType.PlayerSkinDefault);
        Assert.Empty(told);
        Assert.Equal(before, Preferences.GetString(GameData.SavedGameKey));

        // Changing the ride raises the same settings event, which is why two are counted below:
        // one for the ride and one for the gold skin. The last one carries both current values,
        // not just the one that changed.
        game.Data.SetPermanentTransport(TransportController.TransportType.Carpet);
        game.Data.SetPlayerSkin(PlayerSkinType.PlayerSkinGold);
        Assert.Equal((TransportController.TransportType.Carpet, PlayerSkinType.PlayerSkinGold), (told[^1].type, told[^1].playerSkin));
        Assert.Equal(2, told.Count);
        Assert.Contains("\"playerSkin\":2", Preferences.GetString(GameData.SavedGameKey));
    }

    [Fact]
    public void At_start_a_hotel_left_earlier_gets_its_offline_money_up_to_the_last_save_and_the_open_one_none()
    {
        var lastSave = EconomyGame.Start.AddHours(-2);
        var first = EconomyGame.Sheet(HotelId.Hotel_1, 10);
        first.passiveIncomeInfo = [new PassiveIncomeInfo { upgradeType = UpgradeEventType.Room, level = 1, income = 0.5f }];
        var second = EconomyGame.Sheet(HotelId.Hotel_2, 10);
        // Both hotels share the same rates and get the same room, so being the open hotel is what
        // makes the second earn nothing.
        second.passiveIncomeInfo = first.passiveIncomeInfo;
        var game = new EconomyGame(configure: data =>
        {
            EconomyGame.With(first, second)(data);
            var saved = SavedGameData.DefaultSettings();
            saved.unlockedHotels = [HotelId.Hotel_1, HotelId.Hotel_2];
            foreach (var record in saved.HotelData.Where(r => r.Id <= HotelId.Hotel_2))
                record.unlockedRooms = [new RoomUnlockInfo { roomId = "Zone_1.Room_01", roomLevel = 1 }];
            // The first hotel was left 100 seconds before the last save, and its level 1 room
            // earns 0.5 a second, so 50 is due. The two hours between that save and the start do
            // not count; with them the sum would be 3650.
            GameData.SetDateTime(saved.HotelData[0], lastSave.AddSeconds(-100));
            Preferences.SetString(GameData.SavedGameKey, JsonSerializer.Serialize(saved, GameJson.Options));
            Preferences.SetString(GameData.CurrentHotelKey, "Hotel_2");
            HotelsController.GameSavedTime = lastSave;
        });

        Assert.Equal(50, BaseObject.GetStoredMoney(IncomeCalculator.ReceptionId, "Hotel_1"));
        Assert.Equal(0, BaseObject.GetStoredMoney(IncomeCalculator.ReceptionId, "Hotel_2"));
        // Paying out moves the leaving time to the present, in the record and in the stored JSON,
        // so the same 100 seconds are not counted again. The open hotel keeps 0, meaning it has
        // not been left.
        Assert.Equal(EconomyGame.Start, GameData.GetDateTime(game.Record(HotelId.Hotel_1)));
        Assert.Equal(0, game.Record(HotelId.Hotel_2).TimeHotelWasLeftTicks);
        Assert.Contains("\"TimeHotelWasLeftTicks\":" + TimeHelper.DateToTicks(EconomyGame.Start), Preferences.GetString(GameData.SavedGameKey));
    }
}
