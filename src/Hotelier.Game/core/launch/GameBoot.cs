using Hotelier.Engine.Loop;
using Hotelier.Engine.Scenes;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Reception;

namespace Hotelier.Game.Core.Launch;

/// <summary>
/// The game's one way in for every host, window or headless: hands the publisher SDK the data
/// folder, registers the game's scenes and templates, and loads the boot scene.
/// </summary>
public static class GameBoot
{
    public static void Start(Runtime runtime, string dataFolder)
    {
        runtime.MakeCurrent();
        Velnor.Initialize(dataFolder);
        Register(runtime);
        runtime.Scenes.Load(Boot.SceneName);
    }

    public static void Register(Runtime runtime)
    {
        UiTemplates.Register(runtime);
        CustomerTemplates.Register(runtime);
        StaffTemplates.Register(runtime);
        Characters.Crew.CrewTemplates.Register(runtime);
        CustomerIndicatorTemplate.Register(runtime);
        SceneFileLoader.RegisterScene(runtime, Boot.SceneName, HotelSceneBuilder.LayoutAddress(Boot.SceneName));
        HotelSceneBuilder.Register(runtime);
        PlayerTemplates.Register(runtime);
        ItemTemplates.Register(runtime);
    }
}
