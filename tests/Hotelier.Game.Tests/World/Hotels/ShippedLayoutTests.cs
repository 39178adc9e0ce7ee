using System.Text.Json;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Scenes;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Economy;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests.World.Hotels;

/// <summary>
/// Every layout and template that ships under content/ is built as the game builds it, and must
/// build clean: a field misspelt or a path broken in any of them fails here, not in play.
/// </summary>
public sealed class ShippedLayoutTests
{
    private static readonly string ContentRoot = new HeadlessHost().Runtime.Assets.ContentRoot;

    /// <summary>Every scene file under content/scenes.</summary>
    public static TheoryData<string> Scenes() => new(ShippedFiles().Where(file => Kind(file) == "objects"));

    /// <summary>Every file under content/ that is a template: a single root object (world pieces, bills, effects, carried items...).</summary>
    public static TheoryData<string> Templates() => new(ShippedFiles().Where(file => Kind(file) == "root"));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_shipped_scene_is_loaded_by_the_game_with_no_loader_warning_and_no_layout_report(string address)
    {
        var scene = Path.GetFileName(address);
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        // The boot and the transition are not hotels: a trip to another hotel loads them on the way.
        var hotel = Enum.TryParse<HotelId>(scene, out _) && scene != "Hotel_1" ? scene : "Hotel_2";
        Assert.True(game.Travel(hotel), $"{hotel} did not open");

        Assert.Contains(scene, game.LoadedScenes);
        Assert.Empty(game.Logged(LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_shipped_template_builds_with_no_loader_warning(string address)
    {
        var host = new HeadlessHost();
        GameBoot.Register(host.Runtime);
        // The bills are registered with the game data, which this test does not start.
        MoneyTemplates.Register(host.Runtime);
        var layout = host.Runtime.Assets.LoadNow<JsonElement>(address);

        var built = SceneFileLoader.BuildTemplate(host.Runtime, layout, null, address);
        host.Step(2);

        Assert.False(built.IsDestroyed);
        Assert.Empty(LogWatch.Lines);
    }

    /// <summary>Content addresses of every JSON file under content/ ("templates/world/Floor").</summary>
    private static IEnumerable<string> ShippedFiles() =>
        Directory.EnumerateFiles(ContentRoot, "*.json", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(ContentRoot, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>"objects" for a scene, "root" for a template, "" for a data asset.</summary>
    private static string Kind(string address)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot, address + ".json")), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return "";
        return document.RootElement.TryGetProperty("objects", out _) ? "objects" : document.RootElement.TryGetProperty("root", out _) ? "root" : "";
    }
}
