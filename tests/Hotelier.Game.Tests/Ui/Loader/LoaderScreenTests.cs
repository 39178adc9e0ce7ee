/*
 * Checks the loader's progress bar and its fade by setting the loading stage and stepping the
 * host. The stage is the static HotelsController.CurrentState, which the two theories set
 * themselves before they wait. Closing the loader first fills the bar and then fades the screen
 * out.
 */
using Hotelier.Game.Ui.Loader;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.World.Hotels;
using static Hotelier.Game.World.Hotels.HotelsController;

namespace Hotelier.Game.Tests.Ui.Loader;

public sealed class LoaderScreenTests
{
    private readonly UiGame game = new();

    private LoaderScreen Loader => game.Screens.loaderScreen;

    /// <summary>
    /// A stage has both a pace and a ceiling. Velnor reaches 0.2 in 2 seconds, yet only 0.4 after
    /// 10; SceneLoad reaches 0.2 in half a second, yet only 0.5 after 2. None does not move the
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(LoadState.Velnor, 2f, 0.2f)]
    [InlineData(LoadState.Velnor, 10f, 0.4f)]
    [InlineData(LoadState.SceneLoad, 0.5f, 0.2f)]
    [InlineData(LoadState.SceneLoad, 2f, 0.5f)]
    [InlineData(LoadState.Init, 3f, 1f)]
    [InlineData(LoadState.None, 3f, 0f)]
    public void The_bar_moves_at_the_pace_of_its_stage(LoadState stage, float seconds, float percent)
    {
        HotelsController.CurrentState = stage;
        game.Host.StepSeconds(seconds);

        Assert.Equal(percent, Loader.barHandler.Percent, 0.02f);
        Assert.Equal(percent, Loader.barHandler.fillImage.FillAmount, 0.02f);
    }

    [Theory]
    [InlineData(0.5f, 0.2f)]
    [InlineData(0.96f, 0f)]
    public void Hiding_fills_the_rest_quickly_then_fades_and_lets_touches_through(float shown, float fillTime)
    {
        HotelsController.CurrentState = LoadState.Velnor;
        // 0.38 lies just under this stage's ceiling of 0.4; the Init stage then carries the bar on
        // to the wanted start.
        game.Host.RunUntil(() => Loader.barHandler.Percent >= 0.38f);
        HotelsController.CurrentState = LoadState.Init;
        game.Host.RunUntil(() => Loader.barHandler.Percent >= shown);

        game.Screens.CloseScreen(ScreenType.Loader);
        game.Host.StepSeconds(fillTime + 0.05f);
        Assert.Equal(1f, Loader.barHandler.Percent, 0.001f);
        // Still nearly opaque, which shows that the fade waited for the bar to fill.
        Assert.True(Loader.CanvasGroup!.Alpha > 0.8f);

        game.Host.StepSeconds(Loader.fadeDuration);
        Assert.Equal(0f, Loader.CanvasGroup.Alpha);
        Assert.False(Loader.CanvasGroup.BlocksPointer);
        // The faded loader stays an active object; only its alpha and its hold on touches change.
        Assert.True(Loader.Object.ActiveSelf);
    }

    [Fact]
    public void Shown_again_during_its_fade_out_the_loader_ends_visible()
    {
        game.Screens.CloseScreen(ScreenType.Loader);
        game.Host.StepSeconds(0.3f);

        game.Screens.Show(ScreenType.Loader, null, true);
        var shown = false;
        Loader.Initialize(false, () => shown = true, null);
        // Longer than a whole fade, so a fade-out that was still running would have hidden the
        // loader by now.
        game.Host.StepSeconds(Loader.fadeDuration + 0.5f);

        Assert.True(shown);
        Assert.Equal(1f, Loader.CanvasGroup!.Alpha);
        Assert.True(Loader.CanvasGroup.BlocksPointer);
    }
}
