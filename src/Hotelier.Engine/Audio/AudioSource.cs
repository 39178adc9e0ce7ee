using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Audio;

/// <summary>Plays a clip from an object; <see cref="IsPlaying"/> lasts the clip's length in game time, or until stopped when it loops.</summary>
public sealed class AudioSource : Component
{
    private AudioVoice? voice;
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Placed in the world at the object's position, rather than heard the same everywhere.</summary>
    public bool Spatial { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? MathEx.Clamp01(value) : 1f;
            if (voice is null)
                return;
            voice.Volume = volume;
            AudioSystem.Of(Object.Runtime).Update(voice);
        }
    }

    /// <summary>Speed of play; 2 is an octave up and lasts half as long. Takes effect at the next play.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    public bool IsPlaying => voice is not null;

    /// <summary>Game seconds since the clip started.</summary>
    public float Time => voice?.Elapsed ?? 0f;

    /// <summary>Starts the clip from the beginning, cutting off a play under way.</summary>
    public void Play()
    {
        if (!CanPlay(Clip))
            return;
        Stop();
        voice = AudioSystem.Of(Object.Runtime).Start(Clip!, this, volume, Loop, oneShot: false);
    }

    public void Stop()
    {
        if (voice is null)
            return;
        var stopping = voice;
        voice = null;
        AudioSystem.Of(Object.Runtime).Stop(stopping);
    }

    /// <summary>Plays a clip once over whatever the source plays; it does not count as <see cref="IsPlaying"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (CanPlay(clip))
            AudioSystem.Of(Object.Runtime).Start(clip, this, volume * MathEx.Clamp01(volumeScale), loop: false, oneShot: true);
    }

    internal void VoiceEnded(AudioVoice ended)
    {
        if (voice == ended)
            voice = null;
    }

    protected override void OnDisable()
    {
        voice = null;
        AudioSystem.Of(Object.Runtime).StopAll(this);
    }

    private bool CanPlay(AudioClip? clip)
    {
        if (clip is null)
        {
            Log.Warning($"AudioSource on '{Object.Name}' has no clip to play.");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{Object.Name}' cannot play '{clip.Name}' while it is disabled.");
            return false;
        }
        return true;
    }
}
