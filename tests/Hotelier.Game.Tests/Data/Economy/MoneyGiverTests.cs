/*
 * Checks the bills a player visibly throws at an unlock zone while paying. The constructor puts a
 * MoneyGiver on a player object and a zone 5 units away; the tests start the effect, step the host
 * and look for MoneyHolder objects under the session. The effect is for show only: the wallet has
 * to stay as it was.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Data.Economy;

public sealed class MoneyGiverTests
{
    private readonly EconomyGame game = new();
    private readonly MoneyGiver giver;
    private readonly Transform zone;

    public MoneyGiverTests()
    {
        var player = new SceneObject("Player", game.Session.Transform);
        giver = player.AddComponent<MoneyGiver>();
        giver.Initialize(game.Session);
        zone = new SceneObject("UnlockZone", game.Session.Transform).Transform;
        zone.Position = new Vector3(3f, 0f, 4f);
    }

    private List<SceneObject> Holders() => game.Session.Transform.Children.Select(c => c.Object).Where(o => o.Name == "MoneyHolder").ToList();

    /// <summary>How many bills were thrown over the time, each counted once.</summary>
    private int ThrownOver(float seconds)
    {
        var seen = new HashSet<SceneObject>();
        // The holders are gathered after every frame because a bill is gone once it lands;
        // counting only at the end would miss those. The set keeps a bill seen in many frames from
        // counting twice. Frames are taken as 1/60 second.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Host.Step();
            seen.UnionWith(Holders());
        }
        return seen.Count;
    }

    [Fact]
    public void Paying_throws_about_ten_bills_a_second_that_land_in_the_zone_and_go()
    {
        giver.CreateMoneyVfx(zone, Currency.Dollar);
        Assert.InRange(ThrownOver(1f), 9, 11);

        giver.StopVfx();
        var last = Holders()[^1].GetComponentInChildren<Money>()!.Transform;
        var landed = last.Position;
        // The position is noted before each step, so the last value is where the bill was just
        // before it was destroyed. The frame limit ends the loop if the bill never goes away.
        while (!last.Object.IsDestroyed && game.Host.FrameCount < 10000)
        {
            landed = last.Position;
            game.Host.Step();
        }
        Assert.True(Vector3.Distance(landed, zone.Position) < 0.05f, $"the last bill ended at {landed}");
        Assert.Empty(Holders());
        Assert.Equal(game.StartingDollars, game.Wallet.GetValue(Currency.Dollar));
    }

    [Fact]
    public void A_giver_enabled_again_still_throws_and_a_currency_without_a_bill_shows_nothing()
    {
        // Switching the component off and on must not lose what Initialize set up, as it is not
        // called again.
        giver.Enabled = false;
        giver.Enabled = true;
        giver.CreateMoneyVfx(zone, Currency.SpookyDollar);
        Assert.InRange(ThrownOver(0.5f), 4, 6);

        using var errors = new LogCapture("no bill model for Token", LogLevel.Warning);
        // This call comes while SpookyDollar bills are still being thrown. No holders after a
        // second means that it also ended the running effect.
        giver.CreateMoneyVfx(zone, Currency.Token);
        game.Host.StepSeconds(1f);
        Assert.Single(errors.Lines);
        Assert.Empty(Holders());
    }
}
