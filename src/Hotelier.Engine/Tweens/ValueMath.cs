/*
 * Blend and sum functions in the shape ValueTween takes as its lerp and add delegates.
 */
using System.Numerics;

namespace Hotelier.Engine.Tweens;

/// <summary>Unclamped blends, so back and elastic eases overshoot as they should.</summary>
internal static class ValueMath
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Rounds to the nearest whole number, a half going to the even neighbour: 0 to 5 at 0.5 is 2.5
    /// and gives 2.
    /// </summary>
    public static int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static float Add(float a, float b) => a + b;
    public static int Add(int a, int b) => a + b;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Color Add(Color a, Color b) => a + b;
}
