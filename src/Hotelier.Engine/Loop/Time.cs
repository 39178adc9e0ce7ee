/*
 * Forwards reads and writes to the FrameTime of the runtime current on the calling thread, so on a
 * thread without one they throw InvalidOperationException.
 */
namespace Hotelier.Engine.Loop;

/// <summary>The current runtime's frame clock, for components.</summary>
public static class Time
{
    private static FrameTime Clock => Runtime.Current.Time;

    /// <summary>
    /// During a fixed step this gives the step length, so movement code works unchanged in fixed
    /// and frame updates.
    /// </summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeSinceStart => (float)Clock.Time;
    public static double TimeAsDouble => Clock.Time;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
