using Hotelier.Engine.Logging;

namespace Hotelier.Game.Ui.Root;

/// <summary>Runs callers' callbacks so that one's fault is logged and the manager's state stays whole.</summary>
public static class UiCallbacks
{
    public static void Run(Action? action, string context)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, context);
        }
    }

    public static void Run<T>(Action<T>? action, T argument, string context)
    {
        if (action is null)
            return;
        try
        {
            action(argument);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, context);
        }
    }
}
