using Hotelier.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Named clips played through raylib, each with a few voices so quick repeats overlap instead
/// of cutting each other off. Without an audio device everything is accepted and stays silent.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly Dictionary<string, (float[] Samples, int Voices)> clips = [];
    private readonly Dictionary<string, Voices> loaded = [];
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
        var sound = voices.Next();
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        SetSoundPitch(sound, Math.Clamp(pitch, 0.1f, 4f));
        PlaySound(sound);
    }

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
    }

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        foreach (var voices in loaded.Values)
            voices.Unload();
        loaded.Clear();
        CloseAudioDevice();
        IsAvailable = false;
    }

    private unsafe void Load(string name)
    {
        var (samples, count) = clips[name];
        if (loaded.Remove(name, out var old))
            old.Unload();
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = LoadSoundFromWave(wave);
        }
        var aliases = new Sound[count];
        aliases[0] = sound;
        for (var i = 1; i < count; i++)
            aliases[i] = LoadSoundAlias(sound);
        loaded[name] = new Voices(aliases);
    }

    private sealed class Voices(Sound[] sounds)
    {
        private int next;

        /// <summary>A voice that is free, else the one that started longest ago.</summary>
        public Sound Next()
        {
            for (var i = 0; i < sounds.Length; i++)
            {
                var candidate = sounds[(next + i) % sounds.Length];
                if (!IsSoundPlaying(candidate))
                    return candidate;
            }
            var oldest = sounds[next];
            next = (next + 1) % sounds.Length;
            return oldest;
        }

        public void Unload()
        {
            for (var i = sounds.Length - 1; i >= 1; i--)
                UnloadSoundAlias(sounds[i]);
            UnloadSound(sounds[0]);
        }
    }
}
