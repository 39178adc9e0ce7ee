/*
 * Turns a JSON document into live objects in two passes inside one lifecycle build scope. The
 * first pass walks the entries depth first, creating objects and components and converting plain
 * values, while members that hold references are queued as actions. The second pass runs that
 * queue against a path lookup which BuildScene and BuildTemplate set up differently. Queue, lookup
 * and source name are instance state, so a loader serves a single build. SetMember and TryConvert
 * call each other for nested objects, which lets a reference deep inside a value join the same
 * queue.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Scenes;

/// <summary>
/// Builds scenes and templates from their JSON files: a tree of objects with transforms,
/// active flags, children and components with field values. References to other objects
/// are paths, resolved once the whole tree stands; then the components wake.
/// A bad entry is logged with its place in the file and skipped, never fatal.
/// </summary>
public sealed class SceneFileLoader
{
    /// <summary>
    /// Consulted when no case of BuildObject's switch has matched: a key found here had a value of
    /// the wrong kind, another key is unknown. A new key needs a case there and an entry here, or
    /// its bad values are reported as unknown keys.
    /// </summary>
    private static readonly HashSet<string> objectKeys = new(StringComparer.Ordinal)
    {
        "name", "position", "rotation", "scale", "active", "tag", "layer", "components", "children", "template",
    };

    private readonly Runtime runtime;
    private readonly string source;
    /// <summary>
    /// Filled by SetMember during the tree walk and run by ResolveReferences, in the order the
    /// members were met.
    /// </summary>
    private readonly List<Action> pendingReferences = [];
    /// <summary>
    /// Finds nothing until the build method replaces it, which must happen before ResolveReferences
    /// runs.
    /// </summary>
    private Func<string, SceneObject?> resolve = _ => null;

    private SceneFileLoader(Runtime runtime, string source)
    {
        this.runtime = runtime;
        this.source = source;
    }

    /// <summary>Registers a scene whose layout is the file at the content address.</summary>
    public static void RegisterScene(Runtime runtime, string sceneName, string address) =>
        runtime.Scenes.Register(sceneName, scene => BuildScene(runtime, ReadDocument(runtime, address), scene, address));

    /// <summary>Registers a template built from the file at the content address; its root is the file's single object.</summary>
    public static Template RegisterTemplate(Runtime runtime, string key, string address)
    {
        // Captured by the builder below, so the document is read at the first instantiation and
        // reused for later copies; registering alone reads nothing.
        JsonElement? cached = null;
        return runtime.Assets.RegisterTemplate(key, parent =>
        {
            cached ??= ReadDocument(runtime, address);
            return BuildTemplate(runtime, cached.Value, parent, address);
        });
    }

    public static void BuildScene(Runtime runtime, JsonElement document, Scene scene, string source)
    {
        var loader = new SceneFileLoader(runtime, source);
        // Scene paths begin with a root's name, as in "Reception/Desk", unlike template paths,
        // which begin below the root.
        loader.resolve = path => scene.Find(path);
        // References are resolved before this scope closes, so that components wake with them
        // already set.
        using (runtime.Lifecycle.BeginBuild())
        {
            if (document.TryGetProperty("objects", out var objects) && objects.ValueKind == JsonValueKind.Array)
            {
                foreach (var entry in objects.EnumerateArray())
                    loader.BuildObject(entry, null, "");
            }
            else
            {
                loader.Warn("", "has no \"objects\" list");
            }
            loader.ResolveReferences();
        }
    }

    public static SceneObject BuildTemplate(Runtime runtime, JsonElement document, Transform? parent, string source)
    {
        var loader = new SceneFileLoader(runtime, source);
        // The object may sit under a "root" key or be the document itself.
        var root = document.TryGetProperty("root", out var rootEntry) ? rootEntry : document;
        SceneObject made;
        using (runtime.Lifecycle.BeginBuild())
        {
            made = loader.BuildObject(root, parent, "");
            // An empty path means the template's own root, and "Desk/Zone" starts at its child
            // Desk. The lookup needs the finished root, so it is set after the walk; that is early
            // enough because the walk queues references without looking them up.
            loader.resolve = path => path.Length == 0 ? made : made.Transform.Find(path)?.Object;
            loader.ResolveReferences();
        }
        return made;
    }

    private static JsonElement ReadDocument(Runtime runtime, string address) =>
        runtime.Assets.LoadNow<JsonElement>(address);

    /// <summary>
    /// Creates the object before its children, so that they have a parent to attach to. The path
    /// built here serves the warnings; lookups go by the live tree.
    /// </summary>
    private SceneObject BuildObject(JsonElement entry, Transform? parent, string parentPath)
    {
        var name = entry.TryGetProperty("name", out var nameValue) && nameValue.ValueKind == JsonValueKind.String
            ? nameValue.GetString()!
            : "Object";
        var path = parentPath.Length == 0 ? name : parentPath + "/" + name;

        SceneObject obj;
        // An unknown or malformed template key costs a warning but not the object: a plain one
        // takes its place, so the entry's children and components are still built and paths
        // through it still resolve.
        if (entry.TryGetProperty("template", out var templateKey) && templateKey.ValueKind == JsonValueKind.String
            && runtime.Assets.TryGetTemplate(templateKey.GetString()!, out var template))
        {
            // A template registered through RegisterTemplate is built by a loader of its own, so
            // its references resolve within itself. The rest of this entry is then applied on top
            // of the result.
            obj = template.Instantiate(parent);
            obj.Name = name;
        }
        else
        {
            if (entry.TryGetProperty("template", out var missing))
                Warn(path, $"uses the unknown template {missing}");
            obj = new SceneObject(runtime, name, parent);
        }

        // Properties apply in file order. A known key whose value has the wrong shape fails its
        // guard and falls through to the default case, so "scale": [1, 2] is reported as
        // malformed.
        foreach (var property in entry.EnumerateObject())
        {
            switch (property.Name)
            {
                case "position" when TryVector3(property.Value, out var position):
                    obj.Transform.LocalPosition = position;
                    break;
                case "rotation" when TryVector3(property.Value, out var euler):
                    obj.Transform.LocalEulerAngles = euler;
                    break;
                case "scale" when TryVector3(property.Value, out var scale):
                    obj.Transform.LocalScale = scale;
                    break;
                // A single number scales evenly: 2 becomes (2, 2, 2).
                case "scale" when property.Value.ValueKind == JsonValueKind.Number:
                    obj.Transform.LocalScale = new Vector3(property.Value.GetSingle());
                    break;
                case "tag" when property.Value.ValueKind == JsonValueKind.String:
                    obj.Tag = property.Value.GetString()!;
                    break;
                case "layer" when property.Value.ValueKind == JsonValueKind.Number:
                    obj.Layer = property.Value.GetInt32();
                    break;
                // Matched here so that a valid flag is not reported as malformed; it takes effect
                // after the loop.
                case "active" when property.Value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                    break;
                case "components" when property.Value.ValueKind == JsonValueKind.Array:
                    foreach (var component in property.Value.EnumerateArray())
                        AddComponent(obj, component, path);
                    break;
                case "children" when property.Value.ValueKind == JsonValueKind.Array:
                    foreach (var child in property.Value.EnumerateArray())
                        BuildObject(child, obj.Transform, path);
                    break;
                // Already used above. There is no guard, so a name that is not a string quietly
                // becomes "Object".
                case "name" or "template":
                    break;
                default:
                    Warn(path, objectKeys.Contains(property.Name)
                        ? $"has a malformed \"{property.Name}\""
                        : $"has the unknown key \"{property.Name}\"");
                    break;
            }
        }
        // Set last, so the children are built before the object switches off.
        if (entry.TryGetProperty("active", out var active) && active.ValueKind == JsonValueKind.False)
            obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Creates the component and sets its members before attaching it. Setters for plain values
    /// therefore run before the component is added to the object, while those for references run
    /// later, from ResolveReferences. A member that fails only warns, and the component is still
    /// added.
    /// </summary>
    private void AddComponent(SceneObject obj, JsonElement entry, string path)
    {
        if (!entry.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            Warn(path, "has a component without a \"type\"");
            return;
        }
        var type = ComponentTypes.Find(typeName.GetString()!);
        if (type is null)
        {
            Warn(path, ComponentTypes.IsAmbiguous(typeName.GetString()!)
                ? $"names the component {typeName} that several types share; use its full name"
                : $"has the unknown component {typeName}");
            return;
        }
        Component component;
        try
        {
            // This overload needs a public parameterless constructor; without one it throws, and
            // the component is skipped with a warning.
            component = (Component)Activator.CreateInstance(type)!;
        }
        catch (Exception ex)
        {
            Warn(path, $"could not create {type.Name}: {ex.Message}");
            return;
        }
        foreach (var property in entry.EnumerateObject())
        {
            if (property.Name == "type")
                continue;
            SetMember(component, property.Name, property.Value, $"{path} ({type.Name})");
        }
        obj.AddComponent(component);
    }

    /// <summary>
    /// Sets one member by name on a component or nested object, a field winning over a property.
    /// When the conversion fails nothing is assigned, so the member keeps the default its class
    /// gave it.
    /// </summary>
    private void SetMember(object target, string name, JsonElement value, string where)
    {
        var type = target.GetType();
        // Case is ignored, so "fontSize" in the file reaches FontSize.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;
        var field = FindField(type, name, flags);
        var property = field is null ? FindProperty(type, name, flags) : null;
        if (field is null && property is null)
        {
            Warn(where, $"has no field \"{name}\"");
            return;
        }
        var memberType = field?.FieldType ?? property!.PropertyType;
        Action<object?> assign = field is not null ? v => field.SetValue(target, v) : v => property!.SetValue(target, v);

        if (IsReference(memberType) || IsReferenceList(memberType))
        {
            // Put off because the path may name an object further down the file that does not
            // exist yet. The action keeps the JsonElement, so the document must stay readable
            // until ResolveReferences has run.
            pendingReferences.Add(() =>
            {
                if (TryConvertReference(value, memberType, where, out var resolved))
                    assign(resolved);
            });
            return;
        }
        if (TryConvert(value, memberType, where, out var converted))
            assign(converted);
    }

    /// <summary>
    /// Climbs the base types one at a time, since reflection on a derived type does not return the
    /// private fields of its bases. The nearest match wins, and the climb stops before Component,
    /// whose own fields cannot be set from a file. Readonly fields are passed over, and non-public
    /// ones need SceneFieldAttribute.
    /// </summary>
    private static FieldInfo? FindField(Type type, string name, BindingFlags flags)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var field = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (field is not null && !field.IsInitOnly && (field.IsPublic || field.IsDefined(typeof(SceneFieldAttribute))))
                return field;
        }
        return null;
    }

    /// <summary>
    /// A property qualifies when it has a setter that is public, or when it carries
    /// SceneFieldAttribute. A property without a setter counts as not found.
    /// </summary>
    private static PropertyInfo? FindProperty(Type type, string name, BindingFlags flags)
    {
        var property = type.GetProperty(name, flags);
        if (property?.SetMethod is null)
            return null;
        return property.SetMethod.IsPublic || property.IsDefined(typeof(SceneFieldAttribute)) ? property : null;
    }

    /// <summary>
    /// The actions must not call SetMember, as that could add to the list while it is being
    /// enumerated.
    /// </summary>
    private void ResolveReferences()
    {
        foreach (var apply in pendingReferences)
            apply();
        pendingReferences.Clear();
    }

    /// <summary>
    /// Types whose value in the file is a string to look up: a path for objects, transforms and
    /// components, a key for templates. SetMember queues these instead of converting them.
    /// </summary>
    private static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type == typeof(Template);

    /// <summary>
    /// Looks one level deep: a List&lt;Transform&gt; counts, a list of such lists does not.
    /// </summary>
    private static bool IsReferenceList(Type type) => ElementType(type) is { } element && IsReference(element);

    /// <summary>
    /// Recognises arrays and exactly List&lt;T&gt;. Other collections, such as dictionaries or
    /// IReadOnlyList&lt;T&gt;, give null and are not treated as lists here.
    /// </summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    /// <summary>
    /// Calls itself for the items of a list. An item that fails is left out while a JSON null is
    /// kept, so ["Desk", "Gone", null] with no Gone in the tree gives two items: the desk and null.
    /// </summary>
    private bool TryConvertReference(JsonElement value, Type type, string where, out object? result)
    {
        if (ElementType(type) is { } element)
        {
            result = null;
            if (value.ValueKind != JsonValueKind.Array)
            {
                Warn(where, $"expects a list for a {type.Name}");
                return false;
            }
            var items = new List<object?>();
            foreach (var item in value.EnumerateArray())
            {
                if (TryConvertReference(item, element, where, out var one))
                    items.Add(one);
            }
            result = MakeList(type, element, items);
            return true;
        }

        result = null;
        // An explicit null succeeds, so it overwrites a default the class had set.
        if (value.ValueKind == JsonValueKind.Null)
            return true;
        if (value.ValueKind != JsonValueKind.String)
        {
            Warn(where, $"expects a path or address for a {type.Name}, got {value}");
            return false;
        }
        var text = value.GetString()!;
        // Templates come from the asset store by key, so one need not be part of this file.
        if (type == typeof(Template))
        {
            if (runtime.Assets.TryGetTemplate(text, out var template))
            {
                result = template;
                return true;
            }
            Warn(where, $"refers to the unknown template \"{text}\"");
            return false;
        }
        var target = resolve(text);
        if (target is null)
        {
            Warn(where, $"refers to \"{text}\", which is not in the file");
            return false;
        }
        // For a component type, the first component on the target that is of that type or derives
        // from it is taken, so a member may be declared as a base class.
        if (type == typeof(SceneObject))
            result = target;
        else if (type == typeof(Transform))
            result = target.Transform;
        else
            result = target.Components.FirstOrDefault(type.IsInstanceOfType);
        if (result is null)
            Warn(where, $"refers to \"{text}\", which has no {type.Name}");
        return result is not null;
    }

    /// <summary>
    /// Converts a value that is not itself a reference. The order of the tests matters: special
    /// shapes come first and plain deserialization last, so a Vector3 that is not three numbers
    /// ends up there. Exceptions inside the try become a warning and a false result.
    /// </summary>
    private bool TryConvert(JsonElement value, Type type, string where, out object? result)
    {
        result = null;
        // Comes before the "asset" form, so that form applies to types NeedsObjectBuild turns
        // down.
        if (value.ValueKind == JsonValueKind.Object && NeedsObjectBuild(type, value))
            return TryBuildObject(value, type, where, out result);
        try
        {
            if (type == typeof(Vector3) && TryVector3(value, out var v3))
                result = v3;
            else if (type == typeof(Vector2) && value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2)
                result = new Vector2(value[0].GetSingle(), value[1].GetSingle());
            else if (type == typeof(Quaternion) && TryVector3(value, out var euler))
                result = MathEx.FromEulerDegrees(euler);
            else if (type.IsEnum && value.ValueKind == JsonValueKind.String)
                result = Enum.Parse(type, value.GetString()!, ignoreCase: true);
            else if (ElementType(type) is { } element && value.ValueKind == JsonValueKind.Array)
            {
                // Items that fail are left out, so the result can be shorter than the list in the
                // file. Items that need building reach TryBuildObject through this recursion.
                var items = new List<object?>();
                foreach (var item in value.EnumerateArray())
                {
                    if (TryConvert(item, element, where, out var one))
                        items.Add(one);
                }
                result = MakeList(type, element, items);
            }
            else if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("asset", out var address) && address.ValueKind == JsonValueKind.String)
                result = typeof(AssetStore).GetMethod(nameof(AssetStore.LoadNow))!.MakeGenericMethod(type).Invoke(runtime.Assets, [address.GetString()!]);
            else
                result = value.Deserialize(type, AssetStore.JsonOptions);
            return true;
        }
        catch (Exception ex)
        {
            // LoadNow is invoked through reflection, which wraps its exception; the inner message
            // holds the actual reason.
            var reason = ex is TargetInvocationException { InnerException: { } inner } ? inner.Message : ex.Message;
            Warn(where, $"has a value {value} that does not fit {type.Name}: {reason}");
            return false;
        }
    }

    /// <summary>
    /// A plain object that holds references or a type chosen in the file (a condition, say)
    /// is built member by member, so its paths resolve like a component's.
    /// </summary>
    private bool TryBuildObject(JsonElement value, Type declared, string where, out object? result)
    {
        // The instance is handed back before its references are set. They still arrive, because
        // the queued actions hold this same instance.
        result = null;
        var type = declared;
        if (value.TryGetProperty("type", out var typeName) && typeName.ValueKind == JsonValueKind.String)
        {
            // The lookup is given the declared type, so the file can choose an implementation that
            // fits the member.
            var named = ComponentTypes.Find(typeName.GetString()!, declared);
            if (named is null)
            {
                Warn(where, ComponentTypes.IsAmbiguous(typeName.GetString()!, declared)
                    ? $"names the type {typeName} that several types share; use its full name"
                    : $"names {typeName}, which is no {declared.Name}");
                return false;
            }
            type = named;
        }
        // Reached when the file names no type and the declared one cannot be instantiated.
        if (type.IsAbstract || type.IsInterface)
        {
            Warn(where, $"needs a \"type\" for its {declared.Name}");
            return false;
        }
        try
        {
            // Unlike components, nested objects may have a non-public parameterless constructor.
            result = Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception ex)
        {
            Warn(where, $"could not create {type.Name}: {ex.Message}");
            return false;
        }
        foreach (var property in value.EnumerateObject())
        {
            if (property.Name != "type")
                SetMember(result!, property.Name, property.Value, $"{where} ({type.Name})");
        }
        return true;
    }

    /// <summary>
    /// Decides between member-by-member building and plain deserialization. Value types are
    /// excluded: assigning one copies it, so a reference set later on the boxed instance would not
    /// reach the member.
    /// </summary>
    private static bool NeedsObjectBuild(Type type, JsonElement value) =>
        !type.IsValueType && type != typeof(string)
        && (type.IsInterface || type.IsAbstract || value.TryGetProperty("type", out _) || HoldsSceneValues(type, 0));

    /// <summary>
    /// Shared by all loaders, so the reflection walk is not repeated for a type already answered.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> holdsSceneValues = new();

    /// <summary>
    /// Tells whether a type has, directly or deeper down, a settable field that needs SetMember;
    /// properties are not examined. System types end the search, except arrays and lists, which are
    /// judged by their element. The depth limit ends the recursion for types that contain
    /// themselves: a Node whose one field is another Node gets false at depth 5, and the calls
    /// unwind.
    /// </summary>
    private static bool HoldsSceneValues(Type type, int depth)
    {
        if (depth > 4 || type.IsValueType || type == typeof(string) || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && ElementType(type) is null)
            return false;
        if (holdsSceneValues.TryGetValue(type, out var known))
            return known;
        var element = ElementType(type);
        bool holds;
        if (element is not null)
        {
            holds = IsReference(element) || element.IsInterface || element.IsAbstract || HoldsSceneValues(element, depth + 1);
        }
        else
        {
            holds = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(f => f.IsPublic || f.IsDefined(typeof(SceneFieldAttribute)))
                .Any(f => IsReference(f.FieldType) || IsReferenceList(f.FieldType) || f.FieldType.IsInterface
                    || (f.FieldType.IsAbstract && !f.FieldType.IsValueType) || HoldsSceneValues(f.FieldType, depth + 1));
        }
        holdsSceneValues[type] = holds;
        return holds;
    }

    /// <summary>
    /// Builds the exact collection type the member declares, keeping the order. The items must
    /// already be converted to the element type.
    /// </summary>
    private static object MakeList(Type type, Type element, List<object?> items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    /// <summary>
    /// Accepts exactly three numbers, so [0, 2, 0] passes and [0, 2] does not. It gives no warning,
    /// because callers use it as a test and report or fall back themselves.
    /// </summary>
    private static bool TryVector3(JsonElement value, out Vector3 vector)
    {
        vector = default;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
            return false;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number)
                return false;
        }
        vector = new Vector3(value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle());
        return true;
    }

    /// <summary>
    /// Members add their type to the path, so a bad one reads like: object "Reception/Desk
    /// (WorldLabel)" has no field "txt". An empty path stands for the document itself.
    /// </summary>
    private void Warn(string path, string problem) =>
        Log.Warning($"{source}: object \"{path}\" {problem}; skipped.");
}
