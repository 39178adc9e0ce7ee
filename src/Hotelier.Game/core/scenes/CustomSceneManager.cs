using Hotelier.Engine.Loop;
using Hotelier.Engine.Scenes;

namespace Hotelier.Game.Core.Scenes;

/// <summary>The one way the game loads and unloads scenes; passes on the engine's scene notifications.</summary>
public sealed class CustomSceneManager
{
    private readonly SceneManager scenes;

    public CustomSceneManager()
    {
        scenes = Runtime.Current.Scenes;
        scenes.SceneLoaded += (scene, mode) => OnSceneLoaded?.Invoke(scene, mode);
        scenes.SceneUnloaded += scene => OnSceneUnloaded?.Invoke(scene);
    }

    public event Action<Scene, LoadSceneMode>? OnSceneLoaded;
    public event Action<Scene>? OnSceneUnloaded;

    public Scene LoadScene(string name, LoadSceneMode mode) => scenes.Load(name, mode);

    public Task<Scene> LoadSceneAsync(string name, LoadSceneMode mode) => scenes.LoadAsync(name, mode);

    /// <summary>Scenes built from layout files are registered by address like any other, so this is the same streamed load.</summary>
    public Task<Scene> LoadAssetSceneAsync(string name, LoadSceneMode mode) => scenes.LoadAsync(name, mode);

    public Task UnloadScene(string name) => scenes.UnloadAsync(name);
}
