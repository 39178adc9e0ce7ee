using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Scenes;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Hotels;

/// <summary>
/// Content errors a hotel layout can hold, found when the scene is built rather than when a
/// guest first trips over them: a missing hotel root or session, required references left
/// empty, and ids that are not unique within the hotel.
/// </summary>
public static class HotelLayoutCheck
{
    /// <summary>Logs every problem with the layout's file and the object's path; returns how many it found.</summary>
    public static int Run(Scene scene, string source)
    {
        var problems = 0;
        void Report(string message)
        {
            problems++;
            Log.Error($"{source}: {message}");
        }

        var hotels = Collect<Hotel>(scene);
        if (hotels.Count == 0)
            Report("has no object with a Hotel.");
        if (Collect<GameSession>(scene).Count == 0)
            Report("has no object with a GameSession.");
        foreach (var hotel in hotels)
        {
            foreach (var missing in hotel.MissingRequiredReferences())
                Report($"object \"{PathOf(hotel.Object)}\" has no {missing}; the hotel runs without it.");
            if (hotel.spawnPlayerPosition is null)
                Report($"object \"{PathOf(hotel.Object)}\" has no spawnPlayerPosition; the player starts at the hotel's origin.");
        }

        var byId = new Dictionary<string, BaseObject>(StringComparer.Ordinal);
        foreach (var item in Collect<BaseObject>(scene))
        {
            if (item.Id.Length == 0)
                Report($"object \"{PathOf(item.Object)}\" has no id.");
            else if (!byId.TryAdd(item.Id, item))
                Report($"objects \"{PathOf(byId[item.Id].Object)}\" and \"{PathOf(item.Object)}\" share the id \"{item.Id}\"; ids must be unique within a hotel.");
        }
        return problems;
    }

    private static List<T> Collect<T>(Scene scene) where T : class =>
        scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true)).ToList();

    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
            names.Add(t.Object.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
