using System.Numerics;
using Huruf.Desktop.Overlays;
using Huruf.Engine.Ads;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Raylib_cs;

namespace Huruf.Desktop.Ads;

/// <summary>
/// Draws the simulated networks' ads as clearly marked house ads: the banner strip at the bottom
/// and a full-screen card with a countdown and a close or skip control. While a full-screen ad is
/// up it takes every pointer event, so the game underneath gets none.
/// </summary>
public sealed class HouseAdOverlay : IOverlay
{
    private static readonly Color Dim = new(0, 0, 0, 200);
    private static readonly Color Paper = new(250, 246, 236, 255);
    private static readonly Color Ink = new(40, 36, 30, 255);
    private static readonly Color Accent = new(214, 150, 40, 255);
    private static readonly Color Muted = new(140, 132, 120, 255);
    private static readonly Color Strip = new(34, 40, 52, 240);

    private readonly AdScreen _screen;
    private readonly IOverlayPainter? _painter;
    private bool _controlArmed;
    private int _countdownShown = -1;
    private string _countdownText = "";
    private int _showFrames;

    public HouseAdOverlay(GameEngine engine) : this(engine, null)
    {
    }

    public HouseAdOverlay(GameEngine engine, IOverlayPainter? painter)
    {
        _screen = engine.Services.Require<AdScreen>();
        _painter = painter;
        // In a window the player closes each ad; nothing closes by itself.
        _screen.ClosesByItself = false;
    }

    public bool CapturesPointer(Vector2 canvasPoint)
    {
        if (_screen.Showing is not null) return true;
        foreach (var banner in _screen.Banners)
            if (banner.IsVisible && HouseAdLayout.BannerRect(banner).Contains(canvasPoint)) return true;
        return false;
    }

    public void OnPointer(PointerKind kind, Vector2 canvasPoint)
    {
        var show = _screen.Showing;
        if (show is null)
        {
            _controlArmed = false;
            return;
        }
        bool onControl = HouseAdLayout.Control.Contains(canvasPoint);
        switch (kind)
        {
            case PointerKind.Press:
                _controlArmed = onControl;
                break;
            case PointerKind.Release:
                if (_controlArmed && onControl) show.Close();
                _controlArmed = false;
                break;
        }
    }

    public void Draw()
    {
        if (_painter is null) return;
        // By index: a foreach over the list interface would box an enumerator every drawn frame.
        var banners = _screen.Banners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].IsVisible) DrawBanner(_painter, HouseAdLayout.BannerRect(banners[i]));
        if (_screen.Showing is { } show) DrawShow(_painter, show);
    }

    public int Appearance()
    {
        // A full-screen ad counts down and fills its bar: draw it every frame it is up.
        if (_screen.Showing is not null) return ++_showFrames;
        var hash = new HashCode();
        var banners = _screen.Banners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].IsVisible) hash.Add(HouseAdLayout.BannerRect(banners[i]));
        return hash.ToHashCode();
    }

    private static void DrawBanner(IOverlayPainter paint, CanvasRect r)
    {
        paint.Rectangle(r, Strip);
        var badge = HouseAdLayout.BannerBadge(r);
        DrawBadge(paint, badge, HouseAdLayout.SmallText);
        paint.Text(HouseAdLayout.BannerText, HouseAdLayout.BannerLine(r), 34, Paper, bold: true);
    }

    private void DrawShow(IOverlayPainter paint, AdShow show)
    {
        paint.Rectangle(HouseAdLayout.FullScreen, Dim);
        var card = HouseAdLayout.Card;
        paint.RoundedRectangle(card, 0.08f, Paper, Accent, 4);

        DrawBadge(paint, HouseAdLayout.BadgeBox, HouseAdLayout.SmallText);
        paint.Text(HouseAdLayout.Badge, Line(card, 140, 90), 72, Accent, bold: true);
        paint.Text(HouseAdLayout.Title(show), Line(card, 250, 60), 44, Ink, bold: true);
        paint.Text(HouseAdLayout.Hint(show), Line(card, 320, 50), 36, Ink);

        // Fills from the right, the way the text reads.
        var bar = HouseAdLayout.Progress;
        float filled = bar.Width * HouseAdLayout.ProgressFraction(show);
        paint.Rectangle(bar, Muted);
        paint.Rectangle(bar with { X = bar.X + bar.Width - filled, Width = filled }, Accent);
        paint.Text(Countdown(show), bar with { Y = bar.Y - 56, Height = 44 }, 34, Ink);

        var control = HouseAdLayout.Control;
        paint.RoundedRectangle(control, 0.3f, show.CanClose ? Ink : Muted);
        paint.Text(HouseAdLayout.ControlLabel(show), control, HouseAdLayout.SmallText, Paper, bold: true);
    }

    private static CanvasRect Line(CanvasRect card, float top, float height) => new(card.X + 30, card.Y + top, card.Width - 60, height);

    // The text changes once a second; keep it rather than format it every frame.
    private string Countdown(AdShow show)
    {
        int seconds = (int)MathF.Ceiling(show.RemainingSeconds);
        if (seconds != _countdownShown)
        {
            _countdownShown = seconds;
            _countdownText = HouseAdLayout.Countdown(seconds);
        }
        return _countdownText;
    }

    private static void DrawBadge(IOverlayPainter paint, CanvasRect box, float size)
    {
        paint.RoundedRectangle(box, 0.3f, Accent);
        paint.Text(HouseAdLayout.Badge, box, size, Ink, bold: true);
    }
}
