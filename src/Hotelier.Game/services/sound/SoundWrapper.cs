using Hotelier.Engine.Audio;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;

namespace Hotelier.Game.Services.Sound;

/// <summary>One playing sound: its own object with an audio source, made from the sound template.</summary>
public sealed class SoundWrapper : Component
{
    public const string TemplateKey = "SoundWrapper";
    public const float FadeSeconds = 0.3f;

    private AudioSource source = null!;

    public SoundType Type { get; private set; }

    public SoundCategory Category { get; private set; }

    /// <summary>The volume the sound was designed at; no level raises it above this.</summary>
    public float initialVolume;

    public bool IsPlaying => !IsDestroyed && source.IsPlaying;

    public float Volume => source.Volume;

    /// <summary>The default template: an object holding an audio source and the wrapper.</summary>
    public static SceneObject Build(Transform? parent)
    {
        var made = new SceneObject("Sound", parent);
        made.AddComponent<AudioSource>();
        made.AddComponent<SoundWrapper>();
        return made;
    }

    public void Play(SoundInfo info)
    {
        Type = info.key;
        Category = info.category;
        initialVolume = info.volume;
        Object.Name = "Sound " + info.key;
        source.Clip = info.clip;
        source.Loop = info.isLoop;
        source.Volume = info.volume;
        source.Play();
    }

    /// <summary>Stops a fade under way, then sets the volume at once or fades to it.</summary>
    public void SetVolume(float value, bool immediately)
    {
        Tween.KillTweensOf(this);
        if (immediately)
            source.Volume = value;
        else
            Tween.To(() => source.Volume, v => source.Volume = v, value, FadeSeconds).WithEase(Ease.Linear).WithTarget(this).BindTo(this);
    }

    public void RestoreDefaultVolume(bool immediately) => SetVolume(initialVolume, immediately);

    protected override void Awake() => source = GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
}
