namespace Huruf.AssetGen;

/// <summary>Signed distance functions of simple shapes, and ways to combine them.</summary>
public static class Shapes
{
    public static Sdf Circle(double cx, double cy, double r) =>
        (x, y) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>An ellipse; the distance is approximate away from the edge, exact enough for a one-pixel edge.</summary>
    public static Sdf Ellipse(double cx, double cy, double rx, double ry, double angle = 0)
    {
        double cos = Math.Cos(angle), sin = Math.Sin(angle);
        return (x, y) =>
        {
            double dx = x - cx, dy = y - cy;
            double u = (dx * cos + dy * sin) / rx, v = (-dx * sin + dy * cos) / ry;
            double k0 = Math.Sqrt(u * u + v * v);
            double k1 = Math.Sqrt(u * u / (rx * rx) + v * v / (ry * ry));
            return k1 == 0 ? -Math.Min(rx, ry) : k0 * (k0 - 1) / k1;
        };
    }

    /// <summary>A rectangle centred on (cx, cy) with half sizes hw, hh and corner radius r.</summary>
    public static Sdf Box(double cx, double cy, double hw, double hh, double r = 0) =>
        (x, y) =>
        {
            double qx = Math.Abs(x - cx) - hw + r, qy = Math.Abs(y - cy) - hh + r;
            double ox = Math.Max(qx, 0), oy = Math.Max(qy, 0);
            return Math.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0) - r;
        };

    /// <summary>A rectangle from its corners, with corner radius r.</summary>
    public static Sdf Rect(double x0, double y0, double x1, double y1, double r = 0) =>
        Box((x0 + x1) / 2, (y0 + y1) / 2, (x1 - x0) / 2, (y1 - y0) / 2, r);

    /// <summary>A segment with round ends, of half width r.</summary>
    public static Sdf Capsule(double ax, double ay, double bx, double by, double r) =>
        (x, y) => SegmentDistance(x, y, ax, ay, bx, by) - r;

    /// <summary>A stroked path through the points, round caps and joins, of half width r.</summary>
    public static Sdf Polyline(IReadOnlyList<(double X, double Y)> points, double r)
    {
        var p = points.ToArray();
        return (x, y) =>
        {
            double best = double.MaxValue;
            for (int i = 0; i + 1 < p.Length; i++)
                best = Math.Min(best, SegmentDistance(x, y, p[i].X, p[i].Y, p[i + 1].X, p[i + 1].Y));
            return best - r;
        };
    }

    /// <summary>A closed polygon (exact distance).</summary>
    public static Sdf Polygon(IReadOnlyList<(double X, double Y)> points)
    {
        var v = points.ToArray();
        return (x, y) =>
        {
            double d = double.MaxValue;
            bool inside = false;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                d = Math.Min(d, SegmentDistance(x, y, v[j].X, v[j].Y, v[i].X, v[i].Y));
                if ((v[i].Y > y) != (v[j].Y > y) && x < (v[j].X - v[i].X) * (y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                    inside = !inside;
            }
            return inside ? -d : d;
        };
    }

    /// <summary>The corners of a star with <paramref name="points"/> points, the first pointing up (rotated by <paramref name="rotation"/>).</summary>
    public static (double X, double Y)[] StarPoints(double cx, double cy, double outer, double inner, int points, double rotation = 0)
    {
        var list = new (double, double)[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            double r = i % 2 == 0 ? outer : inner;
            double a = -Math.PI / 2 + rotation + i * Math.PI / points;
            list[i] = (cx + r * Math.Cos(a), cy + r * Math.Sin(a));
        }
        return list;
    }

    /// <summary>A star with rounded tips whose points reach <paramref name="outer"/>; the inner corners sit at innerRatio of the way out (before rounding).</summary>
    public static Sdf Star(double cx, double cy, double outer, double innerRatio, int points, double rounding, double rotation = 0)
    {
        // A smaller star grown by the rounding radius: every tip becomes an arc of that radius.
        double o = outer - rounding;
        return Offset(Polygon(StarPoints(cx, cy, o, o * innerRatio, points, rotation)), rounding);
    }

    /// <summary>A circular arc from angle a0 to a1 (radians, clockwise on screen from +x), round caps, half width w.</summary>
    public static Sdf Arc(double cx, double cy, double r, double a0, double a1, double w)
    {
        double ax = cx + r * Math.Cos(a0), ay = cy + r * Math.Sin(a0);
        double bx = cx + r * Math.Cos(a1), by = cy + r * Math.Sin(a1);
        return (x, y) =>
        {
            double ang = Math.Atan2(y - cy, x - cx);
            double t = ang - a0;
            while (t < 0) t += 2 * Math.PI;
            while (t >= 2 * Math.PI) t -= 2 * Math.PI;
            if (t <= a1 - a0)
                return Math.Abs(Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - w;
            double da = Math.Sqrt((x - ax) * (x - ax) + (y - ay) * (y - ay));
            double db = Math.Sqrt((x - bx) * (x - bx) + (y - by) * (y - by));
            return Math.Min(da, db) - w;
        };
    }

    /// <summary>Points along a cubic Bézier curve.</summary>
    public static List<(double X, double Y)> Cubic((double X, double Y) p0, (double X, double Y) p1, (double X, double Y) p2, (double X, double Y) p3, int steps = 32)
    {
        var list = new List<(double, double)>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            double t = (double)i / steps, u = 1 - t;
            double a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
            list.Add((a * p0.X + b * p1.X + c * p2.X + d * p3.X, a * p0.Y + b * p1.Y + c * p2.Y + d * p3.Y));
        }
        return list;
    }

    public static Sdf Union(params Sdf[] shapes) => (x, y) =>
    {
        double d = double.MaxValue;
        foreach (var s in shapes) d = Math.Min(d, s(x, y));
        return d;
    };

    public static Sdf Subtract(Sdf shape, Sdf cut) => (x, y) => Math.Max(shape(x, y), -cut(x, y));

    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => Math.Max(a(x, y), b(x, y));

    /// <summary>Grows (r &gt; 0) or shrinks the shape.</summary>
    public static Sdf Offset(Sdf shape, double r) => (x, y) => shape(x, y) - r;

    /// <summary>The outline of the shape, of half width w.</summary>
    public static Sdf Outline(Sdf shape, double w) => (x, y) => Math.Abs(shape(x, y)) - w;

    public static Sdf Move(Sdf shape, double dx, double dy) => (x, y) => shape(x - dx, y - dy);

    public static Sdf Rotate(Sdf shape, double cx, double cy, double angle)
    {
        double cos = Math.Cos(-angle), sin = Math.Sin(-angle);
        return (x, y) =>
        {
            double dx = x - cx, dy = y - cy;
            return shape(cx + dx * cos - dy * sin, cy + dx * sin + dy * cos);
        };
    }

    /// <summary>An eight-pointed star (two squares, one turned 45 degrees), the Rub el Hizb motif.</summary>
    public static Sdf EightPointStar(double cx, double cy, double halfSide, double r = 0) =>
        Union(Box(cx, cy, halfSide, halfSide, r), Rotate(Box(cx, cy, halfSide, halfSide, r), cx, cy, Math.PI / 4));

    public static double SegmentDistance(double x, double y, double ax, double ay, double bx, double by)
    {
        double px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        double len2 = dx * dx + dy * dy;
        double t = len2 == 0 ? 0 : Math.Clamp((px * dx + py * dy) / len2, 0, 1);
        double ex = px - dx * t, ey = py - dy * t;
        return Math.Sqrt(ex * ex + ey * ey);
    }
}
