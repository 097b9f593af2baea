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
    public static readonly CanvasRect Control = new(Width - 260, 330, 170, 64);
    public static readonly CanvasRect Progress = new(Card.X + 40, Card.Y + Card.Height - 80, Card.Width - 80, 16);

    /// <summary>A banner keeps its size in canvas units, centred on its edge.</summary>
    public static CanvasRect BannerRect(BannerAd banner)
    {
        float w = banner.Size.Width, h = banner.Size.Height;
        float y = banner.Edge == ScreenEdge.Bottom ? Height - h : 0;
        return new CanvasRect((Width - w) / 2, y, w, h);
    }

    public static string Title(AdShow show) => show.Format switch
    {
        AdFormat.RewardedVideo => "Rewarded video",
        AdFormat.Video => "Video",
        _ => "Sponsored",
    };

    public static string Hint(AdShow show) => show.Format == AdFormat.RewardedVideo
        ? (show.HasEnded ? "Reward earned - close to collect" : "Watch to the end to earn points")
        : "Huruf - a new word every day";

    /// <summary>The one control: a countdown while it is locked, skip before the end, close after.</summary>
    public static string ControlLabel(AdShow show)
    {
        if (!show.CanClose) return $"Skip in {MathF.Ceiling(show.SecondsUntilClosable):0}";
        if (!show.ClosingSkips) return "Close";
        return show.Format == AdFormat.RewardedVideo ? "Skip" : "Skip ad";
    }

    public static float ProgressFraction(AdShow show) => show.Duration <= 0 ? 1f : Math.Clamp(show.Elapsed / show.Duration, 0f, 1f);
}
