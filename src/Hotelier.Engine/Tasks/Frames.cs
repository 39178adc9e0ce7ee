/*
 * Forwards each wait to the scheduler of the runtime that is current at the call, so game code
 * needs no reference to either.
 */
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Tasks;

/// <summary>Awaitable frame events of the current runtime.</summary>
public static class Frames
{
    /// <summary>
    /// Looked up on each use, not cached, so a wait started after Runtime.Current changes goes to
    /// the new scheduler.
    /// </summary>
    private static FrameScheduler Scheduler => Runtime.Current.Scheduler;

    public static FrameWait NextFrame(CancellationToken cancel = default) => Scheduler.NextFrame(cancel);
    public static FrameWait EndOfFrame(CancellationToken cancel = default) => Scheduler.EndOfFrame(cancel);
    public static FrameWait Delay(float seconds, CancellationToken cancel = default) => Scheduler.Delay(seconds, false, cancel);
    public static FrameWait DelayUnscaled(float seconds, CancellationToken cancel = default) => Scheduler.Delay(seconds, true, cancel);
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancel = default) => Scheduler.WaitUntil(condition, cancel);
    public static Task WaitWhile(Func<bool> condition, CancellationToken cancel = default) => Scheduler.WaitWhile(condition, cancel);

    public static async Task WaitFrames(int count, CancellationToken cancel = default)
    {
        // Waits one frame per turn; a count of zero or less completes at once without looking at
        // the token.
        for (var i = 0; i < count; i++)
            await Scheduler.NextFrame(cancel);
    }
}
