/*
 * Checks where the ad identifiers come from and where they end up. One test reads the shipped
 * content, one loads a broken or absent file and expects the defaults with a single message, and
 * one boots the game with settings of its own and follows them into the video network and the
 * rewarded ad manager.
 */
using Huruf.Engine.Ads.Video;
using Huruf.Game;
using Huruf.Game.Ads;
using Huruf.Game.Scenes;
using Huruf.Testing;

namespace Huruf.Tests.Ads;

public class AdSettingsTests
{
    [Fact]
    public void The_shipped_file_names_every_unit_and_the_two_placements()
    {
        var ids = GameContent.Load().Ads;

        Assert.All(new[] { ids.FirstNetwork.AppId, ids.FirstNetwork.BannerUnit, ids.FirstNetwork.InterstitialUnit, ids.FirstNetwork.RewardedVideoUnit },
            id => Assert.False(string.IsNullOrWhiteSpace(id)));
        // The game id is held as text but must be digits only.
        Assert.Matches("^[0-9]+$", ids.SecondNetwork.GameId);
        Assert.Equal(("rewardedVideo", "video"), (ids.SecondNetwork.RewardPlacement, ids.SecondNetwork.VideoPlacement));
    }

    [Theory]
    [InlineData("{ \"firstNetwork\": ")]
    [InlineData(null)]
    public void A_broken_or_missing_file_leaves_every_identifier_at_its_default(string? text)
    {
        var path = Path.Combine(Path.GetTempPath(), "huruf-ads-" + Guid.NewGuid().ToString("N") + ".json");
        // The null case writes nothing, so the path stays missing; the other case leaves JSON that
        // stops in the middle of an object.
        if (text is not null) File.WriteAllText(path, text);
        try
        {
            var errors = new StringWriter();
            var settings = AdSettings.Load(path, errors);

            // Exactly one non-empty line may be written, and it must name the file, so one bad
            // file gives one message and not one for each field.
            Assert.Contains(path, Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Equal(new SecondNetworkSettings(), settings.SecondNetwork);
            Assert.Equal(new FirstNetworkIds(), settings.FirstNetwork);
            // The network keys its placements by id: the defaults must stay apart.
            Assert.Equal(new[] { "rewardedVideo", "video" }, settings.SecondNetwork.Placements().Select(p => p.Id));
        }
        finally
        {
            // Delete does not throw when the file is absent, so the missing case needs no check
            // here.
            File.Delete(path);
        }
    }

    [Fact]
    public void The_ad_managers_take_their_identifiers_from_the_content_they_were_booted_with()
    {
        // VideoPlacement is left unset on purpose: the check below expects its default, "video",
        // beside the overridden "prize".
        var ads = new AdSettings { SecondNetwork = new SecondNetworkSettings { GameId = "77", RewardPlacement = "prize", TestMode = true } };
        using var host = HeadlessHost.Boot(SceneNames.Menu, content: GameContent.Load() with { Ads = ads });
        host.Step();

        var network = host.Engine.Services.Require<VideoAdNetwork>();
        Assert.Equal(("77", true), (network.GameId, network.TestMode));
        Assert.Equal(("prize", "video"), (RewardedAdsOrvex.instance!.Reward, RewardedAdsOrvex.instance.Video));
        // The service is the very object passed in, not an equal copy.
        Assert.Same(ads, host.Engine.Services.Require<AdSettings>());
    }
}
