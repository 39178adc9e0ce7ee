using Hotelier.Engine.Loop;

namespace Hotelier.Game.Core.Registry;

/// <summary>
/// The registered services of one running game. Each runtime has its own, so games
/// running side by side in one process never see each other's services.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>The registry of the current runtime, made on first use.</summary>
    public static ServiceRegistry Current => Runtime.Current.GetSystem(static _ => new ServiceRegistry());

    public int Count => services.Count;

    /// <summary>Drops every registration; for tests that reuse a runtime between cases.</summary>
    public void Clear() => services.Clear();

    internal bool TryGet(Type type, out object instance) => services.TryGetValue(type, out instance!);

    internal void Set(Type type, object instance) => services[type] = instance;

    internal bool Remove(Type type, object instance)
    {
        if (!services.TryGetValue(type, out var registered) || !ReferenceEquals(registered, instance))
            return false;
        return services.Remove(type);
    }
}
