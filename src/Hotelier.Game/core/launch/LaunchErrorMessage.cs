using Hotelier.Engine;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Core.Launch;

/// <summary>What the loader says when the launch failed, so the player is not left watching a bar that never fills.</summary>
public static class LaunchErrorMessage
{
    public const string ObjectName = "LaunchError";
    public const string Text = "The game could not start.\nPlease close it and try again.";

    public static void Show(UIController? ui)
    {
        if (ui?.ScreenManager.loaderScreen is not { IsDestroyed: false } loader)
            return;
        var panel = UiBuild.Element(ObjectName, loader.Transform, new(0.08f, 0.4f), new(0.92f, 0.6f), UiBuild.Center, default, default);
        UiBuild.Panel(panel, Color.White.WithAlpha(0.92f));
        UiBuild.Text(UiBuild.Stretch("Message", panel.Transform, 32f), Text, 54f, UiPalette.Outline);
    }
}
