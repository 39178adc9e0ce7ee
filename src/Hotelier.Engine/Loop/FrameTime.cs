namespace Hotelier.Engine.Loop;

/// <summary>The clock of the frame loop; one per runtime.</summary>
public sealed class FrameTime
{
    private float timeScale = 1f;

    /// <summary>Scaled seconds since the previous frame.</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public int FrameCount { get; internal set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the simulation accepts; a hitch beyond it slows the game instead of exploding physics.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>True while the fixed-step hooks run.</summary>
    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Frames per second the window host aims for; 0 or less means the host default.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
