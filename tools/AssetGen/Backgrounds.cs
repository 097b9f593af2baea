using static Huruf.AssetGen.Shapes;

namespace Huruf.AssetGen;

/// <summary>The four 720x1280 backgrounds: calm vertical gradients under a faint geometric pattern.</summary>
public static class Backgrounds
{
    public sealed record Style(Rgba Top, Rgba Bottom, Pattern Pattern);

    public enum Pattern { Stars, Hexagrams, Circles, Diamonds }

    public static IReadOnlyList<Style> All { get; } =
    [
        new(Rgba.Hex("#EBA870"), Rgba.Hex("#B0614E"), Pattern.Stars),     // apricot to terracotta
        new(Rgba.Hex("#72C6B6"), Rgba.Hex("#2C7A83"), Pattern.Hexagrams), // mint to deep teal
        new(Rgba.Hex("#9F95DA"), Rgba.Hex("#4D488E"), Pattern.Circles),   // lavender to indigo
        new(Rgba.Hex("#86BFEA"), Rgba.Hex("#3A6CA6"), Pattern.Diamonds),  // sky to dusk blue
    ];

    public const int Width = 720, Height = 1280;

    public static Canvas Render(Style style)
    {
        var c = new Canvas(Width, Height);
        var everywhere = Box(Width / 2.0, Height / 2.0, Width, Height);
        c.Fill(everywhere, Paints.Vertical(0, style.Top, Height, style.Bottom));
        // A soft light from above.
        c.Field((x, y) =>
        {
            double r = Math.Sqrt((x - 360) * (x - 360) + (y - 160) * (y - 160) * 0.8);
            return Rgba.White.WithAlpha(0.16 * (1 - Canvas.SmoothStep(0, 820, r)));
        });
        c.Fill(PatternShape(style.Pattern), Rgba.White.WithAlpha(0.085));
        c.Fill(Dots(style.Pattern), Rgba.White.WithAlpha(0.07));
        // Darker corners keep the eye on the middle.
        c.Field((x, y) =>
        {
            double dx = (x - 360) / 360, dy = (y - 640) / 640;
            double r = Math.Sqrt(dx * dx + dy * dy);
            return Rgba.Black.WithAlpha(0.14 * Canvas.SmoothStep(0.75, 1.45, r));
        });
        return c;
    }

    private static double Mod(double a, double m) => a - m * Math.Floor(a / m);

    /// <summary>The pattern's lines, one pixel and a half wide, repeated over the whole image.</summary>
    private static Sdf PatternShape(Pattern pattern)
    {
        const double w = 0.8;
        switch (pattern)
        {
            case Pattern.Stars:
                {
                    // Eight-pointed stars on a 144-pixel grid (five across), with rings round the corners between them.
                    const double s = 144;
                    var star = Outline(EightPointStar(0, 0, 30, 1), w);
                    var ring = Outline(Circle(0, 0, 26), w);
                    return (x, y) =>
                    {
                        double u = Mod(x, s) - s / 2, v = Mod(y - 40, s) - s / 2;
                        double cu = Mod(x + s / 2, s) - s / 2, cv = Mod(y - 40 + s / 2, s) - s / 2;
                        return Math.Min(star(u, v), ring(cu, cv));
                    };
                }
            case Pattern.Hexagrams:
                {
                    // Six-pointed stars on a hexagonal lattice, rows 104 pixels apart, shifted half a step every other row.
                    const double sx = 120, sy = 104;
                    var star = Outline(Polygon(StarPoints(0, 0, 30, 17.3, 6)), w);
                    var hex = Outline(Polygon(StarPoints(0, 0, 9, 9 * Math.Cos(Math.PI / 6), 3, Math.PI / 6)), w);
                    return (x, y) =>
                    {
                        double row = Math.Floor((y + 30) / sy);
                        double shift = Mod(row, 2) * sx / 2;
                        double u = Mod(x + shift, sx) - sx / 2, v = Mod(y + 30, sy) - sy / 2;
                        double hu = Mod(x + shift + sx / 2, sx) - sx / 2;
                        return Math.Min(star(u, v), hex(hu, v));
                    };
                }
            case Pattern.Circles:
                {
                    // Interlocking circles: each passes through its neighbours' centres, drawing petals.
                    const double s = 90;
                    return (x, y) =>
                    {
                        double best = double.MaxValue;
                        double gx = Math.Floor(x / s), gy = Math.Floor(y / s);
                        for (int i = -1; i <= 2; i++)
                            for (int j = -1; j <= 2; j++)
                            {
                                double cx = (gx + i) * s, cy = (gy + j) * s;
                                double d = Math.Abs(Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - s) - w;
                                best = Math.Min(best, d);
                            }
                        return best;
                    };
                }
            default:
                {
                    // A diagonal lattice with a small eight-pointed star where its lines cross.
                    const double s = 120;
                    var star = EightPointStar(0, 0, 7, 1);
                    return (x, y) =>
                    {
                        double a = Mod(x + y, s) - s / 2, b = Mod(x - y, s) - s / 2;
                        double lines = Math.Min(Math.Abs(a), Math.Abs(b)) / Math.Sqrt(2) - w;
                        double u = Mod(x, s) - s / 2, v = Mod(y, s) - s / 2;
                        return Math.Min(lines, star(u, v));
                    };
                }
        }
    }

    /// <summary>Small filled accents that sit between the pattern's lines.</summary>
    private static Sdf Dots(Pattern pattern) => pattern switch
    {
        Pattern.Stars => (x, y) => Circle(0, 0, 4)(Mod(x + 72, 144) - 72, Mod(y - 40 + 72, 144) - 72),
        Pattern.Hexagrams => (x, y) =>
        {
            double row = Math.Floor((y + 30) / 104);
            double shift = Mod(row, 2) * 60;
            return Circle(0, 0, 5)(Mod(x + shift, 120) - 60, Mod(y + 30, 104) - 52);
        }
        ,
        Pattern.Circles => (x, y) => Circle(0, 0, 3.5)(Mod(x + 45, 90) - 45, Mod(y + 45, 90) - 45),
        _ => (x, y) => Circle(0, 0, 3)(Mod(x + 60, 120) - 60, Mod(y, 120) - 60),
    };
}
