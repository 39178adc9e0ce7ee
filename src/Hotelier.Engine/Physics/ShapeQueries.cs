/*
 * Answers whether two world shapes overlap and, for push-outs, which way and how far to move the
 * first one. Penetrate rejects by bounds, then picks a test by shape kind: closest segment points
 * for two capsules, the box's own space for a capsule and a box, separating axes for two boxes.
 * Overlaps goes through Penetrate too, except for a capsule and a box whose bounds meet, where the
 * distance alone decides. Shapes that merely touch do not count as overlapping.
 */
using System.Numerics;

namespace Hotelier.Engine.Physics;

/// <summary>Overlap and push-out tests between two world shapes.</summary>
internal static class ShapeQueries
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// True when the shapes overlap; then <paramref name="normal"/> and <paramref name="depth"/>
    /// move <paramref name="a"/> out of <paramref name="b"/>.
    /// </summary>
    public static bool Penetrate(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        // Use normal and depth only when the result is true: the tests below can fill them in and
        // still return false.
        if (!a.Bounds.Intersects(b.Bounds))
        {
            normal = default;
            depth = 0f;
            return false;
        }
        if (a.IsBox && b.IsBox)
            return BoxBox(a, b, out normal, out depth);
        if (b.IsBox)
            return CapsuleBox(a, b, out normal, out depth);
        if (a.IsBox)
        {
            // CapsuleBox moves its first argument out, which is b here, so the normal is turned
            // round to move a instead. The depth is the same either way.
            var hit = CapsuleBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return CapsuleCapsule(a, b, out normal, out depth);
    }

    public static bool Overlaps(in Shape a, in Shape b)
    {
        // Two shapes of one kind need the full test; a bounds miss also goes there and comes back
        // false.
        if (a.IsBox == b.IsBox || !a.Bounds.Intersects(b.Bounds))
            return Penetrate(a, b, out _, out _);
        // Capsule and box: only the distance matters, which has an exact answer.
        ref readonly var capsule = ref a.IsBox ? ref b : ref a;
        ref readonly var box = ref a.IsBox ? ref a : ref b;
        var from = box.ToLocal(capsule.A);
        var to = box.ToLocal(capsule.B);
        var t = ClosestParameterOutside(from, to, box.HalfExtents);
        // Comparing squares saves the root. A segment that enters the box has distance 0, which is
        // below the square of a positive radius.
        return OutsideDistanceSquared(Vector3.Lerp(from, to, t), box.HalfExtents) < capsule.Radius * capsule.Radius;
    }

    private static bool CapsuleCapsule(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        Geometry.ClosestPointsOnSegments(a.A, a.B, b.A, b.B, out var p, out var q);
        var delta = p - q;
        var distance = delta.Length();
        var reach = a.Radius + b.Radius;
        depth = reach - distance;
        // Segments that cross or coincide give no direction to divide by, so a is sent straight
        // up. Otherwise radii of 0.5 each at distance 0.8 push by 0.2 along the line between the
        // closest points.
        normal = distance > Epsilon ? delta / distance : Vector3.UnitY;
        return depth > 0f;
    }

    private static bool CapsuleBox(in Shape capsule, in Shape box, out Vector3 normal, out float depth)
    {
        var from = box.ToLocal(capsule.A);
        var to = box.ToLocal(capsule.B);
        var h = box.HalfExtents;
        var p = Vector3.Lerp(from, to, ClosestParameterOutside(from, to, h));
        var delta = p - Vector3.Clamp(p, -h, h);
        var distance = delta.Length();
        Vector3 localNormal;
        if (distance > Epsilon)
        {
            depth = capsule.Radius - distance;
            localNormal = delta / distance;
        }
        else
        {
            // The segment runs through the box: leave through the face nearest its deepest point.
            p = Vector3.Lerp(from, to, DeepestParameter(from, to, h));
            // Distance left to the nearer face on each axis. With half sizes of 1 and p = (0.8, 0,
            // 0) the gap is (0.2, 1, 1), so the way out is +x; a radius of 0.5 makes the depth
            // 0.7, because the capsule's surface has to clear the face and not just its segment.
            var gap = h - Vector3.Abs(p);
            if (gap.X <= gap.Y && gap.X <= gap.Z)
                localNormal = new Vector3(p.X < 0f ? -1f : 1f, 0f, 0f);
            else if (gap.Y <= gap.Z)
                localNormal = new Vector3(0f, p.Y < 0f ? -1f : 1f, 0f);
            else
                localNormal = new Vector3(0f, 0f, p.Z < 0f ? -1f : 1f);
            depth = MathF.Min(gap.X, MathF.Min(gap.Y, gap.Z)) + capsule.Radius;
        }
        normal = Vector3.Transform(localNormal, box.Rotation);
        return depth > 0f;
    }

    /// <summary>
    /// Where on the segment the squared distance to the box is least. That distance is convex
    /// and quadratic between the points where a coordinate crosses a face, so its slope is
    /// linear there: find the piece where the slope turns and solve it.
    /// </summary>
    private static float ClosestParameterOutside(Vector3 from, Vector3 to, Vector3 h)
    {
        var d = to - from;
        var slope0 = Slope(from, d, h, 0f);
        // A convex distance that does not fall at the start cannot fall later. A sphere's segment
        // has d = 0 and therefore slope 0, so it ends here as well.
        if (slope0 >= 0f)
            return 0f;
        if (Slope(from, d, h, 1f) <= 0f)
            return 1f;
        // Room for two face crossings on each of the three axes, plus the segment's end.
        Span<float> breaks = stackalloc float[7];
        var count = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            // The segment runs almost parallel to these two faces, so it has no useful crossing
            // and the division would blow up.
            if (MathF.Abs(d[axis]) < Epsilon)
                continue;
            AddBreak(breaks, ref count, (-h[axis] - from[axis]) / d[axis]);
            AddBreak(breaks, ref count, (h[axis] - from[axis]) / d[axis]);
        }
        breaks[count++] = 1f;
        breaks[..count].Sort();
        var start = 0f;
        var startSlope = slope0;
        for (var i = 0; i < count; i++)
        {
            var end = breaks[i];
            var endSlope = Slope(from, d, h, end);
            // startSlope is negative here, so the slope passes zero inside this piece and a
            // straight line between its ends finds where. With half sizes of 1, from (-2, 2, 0) to
            // (2, 2, 0) has slope -4 at 0 and 0 at the break 0.25, so 0.25 is returned: the point
            // (-1, 2, 0).
            if (endSlope >= 0f)
                return endSlope > startSlope ? start - startSlope * (end - start) / (endSlope - startSlope) : end;
            start = end;
            startSlope = endSlope;
        }
        // The slope at 1 was found positive above, so with ordinary numbers the loop returns
        // before this.
        return 1f;
    }

    private static void AddBreak(Span<float> breaks, ref int count, float t)
    {
        if (t > 0f && t < 1f)
            breaks[count++] = t;
    }

    /// <summary>Half the derivative of the squared distance to the box at parameter t.</summary>
    private static float Slope(Vector3 from, Vector3 d, Vector3 h, float t)
    {
        var p = from + d * t;
        // Zero on an axis where p lies between the faces, so just the axes on which p is outside
        // add to the slope.
        var outside = p - Vector3.Clamp(p, -h, h);
        return Vector3.Dot(outside, d);
    }

    private static float OutsideDistanceSquared(Vector3 p, Vector3 h) => (p - Vector3.Clamp(p, -h, h)).LengthSquared();

    /// <summary>The segment point deepest inside the box; its signed distance is convex along the segment, so a golden-section search finds it.</summary>
    private static float DeepestParameter(Vector3 from, Vector3 to, Vector3 h)
    {
        const float ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        // The interval still has length 1, so the ratio needs no scaling yet.
        var m1 = hi - ratio;
        var m2 = lo + ratio;
        var f1 = Inside(Vector3.Lerp(from, to, m1), h);
        var f2 = Inside(Vector3.Lerp(from, to, m2), h);
        // A pass keeps 0.618 of the interval, so 20 passes leave about 0.00007 of the segment.
        // Because 0.618 squared equals 1 - 0.618, one old probe lands where a new one is needed,
        // and a pass costs a single evaluation.
        for (var i = 0; i < 20; i++)
        {
            if (f1 <= f2)
            {
                hi = m2;
                m2 = m1;
                f2 = f1;
                m1 = hi - ratio * (hi - lo);
                f1 = Inside(Vector3.Lerp(from, to, m1), h);
            }
            else
            {
                lo = m1;
                m1 = m2;
                f1 = f2;
                m2 = lo + ratio * (hi - lo);
                f2 = Inside(Vector3.Lerp(from, to, m2), h);
            }
        }
        return (lo + hi) * 0.5f;

        // Signed distance to the faces: negative inside, least at the deepest point.
        static float Inside(Vector3 p, Vector3 h) => MathF.Max(MathF.Abs(p.X) - h.X, MathF.Max(MathF.Abs(p.Y) - h.Y, MathF.Abs(p.Z) - h.Z));
    }

    private static bool BoxBox(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var offset = b.Center - a.Center;
        var best = new AxisResult { Score = float.MaxValue, Normal = Vector3.UnitY };
        // One separating axis proves the boxes apart, so the first failure ends the test. Without
        // one among the six face axes and the nine edge products, they overlap, and best holds the
        // cheapest way out.
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(axesA[i], 1f, a, b, axesA, axesB, offset, ref best)
                || !TestAxis(axesB[i], 1f, a, b, axesA, axesB, offset, ref best))
            {
                normal = default;
                depth = 0f;
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                var length = axis.Length();
                // Parallel edges give no direction to normalize, and the face axes already cover
                // that case.
                if (length < 1e-4f)
                    continue;
                // Edge axes are slightly penalised so resting boxes settle on a face.
                if (!TestAxis(axis / length, 1.05f, a, b, axesA, axesB, offset, ref best))
                {
                    normal = default;
                    depth = 0f;
                    return false;
                }
            }
        }
        normal = best.Normal;
        depth = best.Depth;
        return true;
    }

    private static bool TestAxis(Vector3 axis, float bias, in Shape a, in Shape b, Span<Vector3> axesA, Span<Vector3> axesB, Vector3 offset, ref AxisResult best)
    {
        var ra = Project(a.HalfExtents, axesA, axis);
        var rb = Project(b.HalfExtents, axesB, axis);
        var distance = Vector3.Dot(offset, axis);
        var overlap = ra + rb - MathF.Abs(distance);
        if (overlap <= 0f)
            return false;
        // The bias affects the choice only: an edge overlap of 0.10 scores 0.105 and loses to a
        // face overlap of 0.104, while Depth keeps the true overlap.
        if (overlap * bias < best.Score)
        {
            best.Score = overlap * bias;
            best.Depth = overlap;
            // offset runs from a to b, so a positive distance means b lies ahead on the axis and a
            // has to back off.
            best.Normal = distance > 0f ? -axis : axis;
        }
        return true;
    }

    private struct AxisResult
    {
        public float Score;
        public float Depth;
        public Vector3 Normal;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must have unit length for the result
    /// to be a distance.
    /// </summary>
    private static float Project(Vector3 half, Span<Vector3> axes, Vector3 axis) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));
}
