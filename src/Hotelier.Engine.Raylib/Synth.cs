namespace Hotelier.Engine.Raylib;

/// <summary>Short clips made from tones and noise shaped by envelopes; no sound files needed.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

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

    private static float Wave(Waveform wave, double phase, Random random) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * Math.Tau)),
        Waveform.Triangle => (float)(4.0 * Math.Abs(phase - 0.5) - 1.0),
        Waveform.Square => phase < 0.5 ? 0.6f : -0.6f,
        Waveform.Saw => (float)(2.0 * phase - 1.0) * 0.7f,
        _ => (float)(random.NextDouble() * 2.0 - 1.0),
    };
}
