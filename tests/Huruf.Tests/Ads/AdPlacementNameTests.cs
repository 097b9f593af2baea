using Huruf.Engine.Ads;
using Huruf.Engine.Ads.Video;
using Huruf.Engine.Timing;
using Huruf.Game.Ads;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Ads;

/// <summary>The video network knows its two placements by name: ads.json naming both alike must still give it two.</summary>
public class AdPlacementNameTests
{
    [Theory]
    // reward, video as written; the names used; the fields the messages name
    [InlineData("rv", "rv", "rv", "video", "videoPlacement")]
    [InlineData("", "", "", "video", "videoPlacement")]
    [InlineData("video", "video", "rewardedVideo", "video", "videoPlacement,rewardPlacement")]
    [InlineData("rv", "v", "rv", "v", "")]
    public void Equal_placement_names_fall_back_to_the_defaults_naming_each_field(string reward, string video, string usedReward, string usedVideo, string fields)
    {
        using var dir = new TempDir();
        var path = dir.File("ads.json");
        File.WriteAllText(path, $"{{\"firstNetwork\": {{\"appId\": \"a\", \"bannerUnit\": \"b\", \"interstitialUnit\": \"i\", \"rewardedVideoUnit\": \"r\"}}, " +
            $"\"secondNetwork\": {{\"gameId\": \"1\", \"testMode\": false, \"rewardPlacement\": \"{reward}\", \"videoPlacement\": \"{video}\"}}}}");
        var errors = new StringWriter();

        var settings = AdSettings.Load(path, errors).SecondNetwork;

        Assert.Equal((usedReward, usedVideo), (settings.RewardPlacement, settings.VideoPlacement));
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var expected = fields.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected.Length, lines.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Contains($"{path}: field \"secondNetwork.{expected[i]}\"", lines[i]);
        // What the network is built from: it keys placements by name and must take both.
        Assert.Null(Record.Exception(() => new VideoAdNetwork(new GameTime(), new AdSupply(), new AdScreen(), settings.Placements())));
    }
}
