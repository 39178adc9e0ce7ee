/*
 * Turns UI shapes into coloured triangles for Rlgl. A shape fill builds an outline in local space,
 * clips or sweeps it if asked, and puts points through the caller's matrix only when vertices are
 * emitted. Whole, clipped and polygon fills end in FillConvex, while FillShapeRadial and FillFan
 * emit triangles around a centre themselves. The working lists belong to the instance and are
 * refilled by later calls, so fills must run one after another. Built outlines run
 * counter-clockwise with y up and turn clockwise under a matrix that flips y, so such a caller
 * needs back-face culling off.
 */
using System.Numerics;
using Hotelier.Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Fills convex outlines given in an element's own space (y up) through a matrix to the screen,
/// as triangles in raylib's batch. Shapes, partial fills and icons are all built from these.
/// </summary>
internal sealed class UiPainter
{
    /// <summary>
    /// The Rlgl.Begin mode in which every three vertices form a separate triangle.
    /// </summary>
    private const int Triangles = 0x0004;

    private readonly List<Vector2> outline = [];
    private readonly List<Vector2> clipped = [];
    /// <summary>
    /// Shared by FillPolygon and ClipEdge. Neither may run while the other still needs the
    /// contents, and FillPolygon must not be given a span over this list.
    /// </summary>
    private readonly List<Vector2> scratch = [];
    private readonly List<Vector2> fan = [];
    /// <summary>
    /// Positions along a radial sweep as fractions from 0 to 1, not angles in radians.
    /// </summary>
    private readonly List<float> angles = [];

    /// <summary>Screen pixels per local unit of the current matrix, for choosing curve detail.</summary>
    public static float PixelScale(Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    public void FillShape(ImageShape shape, Rect rect, float radius, Matrix3x2 matrix, RlColor color)
    {
        BuildOutline(shape, rect, radius, matrix, outline);
        FillConvex(outline, matrix, color);
    }

    /// <summary>The part of a shape inside a rectangle: horizontal and vertical fills.</summary>
    public void FillShapeClipped(ImageShape shape, Rect rect, float radius, Rect clip, Matrix3x2 matrix, RlColor color)
    {
        BuildOutline(shape, rect, radius, matrix, outline);
        ClipToRect(outline, clip, clipped);
        FillConvex(clipped, matrix, color);
    }

    /// <summary>A sweep of a shape around its centre: radial fills.</summary>
    public void FillShapeRadial(ImageShape shape, Rect rect, float radius, float start, float sweep, Matrix3x2 matrix, RlColor color)
    {
        // A sweep this small shows nothing, and it is also the divisor that turns corner angles
        // into fractions below.
        if (MathF.Abs(sweep) < 1e-4f)
            return;
        BuildOutline(shape, rect, radius, matrix, outline);
        if (outline.Count < 3)
            return;
        var center = rect.Center;
        angles.Clear();
        // One step per 4 degrees or finer: a 90 degree sweep gives 22.5, rounded up to 23 steps
        // and 24 rays.
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / (4f * MathEx.Deg2Rad)));
        for (var i = 0; i <= steps; i++)
            angles.Add(i / (float)steps);
        // The outline's own corners keep the edge exact between the even steps.
        foreach (var point in outline)
        {
            var angle = MathF.Atan2(point.Y - center.Y, point.X - center.X);
            // Distance from the start to this corner, measured in the direction of the sweep. With
            // start 90°, sweep -90° and a corner at 45° it is 45°, stored as 0.5; a corner at 135°
            // gives -45°, wrapped to 315°, and is skipped as outside the sweep.
            var along = sweep < 0f ? start - angle : angle - start;
            along = ((along % MathF.Tau) + MathF.Tau) % MathF.Tau;
            if (along < MathF.Abs(sweep))
                angles.Add(along / MathF.Abs(sweep));
        }
        // Corners were appended after the even steps, and the triangles below join neighbours, so
        // the fractions must be in order. A repeated fraction only adds a triangle without area.
        angles.Sort();
        fan.Clear();
        foreach (var t in angles)
        {
            var angle = start + sweep * t;
            fan.Add(RayToOutline(center, new Vector2(MathF.Cos(angle), MathF.Sin(angle)), outline));
        }
        // Makes room before Begin, so the batch is not flushed halfway through a triangle. The fan
        // needs one triangle fewer than it has points, so this is slightly generous.
        Rlgl.CheckRenderBatchLimit(fan.Count * 3);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var c = Vector2.Transform(center, matrix);
        for (var i = 0; i + 1 < fan.Count; i++)
        {
            Vertex(c);
            Vertex(Vector2.Transform(fan[i], matrix));
            Vertex(Vector2.Transform(fan[i + 1], matrix));
        }
        Rlgl.End();
    }

    /// <summary>
    /// Fans out from the first point, which covers the outline correctly only if it is convex. A
    /// quad gives 2 triangles and 6 vertices; fewer than three points, as after clipping everything
    /// away, draw nothing.
    /// </summary>
    public void FillConvex(List<Vector2> points, Matrix3x2 matrix, RlColor color)
    {
        if (points.Count < 3)
            return;
        Rlgl.CheckRenderBatchLimit((points.Count - 2) * 3);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var first = Vector2.Transform(points[0], matrix);
        var previous = Vector2.Transform(points[1], matrix);
        for (var i = 2; i < points.Count; i++)
        {
            var next = Vector2.Transform(points[i], matrix);
            Vertex(first);
            Vertex(previous);
            Vertex(next);
            previous = next;
        }
        Rlgl.End();
    }

    /// <summary>Triangles from a centre to each pair of neighbouring points: outlines that are star-shaped, not convex.</summary>
    public void FillFan(Vector2 center, ReadOnlySpan<Vector2> points, Matrix3x2 matrix, RlColor color)
    {
        Rlgl.CheckRenderBatchLimit(points.Length * 3);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var c = Vector2.Transform(center, matrix);
        for (var i = 0; i < points.Length; i++)
        {
            Vertex(c);
            Vertex(Vector2.Transform(points[i], matrix));
            // The remainder joins the last point back to the first, so the outline closes without
            // repeating a point.
            Vertex(Vector2.Transform(points[(i + 1) % points.Length], matrix));
        }
        Rlgl.End();
    }

    /// <summary>
    /// Copies the points into a list for FillConvex, so they must form a convex outline in order
    /// around it.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Matrix3x2 matrix, RlColor color)
    {
        scratch.Clear();
        foreach (var p in points)
            scratch.Add(p);
        FillConvex(scratch, matrix, color);
    }

    public void FillRect(Rect rect, Matrix3x2 matrix, RlColor color) =>
        FillPolygon([rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax)], matrix, color);

    public void FillCircle(Vector2 center, float radius, Matrix3x2 matrix, RlColor color) =>
        FillShape(ImageShape.Circle, new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f), 0f, matrix, color);

    /// <summary>A thick line as a quad.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Matrix3x2 matrix, RlColor color)
    {
        var direction = b - a;
        // A zero direction cannot be normalized; it would give NaN corners.
        if (direction == Vector2.Zero)
            return;
        // Half the width to each side, with flat ends at a and b. From (0,0) to (10,0) at width 2,
        // side is (0,1) and the quad spans y -1 to 1.
        var side = Vector2.Normalize(new Vector2(-direction.Y, direction.X)) * (width * 0.5f);
        FillPolygon([a - side, b - side, b + side, a + side], matrix, color);
    }

    /// <summary>A ring segment from one angle to another (radians, counter-clockwise).</summary>
    public void Arc(Vector2 center, float radius, float width, float from, float to, Matrix3x2 matrix, RlColor color)
    {
        // At most 8 degrees per quad and at least 4 quads: a quarter ring gives 11.25, so 12
        // quads.
        var steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(to - from) / (8f * MathEx.Deg2Rad)));
        var inner = radius - width * 0.5f;
        var outer = radius + width * 0.5f;
        for (var i = 0; i < steps; i++)
        {
            var a0 = MathEx.LerpUnclamped(from, to, i / (float)steps);
            // The same formula as the next quad's start, so neighbouring quads meet without a gap.
            var a1 = MathEx.LerpUnclamped(from, to, (i + 1) / (float)steps);
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            FillPolygon([center + d0 * inner, center + d0 * outer, center + d1 * outer, center + d1 * inner], matrix, color);
        }
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    /// <summary>
    /// Replaces the list's contents with the outline. Curve detail follows the size on screen, so
    /// the same local shape gets more points under a larger scale.
    /// </summary>
    private static void BuildOutline(ImageShape shape, Rect rect, float radius, Matrix3x2 matrix, List<Vector2> into)
    {
        into.Clear();
        var pixels = PixelScale(matrix);
        switch (shape)
        {
            case ImageShape.Circle:
                var r = new Vector2(rect.Width, rect.Height) * 0.5f;
                // One segment per 2 pixels of the larger radius, within 12 to 64: 50 pixels gives
                // 25 segments, 10 pixels gives 12 and 200 pixels gives 64.
                var segments = Math.Clamp((int)(MathF.Max(r.X, r.Y) * pixels / 2f), 12, 64);
                for (var i = 0; i < segments; i++)
                {
                    var angle = MathF.Tau * i / segments;
                    into.Add(rect.Center + new Vector2(MathF.Cos(angle) * r.X, MathF.Sin(angle) * r.Y));
                }
                break;
            // With a radius of zero or less, a rounded rectangle falls through to the plain four
            // corners below.
            case ImageShape.RoundedRectangle when radius > 0f:
                // More than half the shorter side would make the corner arcs overlap and the
                // outline no longer convex.
                radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
                var steps = Math.Clamp((int)(radius * pixels / 3f), 2, 12);
                // Bottom right, top right, top left, bottom left with y up. Each arc starts where
                // the straight side from the previous one ends, so the sides need no points of
                // their own.
                Corner(into, new Vector2(rect.XMax - radius, rect.Y + radius), radius, -MathF.PI / 2f, steps);
                Corner(into, new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0f, steps);
                Corner(into, new Vector2(rect.X + radius, rect.YMax - radius), radius, MathF.PI / 2f, steps);
                Corner(into, new Vector2(rect.X + radius, rect.Y + radius), radius, MathF.PI, steps);
                break;
            default:
                into.Add(rect.Min);
                into.Add(new Vector2(rect.XMax, rect.Y));
                into.Add(rect.Max);
                into.Add(new Vector2(rect.X, rect.YMax));
                break;
        }
    }

    private static void Corner(List<Vector2> into, Vector2 center, float radius, float from, int steps)
    {
        // Both ends are included, so a quarter turn in 4 steps adds 5 points.
        for (var i = 0; i <= steps; i++)
        {
            var angle = from + MathF.PI / 2f * i / steps;
            into.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }

    /// <summary>Clips a convex outline to a rectangle, one edge at a time.</summary>
    private void ClipToRect(List<Vector2> source, Rect rect, List<Vector2> result)
    {
        result.Clear();
        result.AddRange(source);
        // Each cut works on the result of the one before. Cutting a convex outline by a line
        // leaves it convex, so FillConvex can still draw it.
        ClipEdge(result, RectAxis.Horizontal, rect.X, 1f);
        ClipEdge(result, RectAxis.Horizontal, rect.XMax, -1f);
        ClipEdge(result, RectAxis.Vertical, rect.Y, 1f);
        ClipEdge(result, RectAxis.Vertical, rect.YMax, -1f);
    }

    /// <summary>Keeps the side of a line where sign × (coordinate − bound) is not negative.</summary>
    private void ClipEdge(List<Vector2> points, RectAxis axis, float bound, float sign)
    {
        float Inside(Vector2 p) => sign * ((axis == RectAxis.Horizontal ? p.X : p.Y) - bound);
        scratch.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var da = Inside(a);
            var db = Inside(b);
            if (da >= 0f)
                scratch.Add(a);
            // The edge crosses the line, so the crossing point is added. With da = 2 and db = -6
            // it lies at 2 / 8 = 0.25 of the way from a to b. The two lie on different sides, so
            // the divisor is not zero.
            if ((da >= 0f) != (db >= 0f))
                scratch.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
        points.Clear();
        points.AddRange(scratch);
    }

    /// <summary>Where a ray from inside a convex outline leaves it.</summary>
    private static Vector2 RayToOutline(Vector2 origin, Vector2 direction, List<Vector2> outline)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var edge = outline[(i + 1) % outline.Count] - a;
            var denominator = direction.X * edge.Y - direction.Y * edge.X;
            // The ray runs parallel to this edge, or the edge has no length; the division below
            // would fail.
            if (MathF.Abs(denominator) < 1e-9f)
                continue;
            var offset = a - origin;
            var t = (offset.X * edge.Y - offset.Y * edge.X) / denominator;
            var u = (offset.X * direction.Y - offset.Y * direction.X) / denominator;
            // The slack on u keeps a ray aimed exactly at a corner from slipping between its two
            // edges through rounding.
            if (t >= 0f && u >= -1e-4f && u <= 1f + 1e-4f && t < best)
                best = t;
        }
        // Without a hit the point falls back to the centre, which collapses its triangles instead
        // of sending infinite coordinates to the batch.
        return float.IsFinite(best) ? origin + direction * best : origin;
    }
}
