/*
 * Converts float samples to 16-bit mono blocks and queues them on a raylib audio stream, wrapping
 * at the array's end so the tune repeats without a gap. Play rewinds and fills the stream, Update
 * refills it while IsPlaying is set, and both go through Feed, which carries the cursor from block
 * to block. The audio device must be open before construction.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>A synthesised tune played round and round through an audio stream, fed a block at a time.</summary>
internal sealed unsafe class MusicStream : IDisposable
{
    private const int BlockFrames = 4096;

    private readonly short[] block = new short[BlockFrames];
    private AudioStream stream;
    private float[] samples = [];
    private int cursor;
    private float volume = 1f;

    public MusicStream()
    {
        // Affects only streams loaded afterwards, so it must come before LoadAudioStream.
        SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = LoadAudioStream(Synth.SampleRate, 16, 1);
    }

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            SetAudioStreamVolume(stream, volume);
        }
    }

    /// <summary>Playback speed; 2 is an octave up.</summary>
    public float Pitch
    {
        set => SetAudioStreamPitch(stream, Math.Clamp(value, 0.1f, 4f));
    }

    public void Play(float[] loop)
    {
        samples = loop;
        cursor = 0;
        IsPlaying = samples.Length > 0;
        if (!IsPlaying)
            return;
        Feed();
        PlayAudioStream(stream);
        SetAudioStreamVolume(stream, volume);
    }

    public void Stop()
    {
        IsPlaying = false;
        StopAudioStream(stream);
    }

    /// <summary>Tops the stream up; called once a frame.</summary>
    public void Update()
    {
        if (IsPlaying)
            Feed();
    }

    public void Dispose() => UnloadAudioStream(stream);

    private void Feed()
    {
        // Needs at least one sample, which the length check in Play ensures.
        while (IsAudioStreamProcessed(stream))
        {
            for (var i = 0; i < BlockFrames; i++)
            {
                block[i] = (short)(Math.Clamp(samples[cursor], -1f, 1f) * short.MaxValue);
                // With 10000 samples the third block starts at 8192, wraps after 1808 samples and
                // leaves the cursor at 2288.
                cursor = (cursor + 1) % samples.Length;
            }
            fixed (short* data = block)
                UpdateAudioStream(stream, data, BlockFrames);
        }
    }
}
