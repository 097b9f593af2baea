namespace Huruf.AssetGen;

/// <summary>A colour with straight (not premultiplied) alpha, components in [0, 1].</summary>
public readonly record struct Rgba(double R, double G, double B, double A = 1.0)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>From "#RRGGBB".</summary>
    public static Rgba Hex(string hex, double alpha = 1.0)
    {
        int v = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Rgba(((v >> 16) & 0xFF) / 255.0, ((v >> 8) & 0xFF) / 255.0, (v & 0xFF) / 255.0, alpha);
    }

    public Rgba WithAlpha(double alpha) => this with { A = alpha };

    public static Rgba Lerp(Rgba a, Rgba b, double t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Lighter (amount &gt; 0, towards white) or darker (amount &lt; 0, towards black).</summary>
    public Rgba Shade(double amount) => amount >= 0 ? Lerp(this, White.WithAlpha(A), amount) : Lerp(this, Black.WithAlpha(A), -amount);
}

/// <summary>Signed distance to a shape in pixels: negative inside, positive outside.</summary>
public delegate double Sdf(double x, double y);

/// <summary>The colour of a shape at a point, given the signed distance there (negative inside).</summary>
public delegate Rgba Paint(double x, double y, double d);

/// <summary>
/// A floating-point RGBA image (premultiplied alpha) that shapes given as signed distance functions are
/// painted onto, anti-aliased over one pixel, or blurred over a wider band for soft shadows and glows.
/// </summary>
public sealed class Canvas(int width, int height)
{
    private readonly double[] _px = new double[width * height * 4];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Paints <paramref name="shape"/> over the image. A <paramref name="soft"/> above 1 blurs the edge over that many pixels each side.</summary>
    public void Fill(Sdf shape, Paint paint, double soft = 1.0)
    {
        for (int y = 0; y < Height; y++)
        {
            double py = y + 0.5;
            for (int x = 0; x < Width; x++)
            {
                double px = x + 0.5;
                double d = shape(px, py);
                double coverage = soft <= 1.0
                    ? Math.Clamp(0.5 - d / soft, 0, 1)
                    : 1.0 - SmoothStep(-soft, soft, d);
                if (coverage <= 0) continue;
                Blend(x, y, paint(px, py, d), coverage);
            }
        }
    }

    public void Fill(Sdf shape, Rgba colour, double soft = 1.0) => Fill(shape, (_, _, _) => colour, soft);

    /// <summary>Paints a colour field whose alpha says how much of each pixel it covers.</summary>
    public void Field(Func<double, double, Rgba> field)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var c = field(x + 0.5, y + 0.5);
                if (c.A > 0) Blend(x, y, c, 1.0);
            }
    }

    /// <summary>Paints another canvas of the same size over this one.</summary>
    public void Draw(Canvas layer, double opacity = 1.0)
    {
        for (int i = 0; i < _px.Length; i += 4)
        {
            double a = layer._px[i + 3] * opacity;
            if (a <= 0) continue;
            double keep = 1 - a;
            _px[i] = layer._px[i] * opacity + _px[i] * keep;
            _px[i + 1] = layer._px[i + 1] * opacity + _px[i + 1] * keep;
            _px[i + 2] = layer._px[i + 2] * opacity + _px[i + 2] * keep;
            _px[i + 3] = a + _px[i + 3] * keep;
        }
    }

    /// <summary>Keeps only what lies inside <paramref name="shape"/> (anti-aliased).</summary>
    public void Clip(Sdf shape)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                double coverage = Math.Clamp(0.5 - shape(x + 0.5, y + 0.5), 0, 1);
                int i = (y * Width + x) * 4;
                for (int c = 0; c < 4; c++) _px[i + c] *= coverage;
            }
    }

    /// <summary>
    /// Straight-alpha RGBA bytes, rounded to the nearest value. Fully transparent pixels take the colour of
    /// the nearest visible ones (alpha bleeding), so that a filtered, scaled or mipmapped texture shows no dark
    /// fringe round its shapes.
    /// </summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < _px.Length; i += 4)
        {
            double a = Math.Clamp(_px[i + 3], 0, 1);
            byte alpha = ToByte(a);
            bytes[i + 3] = alpha;
            if (alpha == 0) continue;
            bytes[i] = ToByte(_px[i] / a);
            bytes[i + 1] = ToByte(_px[i + 1] / a);
            bytes[i + 2] = ToByte(_px[i + 2] / a);
        }
        Bleed(bytes, Width, Height);
        return bytes;
    }

    /// <summary>Grows the colours of visible pixels into the transparent ones, one ring at a time.</summary>
    private static void Bleed(byte[] rgba, int width, int height)
    {
        var known = new bool[width * height];
        for (int p = 0; p < known.Length; p++) known[p] = rgba[p * 4 + 3] != 0;
        if (!known.Contains(true)) return;
        var next = new List<(int Pixel, byte R, byte G, byte B)>();
        while (true)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int p = y * width + x;
                    if (known[p]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                            int q = ny * width + nx;
                            if (!known[q]) continue;
                            r += rgba[q * 4]; g += rgba[q * 4 + 1]; b += rgba[q * 4 + 2]; n++;
                        }
                    if (n > 0) next.Add((p, (byte)((r + n / 2) / n), (byte)((g + n / 2) / n), (byte)((b + n / 2) / n)));
                }
            if (next.Count == 0) return;
            foreach (var (p, r, g, b) in next)
            {
                rgba[p * 4] = r;
                rgba[p * 4 + 1] = g;
                rgba[p * 4 + 2] = b;
                known[p] = true;
            }
        }
    }

    public byte[] ToPng() => Png.Encode(Width, Height, ToRgba8());

    private void Blend(int x, int y, Rgba c, double coverage)
    {
        double a = Math.Clamp(c.A * coverage, 0, 1);
        int i = (y * Width + x) * 4;
        double keep = 1 - a;
        _px[i] = c.R * a + _px[i] * keep;
        _px[i + 1] = c.G * a + _px[i + 1] * keep;
        _px[i + 2] = c.B * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    private static byte ToByte(double v) => (byte)Math.Clamp((int)(v * 255.0 + 0.5), 0, 255);

    public static double SmoothStep(double edge0, double edge1, double x)
    {
        double t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}

/// <summary>Common paints.</summary>
public static class Paints
{
    /// <summary>A vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Paint Vertical(double y0, Rgba top, double y1, Rgba bottom) =>
        (_, y, _) => Rgba.Lerp(top, bottom, (y - y0) / (y1 - y0));

    /// <summary>A radial gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at radius r.</summary>
    public static Paint Radial(double cx, double cy, double r, Rgba inner, Rgba outer) =>
        (x, y, _) => Rgba.Lerp(inner, outer, Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r);
}
