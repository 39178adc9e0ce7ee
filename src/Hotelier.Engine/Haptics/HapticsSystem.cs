using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Haptics;

/// <summary>The runtime's haptics device; the host sets it, headless runs keep the recorder.</summary>
public sealed class HapticsSystem
{
    private HapticsSystem()
    {
    }

    public static HapticsSystem Of(Runtime runtime) => runtime.GetSystem(static _ => new HapticsSystem());

    public IHaptics Device { get; set; } = new RecordingHaptics();
}
