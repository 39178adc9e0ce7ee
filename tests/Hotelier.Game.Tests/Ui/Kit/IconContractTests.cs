/*
 * Holds the icon catalogue against the places that use it: its own shipped file, the icon names in
 * the JSON content and the images in the game's templates. The two usage tests gather every name
 * together with where it was found, then list all missing ones in a single failure message. Both
 * first assert that something was gathered, since an empty list would pass without checking
 * anything.
 */
using System.Text.Json;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Ui.Kit;

namespace Hotelier.Game.Tests.Ui.Kit;

public sealed class IconContractTests
{
    private readonly HeadlessHost host = new();

    private IconCatalogue Catalogue => IconCatalogue.Of(host.Runtime);

    [Fact]
    public void Every_icon_of_the_shipped_catalogue_is_whole_and_drawn()
    {
        // The file is parsed here independently of the catalogue, so an entry lost while loading
        // shows up as a difference.
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(host.Runtime.Assets.ContentRoot, IconCatalogue.Address + ".json")));
        // The query runs only when the assertion below enumerates it, so the document must stay
        // open until then.
        var listed = file.RootElement.EnumerateObject().Select(icon => icon.Name).Order(StringComparer.Ordinal);

        Assert.True(Catalogue.IsLoaded);
        Assert.Equal(listed, Catalogue.Names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_icon_content_names_is_in_the_catalogue()
    {
        var named = new List<(string File, string Icon)>();
        foreach (var path in Directory.EnumerateFiles(host.Runtime.Assets.ContentRoot, "*.json", SearchOption.AllDirectories))
        {
            // Content files may hold comments and trailing commas, which the default options
            // reject. The names are gathered as strings, so each document can be disposed before
            // the next is read.
            using var json = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            Collect(json.RootElement, Path.GetRelativePath(host.Runtime.Assets.ContentRoot, path), named);
        }

        Assert.NotEmpty(named);
        // Content names pass through GlyphOf before the lookup, whereas the template test looks up
        // the image's icon as it stands.
        var missing = named.Where(n => !Catalogue.Contains(IconLoad.GlyphOf(n.Icon))).ToArray();
        Assert.True(missing.Length == 0, "Not in the icon catalogue: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_icon_the_games_templates_show_is_in_the_catalogue()
    {
        // Registration comes before the template keys are read, so the game's own templates are
        // among them.
        GameBoot.Register(host.Runtime);
        var scratch = new SceneObject("Scratch");
        var shown = new List<(string Template, string Icon)>();
        // The copy keeps the loop steady should instantiating a template change the set of keys.
        foreach (var key in host.Runtime.Assets.TemplateKeys.ToArray())
        {
            var made = host.Runtime.Assets.GetTemplate(key).Instantiate(scratch.Transform);
            // Inactive children are included because parts hidden at first can show icons later.
            foreach (var image in made.GetComponentsInChildren<Image>(includeInactive: true))
            {
                if (!string.IsNullOrEmpty(image.Icon))
                    shown.Add((key, image.Icon));
            }
        }

        Assert.NotEmpty(shown);
        var missing = shown.Where(s => !Catalogue.Contains(s.Icon)).ToArray();
        Assert.True(missing.Length == 0, "Not in the icon catalogue: " + string.Join(", ", missing));
    }

    // Icons are named by fields called icon or sprite, or ending in Icon ("resultIcon").
    private static void Collect(JsonElement element, string file, List<(string, string)> named)
    {
        // Walks the whole tree depth first; strings, numbers and other plain values end the walk.
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                Collect(item, file, named);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object)
            return;
        foreach (var property in element.EnumerateObject())
        {
            var isIcon = property.Name is "icon" or "sprite" || property.Name.EndsWith("Icon", StringComparison.Ordinal);
            // Only a non-empty string counts as a name; anything else under such a field is walked
            // further. For example, {"resultIcon": "star", "items": [{"icon": ""}]} adds just
            // "star".
            if (isIcon && property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() is { Length: > 0 } icon)
                named.Add((file, icon));
            else
                Collect(property.Value, file, named);
        }
    }
}
