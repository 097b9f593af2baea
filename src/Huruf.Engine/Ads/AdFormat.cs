namespace Huruf.Engine.Ads;

public enum AdFormat
{
    /// <summary>A full-screen ad between screens.</summary>
    Interstitial,

    /// <summary>A video that pays a reward when watched to its end.</summary>
    RewardedVideo,

    /// <summary>A plain video that pays nothing.</summary>
    Video,
}
