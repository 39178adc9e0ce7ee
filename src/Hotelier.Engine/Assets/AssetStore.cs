using System.Text.Json;
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Assets;

/// <summary>
/// Loads by address: data assets from JSON under the content folder, templates and
/// scenes registered in code. Loaded data is shared until every handle is released.
/// </summary>
public sealed class AssetStore
{
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Runtime runtime;
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (object Value, int Count)> cache = new(StringComparer.Ordinal);

    internal AssetStore(Runtime runtime)
    {
        this.runtime = runtime;
        ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>The folder data addresses resolve under.</summary>
    public string ContentRoot { get; set; }

    public void RegisterTemplate(Template template) => templates[template.Key] = template;

    public Template RegisterTemplate(string key, Func<Hotelier.Engine.Objects.Transform?, Hotelier.Engine.Objects.SceneObject> build)
    {
        var template = new Template(key, build);
        templates[key] = template;
        return template;
    }

    public void RegisterScene(string name, Action<Hotelier.Engine.Scenes.Scene> build) => runtime.Scenes.Register(name, build);

    /// <summary>Registers a ready asset under an address, in place of a file.</summary>
    public void Register<T>(string address, T asset) where T : notnull => registered[address] = asset;

    public bool Exists(string address) =>
        registered.ContainsKey(address) || templates.ContainsKey(address) || PathOf(address) is { } path && File.Exists(path);

    public Template GetTemplate(string key) =>
        templates.TryGetValue(key, out var template) ? template : throw new AssetNotFoundException(key);

    public bool TryGetTemplate(string key, out Template template) => templates.TryGetValue(key, out template!);

    /// <summary>The keys of every registered template.</summary>
    public IReadOnlyCollection<string> TemplateKeys => templates.Keys;

    /// <summary>Loads a data asset; a missing address fails the task with an error naming it.</summary>
    public AssetHandle<T> Load<T>(string address)
    {
        Task<T> task;
        try
        {
            task = Task.FromResult(LoadNow<T>(address));
        }
        catch (Exception ex)
        {
            task = Task.FromException<T>(ex);
        }
        return new AssetHandle<T>(this, address, task);
    }

    public AssetHandle<Template> LoadTemplate(string key) =>
        new(this, key, templates.TryGetValue(key, out var template)
            ? Task.FromResult(template)
            : Task.FromException<Template>(new AssetNotFoundException(key)));

    /// <summary>Reads a data asset at once; throws <see cref="AssetNotFoundException"/> or a JSON error.</summary>
    public T LoadNow<T>(string address)
    {
        if (registered.TryGetValue(address, out var asset))
        {
            return asset is T typed ? typed
                : throw new InvalidCastException($"Asset '{address}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        }
        if (cache.TryGetValue(address, out var entry) && entry.Value is T cached)
        {
            cache[address] = (entry.Value, entry.Count + 1);
            return cached;
        }
        var path = PathOf(address);
        if (path is null || !File.Exists(path))
            throw new AssetNotFoundException(address);
        T value;
        try
        {
            using var stream = File.OpenRead(path);
            value = JsonSerializer.Deserialize<T>(stream, JsonOptions)
                ?? throw new InvalidDataException($"Asset '{address}' is empty.");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"Asset '{address}' is not valid: {ex.Message}", ex);
        }
        cache[address] = (value!, 1);
        return value;
    }

    internal void Release(string address)
    {
        if (!cache.TryGetValue(address, out var entry))
            return;
        if (entry.Count <= 1)
            cache.Remove(address);
        else
            cache[address] = (entry.Value, entry.Count - 1);
    }

    private string? PathOf(string address)
    {
        // Addresses are plain relative names; anything climbing out of the content folder is not an asset.
        var relative = address.Replace('\\', '/').TrimStart('/');
        if (relative.Split('/').Any(part => part == ".."))
            return null;
        if (!relative.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            relative += ".json";
        return Path.Combine(ContentRoot, relative);
    }
}
