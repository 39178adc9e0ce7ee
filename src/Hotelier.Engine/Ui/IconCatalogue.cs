using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Ui;

/// <summary>
/// Every icon the interface may name, each drawn from its parts (content/ui/Icons.json): the one
/// list code and content name icons from, and what the backend draws. A new icon is an entry there.
/// </summary>
public sealed class IconCatalogue
{
    public const string Address = "ui/Icons";

    private readonly Dictionary<string, IconPart[]> icons;
    private readonly HashSet<string> reported = [];

    private IconCatalogue(Dictionary<string, IconPart[]> icons, bool isLoaded)
    {
        this.icons = icons;
        IsLoaded = isLoaded;
    }

    /// <summary>False when the content holds no catalogue (a bare engine); names are then not checked.</summary>
    public bool IsLoaded { get; }

    public IReadOnlyCollection<string> Names => icons.Keys;

    /// <summary>The runtime's catalogue, read from its content on first use.</summary>
    public static IconCatalogue Of(Runtime runtime) => runtime.GetSystem(static r => Load(r.Assets));

    public static IconCatalogue Load(AssetStore assets)
    {
        if (!assets.Exists(Address))
            return new IconCatalogue([], isLoaded: false);
        try
        {
            var read = assets.LoadNow<Dictionary<string, IconPart[]>>(Address);
            var icons = new Dictionary<string, IconPart[]>(StringComparer.Ordinal);
            foreach (var (name, parts) in read)
            {
                var problem = parts is null || parts.Length == 0 ? "has no parts"
                    : parts.Select((p, i) => p?.Problem() is { } why ? $"part {i + 1} ({p.kind}) {why}" : p is null ? $"part {i + 1} is empty" : null)
                        .FirstOrDefault(p => p is not null);
                if (problem is null)
                    icons[name] = parts!;
                else
                    Log.Warning($"Icon catalogue: '{name}' {problem}; it is left out.");
            }
            return new IconCatalogue(icons, isLoaded: true);
        }
        catch (Exception ex)
        {
            Log.Warning($"Icon catalogue could not be read ({ex.Message}); icons draw as dots.");
            return new IconCatalogue([], isLoaded: true);
        }
    }

    public bool Contains(string name) => icons.ContainsKey(name);

    public IReadOnlyList<IconPart>? Parts(string name) => icons.TryGetValue(name, out var parts) ? parts : null;

    /// <summary>Warns once per name that is not in the catalogue; false for such a name.</summary>
    public bool Check(string name)
    {
        if (!IsLoaded || icons.ContainsKey(name))
            return true;
        if (reported.Add(name))
            Log.Warning($"Icon '{name}' is not in the icon catalogue; it draws as a dot. Known icons: {string.Join(", ", icons.Keys)}.");
        return false;
    }
}
