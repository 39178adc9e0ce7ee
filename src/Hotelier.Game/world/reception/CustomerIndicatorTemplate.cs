/*
 * Builds the check-in bar that Reception instantiates for a desk position: Indicator holds the
 * progress, and IndicatorView copies it to WorldBar in each LateUpdate.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;
using Hotelier.Game.Ui.Widgets.Timers;

namespace Hotelier.Game.World.Reception;

/// <summary>The desk's check-in progress: a bar high over the desk spot.</summary>
public static class CustomerIndicatorTemplate
{
    public const string Address = "CustomerIndicator";

    public static void Register(Runtime runtime)
    {
        // Makes a repeated call harmless: an address already taken keeps its template.
        if (!runtime.Assets.TryGetTemplate(Address, out _))
            runtime.Assets.RegisterTemplate(Address, parent => Build(runtime, parent));
    }

    public static SceneObject Build(Runtime runtime, Transform? parent)
    {
        var root = new SceneObject(runtime, Address, parent);
        var indicator = root.AddComponent<Indicator>();
        var bar = root.AddComponent<WorldBar>(b =>
        {
            // No extra lift here, since Reception already places the instance at IndicatorHeight.
            b.Offset = Vector3.Zero;
            b.Size = new Vector2(150f, 22f);
            b.FillColor = Color.FromHex("#4CC95E");
        });
        root.AddComponent<IndicatorView>(v =>
        {
            v.indicator = indicator;
            // Unlike the indicator, the bar has no fallback lookup in IndicatorView; left null, it
            // would never fill.
            v.bar = bar;
        });
        return root;
    }
}
