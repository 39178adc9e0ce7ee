/*
 * Passes the delta time of each engine tick to subscribed callbacks. The constructor hangs a Timer
 * component on an object kept across scenes, and its two events drive Tick, each with its own pair
 * of lists. Subscribing adds to the live list directly, while unsubscribing only queues the
 * callback for Tick to take out.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Timing;

/// <summary>
/// Frame and physics-step ticks for plain services. A removal waits for the next tick of
/// its kind, so a callback that unsubscribes mid-tick still runs to the end of that tick.
/// </summary>
public sealed class TimeService
{
    public enum UpdateType
    {
        None = 0,
        Default = 1,
        Fixed = 2,
    }

    private readonly Runtime runtime;
    private readonly Timer timer;
    private readonly List<Action<float>> subscribedOnDefaultItems = [];
    private readonly List<Action<float>> subscribedOnFixedItems = [];
    private readonly List<Action<float>> defaultItemsToDisable = [];
    private readonly List<Action<float>> fixedItemsToDisable = [];

    public TimeService()
    {
        // Captured once, so the runtime must be current before this service is constructed.
        runtime = Runtime.Current;
        var holder = new SceneObject(runtime, "Timer");
        holder.KeepAcrossScenes();
        timer = holder.AddComponent<Timer>();
        timer.OnTimeUpdated += () => Tick(subscribedOnDefaultItems, defaultItemsToDisable, DeltaTime);
        timer.OnFixedTimeUpdated += () => Tick(subscribedOnFixedItems, fixedItemsToDisable, FixedDeltaTime);
    }

    public float DeltaTime => runtime.Time.DeltaTime;

    public float FixedDeltaTime => runtime.Time.FixedDeltaTime;

    public void SubscribeOnUpdate(Action<float> callback, UpdateType type)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ListFor(type, subscribedOnDefaultItems, subscribedOnFixedItems)?.Add(callback);
    }

    public void UnsubscribeFromUpdate(Action<float> callback, UpdateType type)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ListFor(type, defaultItemsToDisable, fixedItemsToDisable)?.Add(callback);
    }

    /// <summary>
    /// None gives null, so subscribing or unsubscribing with it silently does nothing.
    /// </summary>
    private static List<TItem>? ListFor<TItem>(UpdateType type, List<TItem> onDefault, List<TItem> onFixed) => type switch
    {
        UpdateType.Default => onDefault,
        UpdateType.Fixed => onFixed,
        _ => null,
    };

    private static void Tick(List<Action<float>> subscribed, List<Action<float>> toDisable, float delta)
    {
        for (var i = toDisable.Count - 1; i >= 0; i--)
        {
            // Each queued removal takes out one entry, the earliest equal one: a callback
            // subscribed twice and unsubscribed once still runs once per tick. A request with no
            // match is dropped.
            var at = subscribed.IndexOf(toDisable[i]);
            if (at >= 0)
                subscribed.RemoveAt(at);
            toDisable.RemoveAt(i);
        }

        // Callbacks added during the tick join it at once, so the count is read each time round.
        for (var i = 0; i < subscribed.Count; i++)
        {
            // Caught per callback, so one that throws is logged, stays subscribed and does not
            // stop those after it.
            try
            {
                subscribed[i](delta);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "a time service callback");
            }
        }
    }
}
