namespace Hotelier.Engine.Raylib;

/// <summary>
/// A few threads kept for the renderer's parallel work: a loop over indices split among them and
/// the calling thread, with nothing allocated per loop (unlike the task library's loops).
/// </summary>
internal sealed class WorkerPool : IDisposable
{
    // Indices a thread takes at a time: enough to outweigh the hand-out, few enough to share the work evenly.
    private const int Chunk = 16;

    private readonly Thread[] threads;
    private readonly SemaphoreSlim start = new(0);
    private readonly ManualResetEventSlim done = new(false);
    private Action<int>? body;
    private int count;
    private int next;
    private int working;
    private Exception? fault;
    private volatile bool closing;

    public WorkerPool(int workers)
    {
        threads = new Thread[Math.Max(0, workers)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Run) { IsBackground = true, Name = $"Renderer worker {i + 1}" };
            threads[i].Start();
        }
    }

    /// <summary>Runs <paramref name="work"/> for every index below <paramref name="total"/>; returns when all have run.</summary>
    public void For(int total, Action<int> work)
    {
        body = work;
        count = total;
        next = 0;
        fault = null;
        if (threads.Length > 0)
        {
            working = threads.Length;
            done.Reset();
            start.Release(threads.Length);
        }
        Work();
        if (threads.Length > 0)
            done.Wait();
        body = null;
        if (fault is { } failed)
            throw new AggregateException(failed);
    }

    public void Dispose()
    {
        closing = true;
        start.Release(threads.Length);
        foreach (var thread in threads)
            thread.Join();
        start.Dispose();
        done.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            start.Wait();
            if (closing)
                return;
            Work();
            if (Interlocked.Decrement(ref working) == 0)
                done.Set();
        }
    }

    private void Work()
    {
        try
        {
            var work = body!;
            int first;
            while ((first = Interlocked.Add(ref next, Chunk) - Chunk) < count)
            {
                var end = Math.Min(first + Chunk, count);
                for (var i = first; i < end; i++)
                    work(i);
            }
        }
        catch (Exception ex)
        {
            Interlocked.CompareExchange(ref fault, ex, null);
        }
    }
}
