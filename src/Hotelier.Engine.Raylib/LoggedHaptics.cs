using Hotelier.Engine.Haptics;
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Raylib;

/// <summary>Desktops cannot vibrate; the pulses go to the debug log so they can still be followed.</summary>
public sealed class LoggedHaptics : IHaptics
{
    public void Prepare() => Log.Debug("Haptics: none on this machine; pulses are logged.");

    public void Play(HapticType type)
    {
        if (type != HapticType.None)
            Log.Debug($"Haptic pulse: {type}.");
    }
}
