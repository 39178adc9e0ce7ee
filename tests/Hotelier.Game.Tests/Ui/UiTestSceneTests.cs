/*
 * Loads the interface test scene headless with its queue step, waits for the HUD to become the
 * active screen, and expects exactly one active popup six seconds later.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Game.Ui.Dev;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Tests.Ui;

public sealed class UiTestSceneTests
{
    [Fact]
    public void Smoke()
    {
        var host = new HeadlessHost();
        UiTestScene.Register(host.Runtime, UiTestStep.Queue);
        host.Runtime.Scenes.Load(UiTestScene.SceneName);
        host.StepSeconds(2f);
        var ui = UIController.Instance!;
        Assert.True(host.RunUntil(() => ui.ScreenManager.ActiveScreen is HudScreen, 600));
        host.StepSeconds(6f);
        Assert.Single(ui.PopupManager.ActivePopups);
    }
}
