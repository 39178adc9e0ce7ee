using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Timing;

/// <summary>Reports each stretch of the given seconds in which nobody touched the screen.</summary>
public sealed class InactivityTracker : Component
{
    public int inactivityTime = 30;

    // Double so that sixty frames of 1/60 s add up to a whole second.
    private double currentTime;
    private Action? onTimeElapsed;

    public float CurrentTime => (float)currentTime;

    public void Initialize(Action onTimeElapsed, int inactivitySeconds)
    {
        this.onTimeElapsed = onTimeElapsed;
        inactivityTime = inactivitySeconds;
        currentTime = 0d;
    }

    public void Reset() => currentTime = 0d;

    protected override void Update()
    {
        var input = Object.Runtime.Input;
        if (input.IsPointerDown(0) || input.IsPointerDown(1) || input.TouchCount > 0)
        {
            currentTime = 0d;
            return;
        }
        currentTime += Object.Runtime.Time.DeltaTime;
        if (currentTime < inactivityTime)
            return;
        // Count the next period from here: a caller such as the advert rules wants one call per idle stretch.
        currentTime = 0d;
        onTimeElapsed?.Invoke();
    }
}
