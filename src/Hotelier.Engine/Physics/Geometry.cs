/*
 * Answers closest-point questions about segments and finds where a ray first enters a box or
 * capsule. The functions keep no state. The box test works in the box's own space, while the
 * capsule test combines a cylinder with a sphere at each end and keeps the nearest hit. Ray
 * directions should have unit length: the sphere step relies on it, and distances are measured in
 * multiples of the direction.
 */
using System.Numerics;

namespace Hotelier.Engine.Physics;

/// <summary>Segment and ray helpers shared by the collision and ray tests.</summary>
internal static class Geometry
{
    /// <summary>
    /// Compared with squared lengths as well as plain values, so a segment shorter than about
    /// 0.0001 is treated as a point.
    /// </summary>
    private const float Epsilon = 1e-8f;

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon)
            return a;
        // The projection onto the line, as a fraction of the segment; clamping makes points beyond
        // either end answer with that end.
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestPointsOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < Epsilon)
        {
            s = 0f;
            // The first segment is a point, so this projects it onto the second.
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // For parallel segments the denominator is near zero and many pairs are equally
                // close, so the start of the first is taken and t follows from it.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                // Not yet clamped. If t leaves 0 to 1, it is pinned to that end and s is solved
                // again for the end point. For (0,0)-(2,0) and (1,1)-(1,3), s is 0.5 and t is
                // -0.5; t becomes 0, s stays 0.5, and the points are (1,0) and (1,1).
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Ray against an oriented box; a ray that starts inside misses.</summary>
    public static bool RayBox(in Shape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // The conjugate undoes a unit rotation; in the box's space the faces line up with the
        // axes.
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = box.HalfExtents;
        distance = 0f;
        normal = default;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
            return false;
        // The ray is inside the box where it is between both faces on every axis: from the latest
        // entry, near, to the earliest exit, far.
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var localNormal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = o[axis];
            var di = d[axis];
            var hi = h[axis];
            // Parallel to this pair of faces: outside them the ray can never hit, between them the
            // axis sets no limit.
            if (MathF.Abs(di) < Epsilon)
            {
                if (oi < -hi || oi > hi)
                    return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var sign = -1f;
            // Going in the negative direction, the ray meets the positive face first. From 5
            // towards -1 with half extent 1, the values 6 and 4 are swapped, so entry is at 4 with
            // a positive normal.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > near)
            {
                near = t1;
                localNormal = Vector3.Zero;
                localNormal[axis] = sign;
            }
            far = MathF.Min(far, t2);
            if (near > far)
                return false;
        }
        // The origin is outside, so a negative entry means the box lies behind it.
        if (near < 0f)
            return false;
        distance = near;
        normal = Vector3.Transform(localNormal, box.Rotation);
        return true;
    }

    /// <summary>Ray against a capsule (or sphere); a ray that starts inside misses.</summary>
    public static bool RayCapsule(in Shape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Infinity lets the first hit win the comparison in RaySphere; it also remains as the
        // distance on a miss.
        distance = float.PositiveInfinity;
        normal = default;
        var r = capsule.Radius;
        if (Vector3.DistanceSquared(ClosestPointOnSegment(capsule.A, capsule.B, origin), origin) <= r * r)
            return false;
        var found = false;
        var axis = capsule.B - capsule.A;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            var u = axis / length;
            var m = origin - capsule.A;
            // With the parts along the axis removed, the side becomes a circle and the hit a
            // quadratic in t.
            var mo = m - u * Vector3.Dot(m, u);
            var nd = direction - u * Vector3.Dot(direction, u);
            var qa = nd.LengthSquared();
            var qb = 2f * Vector3.Dot(mo, nd);
            var qc = mo.LengthSquared() - r * r;
            var discriminant = qb * qb - 4f * qa * qc;
            // A ray along the axis has almost no sideways part and can only enter through an end
            // sphere.
            if (qa > Epsilon && discriminant >= 0f)
            {
                var t = (-qb - MathF.Sqrt(discriminant)) / (2f * qa);
                var along = Vector3.Dot(m + direction * t, u);
                // The cylinder is endless, so hits beyond the segment are dropped and left to the
                // end spheres.
                if (t >= 0f && along >= 0f && along <= length)
                {
                    distance = t;
                    var point = origin + direction * t;
                    normal = Vector3.Normalize(point - (capsule.A + u * along));
                    found = true;
                }
            }
        }
        // The |= operator does not short-circuit, so both ends are tested even after a hit, and
        // the nearest one stays.
        found |= RaySphere(capsule.A, r, origin, direction, ref distance, ref normal);
        found |= RaySphere(capsule.B, r, origin, direction, ref distance, ref normal);
        return found;
    }

    /// <summary>
    /// Solves the quadratic with a leading factor of 1, hence the need for a unit direction.
    /// Distance and normal are replaced only by a nearer hit that is not behind the origin.
    /// </summary>
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return false;
        var t = -b - MathF.Sqrt(discriminant);
        if (t < 0f || t >= distance)
            return false;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - center);
        return true;
    }
}
