using Hotelier.Engine.Haptics;
using Hotelier.Engine.Loop;
using Hotelier.Game.Core.Storage.Prefs;

namespace Hotelier.Game.Services.Haptics;

/// <summary>Haptic pulses when the player allows them, never closer together than 0.07 s of real time.</summary>
public sealed class VibrationService
{
    public const float MinimalInterval = 0.07f;

    /// <summary>Real time of each kind's last pulse.</summary>
    private readonly Dictionary<HapticType, double> timeHapticsUsed = [];
    private readonly PrefsBool isVibrationEnabled = new("IsVibrationEnabled", true);
    private readonly Runtime runtime;
    private double lastVibrationTime = -1d;

    public VibrationService()
    {
        runtime = Runtime.Current;
        Device.Prepare();
    }

    public bool IsVibrationEnabled => isVibrationEnabled.Value;

    private IHaptics Device => HapticsSystem.Of(runtime).Device;

    private double Now => runtime.Time.UnscaledTime;

    public bool PlayVibration(HapticType type, float useDelay)
    {
        if (!CanUseVibration(type, useDelay))
            return false;
        Device.Play(type);
        // Only a pulse that played counts, so a stream of refused requests never blocks the next one.
        lastVibrationTime = Now;
        timeHapticsUsed[type] = lastVibrationTime;
        return true;
    }

    /// <summary>Whether a pulse may play now; <paramref name="useDelay"/> is the least time since that kind's last pulse.</summary>
    public bool CanUseVibration(HapticType type, float useDelay)
    {
        if (!IsVibrationEnabled)
            return false;
        var now = Now;
        if (lastVibrationTime >= 0d && now - lastVibrationTime < MinimalInterval)
            return false;
        return !timeHapticsUsed.TryGetValue(type, out var last) || useDelay <= now - last;
    }

    /// <summary>The settings switch.</summary>
    public void UpdateVibrationState(bool isEnabled) => isVibrationEnabled.Value = isEnabled;
}
