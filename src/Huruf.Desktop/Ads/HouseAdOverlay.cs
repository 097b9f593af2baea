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
    private readonly OverlayText? _text;
    private bool _controlArmed;
    private int _countdownShown = -1;
    private string _countdownText = "";
    private int _showFrames;

    public HouseAdOverlay(GameEngine engine) : this(engine, null)
    {
    }

    internal HouseAdOverlay(GameEngine engine, OverlayText? text)
    {
        _screen = engine.Services.Require<AdScreen>();
        _text = text;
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
        if (_text is null) return;
        // By index: a foreach over the list interface would box an enumerator every drawn frame.
        var banners = _screen.Banners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].IsVisible) DrawBanner(_text, HouseAdLayout.BannerRect(banners[i]));
        if (_screen.Showing is { } show) DrawShow(_text, show);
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

    private static void DrawBanner(OverlayText text, CanvasRect r)
    {
        Raylib.DrawRectangleRec(ToRaylib(r), Strip);
        var badge = new CanvasRect(r.X + r.Width - 84, r.Y + 8, 76, r.Height - 16);
        DrawBadge(text, badge, 24);
        text.Draw(HouseAdLayout.BannerText, new Rectangle(r.X + 4, r.Y, r.Width - 92, r.Height), 30, Paper, bold: true);
    }

    private void DrawShow(OverlayText text, AdShow show)
    {
        Raylib.DrawRectangleRec(ToRaylib(HouseAdLayout.FullScreen), Dim);
        var card = HouseAdLayout.Card;
        Raylib.DrawRectangleRounded(ToRaylib(card), 0.08f, 8, Paper);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(card), 0.08f, 8, 4, Accent);

        DrawBadge(text, HouseAdLayout.BadgeBox, 32);
        text.Draw(HouseAdLayout.Badge, Line(card, 140, 90), 72, Accent, bold: true);
        text.Draw(HouseAdLayout.Title(show), Line(card, 250, 60), 44, Ink, bold: true);
        text.Draw(HouseAdLayout.Hint(show), Line(card, 320, 50), 32, Ink);

        // Fills from the right, the way the text reads.
        var bar = HouseAdLayout.Progress;
        float filled = bar.Width * HouseAdLayout.ProgressFraction(show);
        Raylib.DrawRectangleRec(ToRaylib(bar), Muted);
        Raylib.DrawRectangleRec(ToRaylib(bar with { X = bar.X + bar.Width - filled, Width = filled }), Accent);
        text.Draw(Countdown(show), new Rectangle(bar.X, bar.Y - 56, bar.Width, 44), 32, Ink);

        var control = HouseAdLayout.Control;
        Raylib.DrawRectangleRounded(ToRaylib(control), 0.3f, 8, show.CanClose ? Ink : Muted);
        text.Draw(HouseAdLayout.ControlLabel(show), ToRaylib(control), 32, Paper, bold: true);
    }

    private static Rectangle Line(CanvasRect card, float top, float height) => new(card.X + 30, card.Y + top, card.Width - 60, height);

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

    private static void DrawBadge(OverlayText text, CanvasRect box, float size)
    {
        Raylib.DrawRectangleRounded(ToRaylib(box), 0.3f, 6, Accent);
        text.Draw(HouseAdLayout.Badge, ToRaylib(box), size, Ink, bold: true);
    }

    private static Rectangle ToRaylib(CanvasRect r) => new(r.X, r.Y, r.Width, r.Height);
}
