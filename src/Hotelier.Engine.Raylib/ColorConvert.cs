using RlColor = Raylib_cs.Color;

namespace Hotelier.Engine.Raylib;

internal static class ColorConvert
{
    public static RlColor ToRaylib(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static RlColor ToRaylib(this Color color, float alpha) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A * alpha));
}
