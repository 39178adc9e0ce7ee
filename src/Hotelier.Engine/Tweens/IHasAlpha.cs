namespace Hotelier.Engine.Tweens;

/// <summary>Anything with an opacity a fade can drive: UI images, texts, canvas groups.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
