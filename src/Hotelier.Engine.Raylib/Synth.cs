using Hotelier.Engine.Audio;
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Raylib;

/// <summary>Short clips made from tones and noise shaped by envelopes; no sound files needed.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Longer clips in data are cut here rather than filling memory; ten minutes is more than any tune.</summary>
    public const float MaxClipSeconds = 600f;

    /// <summary>Notes sounded together (a chord) for a duration, each of the same wave.</summary>
    public static float[] Tone(ReadOnlySpan<float> frequencies, float seconds, Waveform wave, Envelope envelope, float volume = 0.5f)
    {
        var samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        var random = new Random(1234);
        for (var n = 0; n < frequencies.Length; n++)
        {
            var phase = 0.0;
            var step = frequencies[n] / SampleRate;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += Wave(wave, phase, random) * envelope.At(i / (float)SampleRate, seconds) * volume / frequencies.Length;
                phase = (phase + step) % 1.0;
            }
        }
        return samples;
    }

    /// <summary>A tone gliding from one pitch to another.</summary>
    public static float[] Sweep(float from, float to, float seconds, Waveform wave, Envelope envelope, float volume = 0.5f)
    {
        var samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        var random = new Random(1234);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)samples.Length;
            var frequency = from * MathF.Pow(to / from, t);
            samples[i] = Wave(wave, phase, random) * envelope.At(i / (float)SampleRate, seconds) * volume;
            phase = (phase + frequency / SampleRate) % 1.0;
        }
        return samples;
    }

    /// <summary>Notes one after another, each lasting <paramref name="noteSeconds"/>; a frequency of 0 is a rest.</summary>
    public static float[] Melody(ReadOnlySpan<float> frequencies, float noteSeconds, Waveform wave, Envelope envelope, float volume = 0.3f)
    {
        var perNote = Math.Max(1, (int)(noteSeconds * SampleRate));
        var samples = new float[perNote * frequencies.Length];
        for (var n = 0; n < frequencies.Length; n++)
        {
            if (frequencies[n] <= 0f)
                continue;
            Tone([frequencies[n]], noteSeconds, wave, envelope, volume).CopyTo(samples, n * perNote);
        }
        return samples;
    }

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
        var random = new Random(1234);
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

    private static float Wave(Waveform wave, double phase, Random random) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * Math.Tau)),
        Waveform.Triangle => (float)(4.0 * Math.Abs(phase - 0.5) - 1.0),
        Waveform.Square => phase < 0.5 ? 0.6f : -0.6f,
        Waveform.Saw => (float)(2.0 * phase - 1.0) * 0.7f,
        _ => (float)(random.NextDouble() * 2.0 - 1.0),
    };
}
