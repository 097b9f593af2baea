/*
 * Boots the menu scene without a window, clicks one button per case, then checks the active scene,
 * the addresses the device was asked to open and that no one-shot sound played.
 */
using System.Text.Json;
using Huruf.Game;
using Huruf.Game.Scenes;
using Huruf.Testing;

namespace Huruf.Tests.Menus;

public class StartScreenTests
{
    private static string Link(string name)
    {
        // Reads the raw JSON, so the expected address does not come from the loader the game uses.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentPaths.Root, "settings.json")));
        return settings.RootElement.GetProperty(name).GetString()!;
    }

    [Theory]
    [InlineData("PlayButton", SceneNames.Stages, null)]
    [InlineData("RateButton", SceneNames.Menu, "storePage")]
    [InlineData("PrivacyButton", SceneNames.Menu, "privacyPage")]
    public void The_start_screen_buttons_open_the_stages_or_the_pages_of_the_settings(string button, string scene, string? link)
    {
        using var host = HeadlessHost.Boot(SceneNames.Menu);
        host.Step();
        host.Engine.Audio.ClearLog();
        host.Click(button);
        Assert.Equal(scene, host.Engine.ActiveSceneName);
        Assert.Equal(link is null ? Array.Empty<string>() : new[] { Link(link) }, host.Device.OpenedUrls);
        Assert.Equal(0, host.OneShots());
    }
}
