using System.Text.Json.Serialization;
using Huruf.Engine.Ads.Video;
using Huruf.Game.Scenes;
using Huruf.Game.Settings;

namespace Huruf.Game.Ads;

/// <summary>The publisher's identifiers at both ad networks (content/ads.json), read once per process.</summary>
public sealed record AdSettings
{
    private static readonly Lazy<AdSettings> Shipped = new(() => Load(Path.Combine(ContentPaths.Root, "ads.json")));

    [JsonPropertyName("firstNetwork")] public FirstNetworkIds FirstNetwork { get; init; } = new();
    [JsonPropertyName("secondNetwork")] public SecondNetworkSettings SecondNetwork { get; init; } = new();

    public static AdSettings Current => Shipped.Value;

    public static AdSettings Load(string path) => SettingsFile.Read<AdSettings>(path, "no ads will load");
}

public sealed record FirstNetworkIds
{
    [JsonPropertyName("appId")] public string AppId { get; init; } = "";
    [JsonPropertyName("bannerUnit")] public string BannerUnit { get; init; } = "";
    [JsonPropertyName("interstitialUnit")] public string InterstitialUnit { get; init; } = "";
    [JsonPropertyName("rewardedVideoUnit")] public string RewardedVideoUnit { get; init; } = "";
}

public sealed record SecondNetworkSettings
{
    [JsonPropertyName("gameId")] public string GameId { get; init; } = "4071935";
    [JsonPropertyName("testMode")] public bool TestMode { get; init; }
    [JsonPropertyName("rewardPlacement")] public string RewardPlacement { get; init; } = "rewardedVideo";
    [JsonPropertyName("videoPlacement")] public string VideoPlacement { get; init; } = "video";

    /// <summary>The placements as the network has them set up for this game.</summary>
    public IEnumerable<VideoPlacement> Placements()
    {
        yield return new VideoPlacement(RewardPlacement, Rewarded: true);
        yield return new VideoPlacement(VideoPlacement, Rewarded: false);
    }
}
