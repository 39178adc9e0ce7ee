namespace Hotelier.Engine.Prefs;

/// <summary>
/// One background thread for every store of the process: it writes the snapshots it is handed,
/// in order, so the frame never waits for a disk.
/// </summary>
internal static class PrefWriter
{
    private static readonly Queue<PrefStore> queue = new();
    private static Thread? thread;

    public static void Enqueue(PrefStore store)
    {
        lock (queue)
        {
            queue.Enqueue(store);
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Preferences writer" };
                // The thread serves every store for the rest of the process, not the caller that happened to start it.
                using (ExecutionContext.SuppressFlow())
                    thread.Start();
            }
            Monitor.Pulse(queue);
        }
    }

    private static void Run()
    {
        while (true)
        {
            PrefStore store;
            lock (queue)
            {
                while (queue.Count == 0)
                    Monitor.Wait(queue);
                store = queue.Dequeue();
            }
            store.WriteSnapshot();
        }
    }
}
