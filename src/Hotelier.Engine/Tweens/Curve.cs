namespace Hotelier.Engine.Tweens;

/// <summary>
/// A value over time given by key points, as designers set in content: eases of moves,
/// punches that rise and fall back, fill shapes. Before the first key and after the last
/// the curve holds the end values.
/// </summary>
public sealed class Curve
{
    private CurveKey[] keys = [];
    private float[] tangents = [];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => Keys = keys;

    public Curve(CurveInterpolation interpolation, params CurveKey[] keys)
    {
        Interpolation = interpolation;
        Keys = keys;
    }

    /// <summary>The keys in time order (content may list them in any order).</summary>
    public IReadOnlyList<CurveKey> Keys
    {
        get => keys;
        set
        {
            keys = [.. (value ?? []).OrderBy(static k => k.Time)];
            tangents = SmoothTangents(keys);
        }
    }

    public CurveInterpolation Interpolation { get; set; }

    /// <summary>0 when the curve has no keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;

        var i = 1;
        while (keys[i].Time < time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var s = (time - a.Time) / span;
        if (Interpolation == CurveInterpolation.Linear)
            return a.Value + (b.Value - a.Value) * s;

        // Cubic Hermite segment.
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * tangents[i - 1]
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * tangents[i];
    }

    private static float[] SmoothTangents(CurveKey[] keys)
    {
        // Flat at the ends and at peaks and dips, so the line stays within its keys there;
        // elsewhere the slope between the neighbours.
        var result = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var before = keys[i].Value - keys[i - 1].Value;
            var after = keys[i + 1].Value - keys[i].Value;
            var span = keys[i + 1].Time - keys[i - 1].Time;
            if (before * after > 0f && span > 0f)
                result[i] = (keys[i + 1].Value - keys[i - 1].Value) / span;
        }
        return result;
    }
}
