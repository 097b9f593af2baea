/*
 * Draws the sprites as stacks of filled signed distance shapes, with negative distance inside and
 * y growing downwards. All pairs each name with a function that makes a new Canvas, paints it from
 * back to front and returns it, so the order of the Fill calls decides what stays visible. Raised
 * paints the shadow, lip, face and gloss shared by the buttons, revealed cells, stage faces and
 * lock body; the other sprites stack their own layers. Coordinates are canvas pixels, and gradient
 * limits repeat the top and bottom of the shape they colour, so moving a shape means moving its
 * gradient too.
 */
using static Huruf.AssetGen.Shapes;

namespace Huruf.AssetGen;

/// <summary>The game's sprites: a warm, rounded look with soft lips, gloss and shadows.</summary>
public static class Sprites
{
    // Palette.
    private static readonly Rgba Ink = Rgba.Hex("#3B2A1C");
    private static readonly Rgba Cream = Rgba.Hex("#FFF8EC");
    /// <summary>
    /// A dark brown, used only through WithAlpha, at 0.08 to 0.30.
    /// </summary>
    private static readonly Rgba Shadow = Rgba.Hex("#2A1A0E");

    /// <summary>
    /// Drawing waits until Make is called, but the icon and background lists are read when this
    /// property is initialised. Backgrounds are named by position (bg0, bg1 and so on), so
    /// reordering Backgrounds.All renames their sprites.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Canvas> Make)> All { get; } =
    [
        ("tile", Tile),
        ("slot", Slot),
        ("cell", Cell),
        ("btnn", () => RevealedCell(Rgba.Hex("#FFD673"), Rgba.Hex("#F6A83B"), Rgba.Hex("#D3841B"))),
        ("btnn2", () => RevealedCell(Rgba.Hex("#8EE8DA"), Rgba.Hex("#3FBFAE"), Rgba.Hex("#22907F"))),
        ("line", Line),
        ("spark", Spark),
        ("panel", Panel),
        ("button", Button),
        ("button_round", ButtonRound),
        .. Icons.All.Select(i => (i.Name, (Func<Canvas>)(() => Icons.Render(i.Glyph)))),
        ("star", Star),
        ("star_empty", StarEmpty),
        ("token", Token),
        ("target", Target),
        ("lock", Lock),
        ("stage1", () => StageFace(Rgba.Hex("#FFC65E"), Rgba.Hex("#F39422"), Rgba.Hex("#C56F16"))),
        ("stage2", () => StageFace(Rgba.Hex("#67D9C7"), Rgba.Hex("#22A394"), Rgba.Hex("#17786E"))),
        ("stage3", () => StageFace(Rgba.Hex("#FF9A93"), Rgba.Hex("#EC5F6E"), Rgba.Hex("#B43F52"))),
        ("stage4", () => StageFace(Rgba.Hex("#B9A3F2"), Rgba.Hex("#8264D6"), Rgba.Hex("#5B41A3"))),
        .. Backgrounds.All.Select((b, i) => ($"bg{i}", (Func<Canvas>)(() => Backgrounds.Render(b)))),
        ("on", () => Toggle(on: true)),
        ("off", () => Toggle(on: false)),
        ("counter", Counter),
    ];

    /// <summary>
    /// A raised shape: soft shadow, a darker lip below the face, the face with a vertical gradient, and a gloss
    /// over its upper part.
    /// </summary>
    private static void Raised(Canvas c, Sdf face, double y0, double y1, Rgba top, Rgba bottom, Rgba lip,
        double depth, Sdf? gloss = null, double glossTo = 0, double glossAlpha = 0.32, double shadowAlpha = 0.22, double shadowSoft = 3)
    {
        // The shadow lies 2 pixels lower than the lip, so a strip of it shows below. The canvas
        // needs room for depth + 2 + shadowSoft under the face: for Button the face ends at 86,
        // the lip at 93 and the shadow at 95 plus 3 of blur, on a height of 100.
        c.Fill(Move(face, 0, depth + 2), Shadow.WithAlpha(shadowAlpha), shadowSoft);
        // The same shape moved down; the face covers all but its lowest part.
        c.Fill(Move(face, 0, depth), lip);
        c.Fill(face, Paints.Vertical(y0, top, y1, bottom));
        if (gloss is not null)
        {
            // Clipped to the face, so a gloss shape may be drawn roughly. A caller that passes
            // gloss must pass glossTo as well, because the default of 0 lies above the top of the
            // face.
            var g = Intersect(face, gloss);
            // Fades to white at zero alpha, so the colour stays white along the gradient and only
            // the opacity changes.
            c.Fill(g, Paints.Vertical(y0, Rgba.White.WithAlpha(glossAlpha), glossTo, Rgba.White.WithAlpha(0)));
        }
        // A thin light rim along the top edge.
        c.Fill(Intersect(Outline(Offset(face, -1.2), 0.8), face), Paints.Vertical(y0, Rgba.White.WithAlpha(0.55), y0 + (y1 - y0) * 0.45, Rgba.White.WithAlpha(0)));
    }

    private static Canvas Tile()
    {
        var c = new Canvas(140, 140);
        var face = Circle(70, 66, 60);
        c.Fill(Circle(70, 74, 60), Shadow.WithAlpha(0.30), 4);
        // The lip is 1 pixel larger than the face and 5 lower. It shows by 6 pixels at the bottom
        // (132 against 126) and about 1 at the sides, and is hidden at the top.
        c.Fill(Circle(70, 71, 61), Paints.Vertical(10, Rgba.Hex("#DCCDB6"), 132, Rgba.Hex("#C4B196")));
        c.Fill(face, Paints.Radial(58, 46, 92, Rgba.Hex("#FFFFFF"), Rgba.Hex("#EEE6D8")));
        c.Fill(Outline(Circle(70, 66, 51), 1.1), Rgba.Hex("#E6DCCB", 0.85));
        // The band is centred 1.2 pixels inside the edge with half width 0.9, so it covers 0.3 to
        // 2.1 pixels in and leaves the outermost edge to the face.
        c.Fill(Intersect(Outline(Offset(face, -1.2), 0.9), face), Paints.Vertical(6, Rgba.White.WithAlpha(0.9), 60, Rgba.White.WithAlpha(0)));
        return c;
    }

    private static Canvas Slot()
    {
        var c = new Canvas(140, 140);
        // Each layer here is translucent, so whatever lies behind the slot shows through.
        c.Fill(Circle(70, 70, 58), Rgba.White.WithAlpha(0.10));
        c.Fill(Circle(70, 72, 58), Shadow.WithAlpha(0.08), 3);
        c.Fill(Outline(Circle(70, 70, 58), 2.2), Rgba.White.WithAlpha(0.45));
        return c;
    }

    private static Canvas Cell()
    {
        var c = new Canvas(64, 64);
        var shape = Box(32, 31, 28, 28, 12);
        // The face above it is translucent, so this shadow also tints the whole cell and not just
        // the strip below it.
        c.Fill(Move(shape, 0, 2), Shadow.WithAlpha(0.14), 2);
        c.Fill(shape, Paints.Vertical(3, Cream.WithAlpha(0.34), 59, Cream.WithAlpha(0.22)));
        // Insetting by the half width puts the border from 0 to 1.8 pixels inside the edge, so the
        // cell does not grow.
        c.Fill(Outline(Offset(shape, -0.9), 0.9), Rgba.White.WithAlpha(0.42));
        return c;
    }

    private static Canvas RevealedCell(Rgba top, Rgba bottom, Rgba lip)
    {
        var c = new Canvas(64, 64);
        var face = Box(32, 30, 28, 27, 12);
        // The face ends at 57, the lip at 60 and the blurred shadow at 57 + 5 + 2 = 64, the canvas
        // height. A deeper lip or softer shadow would be cut off.
        Raised(c, face, 3, 57, top, bottom, lip, 3, gloss: Box(32, 14, 24, 10, 8), glossTo: 26, glossAlpha: 0.38, shadowAlpha: 0.2, shadowSoft: 2);
        return c;
    }

    private static Canvas Line()
    {
        var c = new Canvas(16, 16);
        // Covers y from 2 to 14, which leaves two clear rows above and below for smooth edges.
        c.Fill(Box(8, 8, 40, 6), Rgba.White); // full width, so it stretches seamlessly along x
        return c;
    }

    private static Canvas Spark()
    {
        var c = new Canvas(96, 96);
        var warm = Rgba.Hex("#FFE08A");
        c.Field((x, y) =>
        {
            double dx = x - 48, dy = y - 48, r = Math.Sqrt(dx * dx + dy * dy), a = Math.Atan2(dy, dx);
            double core = Math.Exp(-(r / 10) * (r / 10));
            double glow = 0.6 * Math.Exp(-(r / 25) * (r / 25));
            // Four rays along the axes, where the cosine of 2a is 1 or -1. The high power keeps
            // them thin: brightness halves about 5 degrees off the axis. The sine on the next line
            // puts four weaker, shorter rays on the diagonals.
            double rays = Math.Pow(Math.Abs(Math.Cos(2 * a)), 40) * Math.Exp(-r / 26);
            double diagonals = 0.7 * Math.Pow(Math.Abs(Math.Sin(2 * a)), 70) * Math.Exp(-r / 16);
            // Sixteen faint rays, since the absolute cosine of 8a peaks sixteen times per turn;
            // the 0.4 turns them by 0.05 radians, off the main rays.
            double burst = 0.35 * Math.Pow(Math.Abs(Math.Cos(8 * a + 0.4)), 30) * Math.Exp(-r / 20);
            // Brings the light to zero at radius 47.5, just inside the canvas edge at 48, so long
            // rays do not end in a straight cut.
            double window = 1 - Canvas.SmoothStep(30, 47.5, r);
            // The sum passes 1 near the centre, where core and glow alone give 1.6, so it is
            // clamped before the window is applied.
            double alpha = Math.Clamp(core + glow + rays + diagonals + burst, 0, 1) * window;
            return Rgba.Lerp(Rgba.White, warm, r / 30).WithAlpha(alpha);
        });
        return c;
    }

    private static Canvas Panel()
    {
        var c = new Canvas(600, 760);
        // Half a pixel short of the canvas on each side, which leaves room for a smooth edge.
        var outer = Box(300, 380, 299.5, 379.5, 44);
        var inner = Box(300, 380, 293, 373, 38);
        c.Fill(outer, Paints.Vertical(0, Rgba.Hex("#EBD7B4"), 760, Rgba.Hex("#DDC295")));
        c.Fill(inner, Paints.Vertical(7, Rgba.Hex("#FFFCF6"), 753, Rgba.Hex("#FAEEDB")));
        c.Fill(Intersect(Outline(Offset(inner, -1.5), 1), inner), Paints.Vertical(7, Rgba.White.WithAlpha(0.9), 300, Rgba.White.WithAlpha(0)));
        // A golden band 0 to 4 pixels inside the edge that starts clear at y 460 and strengthens
        // downwards, so it shades just the lower sides and the bottom.
        c.Fill(Intersect(Outline(Offset(inner, -2), 2), inner), Paints.Vertical(460, Rgba.Hex("#C9A86E", 0), 753, Rgba.Hex("#C9A86E", 0.25)));
        // A fine inner border, a quiet frame clear of the content.
        c.Fill(Outline(Box(300, 380, 280, 360, 28), 1.0), Rgba.Hex("#E3C99C", 0.8));
        return c;
    }

    private static Canvas Button()
    {
        var c = new Canvas(320, 100);
        var face = Box(160, 45, 155, 41, 34);
        Raised(c, face, 4, 86, Rgba.Hex("#FFB45C"), Rgba.Hex("#F4842B"), Rgba.Hex("#C25A1C"), 7, gloss: Box(160, 22, 146, 16, 16), glossTo: 44);
        return c;
    }

    private static Canvas ButtonRound()
    {
        var c = new Canvas(110, 110);
        var face = Circle(55, 50, 47);
        Raised(c, face, 3, 97, Rgba.Hex("#FFB45C"), Rgba.Hex("#F4842B"), Rgba.Hex("#C25A1C"), 6, gloss: Ellipse(55, 27, 34, 19), glossTo: 50);
        return c;
    }

    private static Canvas Star()
    {
        var c = new Canvas(120, 120);
        // Needs the Shapes prefix because the Star method of this class hides the imported one.
        // The polygon reaches 48 and is grown by 7, so the top tip sits at 62 - 55 = 7, where the
        // gradient starts.
        var star = Shapes.Star(60, 62, 55, 0.5, 5, 7);
        // Shrinking by 4.5 undoes part of the rounding of 7 and leaves 2.5, so the tips of the
        // face stay round; an inset above 7 would make them sharp.
        var face = Offset(star, -4.5);
        c.Fill(Move(star, 0, 4), Shadow.WithAlpha(0.25), 3);
        c.Fill(star, Paints.Vertical(7, Rgba.Hex("#F0A812"), 110, Rgba.Hex("#D07C00")));
        c.Fill(face, Paints.Vertical(12, Rgba.Hex("#FFEA8C"), 104, Rgba.Hex("#FFB81C")));
        c.Fill(Intersect(face, Ellipse(52, 40, 34, 22, -0.35)), Paints.Vertical(12, Rgba.White.WithAlpha(0.6), 62, Rgba.White.WithAlpha(0)));
        return c;
    }

    private static Canvas StarEmpty()
    {
        var c = new Canvas(120, 120);
        // Same arguments as in Star, so the full and empty stars match in place and outline.
        var star = Shapes.Star(60, 62, 55, 0.5, 5, 7);
        c.Fill(star, Rgba.Hex("#E6E1D9", 0.35));
        c.Fill(Outline(Offset(star, -3), 3), Rgba.Hex("#BDB6AC"));
        return c;
    }

    private static Canvas Token()
    {
        var c = new Canvas(56, 56);
        var face = Circle(28, 26, 21);
        // The coin's edge: the same circle as the rim below but 2 pixels lower, so a dark crescent
        // shows at the bottom.
        c.Fill(Circle(28, 29, 25), Rgba.Hex("#A86A05"));
        c.Fill(Circle(28, 27, 25), Paints.Vertical(2, Rgba.Hex("#F2B431"), 52, Rgba.Hex("#CF860A")));
        c.Fill(face, Paints.Vertical(5, Rgba.Hex("#FFE886"), 47, Rgba.Hex("#F8B526")));
        c.Fill(Outline(Circle(28, 26, 16.5), 1.1), Rgba.Hex("#DD9612", 0.9));
        c.Fill(EightPointStar(28, 26, 7, 1), Paints.Vertical(18, Rgba.Hex("#FFF6CC"), 34, Rgba.Hex("#FFE07A")));
        c.Fill(Outline(EightPointStar(28, 26, 7, 1), 0.7), Rgba.Hex("#D99010", 0.8));
        c.Fill(Intersect(face, Ellipse(21, 15, 11, 5.5, -0.5)), Rgba.White.WithAlpha(0.45));
        return c;
    }

    private static Canvas Target()
    {
        var c = new Canvas(110, 110);
        c.Fill(Circle(55, 58, 50), Shadow.WithAlpha(0.22), 3);
        c.Fill(Circle(55, 55, 50), Paints.Vertical(5, Rgba.Hex("#E8BE62"), 105, Rgba.Hex("#C98F2E")));
        c.Fill(Circle(55, 53, 44), Paints.Vertical(9, Rgba.Hex("#FFF5DC"), 97, Rgba.Hex("#F2D9A2")));
        c.Fill(Outline(Circle(55, 53, 38), 1.2), Rgba.Hex("#E0BD78"));
        var slot = Box(55, 47, 25, 6.5, 6.5);
        // Painted before the slot and 1.5 pixels lower, so a light line remains under it and the
        // slot looks cut in.
        c.Fill(Move(slot, 0, 1.5), Rgba.White.WithAlpha(0.9));
        c.Fill(slot, Paints.Vertical(40, Rgba.Hex("#3E2610"), 54, Rgba.Hex("#6B4522")));
        // Three little coins stacked under the slot.
        for (int i = 0; i < 3; i++)
        {
            // The stack is painted from the bottom up (76, 71, 66), so each coin overlaps the one
            // beneath it.
            double y = 76 - i * 5;
            c.Fill(Ellipse(55, y, 11, 4), Rgba.Hex("#D99A1E"));
            c.Fill(Ellipse(55, y - 1.2, 10, 3.2), Rgba.Hex("#FFD45E"));
        }
        return c;
    }

    private static Canvas Lock()
    {
        var c = new Canvas(120, 120);
        var shackleColour = Paints.Vertical(20, Rgba.Hex("#E3E8EE"), 70, Rgba.Hex("#9AA4B1"));
        // With y downwards, the angles from pi to 2 pi give the upper half circle. It ends at x 37
        // and 83 (60 minus and plus 23), where the two straight legs begin.
        var shackle = Union(Arc(60, 50, 23, Math.PI, 2 * Math.PI, 7), Capsule(37, 50, 37, 66, 7), Capsule(83, 50, 83, 66, 7));
        c.Fill(Move(shackle, 0, 2), Shadow.WithAlpha(0.2), 2);
        c.Fill(shackle, shackleColour);
        var body = Box(60, 84, 37, 27, 12);
        // Drawn after the shackle because the body starts at y 57 and has to cover the legs, whose
        // round ends reach 73.
        Raised(c, body, 57, 111, Rgba.Hex("#7A8596"), Rgba.Hex("#4D5666"), Rgba.Hex("#363D49"), 4, gloss: Box(60, 66, 31, 8, 6), glossTo: 76, glossAlpha: 0.3, shadowAlpha: 0.28);
        var keyhole = Union(Circle(60, 80, 7), Box(60, 90, 3.5, 9, 2));
        c.Fill(Move(keyhole, 0, 1), Rgba.White.WithAlpha(0.18));
        c.Fill(keyhole, Rgba.Hex("#262B33"));
        return c;
    }

    private static Canvas StageFace(Rgba top, Rgba bottom, Rgba lip)
    {
        var c = new Canvas(280, 280);
        var face = Box(140, 134, 128, 124, 56);
        Raised(c, face, 10, 258, top, bottom, lip, 10, gloss: Box(140, 56, 112, 40, 36), glossTo: 110, glossAlpha: 0.34, shadowAlpha: 0.25, shadowSoft: 4);
        var motif = EightPointStar(140, 140, 60, 8);
        // The fill stops 10 pixels inside the star and the line reaches 2.5 inwards, which leaves
        // a clear gap of 7.5 between them.
        c.Fill(Offset(motif, -10), Rgba.White.WithAlpha(0.10));
        c.Fill(Outline(motif, 2.5), Rgba.White.WithAlpha(0.24));
        for (int i = 0; i < 8; i++)
        {
            // The star's tips lie at multiples of 45 degrees, so the extra 22.5 degrees puts the
            // dots opposite the notches.
            double a = i * Math.PI / 4 + Math.PI / 8;
            c.Fill(Circle(140 + 96 * Math.Cos(a), 140 + 96 * Math.Sin(a), 4), Rgba.White.WithAlpha(0.18));
        }
        return c;
    }

    private static Canvas Toggle(bool on)
    {
        var c = new Canvas(140, 70);
        var track = Box(70, 35, 66, 31, 31);
        var (top, bottom) = on ? (Rgba.Hex("#74D883"), Rgba.Hex("#44B058")) : (Rgba.Hex("#D3CDC4"), Rgba.Hex("#B5AEA4"));
        c.Fill(track, Paints.Vertical(4, top, 66, bottom));
        // A dark band up to 3 pixels inside the edge, strongest at the top and gone by y 40, which
        // makes the track look sunken.
        c.Fill(Intersect(Outline(Offset(track, -1.5), 1.5), track), Paints.Vertical(4, Rgba.Black.WithAlpha(0.16), 40, Rgba.Black.WithAlpha(0)));
        // The knob centre is 34 pixels right or left of the middle; with radius 25 it stays 7
        // pixels clear of the track's end.
        double kx = on ? 104 : 36;
        c.Fill(Circle(kx, 38, 25), Shadow.WithAlpha(0.28), 3);
        c.Fill(Circle(kx, 35, 25), Paints.Vertical(10, Rgba.White, 60, Rgba.Hex("#ECE7DF")));
        c.Fill(Outline(Circle(kx, 35, 24.5), 0.6), Rgba.Hex("#D8D1C6", 0.8));
        return c;
    }

    private static Canvas Counter()
    {
        var c = new Canvas(220, 80);
        var pill = Box(110, 39, 106, 35, 35);
        c.Fill(Move(pill, 0, 2), Shadow.WithAlpha(0.18), 2);
        c.Fill(pill, Paints.Vertical(4, Rgba.Hex("#EDD29F"), 74, Rgba.Hex("#D9B679")));
        // Derived from the pill, so the golden border is 3.5 pixels wide all round, including the
        // curved ends.
        var face = Offset(pill, -3.5);
        c.Fill(face, Paints.Vertical(7, Rgba.Hex("#FFFBF3"), 71, Rgba.Hex("#F6EAD2")));
        c.Fill(Intersect(Outline(Offset(face, -1.2), 1.2), face), Paints.Vertical(7, Ink.WithAlpha(0.10), 30, Ink.WithAlpha(0)));
        return c;
    }
}
