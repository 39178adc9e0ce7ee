using Hotelier.Engine.Audio;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Plays the engine's voices through raylib. Each clip is synthesised once; single plays use a
/// few sound voices per clip, loops run through their own stream so they wrap without a gap,
/// however long the tune. Without an audio device every call is accepted and nothing sounds.
/// </summary>
public sealed class RaylibAudioBackend(RaylibAudio audio) : IAudioBackend, IDisposable
{
    /// <summary>Plays of one clip that can overlap; a further play cuts off the oldest.</summary>
    public const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, float[]> samples = [];
    private readonly Dictionary<AudioClip, SoundVoices> sounds = [];
    private readonly Dictionary<AudioVoice, Playing> playing = [];

    // Loops started before the device opened (a scene built before the window) begin once it is.
    private readonly List<AudioVoice> waiting = [];

    /// <summary>The clip's samples, made on first use and kept; equal clips share them.</summary>
    public float[] SamplesOf(AudioClip clip)
    {
        if (!samples.TryGetValue(clip, out var made))
            samples[clip] = made = Synth.Render(clip);
        return made;
    }

    public void Start(AudioVoice voice)
    {
        if (!audio.IsAvailable)
        {
            if (voice.Loop)
                waiting.Add(voice);
            return;
        }
        if (voice.Loop)
        {
            var stream = new MusicStream { Volume = voice.Volume, Pitch = voice.Pitch };
            stream.Play(SamplesOf(voice.Clip));
            playing[voice] = new Playing(stream, null, 0);
            return;
        }
        if (!sounds.TryGetValue(voice.Clip, out var clipVoices))
            sounds[voice.Clip] = clipVoices = SoundVoices.Load(SamplesOf(voice.Clip), VoicesPerClip);
        playing[voice] = new Playing(null, clipVoices, clipVoices.Play(voice, voice.Volume, voice.Pitch));
    }

    public void Update(AudioVoice voice)
    {
        if (!playing.TryGetValue(voice, out var play))
            return;
        if (play.Stream is { } stream)
        {
            stream.Volume = voice.Volume;
            stream.Pitch = voice.Pitch;
        }
        else
            play.Sounds!.Apply(play.Index, voice, voice.Volume, voice.Pitch);
    }

    public void Stop(AudioVoice voice)
    {
        waiting.Remove(voice);
        if (!playing.Remove(voice, out var play))
            return;
        if (play.Stream is { } stream)
        {
            stream.Stop();
            stream.Dispose();
        }
        else
            play.Sounds!.Stop(play.Index, voice);
    }

    /// <summary>Keeps the loops fed and starts the waiting ones; the host calls it every frame.</summary>
    internal void Pump()
    {
        if (!audio.IsAvailable)
            return;
        if (waiting.Count > 0)
        {
            var ready = waiting.ToArray();
            waiting.Clear();
            foreach (var voice in ready)
                Start(voice);
        }
        foreach (var play in playing.Values)
            play.Stream?.Update();
    }

    /// <summary>Frees what was loaded into the device; before the device closes.</summary>
    public void Dispose()
    {
        if (audio.IsAvailable)
        {
            foreach (var play in playing.Values)
                play.Stream?.Dispose();
            foreach (var clipVoices in sounds.Values)
                clipVoices.Unload();
        }
        playing.Clear();
        sounds.Clear();
        waiting.Clear();
    }

    private readonly record struct Playing(MusicStream? Stream, SoundVoices? Sounds, int Index);
}
