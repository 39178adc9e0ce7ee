using System.Numerics;

namespace Hotelier.Engine.Ui;

public static class TextAnchorExtensions
{
    /// <summary>The anchor as a normalised point, y up: upper left is (0, 1), lower right (1, 0).</summary>
    public static Vector2 ToNormalized(this TextAnchor anchor)
    {
        var index = (int)anchor;
        return new Vector2((index % 3) * 0.5f, 1f - (index / 3) * 0.5f);
    }
}
