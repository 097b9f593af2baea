using System.Numerics;
using Huruf.Engine.Ads;
using Huruf.Engine.Ads.Mobile;
using Huruf.Game.Scenes;

namespace Huruf.Desktop.Ads;

public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>Where the house ads sit on the canvas and what their controls say; no drawing here.</summary>
public static class HouseAdLayout
{
    public const float Width = SceneCatalog.CanvasWidth;
    public const float Height = SceneCatalog.CanvasHeight;

    public static readonly CanvasRect FullScreen = new(0, 0, Width, Height);
    public static readonly CanvasRect Card = new(60, 300, Width - 120, 600);
    // Top left of the card, where a right-to-left reader ends the line; the badge takes the top right.
    public static readonly CanvasRect Control = new(Card.X + 30, Card.Y + 30, 280, 70);
    public static readonly CanvasRect BadgeBox = new(Card.X + Card.Width - 160, Card.Y + 37, 130, 56);
    public static readonly CanvasRect Progress = new(Card.X + 40, Card.Y + Card.Height - 80, Card.Width - 80, 16);

    /// <summary>
    /// The smallest text an ad draws, in canvas units: at the smallest window it still draws at a
    /// legible size, as the scenes' smallest captions do.
    /// </summary>
    public const float SmallText = 32f;

    /// <summary>The إعلان badge at the banner's right end, where a right-to-left reader starts.</summary>
    public static CanvasRect BannerBadge(CanvasRect banner) => new(banner.X + banner.Width - 86, banner.Y + 4, 80, banner.Height - 8);

    /// <summary>The banner's line, beside its badge.</summary>
    public static CanvasRect BannerLine(CanvasRect banner) => new(banner.X + 6, banner.Y, banner.Width - 98, banner.Height);

    /// <summary>A banner keeps its size in canvas units, centred on its edge.</summary>
    public static CanvasRect BannerRect(BannerAd banner)
    {
        float w = banner.Size.Width, h = banner.Size.Height;
        float y = banner.Edge == ScreenEdge.Bottom ? Height - h : 0;
        return new CanvasRect((Width - w) / 2, y, w, h);
    }

    /// <summary>What marks every house ad as one.</summary>
    public const string Badge = "إعلان";
    public const string BannerText = "حروف: كلمة كل يوم";

    public static string Title(AdShow show) => show.Format switch
    {
        AdFormat.RewardedVideo => "فيديو بمكافأة",
        AdFormat.Video => "فيديو",
        _ => "لعبة حروف",
    };

    public static string Hint(AdShow show) => show.Format == AdFormat.RewardedVideo
        ? (show.HasEnded ? "ربحت المكافأة، أغلق لتجمعها" : "شاهد حتى النهاية لتربح نقاطاً")
        : "كلمة جديدة كل يوم";

    /// <summary>
    /// The one control: a countdown while it is locked, skip before the end, close after. Every skip
    /// says "تخطي"; a rewarded video's says that skipping gives up the reward.
    /// </summary>
    public static string ControlLabel(AdShow show)
    {
        if (!show.CanClose) return "تخطي بعد " + Seconds(show.SecondsUntilClosable) + " ث";
        if (!show.ClosingSkips) return "إغلاق";
        return show.Format == AdFormat.RewardedVideo ? "تخطي بلا مكافأة" : "تخطي الإعلان";
    }

    public static string Countdown(float remainingSeconds)
    {
        int seconds = (int)MathF.Ceiling(remainingSeconds);
        return seconds > 0 ? "ينتهي بعد " + Seconds(seconds) + " ث" : "انتهى";
    }

    private static string Seconds(float seconds) => ((int)MathF.Ceiling(seconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static float ProgressFraction(AdShow show) => show.Duration <= 0 ? 1f : Math.Clamp(show.Elapsed / show.Duration, 0f, 1f);
}
