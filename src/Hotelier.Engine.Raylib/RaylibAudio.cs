using Hotelier.Engine.Logging;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Named clips played through raylib, each with a few voices so quick repeats overlap instead
/// of cutting each other off. Without an audio device everything is accepted and stays silent.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly Dictionary<string, (float[] Samples, int Voices)> clips = [];
    private readonly Dictionary<string, SoundVoices> loaded = [];
    private MusicStream? music;
    private float[]? pendingMusic;
    private float musicVolume = 0.6f;
    private bool opened;

    public bool IsAvailable { get; private set; }

    /// <summary>Adds a clip of mono samples (-1..1 at <see cref="Synth.SampleRate"/>); playable once the device is open.</summary>
    public void Register(string name, float[] samples, int maxVoices = 4)
    {
        clips[name] = (samples, Math.Max(1, maxVoices));
        if (IsAvailable)
            Load(name);
    }

    public void Play(string name, float volume = 1f, float pitch = 1f)
    {
        if (!IsAvailable)
            return;
        if (!loaded.TryGetValue(name, out var voices))
        {
            Log.Debug($"No sound named '{name}'.");
            return;
        }
        voices.Play(null, volume, pitch);
    }

    /// <summary>Loops a tune until stopped or replaced; it starts once the device is open.</summary>
    public void PlayMusic(float[] loop)
    {
        pendingMusic = loop;
        if (!IsAvailable)
            return;
        music ??= new MusicStream { Volume = musicVolume };
        music.Play(loop);
    }

    public void StopMusic()
    {
        pendingMusic = null;
        music?.Stop();
    }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            if (music is not null)
                music.Volume = musicVolume;
        }
    }

    /// <summary>Keeps the music fed; the host calls it every frame.</summary>
    internal void Update() => music?.Update();

    internal void Open()
    {
        if (opened)
            return;
        opened = true;
        InitAudioDevice();
        IsAvailable = IsAudioDeviceReady();
        if (!IsAvailable)
        {
            Log.Warning("No audio device could be opened; the game plays silently.");
            return;
        }
        foreach (var name in clips.Keys)
            Load(name);
        if (pendingMusic is not null)
            PlayMusic(pendingMusic);
    }

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        foreach (var voices in loaded.Values)
            voices.Unload();
        loaded.Clear();
        music?.Dispose();
        music = null;
        CloseAudioDevice();
        IsAvailable = false;
    }

    private void Load(string name)
    {
        var (samples, count) = clips[name];
        if (loaded.Remove(name, out var old))
            old.Unload();
        loaded[name] = SoundVoices.Load(samples, count);
    }
}
