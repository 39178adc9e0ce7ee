/*
 * Checks the pacing of interstitials over two runs on one data folder. The grace of a new game is
 * measured in played seconds that outlast a restart, and later adverts stay at least an interval
 * apart. AskEveryTenSeconds provides the requests by emitting a room cleaned by the player, and
 * each run records what was shown.
 */
using Hotelier.Engine.Tests;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Tests.Services.Ads;

public sealed class AdvertPacingTests
{
    [Fact]
    public void A_new_game_sees_no_interstitial_in_its_first_three_minutes_of_play_even_across_a_restart_and_then_one_every_two_minutes_at_most()
    {
        using var folder = new TempFolder();
        var first = new GameRun(folder);
        Assert.True(first.RunUntilIngame());
        var shown = new List<double>();
        Velnor.Sdk.Adverts.Shown += _ => shown.Add(first.Runtime.Time.Time);
        // Past the interval, still inside the grace.
        AskEveryTenSeconds(first, seconds: 170);
        first.Quit();

        var second = new GameRun(folder);
        Assert.True(second.RunUntilIngame());
        var adverts = Velnor.Sdk.Adverts;
        Assert.Equal(180f, adverts.NewGameGrace);
        // The 170 seconds of the first run must have carried over, with five seconds of slack
        // either way.
        Assert.InRange(adverts.PlayedSeconds, 165, 175);
        var times = new List<double>();
        adverts.Shown += advert =>
        {
            times.Add(adverts.PlayedSeconds);
            // Closed at once, since an advert left open would block every later request.
            advert.Close();
        };
        AskEveryTenSeconds(second, seconds: 450);

        Assert.Empty(shown);
        // At least two are needed, because the check of the gaps below would pass on an empty list
        // of pairs.
        Assert.True(times.Count >= 2, $"only {times.Count} interstitials in 450 s");
        // Past the grace, and a whole interval into this session: none comes right at launch either.
        Assert.InRange(times[0], 170 + adverts.InterstitialInterval, 170 + adverts.InterstitialInterval + 15);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First >= adverts.InterstitialInterval));
    }

    private static void AskEveryTenSeconds(GameRun game, int seconds)
    {
        for (var elapsed = 0; elapsed < seconds; elapsed += 10)
        {
            // The test creates two runs, so the one being played is made current before each
            // event.
            game.Runtime.MakeCurrent();
            game.Session.Events.Emit(new ApartmentIsFree(null, true));
            game.Host.StepSeconds(10f);
        }
    }
}
