/*
 * Checks the sound synthesis and the audio backend built on it, without opening an audio device.
 * Most tests render an AudioClip to samples with Synth and measure the result: its length and
 * peak, its pitch through Crossings, its level through Loudness. The last one drives the backend
 * through an AudioSource in a stepped host and checks that samples are cached per clip and that no
 * warning is logged.
 */
using Hotelier.Engine.Audio;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Raylib;

namespace Hotelier.Engine.Tests.Raylib;

public sealed class RaylibAudioBackendTests
{
    /// <summary>
    /// The rows with three or two notes keep the same length, so notes share the duration and do
    /// not extend it. A negative or NaN duration counts as zero seconds.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, 0, 0.2f)]
    [InlineData(1.5f, 3, 0, 1.5f)]
    [InlineData(0.5f, 2, 2, 0.5f)]
    [InlineData(-1f, 0, 0, 0f)]
    [InlineData(float.NaN, 2, 1, 0f)]
    public void A_clip_lasts_its_duration_whatever_its_notes_and_chord_and_never_peaks_above_its_volume(
        float duration, int notes, int chord, float expectedSeconds)
    {
        var clip = new AudioClip
        {
            Duration = duration,
            Volume = 0.4f,
            Waveform = AudioWaveform.Square,
            Notes = Enumerable.Range(0, notes).Select(n => n * 4f).ToArray(),
            Chord = Enumerable.Range(1, chord).Select(n => n * 3f).ToArray(),
        };

        var samples = Synth.Render(clip);

        // Even a clip of zero seconds yields one sample, which keeps samples[^1] below valid.
        Assert.Equal(Math.Max(1, (int)(expectedSeconds * Synth.SampleRate)), samples.Length);
        // The rows with chords add voices together, so the mix has to be scaled to stay within the
        // volume of 0.4; the extra 1e-4 absorbs float rounding.
        Assert.All(samples, s => Assert.InRange(MathF.Abs(s), 0f, 0.4f + 1e-4f));
        Assert.Equal(0f, samples[^1], 2);
    }

    [Theory]
    [InlineData(0f, 0.5f, 2f)]   // notes 0 and 12: the second half an octave up
    [InlineData(600f, 0.25f, 1.68f)] // 300 to 600 Hz: the last quarter 2^0.75 higher than the first
    public void Notes_step_by_semitones_and_the_end_frequency_glides_the_pitch(float endFrequency, float window, float ratio)
    {
        var clip = new AudioClip
        {
            Frequency = 300f,
            EndFrequency = endFrequency,
            Duration = 2f,
            Attack = 0f,
            Release = 0f,
            Notes = endFrequency > 0f ? [] : [0f, 12f],
        };

        var samples = Synth.Render(clip);
        var span = (int)(samples.Length * window);

        var first = Crossings(samples.AsSpan(0, span));
        var last = Crossings(samples.AsSpan(samples.Length - span));
        // Both spans have the same length, so the ratio of crossings equals the ratio of pitches.
        // For notes 0 and 12 that is about 600 against 1200 crossings in one second each, and the
        // 3 percent covers crossings lost or gained at the edges.
        Assert.InRange(last / (float)first, ratio * 0.97f, ratio * 1.03f);
    }

    [Fact]
    public void Every_note_of_a_tune_rises_and_falls_on_its_own()
    {
        var clip = new AudioClip { Frequency = 440f, Duration = 1f, Attack = 0.01f, Release = 0.1f, Notes = [0f, 0f] };

        var samples = Synth.Render(clip);

        // Two notes in one second meet at 0.5 s. Both have the same pitch, so only the release of
        // the first and the attack of the second can cause a dip in these 10 ms. The held window
        // from 0.2 to 0.3 s lies clear of both ramps.
        var between = Loudness(samples, 0.5f - 0.005f, 0.5f + 0.005f);
        var held = Loudness(samples, 0.2f, 0.3f);
        Assert.True(between < held * 0.3f, $"between notes {between}, held {held}");
    }

    [Fact]
    public void Each_engine_waveform_sounds_as_its_own_backend_waveform()
    {
        var mapped = Enum.GetValues<AudioWaveform>().Select(Synth.WaveformOf).ToArray();

        // Equal counts prove that no two engine waveforms fall together on one backend waveform.
        Assert.Equal(mapped.Length, mapped.Distinct().Count());
        Assert.Equal(Waveform.Saw, Synth.WaveformOf(AudioWaveform.Sawtooth));
    }

    [Fact]
    public void A_clip_is_synthesised_once_and_voices_play_silently_without_an_audio_device()
    {
        // Both clip names contain this unique marker, so the capture picks up warnings about these
        // clips and not those of tests running alongside.
        var marker = $"tone-{Guid.NewGuid():N}";
        using var log = new LogCapture(marker, LogLevel.Warning);
        var host = new HeadlessHost();
        var backend = new RaylibAudioBackend(new RaylibAudio());
        AudioSystem.Of(host.Runtime).Backend = backend;
        var clip = new AudioClip { Name = marker, Duration = 0.3f };
        var tune = new AudioClip { Name = marker + "-tune", Duration = 2f, Notes = [0f, 4f, 7f] };
        var source = new SceneObject("Speaker").AddComponent<AudioSource>(s => s.Clip = tune);

        source.Loop = true;
        source.Play();
        source.PlayOneShot(clip);
        source.Volume = 0.5f;
        // One second outlasts the 0.3 s one-shot but not the looping 2 s tune, so one voice ends
        // by itself and the other has to be ended by Stop.
        host.StepSeconds(1f);
        source.Stop();
        host.Step();

        // Getting the same array twice shows that the rendering is kept per clip and not repeated.
        Assert.Same(backend.SamplesOf(clip), backend.SamplesOf(clip));
        Assert.NotSame(backend.SamplesOf(clip), backend.SamplesOf(tune));
        Assert.False(source.IsPlaying);
        Assert.Empty(log.Lines);
        backend.Dispose();
    }

    /// <summary>
    /// Counts sign changes between neighbouring samples, which happen twice per wave period. Zero
    /// counts as positive, so -0.1, 0, 0.1 is one crossing and not two.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f != samples[i] < 0f)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Takes the root mean square of the samples in a time window. The window must hold at least
    /// one sample, since an empty one would divide zero by zero and return NaN.
    /// </summary>
    private static float Loudness(float[] samples, float fromSeconds, float toSeconds)
    {
        var from = (int)(fromSeconds * Synth.SampleRate);
        var to = (int)(toSeconds * Synth.SampleRate);
        var sum = 0.0;
        for (var i = from; i < to; i++)
            sum += samples[i] * samples[i];
        return (float)Math.Sqrt(sum / (to - from));
    }
}
