using System.Reflection;

namespace Hotelier.Engine.Objects;

/// <summary>Finds component types by the names scene files use: the simple name, or the full name where two clash.</summary>
public static class ComponentTypes
{
    private static readonly object gate = new();
    private static readonly HashSet<Assembly> scanned = [];
    private static readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ambiguous = new(StringComparer.Ordinal);

    public static void Register(Assembly assembly)
    {
        lock (gate)
        {
            if (!scanned.Add(assembly))
                return;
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
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type))
                    continue;
                byName[type.FullName!] = type;
                if (ambiguous.Contains(type.Name))
                    continue;
                if (byName.TryGetValue(type.Name, out var other) && other != type)
                {
                    byName.Remove(type.Name);
                    ambiguous.Add(type.Name);
                }
                else
                {
                    byName[type.Name] = type;
                }
            }
        }
    }

    public static Type? Find(string name)
    {
        lock (gate)
        {
            if (byName.TryGetValue(name, out var type))
                return type;
        }
        // Assemblies loaded since the last look may hold it.
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!assembly.IsDynamic && (assembly == typeof(Component).Assembly || assembly.GetReferencedAssemblies().Any(a => a.Name == typeof(Component).Assembly.GetName().Name)))
                Register(assembly);
        }
        lock (gate)
            return byName.GetValueOrDefault(name);
    }

    public static bool IsAmbiguous(string name)
    {
        lock (gate)
            return ambiguous.Contains(name);
    }
}
