using System.Runtime.CompilerServices;

namespace Hotelier.Engine.Tasks;

/// <summary>
/// An await of the next frame, the end of this one, or the frame a span of game (or unscaled)
/// time is reached. Nothing is allocated: the awaiting routine's own continuation waits in the
/// scheduler's list, and a cancelled token ends the routine with
/// <see cref="OperationCanceledException"/> when it would have resumed (a timed wait: on the
/// next frame).
/// </summary>
public readonly struct FrameWait
{
    private readonly FrameScheduler scheduler;
    private readonly bool endOfFrame;
    private readonly double until;
    private readonly bool unscaled;
    private readonly CancellationToken cancel;

    internal FrameWait(FrameScheduler scheduler, bool endOfFrame, CancellationToken cancel)
        : this(scheduler, endOfFrame, double.NegativeInfinity, false, cancel)
    {
    }

    internal FrameWait(FrameScheduler scheduler, bool endOfFrame, double until, bool unscaled, CancellationToken cancel)
    {
        this.scheduler = scheduler;
        this.endOfFrame = endOfFrame;
        this.until = until;
        this.unscaled = unscaled;
        this.cancel = cancel;
    }

    public Awaiter GetAwaiter() => new(this);

    /// <summary>For the few callers that need a task to combine; this one allocates.</summary>
    public async Task AsTask() => await this;

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly FrameWait wait;

        internal Awaiter(FrameWait wait) => this.wait = wait;

        // Already cancelled: no frame is waited for, GetResult throws at once.
        public bool IsCompleted => wait.cancel.IsCancellationRequested;

        public void GetResult() => wait.cancel.ThrowIfCancellationRequested();

        public void OnCompleted(Action continuation) =>
            wait.scheduler.Park(wait.endOfFrame, continuation, wait.until, wait.unscaled, wait.cancel);

        public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
    }
}
