using Hotelier.Engine.Loop;
using Hotelier.Engine.Scenes;

namespace Hotelier.Game.World.Items;

/// <summary>
/// The carried items, one template per kind under content/StorageItems, addressed by that
/// folder and the kind's value name ("StorageItems/ToiletPaper").
/// </summary>
public static class ItemTemplates
{
    public const string Folder = "StorageItems/";

    public static string AddressOf(TransferableItemType type) => Folder + type;

    /// <summary>Registers each file of the folder that is not registered yet, and the order bubble that shows them.</summary>
    public static void Register(Runtime runtime)
    {
        Storage.OrderBubbleTemplates.Register(runtime);
        var folder = Path.Combine(runtime.Assets.ContentRoot, Folder);
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var key = Folder + Path.GetFileNameWithoutExtension(file);
            if (!runtime.Assets.TryGetTemplate(key, out _))
                SceneFileLoader.RegisterTemplate(runtime, key, key);
        }
    }
}
