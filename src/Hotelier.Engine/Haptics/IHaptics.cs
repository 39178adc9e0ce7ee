namespace Hotelier.Engine.Haptics;

/// <summary>The device's vibration, served by the host.</summary>
public interface IHaptics
{
    /// <summary>Readies the device once, before the first pulse.</summary>
    void Prepare();

    void Play(HapticType type);
}
