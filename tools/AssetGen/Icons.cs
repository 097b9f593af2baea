/*
 * Describes each icon as a signed distance function on a 72-unit grid, combining primitives by
 * union, subtraction and outward offset. The shapes are composed once, when the table of names and
 * glyphs is initialised, but no pixel is computed then. Render evaluates a glyph at the pixel
 * centres of a new canvas, one unit to a pixel, so it keeps no state between calls.
 */
using static Huruf.AssetGen.Shapes;

namespace Huruf.AssetGen;

/// <summary>White 72x72 icon glyphs on transparent, drawn on a 72-unit grid with 7-pixel strokes.</summary>
public static class Icons
{
    private const double Half = 3.6; // half the stroke width

    /// <summary>
    /// In icon_quit the arc stops 0.7 radians short of straight up on both sides, leaving a
    /// 1.4-radian gap for the upright bar.
    /// </summary>
    public static IReadOnlyList<(string Name, Sdf Glyph)> All { get; } =
    [
        ("icon_home", Home()),
        ("icon_stages", Union(Box(24, 24, 10.5, 10.5, 4), Box(48, 24, 10.5, 10.5, 4), Box(24, 48, 10.5, 10.5, 4), Box(48, 48, 10.5, 10.5, 4))),
        ("icon_settings", Gear()),
        ("icon_shuffle", Shuffle()),
        ("icon_reward", Gift()),
        ("icon_music", Music()),
        ("icon_close", Union(Capsule(21, 21, 51, 51, 4.5), Capsule(51, 21, 21, 51, 4.5))),
        ("icon_back", Union(Capsule(20, 36, 55, 36, Half), Polyline([(35, 19), (18, 36), (35, 53)], Half))),
        ("icon_quit", Union(Arc(36, 39, 20, -Math.PI / 2 + 0.7, 3 * Math.PI / 2 - 0.7, Half + 0.2), Capsule(36, 12, 36, 36, Half + 0.2))),
        ("icon_play", Offset(Polygon([(29, 21), (53, 36), (29, 51)]), 4.5)),
        ("icon_rate", Shapes.Star(36, 38, 28, 0.5, 5, 4)),
        ("icon_privacy", Shield()),
    ];

    public static Canvas Render(Sdf glyph)
    {
        var c = new Canvas(72, 72);
        // Colour is white wherever there is coverage, so edge pixels differ only in alpha and the
        // icon can be tinted cleanly.
        c.Fill(glyph, Rgba.White);
        return c;
    }

    private static Sdf Home()
    {
        var house = Offset(Polygon([(36, 14), (59, 35), (53, 35), (53, 57), (19, 57), (19, 35), (13, 35)]), 2.5);
        var chimney = Rect(45, 15, 52, 28, 1.5);
        // The door runs down to y = 66, past the walls' end at 57 + 2.5 = 59.5, so it opens
        // through the bottom edge.
        return Subtract(Union(house, chimney), Rect(30.5, 42, 41.5, 66, 3));
    }

    private static Sdf Gear()
    {
        var teeth = new List<Sdf> { Circle(36, 36, 19) };
        // Eight copies of the top tooth, turned 45 degrees apart about the centre.
        for (int i = 0; i < 8; i++) teeth.Add(Rotate(Box(36, 13, 5.5, 6.5, 2), 36, 36, i * Math.PI / 4));
        return Subtract(Union([.. teeth]), Circle(36, 36, 7.5));
    }

    private static Sdf Shuffle()
    {
        var a = Shapes.Cubic((12, 51), (30, 51), (34, 22), (52, 22));
        var b = Shapes.Cubic((12, 21), (30, 21), (34, 50), (52, 50));
        // Each arrowhead's base is at x = 50 and its curve ends at 52, so the two overlap without
        // a gap.
        return Union(
            Polyline(a, Half), Polyline(b, Half),
            Offset(Polygon([(50, 14), (61, 22), (50, 30)]), 1.5),
            Offset(Polygon([(50, 42), (61, 50), (50, 58)]), 1.5));
    }

    private static Sdf Gift()
    {
        var lid = Rect(12, 24, 60, 34, 3);
        var body = Rect(16, 37, 56, 61, 3);
        // The two slits leave a ribbon between x = 33.2 and 38.8, centred on 36.
        var box = Subtract(Subtract(Union(lid, body), Rect(31, 20, 33.2, 64)), Rect(38.8, 20, 41, 64));
        var bow = Union(
            Outline(Ellipse(28, 16.5, 7, 4.6, 0.45), 2.1),
            Outline(Ellipse(44, 16.5, 7, 4.6, -0.45), 2.1),
            Circle(36, 20, 3.2));
        return Union(box, bow);
    }

    private static Sdf Music() => Union(
        Ellipse(24, 52, 9, 6.5, -0.35),
        Ellipse(50, 46, 9, 6.5, -0.35),
        Rect(29.5, 19, 33.5, 52),
        Rect(55.5, 13, 59.5, 46),
        Polygon([(29.5, 16), (59.5, 9), (59.5, 18), (29.5, 25)]));

    private static Sdf Shield()
    {
        var right = Shapes.Cubic((58, 34), (58, 49), (48, 57), (36, 63), 20);
        var left = Shapes.Cubic((36, 63), (24, 57), (14, 49), (14, 34), 20);
        var outline = new List<(double, double)> { (14, 17), (36, 9), (58, 17) };
        outline.AddRange(right);
        // The left curve starts at (36, 63), where the right one ends; skipping that point avoids
        // a zero-length edge.
        outline.AddRange(left.Skip(1));
        var shield = Offset(Polygon(outline), 0.5);
        return Subtract(shield, Polyline([(25, 36), (33, 44), (48, 28)], Half));
    }
}
