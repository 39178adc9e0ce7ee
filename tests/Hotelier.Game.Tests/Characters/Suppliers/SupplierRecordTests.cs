/*
 * Checks how the saved level of a supplier post survives a change of record key. One game writes
 * records under the post's PrefsId, under its id, or under both, then quits; a second game on the
 * same folder loads them. The post's upgrader, the saved records and the number of suppliers must
 * then agree on one level.
 */
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Characters.Suppliers;

public sealed class SupplierRecordTests
{
    private const string Post = "Storage_1.Supplier_01";

    /// <summary>Levels saved under the older key and under the post's id (0: no record), and the level the post opens at.</summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(0, 2, 2)]
    [InlineData(0, 0, 0)]
    public void A_level_saved_under_the_older_key_is_merged_into_the_posts_record_keeping_the_higher_and_the_old_entry_goes(int legacy, int current, int expected)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        // The older key is read from the live post, so the test follows whatever PrefsId yields.
        var legacyId = SupplierTests.PostOf(game, Post).PrefsId;
        game.Act(() =>
        {
            var records = game.Session.GameData.CurrentHotel.unlockedSuppliers;
            // Zero adds no record at all, which differs from saving a record of level 0.
            if (legacy > 0)
                records.Add(new CleanerUnlockInfo { cleanerId = legacyId, level = legacy });
            if (current > 0)
                records.Add(new CleanerUnlockInfo { cleanerId = Post, level = current });
            game.Session.GameData.Dirty();
            game.Session.GameData.Save();
        });
        game.Run.Quit();

        var again = new GuestGame(folder);
        var post = SupplierTests.PostOf(again, Post);
        again.StepSeconds(1f);

        Assert.Equal(expected, post.Upgrader!.Level);
        var records = again.Session.GameData.CurrentHotel.unlockedSuppliers;
        Assert.DoesNotContain(records, info => info.cleanerId == legacyId);
        // Compares whole lists, so a duplicate record for the post fails as well as a wrong level;
        // for 1 and 3 just [3] may remain.
        Assert.Equal(expected > 0 ? [expected] : [], records.Where(info => info.cleanerId == Post).Select(info => info.level));
        var sheet = again.Session.GameData.CurrentRemoteData!.supplierUpgradeData;
        // Levels count from one and the sheet from zero: level 3 reads sheet[2], and level 0 has
        // no row, hence no suppliers.
        Assert.Equal(expected > 0 ? sheet[expected - 1].amount : 0, post.Upgrader.Suppliers.Count);
    }
}
