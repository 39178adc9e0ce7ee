using Hotelier.Engine.Audio;
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Raylib;

/// <summary>Clips made from tones and noise shaped by envelopes; no sound files needed.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Longer clips in data are cut here rather than filling memory; ten minutes is more than any tune.</summary>
    public const float MaxClipSeconds = 600f;

    /// <summary>
    /// An engine clip as samples: the tone glides from its frequency to its end frequency over the
    /// whole clip, each note (semitones above the frequency) takes an equal share of the duration
    /// under its own attack and release, and the chord's semitones sound with every note.
    /// </summary>
    public static float[] Render(AudioClip clip)
    {
        var seconds = float.IsFinite(clip.Duration) ? MathF.Max(clip.Duration, 0f) : 0f;
        if (seconds > MaxClipSeconds)
        {
            Log.Warning($"Sound '{clip.Name}' lasts {seconds} s; it is cut to {MaxClipSeconds} s.");
            seconds = MaxClipSeconds;
        }
        var samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        var start = float.IsFinite(clip.Frequency) ? MathF.Max(clip.Frequency, 0f) : 0f;
        var end = clip.EndFrequency > 0f && float.IsFinite(clip.EndFrequency) ? clip.EndFrequency : start;
        if (start <= 0f)
            return samples;
        float[] ratios = clip.Notes.Count > 0 ? [.. clip.Notes.Select(Semitones)] : [1f];
        var perNote = Math.Max(1, samples.Length / ratios.Length);
        var envelope = new Envelope(MathF.Max(clip.Attack, 0f), 0f, 1f, MathF.Max(clip.Release, 0f));
        var wave = WaveformOf(clip.Waveform);
        // A fixed seed: the same clip always makes the same noise.
        var random = new GameRandom(1234);
        var voices = 1 + clip.Chord.Count;
        var volume = MathEx.Clamp01(clip.Volume) / voices;
        var glide = end / start;
        for (var v = 0; v < voices; v++)
        {
            var interval = v == 0 ? 1f : Semitones(clip.Chord[v - 1]);
            var phase = 0.0;
            for (var i = 0; i < samples.Length; i++)
            {
                var note = Math.Min(i / perNote, ratios.Length - 1);
                var noteStart = note * perNote;
                // The last note takes what is left when the length does not divide evenly.
                var noteLength = (note == ratios.Length - 1 ? samples.Length - noteStart : perNote) / (float)SampleRate;
                var frequency = start * MathF.Pow(glide, i / (float)samples.Length) * interval * ratios[note];
                samples[i] += Wave(wave, phase, random) * envelope.At((i - noteStart) / (float)SampleRate, noteLength) * volume;
                phase = (phase + frequency / SampleRate) % 1.0;
            }
        }
        return samples;
    }

    public static Waveform WaveformOf(AudioWaveform waveform) => waveform switch
    {
        AudioWaveform.Triangle => Waveform.Triangle,
        AudioWaveform.Square => Waveform.Square,
        AudioWaveform.Sawtooth => Waveform.Saw,
        AudioWaveform.Noise => Waveform.Noise,
        _ => Waveform.Sine,
    };

    private static float Semitones(float steps) => float.IsFinite(steps) ? MathF.Pow(2f, steps / 12f) : 1f;

    private static float Wave(Waveform wave, double phase, GameRandom random) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * Math.Tau)),
        Waveform.Triangle => (float)(4.0 * Math.Abs(phase - 0.5) - 1.0),
        Waveform.Square => phase < 0.5 ? 0.6f : -0.6f,
        Waveform.Saw => (float)(2.0 * phase - 1.0) * 0.7f,
        _ => random.Value * 2f - 1f,
    };
}
