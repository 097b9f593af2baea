using System.Numerics;
using Huruf.Desktop.Ads;
using Huruf.Desktop.Device;
using Huruf.Engine.Timing;
using Huruf.Engine.UI;
using Raylib_cs;

namespace Huruf.Desktop.Overlays;

/// <summary>
/// When a web page could not be opened (no browser launcher on the machine), says so in the window
/// with the address to open by hand, for a few seconds or until the player taps the notice.
/// </summary>
public sealed class LinkNoticeOverlay : IOverlay
{
    public const double ShowSeconds = 8;
    public const string Title = "تعذر فتح المتصفح";
    public const string Hint = "افتح هذا الرابط في متصفحك:";

    /// <summary>Below the start screen's buttons and above the banner strip.</summary>
    public static readonly CanvasRect Card = new(40, 985, 640, 210);

    // The address in Latin letters: the smallest size that still draws legibly at the smallest
    // window, as the scenes' captions do (Latin letters draw larger than Arabic ones at one size).
    private const float TextSize = 32f;

    private static readonly Color Paper = new(255, 248, 236, 250);
    private static readonly Color Ink = new(43, 43, 58, 255);
    private static readonly Color Accent = new(224, 122, 31, 255);

    private readonly LinkFailures _failures;
    private readonly IClock _clock;
    private readonly IOverlayPainter? _painter;
    private string? _url;
    private double _until;

    public LinkNoticeOverlay(LinkFailures failures, IClock clock) : this(failures, clock, null)
    {
    }

    public LinkNoticeOverlay(LinkFailures failures, IClock clock, IOverlayPainter? painter)
    {
        _failures = failures;
        _clock = clock;
        _painter = painter;
    }

    /// <summary>The address on show, or null when no notice is up.</summary>
    public string? Url
    {
        get
        {
            if (_failures.Take() is { } url)
            {
                _url = url;
                _until = _clock.Now + ShowSeconds;
            }
            if (_url is not null && _clock.Now >= _until) _url = null;
            return _url;
        }
    }

    public bool CapturesPointer(Vector2 canvasPoint) => Url is not null && Card.Contains(canvasPoint);

    // A tap on the notice puts it away.
    public void OnPointer(PointerKind kind, Vector2 canvasPoint)
    {
        if (kind == PointerKind.Release) _url = null;
    }

    public void Draw()
    {
        if (_painter is null || Url is not { } url) return;
        _painter.RoundedRectangle(Card, 0.2f, Paper, Accent, 4);
        _painter.Text(Title, Row(Card.Y + 14, 54), 40, Accent, bold: true);
        _painter.Text(Hint, Row(Card.Y + 76, 48), 36, Ink);
        _painter.Text(url, Row(Card.Y + 138, 48), TextSize, Ink, bold: true);
    }

    public int Appearance() => _painter is not null && Url is { } url ? url.GetHashCode() : 0;

    private static CanvasRect Row(float y, float height) => new(Card.X + 20, y, Card.Width - 40, height);
}
