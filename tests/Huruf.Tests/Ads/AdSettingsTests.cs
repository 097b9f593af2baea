using Huruf.Game.Ads;

namespace Huruf.Tests.Ads;

public class AdSettingsTests
{
    [Fact]
    public void The_shipped_file_names_every_unit_and_the_two_placements()
    {
        var ids = AdSettings.Current;

        Assert.All(new[] { ids.FirstNetwork.AppId, ids.FirstNetwork.BannerUnit, ids.FirstNetwork.InterstitialUnit, ids.FirstNetwork.RewardedVideoUnit },
            id => Assert.False(string.IsNullOrWhiteSpace(id)));
        Assert.Matches("^[0-9]+$", ids.SecondNetwork.GameId);
        Assert.Equal(("rewardedVideo", "video"), (ids.SecondNetwork.RewardPlacement, ids.SecondNetwork.VideoPlacement));
    }

    [Theory]
    [InlineData("{ \"firstNetwork\": ")]
    [InlineData(null)]
    public void A_broken_or_missing_file_leaves_every_identifier_at_its_default(string? text)
    {
        var path = Path.Combine(Path.GetTempPath(), "huruf-ads-" + Guid.NewGuid().ToString("N") + ".json");
        if (text is not null) File.WriteAllText(path, text);
        try
        {
            var settings = AdSettings.Load(path);

            Assert.Equal(new SecondNetworkSettings(), settings.SecondNetwork);
            Assert.Equal(new FirstNetworkIds(), settings.FirstNetwork);
            // The network keys its placements by id: the defaults must stay apart.
            Assert.Equal(new[] { "rewardedVideo", "video" }, settings.SecondNetwork.Placements().Select(p => p.Id));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
