using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Tasks;

/// <summary>
/// Runs every continuation on the loop's thread at fixed points of the frame, so game
/// code after an await behaves like code in a frame hook.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly object gate = new();
    private Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    private Queue<(SendOrPostCallback Callback, object? State)> spare = new();

    public int Pending
    {
        get
        {
            lock (gate)
                return queue.Count;
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
            queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued, and what those continuations queue, up to a bound per call.</summary>
    public void Pump(int maxRounds = 64)
    {
        for (var round = 0; round < maxRounds; round++)
        {
            Queue<(SendOrPostCallback Callback, object? State)> batch;
            lock (gate)
            {
                if (queue.Count == 0)
                    return;
                batch = queue;
                queue = spare;
                spare = batch;
            }
            while (batch.Count > 0)
            {
                var (callback, state) = batch.Dequeue();
                try
                {
                    callback(state);
                }
                catch (OperationCanceledException)
                {
                    // A routine cancelled with its object ends quietly.
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "a frame routine");
                }
            }
        }
    }
}
