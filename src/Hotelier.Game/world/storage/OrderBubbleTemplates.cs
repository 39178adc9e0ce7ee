/*
 * Builds the order bubble's two object trees in code and registers them as templates under fixed
 * addresses. Register passes the line's template on to BuildBubble, which stores it on the
 * OrderBubble so that component can make its lines later. The builders also fill the public fields
 * through which OrderBubble and OrderLine reach their child objects.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Tweens;

namespace Hotelier.Game.World.Storage;

/// <summary>The order bubble and its line, built from primitives: a white disc facing the camera, the kinds' models and their counts on it.</summary>
public static class OrderBubbleTemplates
{
    public const string Bubble = "world/OrderBubble";
    public const string Line = "world/OrderLine";

    public static void Register(Runtime runtime)
    {
        // The bubble's address stands for both templates: once it is known, a repeated call
        // registers nothing.
        if (runtime.Assets.TryGetTemplate(Bubble, out _))
            return;
        // The line comes first because the bubble's builder captures its template.
        var line = runtime.Assets.RegisterTemplate(Line, parent => BuildLine(runtime, parent));
        runtime.Assets.RegisterTemplate(Bubble, parent => BuildBubble(runtime, parent, line));
    }

    private static SceneObject BuildBubble(Runtime runtime, Transform? parent, Engine.Assets.Template line)
    {
        var root = new SceneObject(runtime, "OrderBubble", parent);
        var panel = new SceneObject(runtime, "Panel", root.Transform);
        var disc = new SceneObject(runtime, "Back", panel.Transform);
        // A quarter turn about X brings the thin 0.04 side from Y to Z, leaving a face 1.1 wide
        // and 0.8 high.
        disc.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        disc.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cylinder;
            r.Size = new Vector3(1.1f, 0.04f, 0.8f);
            r.Color = Color.White;
        });
        var lines = new SceneObject(runtime, "Lines", panel.Transform);
        // Moved 0.05 from the disc's middle, past its half thickness of 0.02.
        lines.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        root.AddComponent<OrderBubble>(b =>
        {
            b.lineTemplate = line;
            b.linesRoot = lines.Transform;
            // The panel holds both disc and lines, so they scale together while the root keeps its
            // own scale.
            b.animationRoot = panel.Transform;
        });
        return root;
    }

    private static SceneObject BuildLine(Runtime runtime, Transform? parent)
    {
        var root = new SceneObject(runtime, "OrderLine", parent);
        var icon = new SceneObject(runtime, "Icon", root.Transform);
        icon.Transform.LocalPosition = new Vector3(-0.12f, -0.08f, 0f);
        var label = root.AddComponent<WorldLabel>(l =>
        {
            // OrderLine remembers this size at its first Init and multiplies it by the punch
            // scale: 34 becomes 68 at scale 2.
            l.FontSize = 34f;
            l.Offset = new Vector3(0.2f, 0f, 0f);
        });
        root.AddComponent<OrderLine>(l =>
        {
            l.icon = icon.Transform;
            l.text = label;
            // Up to the peak and back: the punch ends at the line's own size.
            l.scaleCurve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.4f, 1f), new CurveKey(1f, 0f));
        });
        return root;
    }
}
