using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// One loaded sound and a few aliases of it, so quick repeats overlap instead of cutting each
/// other off. Each voice remembers who started it: when a busy clip takes the oldest voice for a
/// new play, the one cut off can no longer change or stop it.
/// </summary>
internal sealed class SoundVoices
{
    private readonly Sound[] sounds;
    private readonly object?[] owners;
    private int next;

    private SoundVoices(Sound[] sounds)
    {
        this.sounds = sounds;
        owners = new object?[sounds.Length];
    }

    /// <summary>Mono samples (-1..1 at <see cref="Synth.SampleRate"/>) loaded into the open device.</summary>
    public static unsafe SoundVoices Load(float[] samples, int count)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = LoadSoundFromWave(wave);
        }
        var aliases = new Sound[Math.Max(1, count)];
        aliases[0] = sound;
        for (var i = 1; i < aliases.Length; i++)
            aliases[i] = LoadSoundAlias(sound);
        return new SoundVoices(aliases);
    }

    /// <summary>Starts a voice that is free, else the one that started longest ago; its index.</summary>
    public int Play(object? owner, float volume, float pitch)
    {
        var index = Free();
        owners[index] = owner;
        Apply(index, owner, volume, pitch);
        PlaySound(sounds[index]);
        return index;
    }

    public void Apply(int index, object? owner, float volume, float pitch)
    {
        if (owners[index] != owner)
            return;
        SetSoundVolume(sounds[index], Math.Clamp(volume, 0f, 1f));
        SetSoundPitch(sounds[index], Math.Clamp(pitch, 0.1f, 4f));
    }

    public void Stop(int index, object? owner)
    {
        if (owners[index] != owner)
            return;
        owners[index] = null;
        StopSound(sounds[index]);
    }

    public void Unload()
    {
        for (var i = sounds.Length - 1; i >= 1; i--)
            UnloadSoundAlias(sounds[i]);
        UnloadSound(sounds[0]);
    }

    private int Free()
    {
        for (var i = 0; i < sounds.Length; i++)
        {
            var candidate = (next + i) % sounds.Length;
            if (!IsSoundPlaying(sounds[candidate]))
                return candidate;
        }
        var oldest = next;
        next = (next + 1) % sounds.Length;
        return oldest;
    }
}
