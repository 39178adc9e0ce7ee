/*
 * Loads JSON through the asset store from a temporary content folder and checks how success, a
 * missing key and broken content reach the caller.
 */
using Hotelier.Engine.Assets;
using Hotelier.Engine.Hosting;

namespace Hotelier.Engine.Tests.Assets;

public sealed class AssetStoreTests
{
    private sealed record Prices(int Coffee, float Tip);

    [Fact]
    public async Task Data_assets_load_from_json_and_missing_keys_fail_with_their_name()
    {
        var host = new HeadlessHost();
        using var temp = new TempFolder();
        var root = temp.Path;
        Directory.CreateDirectory(Path.Combine(root, "data"));
        // The lower-case names must still fill the record's Coffee and Tip.
        File.WriteAllText(Path.Combine(root, "data", "Prices.json"), """{ "coffee": 5, "tip": 1.5 }""");
        File.WriteAllText(Path.Combine(root, "data", "Broken.json"), """{ "coffee": """);
        host.Runtime.Assets.ContentRoot = root;

        var prices = await host.Runtime.Assets.Load<Prices>("data/Prices");
        Assert.Equal(new Prices(5, 1.5f), prices);

        // Load does not throw: the handle is already failed when it returns, and the exception
        // comes out of its Task.
        var missing = host.Runtime.Assets.Load<Prices>("data/Nope");
        Assert.Equal(AssetStatus.Failed, missing.Status);
        var error = await Assert.ThrowsAsync<AssetNotFoundException>(() => missing.Task);
        Assert.Contains("data/Nope", error.Message);

        // Unreadable content has its own exception type, while a key leading out of the content
        // root counts as not found.
        await Assert.ThrowsAsync<InvalidDataException>(() => host.Runtime.Assets.Load<Prices>("data/Broken").Task);
        await Assert.ThrowsAsync<AssetNotFoundException>(() => host.Runtime.Assets.Load<Prices>("../outside").Task);
        await Assert.ThrowsAsync<AssetNotFoundException>(() => host.Runtime.Assets.LoadTemplate("Guest").Task);
    }
}
