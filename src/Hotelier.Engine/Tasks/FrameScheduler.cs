/*
 * Holds code that waits for a later frame, in one list for the frame stage and one for the frame's
 * end. Plain waits park a continuation with a due time, while condition waits get a task that
 * completes once the condition holds. RunFrame and RunEndOfFrame pass their list to Resume, which
 * releases what is due and closes the gaps in place. The lists have no lock, so waits must be
 * started on the thread that runs the frames.
 */
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Tasks;

/// <summary>Waiters on frame events, resumed once per frame in the frame stage or at its end.</summary>
public sealed class FrameScheduler
{
    /// <summary>
    /// The continuation travels as the state argument, so posting it needs no new closure.
    /// </summary>
    private static readonly SendOrPostCallback resume = static state => ((Action)state!)();

    private readonly FrameTime time;
    private readonly SynchronizationContext context;
    private readonly List<Entry> frameWaiters = [];
    private readonly List<Entry> endOfFrameWaiters = [];

    internal FrameScheduler(FrameTime time, SynchronizationContext context)
    {
        this.time = time;
        this.context = context;
    }

    public int WaiterCount => frameWaiters.Count + endOfFrameWaiters.Count;

    public FrameWait NextFrame(CancellationToken cancel = default) => new(this, endOfFrame: false, cancel);

    public FrameWait EndOfFrame(CancellationToken cancel = default) => new(this, endOfFrame: true, cancel);

    /// <summary>
    /// The due time is fixed at the call, on the chosen clock: at game time 10, a delay of 0.5 ends
    /// in the first pass where the time is at least 10.5. Negative delays count as zero.
    /// </summary>
    public FrameWait Delay(float seconds, bool ignoreTimeScale = false, CancellationToken cancel = default) =>
        new(this, endOfFrame: false, (ignoreTimeScale ? time.UnscaledTime : time.Time) + Math.Max(0f, seconds), ignoreTimeScale, cancel);

    /// <summary>Tested at once, then once per frame: a condition already true costs no frame.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancel = default)
    {
        // A cancelled token wins over a condition that is already true.
        if (cancel.IsCancellationRequested)
            return Task.FromCanceled(cancel);
        // An exception from this first test goes straight to the caller; one thrown in a later
        // pass goes into the task.
        if (condition())
            return Task.CompletedTask;
        return Add(frameWaiters, new Waiter(condition, cancel));
    }

    public Task WaitWhile(Func<bool> condition, CancellationToken cancel = default) =>
        WaitUntil(() => !condition(), cancel);

    internal void RunFrame() => Resume(frameWaiters);

    internal void RunEndOfFrame() => Resume(endOfFrameWaiters);

    /// <summary>
    /// Cancellation is polled in Resume, so a cancelled wait resumes at the list's next pass and
    /// not at once.
    /// </summary>
    internal void Park(bool endOfFrame, Action continuation, double until, bool unscaled, CancellationToken cancel) =>
        (endOfFrame ? endOfFrameWaiters : frameWaiters).Add(new Entry(null, continuation, until, unscaled, cancel));

    private static Task Add(List<Entry> list, Waiter waiter)
    {
        // Tested again because the condition has run since the first check and may have cancelled
        // the token.
        if (waiter.Cancel.IsCancellationRequested)
            return Task.FromCanceled(waiter.Cancel);
        if (waiter.Cancel.CanBeCanceled)
        {
            // Cancelling completes the task immediately, but the entry stays listed, and counted,
            // until the next pass.
            waiter.Registration = waiter.Cancel.Register(static state =>
            {
                var w = (Waiter)state!;
                w.Source.TrySetCanceled(w.Cancel);
            }, waiter);
        }
        list.Add(new Entry(waiter, null, double.NegativeInfinity, false, default));
        return waiter.Source.Task;
    }

    private void Resume(List<Entry> list)
    {
        // Waiters added while resuming wait for the next pass, so a loop of
        // zero-second delays still advances one frame per turn.
        var count = list.Count;
        // Next slot for an entry that stays. It never passes i, so no unread entry is overwritten.
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = list[i];
            if (entry.Continuation is { } continuation)
            {
                // Resumed at the frame's next pump, as a completed task's continuation would be.
                if (entry.Cancel.IsCancellationRequested || (entry.Unscaled ? time.UnscaledTime : time.Time) >= entry.Until)
                    context.Post(resume, continuation);
                else
                    list[write++] = entry;
                continue;
            }
            var waiter = entry.Waiter!;
            // A task already completed here was cancelled, so its condition is not called again.
            if (!waiter.Source.Task.IsCompleted)
            {
                bool done;
                try
                {
                    done = waiter.Condition();
                }
                catch (Exception ex)
                {
                    waiter.Source.TrySetException(ex);
                    done = false;
                }
                if (done)
                    waiter.Source.TrySetResult();
            }
            // Disposing the registration lets a long-lived token drop its hold on the waiter.
            if (waiter.Source.Task.IsCompleted)
                waiter.Registration.Dispose();
            else
                list[write++] = entry;
        }
        // Moves up entries added during the pass. With A, B and C listed, B finished and D added,
        // A and C fill slots 0 and 1, D moves to 2, and the leftover last slot is cut.
        for (var i = count; i < list.Count; i++)
            list[write++] = list[i];
        list.RemoveRange(write, list.Count - write);
    }

    /// <summary>A condition's waiter, or a parked continuation resumed once the clock (game or unscaled) reaches its time or its token is cancelled.</summary>
    private readonly record struct Entry(Waiter? Waiter, Action? Continuation, double Until, bool Unscaled, CancellationToken Cancel);

    private sealed class Waiter(Func<bool> condition, CancellationToken cancel)
    {
        /// <summary>
        /// Keeps awaiting code from running inside TrySetResult, in the middle of a pass over the
        /// list.
        /// </summary>
        public readonly TaskCompletionSource Source = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Func<bool> Condition { get; } = condition;
        public CancellationToken Cancel { get; } = cancel;
        /// <summary>
        /// Set after construction because the callback needs the waiter itself. It stays default
        /// for tokens that cannot be cancelled, and disposing a default registration does nothing.
        /// </summary>
        public CancellationTokenRegistration Registration;
    }
}
