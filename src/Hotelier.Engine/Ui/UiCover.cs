using System.Numerics;

namespace Hotelier.Engine.Ui;

/// <summary>
/// Where the interface's panels lie on the screen, so that what is drawn under the interface
/// (world labels) keeps out of them rather than showing through a see-through panel.
/// </summary>
public static class UiCover
{
    /// <summary>Panels fainter than this are decoration; what lies under them reads as under them.</summary>
    public const float MinAlpha = 0.2f;

    /// <summary>A panel larger than this share of the screen is a backdrop, which dims what is under it instead.</summary>
    public const float MaxScreenShare = 0.5f;

    /// <summary>The screen rectangles (pixels, y down) of every shown panel of every canvas.</summary>
    public static void Collect(UiSystem ui, Vector2 screen, List<Rect> into)
    {
        into.Clear();
        var largest = screen.X * screen.Y * MaxScreenShare;
        // By index: a foreach over a read-only list allocates its enumerator, and this runs every frame.
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            var scale = canvas.ScaleFactor;
            var toScreen = new Matrix3x2(scale, 0f, 0f, -scale, 0f, screen.Y);
            var items = canvas.DrawItems;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Graphic is not Image image || !image.IsActiveAndEnabled)
                    continue;
                if ((image.Color * image.Tint).A * item.Alpha < MinAlpha)
                    continue;
                var box = item.Rect.Transformed(item.Matrix * toScreen);
                if (item.HasClip)
                    box = box.Intersect(item.Clip.Transformed(toScreen));
                if (box.Width > 0f && box.Height > 0f && box.Width * box.Height <= largest)
                    into.Add(box);
            }
        }
    }

    /// <summary>Whether any panel overlaps the box.</summary>
    public static bool Hides(List<Rect> panels, Rect box)
    {
        foreach (var panel in panels)
        {
            if (box.X < panel.XMax && panel.X < box.XMax && box.Y < panel.YMax && panel.Y < box.YMax)
                return true;
        }
        return false;
    }
}
