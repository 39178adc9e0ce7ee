/*
 * Checks the on-screen side of adverts and the rate prompt by reading the overlay's labels and
 * views and tapping its buttons through simulated touches. The constructor initialises the SDK and
 * runs one step before taking the overlay, and each tap is followed by steps so that its effect
 * can be seen.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Services.Sdk;

namespace Hotelier.Game.Tests.Services.Sdk;

public sealed class VelnorOverlayTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly HeadlessHost host = new();
    private readonly VelnorOverlay overlay;

    public VelnorOverlayTests()
    {
        Velnor.Initialize(data.Path);
        host.Step();
        overlay = Velnor.Sdk.Overlay!;
    }

    public void Dispose()
    {
        // The log is closed before its folder is deleted, since an open file can block the
        // deletion on some systems.
        Velnor.Sdk.AnalyticsLog.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_advert_counts_down_on_screen_and_a_tap_on_close_ends_it_with_the_reward()
    {
        var rewards = new List<bool>();
        Velnor.showRewarded("ad_rewarded_income_boost", rewards.Add);
        host.Step();
        Assert.True(overlay.AdvertView.ActiveInHierarchy);
        Assert.Equal("3", overlay.CountdownLabel.Text);

        // About 1.5 s of the 3 s remain here and the label reads 2, so the seconds are rounded up.
        // The next 1.6 s bring the total to 3.1 s, past the end.
        host.StepSeconds(1.5f);
        Assert.Equal("2", overlay.CountdownLabel.Text);
        host.StepSeconds(1.6f);
        Assert.Equal("Reward earned!", overlay.CountdownLabel.Text);
        Tap(overlay.CloseButton);

        Assert.Equal([true], rewards);
        Assert.False(overlay.AdvertView.ActiveInHierarchy);
    }

    [Fact]
    public void The_rate_prompt_shows_until_either_answer()
    {
        Velnor.showRateAppPopup();
        host.Step();
        Assert.True(overlay.RateView.ActiveInHierarchy);

        Tap(overlay.LaterButton);

        Assert.False(overlay.RateView.ActiveInHierarchy);
        Assert.False(Velnor.Sdk.RatePrompt.IsShowing);
    }

    private void Tap(Button button)
    {
        host.Touches.Tap(OnScreen.Center(button.GetComponent<RectTransform>()!));
        host.Step(3);
    }
}
