using System.Reflection;

namespace Hotelier.Engine.Objects;

/// <summary>
/// Finds the types scene files name: components, and the objects their fields hold
/// (a condition, say). A simple name serves unless two fitting types share it; then the full name does.
/// </summary>
public static class ComponentTypes
{
    private static readonly object gate = new();
    private static readonly HashSet<Assembly> scanned = [];
    private static readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    // Answers already given: every object made from a template looks its types up again.
    private static readonly Dictionary<(string Name, Type Base), Type> resolved = new();

    public static void Register(Assembly assembly)
    {
        lock (gate)
        {
            if (!scanned.Add(assembly))
                return;
            // A new assembly may bring a second type of a name already answered.
            resolved.Clear();
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException ex)
            {
                types = ex.Types.Where(t => t is not null).ToArray()!;
            }
            foreach (var type in types)
            {
                if (type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition || type.FullName is null)
                    continue;
                Add(type.Name, type);
                Add(type.FullName, type);
            }
        }
    }

    public static Type? Find(string name) => Find(name, typeof(Component));

    /// <summary>The one concrete type of that name that can stand where <paramref name="baseType"/> is expected.</summary>
    public static Type? Find(string name, Type baseType)
    {
        // One lock round the look-up and the answer kept, so an assembly registered meanwhile cannot leave a stale answer.
        lock (gate)
        {
            if (resolved.TryGetValue((name, baseType), out var known))
                return known;
            var found = Candidates(name, baseType);
            if (found.Count == 0)
            {
                // Assemblies loaded since the last look may hold it.
                foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                {
                    if (!assembly.IsDynamic && (assembly == typeof(Component).Assembly || assembly.GetReferencedAssemblies().Any(a => a.Name == typeof(Component).Assembly.GetName().Name)))
                        Register(assembly);
                }
                found = Candidates(name, baseType);
            }
            if (found.Count != 1)
                return null;
            resolved[(name, baseType)] = found[0];
            return found[0];
        }
    }

    public static bool IsAmbiguous(string name) => IsAmbiguous(name, typeof(Component));

    public static bool IsAmbiguous(string name, Type baseType) => Candidates(name, baseType).Count > 1;

    private static List<Type> Candidates(string name, Type baseType)
    {
        lock (gate)
            return byName.TryGetValue(name, out var types) ? types.Where(baseType.IsAssignableFrom).ToList() : [];
    }

    private static void Add(string name, Type type)
    {
        if (!byName.TryGetValue(name, out var list))
            byName[name] = list = [];
        if (!list.Contains(type))
            list.Add(type);
    }
}
