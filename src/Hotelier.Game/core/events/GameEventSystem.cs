using Hotelier.Engine.Logging;

namespace Hotelier.Game.Core.Events;

/// <summary>
/// The hotel's synchronous event bus: every listener gets every record at once, on the
/// caller's stack, and picks out the record types it cares about.
/// </summary>
public sealed class GameEventSystem
{
    public event Action<IEvent>? Listener;

    /// <summary>
    /// Calls the listeners as they were when the raise began; one that throws is logged
    /// and the rest still hear the record.
    /// </summary>
    public void Emit(IEvent evt)
    {
        var listeners = Listener;
        if (listeners is null)
            return;
        if (listeners.HasSingleTarget)
        {
            Deliver(listeners, evt);
            return;
        }
        foreach (var listener in listeners.GetInvocationList())
            Deliver((Action<IEvent>)listener, evt);
    }

    private static void Deliver(Action<IEvent> listener, IEvent evt)
    {
        try
        {
            listener(evt);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"a listener of {evt.GetType().Name}");
        }
    }
}
