using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;

namespace Hotelier.App.UiTest;

/// <summary>
/// A scene for looking at the interface on its own: the launch's loader fills and fades into the
/// HUD of an empty hotel, with the sound and vibration services the settings switch.
/// </summary>
public static class UiTestScene
{
    public const string SceneName = "UiTest";

    public static void Register(Runtime runtime, UiTestStep step)
    {
        UiTemplates.Register(runtime);
        runtime.Assets.RegisterTemplate(UiTestPopup.Address, UiTestPopup.Build);
        runtime.Scenes.Register(SceneName, _ =>
        {
            var ui = runtime.Assets.GetTemplate(UiAddresses.Root).Instantiate();
            ui.GetComponent<UIController>()!.PopupManager.popups.Add(new PopupManager.PopupByType(UiTestPopup.Type, UiTestPopup.Address));
            new SceneObject("Director").AddComponent<UiTestDirector>(d => d.step = step);
        });
    }
}
