/*
 * Keeps the registered scene builders, the list of loaded scenes and the active one. Load runs a
 * builder with its new scene temporarily active, then settles which scene stays active and raises
 * the events. Unloading destroys a scene's roots and, if that scene was active, picks a successor.
 * The kept scene is held apart from the loaded list, which is why single loads leave it alone.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Scenes;

/// <summary>Loads scenes by name from registered builders, singly or on top.</summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "KeptAcrossScenes";

    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    /// <summary>
    /// Load also switches this for the length of a build, so during one it names the scene being
    /// built.
    /// </summary>
    private Scene active;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        KeptScene = new Scene(KeptSceneName) { IsLoaded = true };
        // An empty scene stands in until the first load, so ActiveScene is not null.
        active = new Scene("Untitled") { IsLoaded = true };
        loaded.Add(active);
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Objects that survive single loads live here.</summary>
    public Scene KeptScene { get; }
    public Scene ActiveScene => active;
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>
    /// Registering a name again replaces its builder.
    /// </summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>
    /// A scene loaded twice on top appears twice in the list; the one loaded first is returned.
    /// </summary>
    public Scene? GetLoaded(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Builds the scene now; its objects wake once the whole scene is built.</summary>
    public Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Checked before anything is unloaded, so an unknown name leaves the current scenes
        // standing.
        if (!builders.TryGetValue(name, out var builder))
            throw new KeyNotFoundException($"No scene is registered under the name '{name}'.");

        if (mode == LoadSceneMode.Single)
        {
            // Iterates a copy because UnloadNow removes from the list. SceneUnloaded handlers
            // still see the old active scene at this point.
            foreach (var scene in loaded.ToArray())
                UnloadNow(scene);
        }

        var created = new Scene(name);
        loaded.Add(created);
        var previous = active;
        if (mode == LoadSceneMode.Single)
            active = created;

        // Objects made by the builder belong to the new scene even when it is loaded on top.
        var before = active;
        active = created;
        try
        {
            using (runtime.Lifecycle.BeginBuild())
                builder(created);
        }
        catch (Exception ex)
        {
            // A failing builder does not stop the load: the scene keeps what was built, is marked
            // loaded and is announced as usual.
            Log.Exception(ex, $"building scene '{name}'");
        }
        finally
        {
            // An additive load gives the active role back, even if the builder called SetActive.
            active = mode == LoadSceneMode.Single ? created : before;
        }
        created.IsLoaded = true;
        // True for single loads, whose scene is new; an additive load has just restored the
        // previous scene, so no event is raised.
        if (active != previous)
            ActiveSceneChanged?.Invoke(previous, active);
        SceneLoaded?.Invoke(created, mode);
        return created;
    }

    /// <summary>Loads on the next frame, like a streamed load; the task ends once the scene stands.</summary>
    public async Task<Scene> LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single, CancellationToken cancel = default)
    {
        if (!builders.ContainsKey(name))
            throw new KeyNotFoundException($"No scene is registered under the name '{name}'.");
        // Cancelling works up to this point; after it, Load runs to its end.
        await runtime.Scheduler.NextFrame(cancel);
        return Load(name, mode);
    }

    public async Task UnloadAsync(string name)
    {
        // Looked up before the wait. If the scene is unloaded in the meantime, Unload finds it
        // gone and does nothing.
        var scene = GetLoaded(name) ?? throw new InvalidOperationException($"Scene '{name}' is not loaded.");
        await runtime.Scheduler.NextFrame();
        Unload(scene);
    }

    public void Unload(Scene scene)
    {
        if (!loaded.Contains(scene))
            return;
        UnloadNow(scene);
        if (active == scene)
        {
            // The scene loaded last takes over: with A, B and C loaded, unloading an active C
            // makes B active.
            var next = loaded.Count > 0 ? loaded[^1] : CreateEmpty();
            var previous = active;
            active = next;
            ActiveSceneChanged?.Invoke(previous, active);
        }
    }

    public void SetActive(Scene scene)
    {
        if (!loaded.Contains(scene) || scene == active)
            return;
        var previous = active;
        active = scene;
        ActiveSceneChanged?.Invoke(previous, active);
    }

    /// <summary>Every root object of the loaded scenes and the kept ones.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        // Roots are copied as the enumeration reaches their scene, so callers may add or destroy
        // objects while iterating.
        foreach (var root in KeptScene.RootObjects.ToArray())
            yield return root;
        foreach (var scene in loaded.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
                yield return root;
        }
    }

    /// <summary>
    /// Leaves the old scene first, so the object is not listed as a root in two scenes.
    /// </summary>
    internal void AttachRoot(SceneObject obj, Scene scene)
    {
        obj.RootScene?.RemoveRoot(obj);
        obj.RootScene = scene;
        scene.AddRoot(obj);
    }

    private Scene CreateEmpty()
    {
        var scene = new Scene("Untitled") { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    /// <summary>
    /// Does not touch the active scene; callers must choose a new one. The event comes last, when
    /// the scene is already off the list.
    /// </summary>
    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
            runtime.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
    }
}
