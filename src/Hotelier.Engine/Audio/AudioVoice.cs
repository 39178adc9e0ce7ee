using System.Numerics;

namespace Hotelier.Engine.Audio;

/// <summary>One sound playing: what the backend is asked to start, change and stop.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioClip clip, AudioSource? source, bool oneShot)
    {
        Id = id;
        Clip = clip;
        Source = source;
        IsOneShot = oneShot;
    }

    public int Id { get; }
    public AudioClip Clip { get; }
    public AudioSource? Source { get; }
    public bool IsOneShot { get; }
    public float Volume { get; internal set; } = 1f;
    public float Pitch { get; internal set; } = 1f;
    public bool Loop { get; internal set; }

    /// <summary>With <see cref="Spatial"/>, the backend places the sound at <see cref="Position"/>.</summary>
    public bool Spatial { get; internal set; }
    public Vector3 Position { get; internal set; }

    /// <summary>Game seconds since it started.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Game seconds one play lasts at its pitch.</summary>
    public float Length => Clip.Duration / MathF.Max(Pitch, 0.01f);
}
