namespace Hotelier.Game.Core.Registry;

/// <summary>One registered instance per type: how components and services find each other.</summary>
public static class ServiceLocator<T> where T : class
{
    public static bool IsRegistered => ServiceRegistry.Current.TryGet(typeof(T), out _);

    public static void Register(T instance)
    {
        var registry = ServiceRegistry.Current;
        if (registry.TryGet(typeof(T), out _))
            throw new InvalidOperationException("Cant register " + typeof(T).Name + " as service - type already registered");
        if (instance is null)
            throw new InvalidOperationException("Cant register null instance as service");
        registry.Set(typeof(T), instance);
    }

    /// <summary>The registered instance, or null: callers that may run before it exists test the result.</summary>
    public static T? Get() => ServiceRegistry.Current.TryGet(typeof(T), out var instance) ? (T)instance : null;

    /// <summary>Empties the slot only when <paramref name="instance"/> is the registered object.</summary>
    public static void Unregister(T instance) => ServiceRegistry.Current.Remove(typeof(T), instance);
}
