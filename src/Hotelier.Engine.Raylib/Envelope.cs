namespace Hotelier.Engine.Raylib;

/// <summary>Attack, decay and release in seconds; sustain as a share of the peak.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public float At(float time, float duration)
    {
        if (time < 0f || time >= duration)
            return 0f;
        var level = time < Attack ? time / Attack
            : time < Attack + Decay ? 1f - (1f - Sustain) * ((time - Attack) / Decay)
            : Sustain;
        var releaseStart = duration - Release;
        if (Release > 0f && time > releaseStart)
            level *= MathF.Max(0f, (duration - time) / Release);
        return level;
    }
}
