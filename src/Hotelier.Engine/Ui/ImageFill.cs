using System.Numerics;

namespace Hotelier.Engine.Ui;

/// <summary>Which part of an image's rectangle its fill covers; shared by drawing and tests.</summary>
public static class ImageFill
{
    /// <summary>The filled part of a horizontal or vertical fill; the whole rectangle otherwise.</summary>
    public static Rect FilledRect(Rect rect, FillMethod method, float amount, int origin)
    {
        amount = MathEx.Clamp01(amount);
        switch (method)
        {
            case FillMethod.Horizontal:
                var width = rect.Width * amount;
                return new Rect(origin == 1 ? rect.XMax - width : rect.X, rect.Y, width, rect.Height);
            case FillMethod.Vertical:
                var height = rect.Height * amount;
                return new Rect(rect.X, origin == 1 ? rect.YMax - height : rect.Y, rect.Width, height);
            default:
                return rect;
        }
    }

    /// <summary>
    /// The sweep of a radial fill in radians, counter-clockwise positive from the +x axis (y up):
    /// the start angle and the signed sweep, negative when the fill runs clockwise.
    /// </summary>
    public static (float Start, float Sweep) RadialArc(float amount, int origin, bool clockwise)
    {
        var start = (((origin % 4) + 4) % 4) switch
        {
            0 => -MathF.PI / 2f,
            1 => 0f,
            2 => MathF.PI / 2f,
            _ => MathF.PI,
        };
        var sweep = MathEx.Clamp01(amount) * MathF.Tau;
        return (start, clockwise ? -sweep : sweep);
    }

    /// <summary>Whether a point in the image's own space lies in the filled part.</summary>
    public static bool IsFilled(Image image, Rect rect, Vector2 local)
    {
        if (!rect.Contains(local))
            return false;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                return FilledRect(rect, image.FillMethod, image.FillAmount, image.FillOrigin).Contains(local);
            case FillMethod.Radial:
                if (image.FillAmount <= 0f)
                    return false;
                if (image.FillAmount >= 1f)
                    return true;
                var (start, sweep) = RadialArc(image.FillAmount, image.FillOrigin, image.FillClockwise);
                var offset = local - rect.Center;
                if (offset == Vector2.Zero)
                    return true;
                var angle = MathF.Atan2(offset.Y, offset.X);
                // Distance from the start along the sweep's direction, in 0..2π.
                var along = sweep < 0f ? start - angle : angle - start;
                along = ((along % MathF.Tau) + MathF.Tau) % MathF.Tau;
                return along <= MathF.Abs(sweep);
            default:
                return true;
        }
    }
}
