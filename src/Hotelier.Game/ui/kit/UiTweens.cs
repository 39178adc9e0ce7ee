using Hotelier.Engine;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Ui.Kit;

/// <summary>Colour changes of interface parts, as tweens bound to them.</summary>
public static class UiTweens
{
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, color, duration).WithTarget(graphic).BindTo(graphic);
}
