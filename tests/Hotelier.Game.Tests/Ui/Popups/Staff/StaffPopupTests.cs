/*
 * Buys staff and their upgrades through the popups that open at the stands, and checks wallet,
 * game state and popup rows together. Each test starts a full game in its own temporary folder,
 * walks the player to a stand through Open, taps a row and lets the game run on. Prices come from
 * the game's remote data, so the tests follow that data instead of fixed sums. The last test also
 * restarts the game on the same folder to compare what was saved.
 */
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Data;
using Hotelier.Game.Tests.Characters.Cleaners;
using Hotelier.Game.Ui.Popups.Staff;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Unlock;

namespace Hotelier.Game.Tests.Ui.Popups.Staff;

public sealed class StaffPopupTests
{
    /// <summary>
    /// Each purchase from its stand: with its price in the wallet it takes the price and has its
    /// effect; a coin short, its button is grey and a tap changes nothing.
    /// </summary>
    [Theory]
    [InlineData("cleaner hire", true)]
    [InlineData("cleaner hire", false)]
    [InlineData("cleaner faster", true)]
    [InlineData("cleaner faster", false)]
    [InlineData("cleaner collect", true)]
    [InlineData("cleaner collect", false)]
    [InlineData("receptionist hire", true)]
    [InlineData("receptionist hire", false)]
    [InlineData("receptionist faster", true)]
    [InlineData("receptionist faster", false)]
    [InlineData("receptionist collect", true)]
    [InlineData("receptionist collect", false)]
    public void A_staff_purchase_takes_its_price_and_has_its_effect_or_is_refused_without_the_money(string purchase, bool affordable)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        HallwayCleanerTests.WaitForCamera(game);
        var sheet = game.Session.GameData.CurrentRemoteData!;
        var post = HallwayCleanerTests.Post(game, "Zone_1");
        var cleanerPopup = purchase.StartsWith("cleaner", StringComparison.Ordinal);
        // These two upgrades need a cleaner at work, so one is put on the post directly, outside
        // the shop. The receptionist's upgrades need no such step.
        if (purchase is "cleaner faster" or "cleaner collect")
            game.Act(() => post.CleanerUpgrader!.Upgrade(true, true));
        var price = purchase switch
        {
            "cleaner hire" => sheet.cleanerPrice[0].cost,
            "cleaner faster" => sheet.cleanerUpgradeSpeedData[0].cost,
            "cleaner collect" => sheet.costCollectMoneyCleaner,
            "receptionist hire" => sheet.conciergePrice[0].cost,
            "receptionist faster" => sheet.conciergeUpgradeSpeedData[0].cost,
            _ => sheet.costCollectMoneyConcierge,
        };
        // Single fails the test if a price ever has more than one currency, which the wallet sum
        // below could not handle.
        var dollars = price.Price.Single().value;
        // The wallet sits right on the boundary: the exact price must be enough and one dollar
        // less must not.
        game.Act(() => game.Wallet.SetValue(Currency.Dollar, affordable ? dollars : dollars - 1));

        var popup = Open(game, cleanerPopup ? "CleanerStand" : "ReceptionStand");
        var upgrade = !purchase.EndsWith("hire", StringComparison.Ordinal);
        // The popup opens on its hire rows; the upgrades are on the second tab, which has to be
        // opened first.
        if (upgrade)
            game.Tap(popup.Tabs!.data[1].button.GetComponent<RectTransform>()!);
        var row = purchase.EndsWith("hire", StringComparison.Ordinal) ? popup.HireTab!.Items[0]
            : purchase.EndsWith("faster", StringComparison.Ordinal) ? popup.UpgradeTab!.fastBtn! : popup.UpgradeTab!.collectMoneyBtn!;
        Assert.Equal(price.ToPriceString(false), row.Price);
        Assert.Equal(affordable, row.IsInteractable);
        // The row is tapped even when it is grey, so the checks below prove the refusal and not
        // just the look.
        game.Tap(row.button!.GetComponent<RectTransform>()!);
        game.StepSeconds(2.5f);

        // A purchase empties the wallet, since it held exactly the price; a refusal leaves it one
        // short as before.
        Assert.Equal(affordable ? 0 : dollars - 1, game.Wallet.GetValue(Currency.Dollar), 3);
        var hotel = game.Session.GameData.CurrentHotel;
        switch (purchase)
        {
            case "cleaner hire":
                Assert.Equal(affordable, post.CleanerUpgrader!.Cleaner is not null);
                Assert.Equal(affordable ? 1 : 0, post.CleanerUpgrader.Level);
                break;
            case "cleaner faster":
                Assert.Equal(affordable ? 1 : 0, hotel.cleanerLevel);
                // The first entry gives the base speed, and the upgrade multiplies it by
                // FasterStep.
                var speed = sheet.cleanerUpgradeSpeedData[0].speedMovement * (affordable ? CleanerUpgrader.FasterStep : 1f);
                Assert.Equal(speed, post.CleanerUpgrader!.Cleaner!.Movement!.Agent!.Speed, 3);
                break;
            case "cleaner collect":
                Assert.Equal(affordable, post.CleanerUpgrader!.Cleaner!.MoneyCollector!.IsCanCollect);
                // This upgrade is bought only once, so its row disappears after the purchase and
                // stays while refused.
                Assert.Equal(!affordable, row.Object.ActiveSelf);
                break;
            case "receptionist hire":
                // The first row hires Reception_2, so a purchase leaves exactly that one in the
                // unlocked list.
                Assert.Equal(affordable ? [ConciergeId.Reception_2] : [], game.Session.GameData.GetUnlockConcierges());
                Assert.Equal(affordable, game.Reception.GetConciergePosition(ConciergeId.Reception_2).Object.ActiveInHierarchy);
                Assert.Equal(affordable ? "Hired" : price.ToPriceString(false), row.Price);
                break;
            case "receptionist faster":
                Assert.Equal(affordable ? 1 : 0, hotel.conciergeLevel);
                // The level picks the entry, so the serve time moves from the first to the second.
                Assert.Equal(sheet.conciergeUpgradeSpeedData[affordable ? 1 : 0].serveTime, game.Session.GameData.GetConciergeData().serveTime);
                break;
            default:
                Assert.Equal(affordable, game.Reception.moneyCollector!.IsCanCollect);
                break;
        }
    }

    [Fact]
    public void The_hire_rows_offer_only_the_next_hire_in_turn_and_stepping_off_the_stand_closes_the_popup()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        HallwayCleanerTests.WaitForCamera(game);
        // Enough money for the first rows, so a grey button here can only mean that it is not yet
        // that row's turn.
        game.Act(() => game.Wallet.SetValue(Currency.Dollar, 100000));

        var popup = Open(game, "ReceptionStand");
        var rows = popup.HireTab!.Items;
        Assert.Equal(["Receptionist 1", "Receptionist 2", "Receptionist 3"], rows.Select(row => row.Title));
        Assert.Equal([true, false, false], rows.Select(row => row.IsInteractable));
        Assert.NotNull(popup.RewardButton);

        // Once the first has taken his desk, the second is the one on offer.
        game.Tap(rows[0].button!.GetComponent<RectTransform>()!);
        game.StepSeconds(2.5f);
        Assert.Equal(["Hired", rows[1].Price, rows[2].Price], rows.Select(row => row.Price));
        Assert.Equal([false, true, false], rows.Select(row => row.IsInteractable));

        // Moving the player to the desk takes him off the stand, which must close the popup
        // without a tap.
        game.StandAt(game.Desk);
        game.StepSeconds(0.5f);
        Assert.Null(game.OpenPopup<ReceptionUpgradePopup>());
    }

    /// <summary>
    /// Part of a cleaner paid on his floor zone, then the same hire bought at the stand: the stand
    /// asks only the rest, the cleaner comes once, and what the player is worth (wallet and what is
    /// paid into the post's stages) is the same before and after, and after a restart.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(100, false)]
    [InlineData(230, true)]
    public void A_cleaner_partly_paid_on_his_floor_zone_then_hired_at_the_stand_costs_only_the_rest_and_comes_once(double paidOnFloor, bool affordable)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        HallwayCleanerTests.WaitForCamera(game);
        var post = HallwayCleanerTests.Post(game, "Zone_1");
        var upgrader = post.CleanerUpgrader!;
        var stage = game.StagePrice(post.id, 0);
        var row = game.Session.GameData.CurrentRemoteData!.cleanerPrice[0].cost.Price.Single().value;
        // The stand and the floor zone must ask the same full price, or the rest worked out below
        // would be wrong for one of them.
        Assert.Equal(stage, row);
        // Recording starts before the floor payment, so a hire announced at any point from here on
        // is counted.
        var heard = game.Record();

        // The wallet holds just the part: the zone takes all of it and stops.
        game.Act(() => game.Wallet.SetValue(Currency.Dollar, paidOnFloor));
        game.StandAt(upgrader.activateZone!.Transform.Position);
        Assert.True(game.RunUntil(() => game.Wallet.GetValue(Currency.Dollar) == 0, 20f));
        game.StepSeconds(0.5f);
        // The zone now asks only what is left: with 100 paid, the stage price less 100.
        Assert.Equal(stage - paidOnFloor, upgrader.activateZone.Cost!.MaxValue(), 3);

        var rest = row - paidOnFloor;
        game.Act(() => game.Wallet.SetValue(Currency.Dollar, affordable ? rest : rest - 1));
        // Taken after the wallet is set, so it covers the part already paid. For a price P with
        // 100 paid and P - 100 in the wallet it is P, and after the hire it is still P: nothing in
        // the wallet, all of it in the stage.
        var worth = Worth(game, post.id);
        var popup = Open(game, "CleanerStand");
        var item = popup.HireTab!.Items[0];
        Assert.Equal(new Price(Currency.Dollar, rest).ToPriceString(false), item.Price);
        Assert.Equal(affordable, item.IsInteractable);
        game.Tap(item.button!.GetComponent<RectTransform>()!);
        game.StepSeconds(2.5f);

        Assert.Equal(affordable ? 0 : rest - 1, game.Wallet.GetValue(Currency.Dollar), 3);
        Assert.Equal(worth, Worth(game, post.id), 3);
        Assert.Equal(affordable ? 1 : 0, upgrader.Level);
        // One event means that the floor zone and the stand did not both announce the hire.
        Assert.Equal(affordable ? 1 : 0, heard.OfType<BuyCleanerEvent>().Count());
        // Once hired, the zone moves on to the full price of the next stage; after a refusal it
        // still asks the same rest.
        Assert.Equal(affordable ? game.StagePrice(post.id, 1) : stage - paidOnFloor, upgrader.activateZone!.Cost!.MaxValue(), 3);
        // The first run ends before another game opens the same folder.
        game.Run.Quit();

        var again = new GuestGame(folder);
        var restored = HallwayCleanerTests.Post(again, "Zone_1");
        again.Step(3);
        Assert.Equal(affordable ? 1 : 0, restored.CleanerUpgrader!.Level);
        // Counts the cleaners themselves, because a second one restored by mistake would not show
        // in the level.
        Assert.Equal(affordable ? 1 : 0, restored.CleanerWaitPoint.Object.GetComponentsInChildren<Cleaner>().Count());
        Assert.Equal(worth, Worth(again, post.id), 3);
    }

    /// <summary>The wallet's dollars and what is paid of the post's stages: each stage's price less what is left of it.</summary>
    private static double Worth(GuestGame game, string postId)
    {
        // One test has two games in turn, so the one asked about is made current before its data
        // is read.
        game.Runtime.MakeCurrent();
        var stages = game.Session.GameData.GetRoomUnlockData(postId).costs;
        // The stored costs are what is still to pay, so price less rest gives the paid part: a
        // stage of 250 with 150 left counts 100, and one with nothing left counts in full. Other
        // currencies are ignored.
        return game.Wallet.GetValue(Currency.Dollar)
            + stages.Select((left, stage) => game.StagePrice(postId, stage) - left.Price.Where(p => p.currency == Currency.Dollar).Sum(p => p.value)).Sum();
    }

    private static StaffUpgradePopup Open(GuestGame game, string stand)
    {
        game.Runtime.MakeCurrent();
        // Stands are found by object name, and Single fails if the name is missing or used twice.
        var zone = game.Hotel.Object.GetComponentsInChildren<StendZone>().Single(z => z.Object.Name == stand);
        game.StandAt(zone.Transform.Position);
        // Standing on the zone opens the popup, so this waits up to 5 seconds until it exists and
        // is initialized. The extra half second lets it settle before a test taps its rows.
        Assert.True(game.RunUntil(() => game.OpenPopup<StaffUpgradePopup>() is { IsInitialized: true }, 5f));
        game.StepSeconds(0.5f);
        return game.OpenPopup<StaffUpgradePopup>()!;
    }
}
