using System.Numerics;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests;

/// <summary>Where an interface element stands on the screen, in pixels from the top left.</summary>
public static class OnScreen
{
    /// <summary>The element's rectangle: left, top, right, bottom.</summary>
    public static (float Left, float Top, float Right, float Bottom) Rect(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var canvas = rect.Canvas!;
        var a = canvas.CanvasToScreen(corners[0]);
        var b = canvas.CanvasToScreen(corners[2]);
        return (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    /// <summary>The centre of the element, where a finger would tap it.</summary>
    public static Vector2 Center(RectTransform rect)
    {
        var (left, top, right, bottom) = Rect(rect);
        return new Vector2((left + right) / 2f, (top + bottom) / 2f);
    }
}
