/*
 * Checks the two switches of the settings panel, one for clicks and one for the ambience, and what
 * the panel does when it is first shown. The switches are static fields on Controller, so they
 * carry over from scene to scene while each scene brings a new panel. Tests press the real
 * buttons, then compare the field, the button's sprite, the camera's audio source and the number
 * of one-shots the panel played.
 */
using Huruf.Engine.Audio;
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Menus;
using Huruf.Testing;
using Huruf.Tests.Game;

namespace Huruf.Tests.Menus;

public class SettingsPanelTests
{
    private const string Panel = "SettingPanel";

    private static string SpriteOf(HeadlessHost host, string name) => host.Object(name).GetComponent<Image>()!.Sprite!.Name;

    private static AudioSource Ambience(HeadlessHost host) => host.Engine.FindWithTag(Tags.MainCamera)!.GetComponent<AudioSource>()!;

    /// <summary>
    /// The caller owns the returned host and must dispose it. The log is cleared after the opening
    /// press, so one-shot counts start at zero.
    /// </summary>
    private static HeadlessHost OpenPanel(int stage = 1)
    {
        var host = PlayFixture.Boot(stage, PlayFixture.ThreeSmallLevels);
        host.Click("SettingsButton");
        host.Engine.Audio.ClearLog();
        return host;
    }

    [Fact]
    public void The_clicks_switch_clicks_only_when_it_switches_clicks_off()
    {
        using var host = OpenPanel();
        host.Click("ClicksSwitch");
        Assert.False(Controller.SoundClicks);
        Assert.Equal(1, host.OneShots(Panel));
        Assert.Equal(viewerSetting.OffSprite, SpriteOf(host, "ClicksSwitch"));

        host.Click("ClicksSwitch");
        Assert.True(Controller.SoundClicks);
        // The count stays at 1 after the second press: switching clicks on makes no sound.
        Assert.Equal(1, host.OneShots(Panel));
        Assert.Equal(viewerSetting.OnSprite, SpriteOf(host, "ClicksSwitch"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ambience_switch_clicks_by_the_clicks_switch_and_silences_the_camera(bool clicks)
    {
        using var host = OpenPanel();
        // Set after the boot, which would otherwise turn the switch back on. Two presses then give
        // two clicks or none.
        Controller.SoundClicks = clicks;
        host.Click("MusicSwitch");
        Assert.False(Controller.SoundCamera);
        Assert.False(Ambience(host).Enabled);
        Assert.Equal(viewerSetting.OffSprite, SpriteOf(host, "MusicSwitch"));
        host.Click("MusicSwitch");
        Assert.True(Controller.SoundCamera);
        Assert.True(Ambience(host).Enabled);
        Assert.Equal(viewerSetting.OnSprite, SpriteOf(host, "MusicSwitch"));
        Assert.Equal(clicks ? 2 : 0, host.OneShots(Panel));
    }

    [Fact]
    public void A_hidden_panel_turns_the_ambience_back_on_when_first_shown_in_each_scene()
    {
        using var host = PlayFixture.Boot(1, PlayFixture.ThreeSmallLevels);
        Controller.SoundCamera = false;
        Controller.SoundClicks = false;
        // Half a second passes with the panel hidden, which shows that loading the scene alone
        // does not touch the switch; the first showing does.
        host.Run(0.5f);
        Assert.False(Controller.SoundCamera);
        Assert.False(Ambience(host).Enabled);

        host.Click("SettingsButton");
        Assert.True(Controller.SoundCamera);
        Assert.False(Controller.SoundClicks);
        // It starts once per scene: a second showing leaves the switch as the player set it.
        host.Click("MusicSwitch");
        host.Click("SettingsCloseButton");
        host.Click("SettingsButton");
        Assert.False(Controller.SoundCamera);

        Controller.Kept!.Stage = 2;
        host.Engine.LoadScene(SceneNames.Stage2);
        host.Run(0.5f);
        // Stage 2 has a new panel that has not been shown yet, so the player's "off" holds until
        // the settings button is pressed. The clicks switch is left alone throughout.
        Assert.False(Controller.SoundCamera);
        Assert.False(Controller.SoundClicks);
        host.Click("SettingsButton");
        Assert.True(Controller.SoundCamera);
        Assert.False(Controller.SoundClicks);
        Assert.Equal(viewerSetting.OnSprite, SpriteOf(host, "MusicSwitch"));
        Assert.Equal(viewerSetting.OffSprite, SpriteOf(host, "ClicksSwitch"));
    }
}
