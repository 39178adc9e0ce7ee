namespace Hotelier.Engine.Audio;

/// <summary>
/// A short sound described by how to make it; the backend synthesises it once per name.
/// The tone runs from <see cref="Frequency"/> to <see cref="EndFrequency"/> (a sweep) under an
/// attack/release envelope; <see cref="Notes"/> steps it through semitone offsets in equal
/// parts of the duration (a tune), and <see cref="Chord"/> sounds extra semitones with every note.
/// </summary>
public sealed record AudioClip
{
    public string Name { get; init; } = "";
    public AudioWaveform Waveform { get; init; } = AudioWaveform.Sine;

    /// <summary>Hertz at the start.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Hertz at the end; 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Duration { get; init; } = 0.2f;

    /// <summary>Peak loudness, 0..1.</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>Seconds to rise from silence to the peak.</summary>
    public float Attack { get; init; } = 0.01f;

    /// <summary>Seconds to fade to silence at the end.</summary>
    public float Release { get; init; } = 0.1f;

    public IReadOnlyList<float> Notes { get; init; } = [];
    public IReadOnlyList<float> Chord { get; init; } = [];
}
