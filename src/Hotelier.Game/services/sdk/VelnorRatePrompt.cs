namespace Hotelier.Game.Services.Sdk;

/// <summary>The small "rate us" prompt: shown on request, gone when the player answers.</summary>
public sealed class VelnorRatePrompt
{
    public bool IsShowing { get; private set; }

    /// <summary>Raised when it opens, so the overlay can draw it.</summary>
    public event Action? Shown;

    public event Action? Closed;

    internal void Show()
    {
        IsShowing = true;
        Shown?.Invoke();
    }

    /// <summary>Either answer closes it; the stand-in has no store page to open.</summary>
    public void Close()
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        Closed?.Invoke();
    }
}
