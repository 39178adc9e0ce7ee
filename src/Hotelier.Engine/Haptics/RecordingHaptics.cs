namespace Hotelier.Engine.Haptics;

/// <summary>Keeps the pulses asked for, for hosts without a device and for tests.</summary>
public sealed class RecordingHaptics : IHaptics
{
    // Long headless sessions pulse for hours; old entries are dropped beyond this.
    private const int HistoryLimit = 1024;

    private readonly List<HapticType> pulses = [];

    public bool IsPrepared { get; private set; }

    /// <summary>The pulses played, oldest first (the most recent 1024).</summary>
    public IReadOnlyList<HapticType> Pulses => pulses;

    public void Prepare() => IsPrepared = true;

    public void Play(HapticType type)
    {
        if (type == HapticType.None)
            return;
        if (pulses.Count == HistoryLimit)
            pulses.RemoveAt(0);
        pulses.Add(type);
    }

    public void Clear() => pulses.Clear();
}
