using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>
    /// Lets a routine run on its own: cancellation ends it quietly, any other fault goes
    /// to the unhandled-error log instead of vanishing.
    /// </summary>
    public static void Forget(this Task task, string? context = null)
    {
        if (task.IsCompleted)
        {
            Report(task, context);
            return;
        }
        task.ContinueWith(static (t, c) => Report(t, (string?)c), context,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, string? context)
    {
        if (!task.IsFaulted)
            return;
        var error = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        if (error is OperationCanceledException)
            return;
        Log.Exception(error, context ?? "a frame routine");
    }
}
