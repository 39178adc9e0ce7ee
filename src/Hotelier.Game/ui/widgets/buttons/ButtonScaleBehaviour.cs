/*
 * Turns pointer events into scale tweens on the button's own transform. Press, release and exit
 * all go through ScaleTo, which replaces the running tween, so the last event decides the final
 * size.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Ui.Widgets.Buttons;

/// <summary>Press feedback: the button sinks to 0.9 under the finger and springs back when let go.</summary>
public sealed class ButtonScaleBehaviour : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float pointerDownScale = 0.9f;
    public float pointerDownDuration = 0.15f;
    public Ease pointerDownEase = Ease.OutSine;
    public float pointerUpScale = 1f;
    public float pointerUpDuration = 0.5f;
    public Ease pointerUpEase = Ease.OutElastic;

    public void OnPointerDown(UiPointerEvent pointer) => ScaleTo(pointerDownScale, pointerDownDuration, pointerDownEase);

    public void OnPointerUp(UiPointerEvent pointer) => ScaleTo(pointerUpScale, pointerUpDuration, pointerUpEase);

    /// <summary>
    /// Sliding off restores the size too, so the button does not stay sunk when the finger leaves
    /// it before letting go.
    /// </summary>
    public void OnPointerExit(UiPointerEvent pointer) => ScaleTo(pointerUpScale, pointerUpDuration, pointerUpEase);

    private void ScaleTo(float scale, float duration, Ease ease)
    {
        // Without this, a quick tap would leave the 0.15 s press tween and the 0.5 s release tween
        // pulling at the same scale.
        Tween.KillTweensOf(Transform);
        Transform.ScaleTo(new Vector3(scale), duration).WithEase(ease).IgnoreTimeScale();
    }
}
