/*
 * Checks that CustomSceneManager passes scene loads and unloads on to its own events, in order and
 * with the load mode, while scenes are swapped and stacked on a headless host.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Scenes;
using Hotelier.Game.Core.Scenes;

namespace Hotelier.Game.Tests.Core.Scenes;

public sealed class CustomSceneManagerTests
{
    [Fact]
    public async Task Scenes_loaded_on_top_and_unloaded_are_passed_on_with_their_mode()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Hotel_1", _ => { });
        host.Runtime.Scenes.Register("GlobalMap", _ => { });
        var manager = new CustomSceneManager();
        var heard = new List<string>();
        manager.OnSceneLoaded += (scene, mode) => heard.Add($"loaded {scene.Name} {mode}");
        manager.OnSceneUnloaded += scene => heard.Add($"unloaded {scene.Name}");

        // A single load takes effect at once and replaces the scene the host started with, hence
        // "unloaded Untitled" comes first.
        manager.LoadScene("Hotel_1", LoadSceneMode.Single);
        var map = manager.LoadSceneAsync("GlobalMap", LoadSceneMode.Additive);
        Assert.False(map.IsCompleted);
        // The additive load finishes only when a frame runs, so the step has to come before the
        // await; the unload below follows the same order.
        host.Step();
        Assert.Equal("GlobalMap", (await map).Name);
        var unload = manager.UnloadScene("GlobalMap");
        host.Step();
        await unload;

        Assert.Equal(["unloaded Untitled", "loaded Hotel_1 Single", "loaded GlobalMap Additive", "unloaded GlobalMap"], heard);
        // An additive load leaves the active scene as it was.
        Assert.Equal("Hotel_1", host.Runtime.Scenes.ActiveScene.Name);
    }
}
