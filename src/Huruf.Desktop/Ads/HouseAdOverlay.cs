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
    private bool _controlArmed;
    private int _countdownShown = -1;
    private string _countdownText = "";
    private int _showFrames;

    public HouseAdOverlay(GameEngine engine)
    {
        _screen = engine.Services.Require<AdScreen>();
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
        foreach (var banner in _screen.Banners)
            if (banner.IsVisible) DrawBanner(HouseAdLayout.BannerRect(banner));
        if (_screen.Showing is { } show) DrawShow(show);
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

    private static void DrawBanner(CanvasRect r)
    {
        Raylib.DrawRectangleRec(ToRaylib(r), Strip);
        DrawBadge(r.X + 8, r.Y + 14);
        Raylib.DrawText("Huruf: play today's word", (int)r.X + 52, (int)r.Y + 17, 18, Paper);
    }

    private void DrawShow(AdShow show)
    {
        Raylib.DrawRectangleRec(ToRaylib(HouseAdLayout.FullScreen), Dim);
        var card = HouseAdLayout.Card;
        Raylib.DrawRectangleRec(ToRaylib(card), Paper);
        Raylib.DrawRectangleLinesEx(ToRaylib(card), 4, Accent);

        DrawBadge(card.X + 30, card.Y + 44);
        if (show.IsTest) Raylib.DrawText("TEST", (int)card.X + 80, (int)card.Y + 46, 20, Muted);
        Raylib.DrawText("HOUSE AD", (int)card.X + 30, (int)card.Y + 120, 56, Accent);
        Raylib.DrawText(HouseAdLayout.Title(show), (int)card.X + 30, (int)card.Y + 200, 40, Ink);
        Raylib.DrawText(HouseAdLayout.Hint(show), (int)card.X + 30, (int)card.Y + 260, 26, Ink);
        Raylib.DrawText(show.Network + " / " + show.Unit, (int)card.X + 30, (int)card.Y + 320, 18, Muted);

        var bar = HouseAdLayout.Progress;
        Raylib.DrawRectangleRec(ToRaylib(bar), Muted);
        Raylib.DrawRectangleRec(ToRaylib(bar with { Width = bar.Width * HouseAdLayout.ProgressFraction(show) }), Accent);
        Raylib.DrawText(Countdown(show), (int)bar.X, (int)bar.Y - 40, 28, Ink);

        var control = HouseAdLayout.Control;
        Raylib.DrawRectangleRec(ToRaylib(control), show.CanClose ? Ink : Muted);
        Raylib.DrawText(HouseAdLayout.ControlLabel(show), (int)control.X + 20, (int)control.Y + 20, 26, Paper);
    }

    // The text changes once a second; keep it rather than format it every frame.
    private string Countdown(AdShow show)
    {
        int seconds = (int)MathF.Ceiling(show.RemainingSeconds);
        if (seconds != _countdownShown)
        {
            _countdownShown = seconds;
            _countdownText = seconds > 0 ? $"Ends in {seconds} s" : "Ended";
        }
        return _countdownText;
    }

    private static void DrawBadge(float x, float y)
    {
        Raylib.DrawRectangle((int)x, (int)y, 38, 22, Accent);
        Raylib.DrawText("AD", (int)x + 7, (int)y + 3, 18, Ink);
    }

    private static Rectangle ToRaylib(CanvasRect r) => new(r.X, r.Y, r.Width, r.Height);
}
