using System.Text.Json;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Data;
using Hotelier.Game.World.Popups;
using Xunit.Abstractions;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.Data.Saved;

/// <summary>
/// A short game with every kind of money movement (rent laid on a pile, bills flying from it, a tip
/// picked up, a zone paid step by step, a room upgrade and its choice), killed after every frame: the file the frame
/// left behind is worth no less than the one before it, and a game booted from a copy of it
/// (sampled frames, every one while money is on the move) finds all of it again.
/// </summary>
public sealed class KillAtEveryFrameTests(ITestOutputHelper output)
{
    private const double Gift = 300;
    // Booting a game costs far more than a frame; while nothing moves, one frame in this many is enough.
    private const int QuietBootEvery = 90;
    private const int MovingBootEvery = 4;

    [Fact]
    public void No_kill_at_any_frame_of_a_played_game_loses_money_or_a_purchase()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var kills = new KillCheck(game, folder);
        game.Wallet.SetValue(Currency.Dollar, Gift);

        // Check-ins lay the rent on the desk's pile.
        kills.StandAt(game.Desk);
        Assert.True(kills.Until(() => game.Reception.stack!.AllMoneyValue >= 10, 40f));
        // Collecting sends the bills flying to the player.
        var stack = game.Reception.stack!;
        kills.StandAt(stack.Transform.Position);
        Assert.True(kills.Until(() => stack.AllMoneyValue == 0 && stack.InFlight == 0 && game.Player.MoneyCollector!.PendingCount == 0, 6f));
        // The guest wakes and throws a tip on the floor; it is picked up.
        kills.StandAt(game.Desk);
        Assert.True(kills.Until(() => LooseBills(game).Any(), 20f));
        var before = game.Wallet.GetValue(Currency.Dollar);
        kills.StandAt(LooseBills(game).First().Transform.Position);
        Assert.True(kills.Until(() => game.Wallet.GetValue(Currency.Dollar) > before, 3f));
        // Paying into a zone, in small steps over many frames.
        var room = game.Room(SecondRoom);
        kills.StandAt(room.roomUpgrader!.activateZone!.Transform.Position);
        Assert.True(kills.Until(() => room.IsUnlocked, 6f));
        // A room upgrade: paid, then the choice of looks.
        var upgrader = game.Room(FirstRoom).roomUpgrader!;
        kills.StandAt(upgrader.activateZone!.Transform.Position);
        Assert.True(kills.Until(() => game.OpenPopup<SeveralOptionsPopup>() is { IsInitialized: true }, 8f));
        var popup = game.OpenPopup<SeveralOptionsPopup>()!;
        kills.Frames(30);
        kills.Tap(popup.Cells[0].imageButton!.GetComponent<RectTransform>()!);
        kills.Tap(popup.Cells[0].okButton!.GetComponent<RectTransform>()!);
        Assert.True(kills.Until(() => upgrader.Level == 2 && !upgrader.IsPending, 2f));
        // More guests and their rent, collected again.
        kills.StandAt(game.Desk);
        kills.Until(() => stack.AllMoneyValue >= 10, 20f);
        kills.StandAt(stack.Transform.Position);
        Assert.True(kills.Until(() => stack.AllMoneyValue == 0 && stack.InFlight == 0 && game.Player.MoneyCollector!.PendingCount == 0, 6f));

        output.WriteLine($"{kills.Frame} frames played, the file checked after each; {kills.Boots} kills booted from a copy");
        Assert.True(kills.Frame > 400, $"only {kills.Frame} frames played");
        Assert.True(kills.Boots >= 40, $"only {kills.Boots} kills booted");
        Assert.True(room.IsUnlocked);
        Assert.Equal(2, upgrader.Level);
    }

    private static IEnumerable<Money> LooseBills(GuestGame game) =>
        game.Hotel.Object.GetComponentsInChildren<Money>().Where(bill => bill.Transform.Parent == game.Hotel.Transform && bill.IsCanCollect);

    private sealed class KillCheck(GuestGame game, TempFolder folder)
    {
        private double lastWorth = SaveWorth.Of(new PrefStore(folder.File("prefs.json")), game.Session.GameData);

        public int Frame { get; private set; }

        public int Boots { get; private set; }

        public void StandAt(System.Numerics.Vector3 position)
        {
            game.Runtime.MakeCurrent();
            game.Player.Transform.Position = position;
            Frames(2);
        }

        public void Tap(RectTransform rect)
        {
            game.Run.Host.Touches.Tap(OnScreen.Center(rect));
            Frames(3);
        }

        public bool Until(Func<bool> condition, float seconds)
        {
            for (var i = 0; i < seconds * 60f; i++)
            {
                game.Runtime.MakeCurrent();
                if (condition())
                    return true;
                Frames(1);
            }
            game.Runtime.MakeCurrent();
            return condition();
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                OneFrame();
        }

        private void OneFrame()
        {
            game.Step();
            Frame++;
            game.Runtime.MakeCurrent();
            var path = folder.File("prefs.json");
            var file = new PrefStore(path);
            var worth = SaveWorth.Of(file, game.Session.GameData);
            Assert.True(worth >= lastWorth - 1e-6, $"frame {Frame}: the file is worth {worth}, the one before {lastWorth}");
            lastWorth = worth;
            if (Frame % (Moving() ? MovingBootEvery : QuietBootEvery) == 0)
                BootFrom(path, worth, file);
        }

        private bool Moving()
        {
            var stack = game.Reception.stack!;
            return stack.InFlight > 0 || game.Player.MoneyCollector!.PendingCount > 0
                || game.Hotel.GetComponentsInChildren<Hotelier.Game.World.Unlock.UnlockZone>().Any(zone => zone.IsPaying)
                || game.Hotel.Rooms!.AllRooms.Any(room => room.roomUpgrader is { IsPending: true });
        }

        /// <summary>The process dies here: a new game starts from a copy of the file as it is on disk.</summary>
        private void BootFrom(string path, double saved, PrefStore file)
        {
            using var copy = new TempFolder();
            File.Copy(path, copy.File("prefs.json"));
            var booted = new GuestGame(copy);
            booted.Step(3);
            booted.Runtime.MakeCurrent();
            var worth = SaveWorth.Of(booted.Runtime.Prefs!, booted.Session.GameData);
            var pile = booted.Reception.stack!;
            var stored = SaveWorth.OnObjects(file);
            var unlocked = Unlocked(file);
            var bootedUnlocked = Unlocked(booted.Runtime.Prefs!);
            booted.Run.Stop();
            game.Runtime.MakeCurrent();
            Boots++;
            Assert.True(worth >= saved - 1e-6, $"killed after frame {Frame}: the file was worth {saved}, the game booted from it {worth}");
            Assert.True(pile.AllMoneyValue >= stored - 1e-6, $"killed after frame {Frame}: {stored} saved on the desk, {pile.AllMoneyValue} in its pile");
            Assert.Subset(bootedUnlocked, unlocked);
        }

        private static HashSet<string> Unlocked(PrefStore store)
        {
            var text = store.GetString(GameData.SavedGameKey);
            var saved = JsonSerializer.Deserialize<SavedGameData>(text, GameJson.Options)!;
            var hotel = saved.HotelData.Single(record => record.Id == HotelId.Hotel_1);
            return [.. hotel.unlockItems, .. hotel.unlockedRooms.Select(room => $"{room.roomId}@{room.roomLevel}")];
        }
    }
}
