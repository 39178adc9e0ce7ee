/*
 * Checks how a hotel sets itself up from saved or edited state and how it lays out money, on a
 * game booted through GameRun. The first three tests change the save, the layout or the reset
 * mark, open the hotel by a start or a trip, and read back levels, stars or marks. The last one
 * calls the hotel's payment methods directly and adds up the bills. Two small components at the
 * end are named by type in the layout snippets, giving them an upgrader at a chosen level and an
 * object that shows its reset mark.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.World.Hotels;

public sealed class HotelRootTests
{
    [Theory]
    [InlineData(20, 2)]
    [InlineData(100000, 10)]
    public void Saved_stars_that_reach_further_levels_grant_them_with_their_rewards_and_stop_at_the_last(int stars, int level)
    {
        if (level == 10) // the last level: the count beyond it is clamped in the save
            LogWatch.Expect(LogLevel.Warning, $"Hotel_1.StartsCount was {stars}, outside");
        using var folder = new TempFolder();
        var first = new GameRun(folder);
        Assert.True(first.RunUntilIngame());
        var data = first.Session.GameData;
        var start = data.Wallet.GetValue(Currency.Dollar);
        // Written straight into the data and marked dirty so that quitting saves it. The levels
        // and rewards are looked for in the second run, which opens the same folder.
        data.CurrentHotel.StartsCount = stars;
        data.Dirty();
        first.Quit();

        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());

        // The second run has loaded its own data; the old variable still points at the first
        // run's, so it must be read again.
        data = game.Session.GameData;
        Assert.Equal(level, data.GetHotelLevel(HotelId.Hotel_1, false));
        Assert.Equal(start + game.LevelRewards(level), data.Wallet.GetValue(Currency.Dollar));
        Assert.Equal(game.Balance(game.LevelRewards(level)), game.ShownBalance(Currency.Dollar));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    public void The_stars_recount_gives_a_room_level_bought_with_the_rewarded_option_the_rewarded_stars(int secondChoice, int stars)
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder, LayoutEdit.OfHotel("Hotel_1", hotel =>
            hotel.Child("Zone_1").Child("Room_02").AddTo("components", """{ "type": "LevelledUpgrader", "level": 2, "upgradeEventType": "Room" }""")));
        Assert.True(game.RunUntilIngame());
        var data = game.Session.GameData;
        // Put at the front, so a search from the start meets this entry before another for the
        // same hotel and level. Option 0 is plain and option 1 is the rewarded one.
        data.RoomUpgradeData.roomUpgradeOptions.Insert(0, new RoomUpgradeData.OptionsByLevel
        {
            hotel = HotelId.Hotel_1,
            level = 1,
            options = [new RoomUpgradeData.PopupOptionInfo(), new RoomUpgradeData.PopupOptionInfo { isRw = true }],
        });
        data.CurrentHotel.UpgradeRoom("Zone_1.Room_02", 1, 0);
        // The first purchase is the same in both cases; only this choice differs. The plain option
        // brings the recount to 3 stars, the rewarded one to 4.
        data.CurrentHotel.UpgradeRoom("Zone_1.Room_02", 2, secondChoice);

        // Leaving and coming back opens the first hotel anew, and the star count is checked after
        // that.
        Assert.True(game.Travel("Hotel_2"));
        Assert.True(game.Travel("Hotel_1"));

        Assert.Equal(stars, data.CurrentHotel.StartsCount);
    }

    [Fact]
    public void A_hotel_reset_after_a_prestige_resets_its_inactive_objects_too_and_clears_the_mark()
    {
        using var folder = new TempFolder();
        const string shelf = """{ "name": "Shelf", "active": false, "components": [{ "type": "ResettableObject", "id": "Test.Shelf" }, { "type": "LevelledUpgrader", "level": 1 }] }""";
        var game = new GameRun(folder, runtime =>
        {
            LayoutEdit.OfHotel("Hotel_1", hotel => hotel.AddTo("children", shelf))(runtime);
            // The mark is static, so it is set in the set-up callback, before the hotel opens and
            // looks at it.
            HotelsController.HotelToReset = HotelId.Hotel_1;
        });
        Assert.True(game.RunUntilIngame());

        var shelfObject = game.Runtime.Scenes.ActiveScene.Find("Hotel/Shelf")!;
        Assert.True(shelfObject.GetComponent<ResettableObject>()!.IsMarkedForReset);
        Assert.True(shelfObject.GetComponent<LevelledUpgrader>()!.WasReset);
        // Being static, a mark left standing would outlive this hotel and reach the next one
        // opened.
        Assert.Equal(HotelId.None, HotelsController.HotelToReset);
        Assert.False(game.Session.Hotel.NeedHotelReset);
    }

    [Fact]
    public void Payments_are_laid_and_thrown_as_bills_that_add_up_to_them()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        var hotel = game.Session.Hotel;
        var pile = new SceneObject(game.Runtime, "Pile", hotel.Transform).AddComponent<StackOfMoney>();
        pile.Initialize(game.Session);
        // A bill on a pile holds at most the sheet's amount; the last one holds the rest.
        double bill = game.Session.GameData.MoneyCountInStack;

        // Two and a half bills' worth must give two full bills and one half bill, in that order.
        hotel.StackMoney(pile, Vector3.Zero, new Price(Currency.Dollar, 2.5 * bill), necessaryVisual: true);
        Assert.Equal([bill, bill, bill / 2], pile.Object.GetComponentsInChildren<Money>().Select(b => b.BaseValue));

        // Ten dollars in three bills are split in whole dollars with the rest on the last: 3, 3,
        // 4. One dollar in three gives 0, 0, 1, so three bills fly even when some are worth
        // nothing.
        hotel.DropFixedMoney(new Price(Currency.Dollar, 10), new Vector3(0, 1, 0), Analytics.MoneySourceTarget.Guest_Wish, 3, 0.5f, 2f);
        hotel.DropFixedMoney(new Price(Currency.Dollar, 1), new Vector3(0, 1, 0), Analytics.MoneySourceTarget.Guest_Wish, 3, 0.5f, 2f);
        hotel.DropMoneyTips(new Price(Currency.Dollar, 2.5), new Vector3(0, 1, 0), Analytics.MoneySourceTarget.Tips, 0.5f, 2f);
        // Bills on the pile have a different parent and are left out. The query runs only when the
        // assert reads it, after all the throws.
        var thrown = hotel.Object.GetComponentsInChildren<Money>().Where(b => b.Transform.Parent == hotel.Transform).Select(b => b.BaseValue);
        Assert.Equal([3, 3, 4, 0, 0, 1, 2.5], thrown);

        hotel.DropMoneyTips(new Price(Currency.Ticket, 5), Vector3.Zero, Analytics.MoneySourceTarget.Tips, 0f, 0f);
        // Still 3 + 3 + 1 = 7: tips in tickets add no bill under the hotel.
        Assert.Equal(7, hotel.Object.GetComponentsInChildren<Money>().Count(b => b.Transform.Parent == hotel.Transform));
    }

    /// <summary>An upgrader standing at a saved level, linked to the object it sits on.</summary>
    public sealed class LevelledUpgrader : BaseUpgrader
    {
        /// <summary>
        /// Public so that the layout's "level" field can fill it; Awake copies it into
        /// currentLevel.
        /// </summary>
        public int level;

        public bool WasReset { get; private set; }

        public override bool IsFullyUpgraded => false;

        /// <summary>
        /// Only notes that the reset was asked for, and leaves the level as it is.
        /// </summary>
        public override void ResetProgress() => WasReset = true;

        protected override void UpgradeActions(bool isImmediate, bool force)
        {
        }

        protected override void Awake()
        {
            currentLevel = level;
            // Links to the BaseObject on the same scene object: the room in the stars test, the
            // ResettableObject in the reset test.
            LinkedObject = Object.GetComponent<BaseObject>();
        }
    }

    public sealed class ResettableObject : BaseObject
    {
        /// <summary>
        /// Makes the inherited needReset readable for the asserts.
        /// </summary>
        public bool IsMarkedForReset => needReset;
    }
}
