using Hotelier.Engine.Audio;

namespace Hotelier.Game.Services.Sound;

/// <summary>How one sound plays: its clip, loudness, looping and how many may overlap.</summary>
public sealed class SoundInfo
{
    public SoundType key;
    public SoundCategory category = SoundCategory.Sound;
    public AudioClip? clip;
    public float volume = 1f;
    public bool isLoop;
    public bool allowMultiple = true;
    public int maxSoundsCount = 3;
}
