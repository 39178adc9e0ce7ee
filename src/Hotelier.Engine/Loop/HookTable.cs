/*
 * Finds by reflection which frame hooks a component type overrides and caches the answer per type,
 * so Lifecycle registers a component just with the lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Loop;

/// <summary>Which per-frame hooks a component type overrides, so the loop calls only those.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hooks> cache = new();

    public static Hooks For(Type type) => cache.GetOrAdd(type, Scan);

    private static Hooks Scan(Type type)
    {
        var hooks = Hooks.None;
        if (Overrides(type, "Update")) hooks |= Hooks.Update;
        if (Overrides(type, "FixedUpdate")) hooks |= Hooks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) hooks |= Hooks.LateUpdate;
        return hooks;
    }

    /// <summary>
    /// True if the parameterless method found overrides one first declared on Component. A method
    /// that merely hides it with "new" has a different base definition and is not counted.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
