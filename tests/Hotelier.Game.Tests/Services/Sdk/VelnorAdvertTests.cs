/*
 * Drives adverts and the rate prompt through the static Velnor calls while the host moves time
 * forward. The tests cover when a reward is paid, which requests are refused while something is
 * already up, and how the waits for interstitials are counted. Callbacks append to a list or a
 * counter, so a missing call and a repeated call both show.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Services.Sdk;

namespace Hotelier.Game.Tests.Services.Sdk;

public sealed class VelnorAdvertTests
{
    private readonly HeadlessHost host = new();
    private readonly List<bool> rewards = [];

    private VelnorAdverts Adverts => Velnor.Sdk.Adverts;

    /// <summary>
    /// The two times sit either side of a 3 s countdown. Closing early still succeeds and still
    /// calls back once, but with false.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public void A_rewarded_advert_pays_only_when_closed_after_its_countdown(float watched, bool earned)
    {
        Assert.True(Velnor.showRewarded("ad_rewarded_vip_customer", rewards.Add));
        host.StepSeconds(watched);

        Assert.True(Adverts.Current!.Close());
        // After the close, Current may be null or may still return an advert that refuses a second
        // close; both count as false here.
        Assert.False(Adverts.Current?.Close() ?? false);

        Assert.Equal([earned], rewards);
        Assert.False(Adverts.IsShowing);
    }

    [Fact]
    public void A_show_while_one_is_up_is_refused_and_never_calls_back()
    {
        Assert.True(Velnor.showRewarded("first", rewards.Add));
        // Keeps its own reference, so the same advert can be closed twice below even if Current no
        // longer returns it.
        var advert = Adverts.Current!;

        Assert.False(Velnor.isRewardedAvailable("second"));
        Assert.False(Velnor.showRewarded("second", rewards.Add));
        // This callback would add a second true to the list, so the single entry expected at the
        // end also proves it was not called.
        Assert.False(Velnor.showInterstitial("third", () => rewards.Add(true), 0));
        Assert.False(Velnor.showRateAppPopup());
        host.StepSeconds(4f);
        advert.Close();
        advert.Close();

        Assert.Equal([true], rewards);
        Assert.Equal("first", advert.Placement);
    }

    /// <summary>
    /// Times are set relative to the grace and the interval: 179 s is refused, and 180.1 s is late
    /// enough. After the first advert closes, 119 s is refused and 120.1 s is allowed.
    /// </summary>
    [Fact]
    public void Interstitials_wait_out_a_new_game_s_grace_then_their_interval_after_each_advert_and_never_come_under_a_finger()
    {
        var closes = 0;
        Assert.Equal(180f, Adverts.NewGameGrace);
        Assert.Equal(120f, Adverts.InterstitialInterval);
        host.StepSeconds(Adverts.NewGameGrace - 1f);
        Assert.False(Velnor.isInterstitialAvailable("ad_interstitial_up", 0));
        Assert.False(Velnor.showInterstitial("ad_interstitial_up", () => closes++, 0));
        host.StepSeconds(1.1f);

        // The grace is over by now, so the finger held down is what makes the next request fail.
        // The same request passes once the finger is up and five steps have run.
        host.Touches.Down(new System.Numerics.Vector2(270f, 600f)).Hold(3);
        host.Step();
        Assert.False(Velnor.showInterstitial("ad_interstitial_up", () => closes++, 0));
        host.Touches.Up(new System.Numerics.Vector2(270f, 600f));
        host.Step(5);
        Assert.True(Velnor.showInterstitial("ad_interstitial_up", () => closes++, 0));

        host.StepSeconds(1f);
        Adverts.Current!.Close();
        Assert.Equal(1, closes);
        Assert.False(Velnor.isInterstitialAvailable("ad_interstitial_up", 0));
        // Rewarded adverts are not bound by the interstitial interval, so one is available
        // straight after a close.
        Assert.True(Velnor.isRewardedAvailable("ad_rewarded_income_boost"));
        host.StepSeconds(Adverts.InterstitialInterval - 1f);
        Assert.False(Velnor.isInterstitialAvailable("ad_interstitial_up", 0));
        host.StepSeconds(1.1f);
        Assert.True(Velnor.isInterstitialAvailable("ad_interstitial_up", 0));
    }

    [Fact]
    public void The_rate_prompt_holds_adverts_back_until_answered()
    {
        Assert.True(Velnor.showRateAppPopup());
        Assert.False(Velnor.showRateAppPopup());
        Assert.False(Velnor.showRewarded("ad_rewarded_vip_customer", rewards.Add));

        // Closing the prompt is enough by itself: the next advert request succeeds without a step
        // in between.
        Velnor.Sdk.RatePrompt.Close();

        Assert.True(Velnor.showRewarded("ad_rewarded_vip_customer", rewards.Add));
    }

    [Fact]
    public void A_throwing_close_callback_is_logged_and_the_advert_still_goes()
    {
        // The unique text is both the placement and the exception message, so the log capture can
        // pick out this test's warning whichever of the two is written.
        var marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker, LogLevel.Warning);
        Velnor.showRewarded(marker, _ => throw new InvalidOperationException(marker));

        Adverts.Current!.Close();

        Assert.False(Adverts.IsShowing);
        Assert.Single(log.Lines);
    }
}
