namespace Hotelier.Engine.Audio;

/// <summary>Keeps what was played, so headless runs and tests can see it; makes no sound.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    // Long headless sessions play for hours; old entries are dropped beyond this.
    private const int HistoryLimit = 1024;

    private readonly List<AudioVoice> started = [];
    private readonly List<AudioVoice> playing = [];

    /// <summary>Every voice started, oldest first (the most recent 1024).</summary>
    public IReadOnlyList<AudioVoice> Started => started;

    public IReadOnlyList<AudioVoice> Playing => playing;

    public void Start(AudioVoice voice)
    {
        if (started.Count == HistoryLimit)
            started.RemoveAt(0);
        started.Add(voice);
        playing.Add(voice);
    }

    public void Update(AudioVoice voice)
    {
    }

    public void Stop(AudioVoice voice) => playing.Remove(voice);

    public void Clear() => started.Clear();
}
