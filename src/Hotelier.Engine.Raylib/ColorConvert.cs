/*
 * Turns float colours into raylib's byte colours, clamping each channel to 0..1 before scaling, so
 * 0.5 becomes 128 and 1.7 becomes 255.
 */
using RlColor = Raylib_cs.Color;

namespace Hotelier.Engine.Raylib;

internal static class ColorConvert
{
    public static RlColor ToRaylib(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static RlColor ToRaylib(this Color color, float alpha) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    public static byte ToByte(float channel) => (byte)MathF.Round(MathEx.Clamp01(channel) * 255f);
}
