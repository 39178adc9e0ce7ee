namespace Hotelier.Engine.Audio;

/// <summary>What makes the sound: the window host's device, or a recorder without one.</summary>
public interface IAudioBackend
{
    void Start(AudioVoice voice);

    /// <summary>The voice's volume, pitch or position changed while it plays.</summary>
    void Update(AudioVoice voice);

    void Stop(AudioVoice voice);
}
