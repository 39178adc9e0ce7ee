using System.Text.Json;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Scenes;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Hotels;

/// <summary>
/// Builds every hotel scene, and the transition between hotels, from its layout file under
/// content/scenes, with the world templates of content/templates/world; then checks the layout.
/// </summary>
public static class HotelSceneBuilder
{
    public const string ScenesFolder = "scenes/";
    public const string TemplatesFolder = "templates/world";

    public static string LayoutAddress(string sceneName) => ScenesFolder + sceneName;

    public static void Register(Runtime runtime)
    {
        RegisterTemplates(runtime);
        SceneFileLoader.RegisterScene(runtime, HotelsController.TransitionScene, LayoutAddress(HotelsController.TransitionScene));
        foreach (var hotel in DataAddresses.Hotels)
        {
            var address = LayoutAddress(hotel.ToString());
            runtime.Scenes.Register(hotel.ToString(), scene => Build(runtime, scene, address));
        }
    }

    public static void Build(Runtime runtime, Scene scene, string address)
    {
        var layout = runtime.Assets.LoadNow<JsonElement>(address);
        SceneFileLoader.BuildScene(runtime, layout, scene, address);
        HotelLayoutCheck.Run(scene, address);
    }

    /// <summary>Each file of the folder is a template keyed by its path without ".json": "world/Floor".</summary>
    private static void RegisterTemplates(Runtime runtime)
    {
        var folder = Path.Combine(runtime.Assets.ContentRoot, TemplatesFolder);
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var key = "world/" + Path.GetFileNameWithoutExtension(file);
            SceneFileLoader.RegisterTemplate(runtime, key, TemplatesFolder + "/" + Path.GetFileNameWithoutExtension(file));
        }
    }
}
