using Huruf.Engine.Ads.Video;
using Huruf.Game.Settings;

namespace Huruf.Game.Ads;

/// <summary>
/// The publisher's identifiers at both ad networks (content/ads.json), read with the rest of the
/// content and handed to the ad managers through the engine's services.
/// </summary>
public sealed record AdSettings
{
    public FirstNetworkIds FirstNetwork { get; init; } = new();
    public SecondNetworkSettings SecondNetwork { get; init; } = new();

    public static AdSettings Load(string path, TextWriter errors) => SettingsFile.Read(path, "no ads will load", errors, file =>
    {
        var first = file.Section("firstNetwork");
        var second = file.Section("secondNetwork");
        var ids = new FirstNetworkIds();
        var video = new SecondNetworkSettings();
        var (reward, plain) = DistinctPlacements(second, second.String("rewardPlacement", video.RewardPlacement), second.String("videoPlacement", video.VideoPlacement), video);
        return new AdSettings
        {
            FirstNetwork = new FirstNetworkIds
            {
                AppId = first.String("appId", ids.AppId),
                BannerUnit = first.String("bannerUnit", ids.BannerUnit),
                InterstitialUnit = first.String("interstitialUnit", ids.InterstitialUnit),
                RewardedVideoUnit = first.String("rewardedVideoUnit", ids.RewardedVideoUnit),
            },
            SecondNetwork = new SecondNetworkSettings
            {
                GameId = second.String("gameId", video.GameId),
                TestMode = second.Bool("testMode", video.TestMode),
                RewardPlacement = reward,
                VideoPlacement = plain,
            },
        };
    });

    // The video network knows its placements by name, so the two must differ: the plain video's name gives way
    // first, then (when the reward placement took the plain video's default) the reward placement's.
    private static (string Reward, string Video) DistinctPlacements(SettingsSection second, string reward, string video, SecondNetworkSettings defaults)
    {
        if (reward != video) return (reward, video);
        second.Refuse("videoPlacement", $"\"{video}\" is the reward placement's name too", defaults.VideoPlacement);
        video = defaults.VideoPlacement;
        if (reward != video) return (reward, video);
        second.Refuse("rewardPlacement", $"\"{reward}\" is the video placement's name too", defaults.RewardPlacement);
        return (defaults.RewardPlacement, video);
    }
}

public sealed record FirstNetworkIds
{
    public string AppId { get; init; } = "";
    public string BannerUnit { get; init; } = "";
    public string InterstitialUnit { get; init; } = "";
    public string RewardedVideoUnit { get; init; } = "";
}

public sealed record SecondNetworkSettings
{
    public string GameId { get; init; } = "4071935";
    public bool TestMode { get; init; }
    public string RewardPlacement { get; init; } = "rewardedVideo";
    public string VideoPlacement { get; init; } = "video";

    /// <summary>The placements as the network has them set up for this game.</summary>
    public IEnumerable<VideoPlacement> Placements()
    {
        yield return new VideoPlacement(RewardPlacement, Rewarded: true);
        yield return new VideoPlacement(VideoPlacement, Rewarded: false);
    }
}
