using Hotelier.Engine;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Ui.Kit;

/// <summary>Fades and colour changes of interface parts, as tweens bound to them.</summary>
public static class UiTweens
{
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).WithTarget(group).BindTo(group);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, color, duration).WithTarget(graphic).BindTo(graphic);
}
