/*
 * Spoils settings.json and ads.json and checks that loading them still gives usable values, with a
 * message for each bad field. The first two tests load the files in process through
 * GameContent.LoadFrom and AdSettings.Load, collecting the messages in a StringWriter; the first
 * then boots the menu on the result to see what the buttons do. The last test starts the real
 * executable on a spoiled content folder and reads the messages from its error output.
 */
using Huruf.Game;
using Huruf.Game.Ads;
using Huruf.Game.Scenes;
using Huruf.Game.Settings;
using Huruf.Testing;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>Each settings value that is missing, null or of the wrong kind falls back to its own default, with one message naming the file and the field.</summary>
public class SettingsValueTests
{
    private const string Privacy = "https://huruf.example.org/privacy";

    [Theory]
    [InlineData("{\"storePage\": null, \"privacyPage\": \"" + Privacy + "\"}", "storePage", "got null")]
    [InlineData("{\"storePage\": 42, \"privacyPage\": \"" + Privacy + "\"}", "storePage", "got a number")]
    [InlineData("{\"storePage\": [\"a\"], \"privacyPage\": \"" + Privacy + "\"}", "storePage", "got an array")]
    [InlineData("{\"storePage\": \"\\ud800\", \"privacyPage\": \"" + Privacy + "\"}", "storePage", "not valid Unicode")]
    [InlineData("{\"privacyPage\": \"" + Privacy + "\"}", "storePage", "is missing")]
    public void A_bad_link_falls_back_alone_and_the_rate_button_does_nothing(string text, string field, string why)
    {
        // A copy, because the test overwrites settings.json and the shipped content must stay as
        // it is.
        using var content = ContentFolderTests.CopyOfShippedContent();
        var path = Path.Combine(content.Path, "settings.json");
        File.WriteAllText(path, text);
        var errors = new StringWriter();

        var loaded = GameContent.LoadFrom(content.Path, errors);

        Assert.Equal(new GameSettings { StorePage = "", PrivacyPage = Privacy }, loaded.Settings);
        var message = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"{path}: field \"{field}\"", message);
        Assert.Contains(why, message);

        using var host = HeadlessHost.Boot(SceneNames.Menu, content: loaded);
        host.Step();
        host.Click("RateButton");
        host.Click("PrivacyButton");
        // Both buttons were clicked but one address was opened: with an empty StorePage the rate
        // button opens nothing.
        Assert.Equal(new[] { Privacy }, host.Device.OpenedUrls);
    }

    /// <summary>
    /// A network that is null, missing or of the wrong kind is reported once under its own name,
    /// not once for each field inside it; a bad field inside a network is reported with its dotted
    /// path.
    /// </summary>
    [Theory]
    [InlineData("\"firstNetwork\": null, \"secondNetwork\": #second", "firstNetwork", "expected an object, got null")]
    [InlineData("\"firstNetwork\": #first, \"secondNetwork\": []", "secondNetwork", "expected an object, got an array")]
    [InlineData("\"secondNetwork\": #second", "firstNetwork", "is missing")]
    [InlineData("\"firstNetwork\": {\"appId\": null, \"bannerUnit\": \"b\", \"interstitialUnit\": \"i\", \"rewardedVideoUnit\": \"r\"}, \"secondNetwork\": #second", "firstNetwork.appId", "got null")]
    [InlineData("\"firstNetwork\": #first, \"secondNetwork\": {\"gameId\": \"1\", \"testMode\": \"yes\", \"rewardPlacement\": \"rv\", \"videoPlacement\": \"v\"}", "secondNetwork.testMode", "expected true or false, got a string")]
    [InlineData("\"firstNetwork\": #first, \"secondNetwork\": {\"gameId\": \"1\", \"testMode\": false, \"rewardPlacement\": null, \"videoPlacement\": \"v\"}", "secondNetwork.rewardPlacement", "using \"rewardedVideo\"")]
    public void A_bad_ad_setting_falls_back_to_its_default_and_names_the_field(string body, string field, string why)
    {
        const string First = "{\"appId\": \"a\", \"bannerUnit\": \"b\", \"interstitialUnit\": \"i\", \"rewardedVideoUnit\": \"r\"}";
        const string Second = "{\"gameId\": \"1\", \"testMode\": false, \"rewardPlacement\": \"rv\", \"videoPlacement\": \"v\"}";
        using var dir = new TempDir();
        var path = dir.File("ads.json");
        // #first and #second become complete, valid networks, so the field named in the row is the
        // only fault in the file.
        File.WriteAllText(path, "{" + body.Replace("#first", First).Replace("#second", Second) + "}");
        var errors = new StringWriter();

        var settings = AdSettings.Load(path, errors);

        var message = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"{path}: field \"{field}\"", message);
        Assert.Contains(why, message);
        var all = new[] { settings.FirstNetwork.AppId, settings.FirstNetwork.BannerUnit, settings.FirstNetwork.InterstitialUnit, settings.FirstNetwork.RewardedVideoUnit,
            settings.SecondNetwork.GameId, settings.SecondNetwork.RewardPlacement, settings.SecondNetwork.VideoPlacement };
        // JSON can put null into a string property whatever its declared type, so each text
        // setting is checked, also in the network that was not spoiled.
        Assert.All(all, Assert.NotNull);
        var defaults = new SecondNetworkSettings();
        // A fault in the first network must not touch the second: "1" and "rv" are the file's
        // values, while the default for rewardPlacement is "rewardedVideo", as the last row shows.
        if (field.StartsWith("firstNetwork", StringComparison.Ordinal)) Assert.Equal(("1", "rv"), (settings.SecondNetwork.GameId, settings.SecondNetwork.RewardPlacement));
        if (field == "firstNetwork") Assert.Equal(new FirstNetworkIds(), settings.FirstNetwork);
        // One bad field costs only itself: b, i and r are kept from the file, and AppId alone goes
        // back to its default.
        if (field == "firstNetwork.appId") Assert.Equal(new FirstNetworkIds { BannerUnit = "b", InterstitialUnit = "i", RewardedVideoUnit = "r" }, settings.FirstNetwork);
        if (field == "secondNetwork") Assert.Equal(defaults, settings.SecondNetwork);
        if (field == "secondNetwork.rewardPlacement") Assert.Equal(defaults.RewardPlacement, settings.SecondNetwork.RewardPlacement);
    }

    // As a player meets it: the executable boots on the spoiled content folder and plays.
    [Fact]
    public void The_game_boots_and_plays_on_ad_settings_with_null_networks()
    {
        using var content = ContentFolderTests.CopyOfShippedContent();
        var path = Path.Combine(content.Path, "ads.json");
        File.WriteAllText(path, "{\"firstNetwork\": null, \"secondNetwork\": {\"gameId\": null, \"testMode\": null, \"rewardPlacement\": null, \"videoPlacement\": null}}");
        using var saves = new TempDir();

        // HURUF_CONTENT points the process at the spoiled copy, and the temporary save folder
        // keeps the run away from the user's own saves.
        var (code, _, errors) = DesktopProcess.Run(new[] { "--headless", "--save-dir", saves.Path, "--scene", SceneNames.Stage1, "--frames", "120" },
            new Dictionary<string, string> { ["HURUF_CONTENT"] = content.Path });

        Assert.True(code == 0, errors);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One message for firstNetwork, which is null as a whole, and one for each of the four
        // null fields of secondNetwork: 1 + 4 = 5.
        Assert.Equal(5, lines.Length);
        Assert.All(lines, l => Assert.Contains(path + ": field \"", l));
        Assert.DoesNotContain("   at ", errors);
    }
}
