/*
 * Drives small visual and sound effects through a booted headless game: turning icons, objects
 * that remove themselves, the spark shown on a reveal, star sounds and the settings card. Each
 * test boots its own host, causes the effect by a click or a direct call, then runs game time to
 * just before and just after the moment that matters. Controller.SoundClicks is static, so the
 * sound tests set it themselves before causing the effect.
 */
using Huruf.Engine.Animation;
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;
using Huruf.Tests.Game;

namespace Huruf.Tests.Effects;

public class EffectObjectTests
{
    // Each letter alone is an answer: a click on a tile reveals one cell with one spark.
    private static readonly Huruf.Game.Scenes.LevelData Letters = Shuffle.ShuffleFixture.Three;

    private static int Sparks(HeadlessHost host) => host.Engine.ActiveObjects().Count(o => o.Name == "Spark");

    [Theory]
    [InlineData(1f, 0.05f, 20, 100f)]
    [InlineData(0.5f, 0.05f, 20, 50f)]
    [InlineData(0f, 0.05f, 20, 0f)]
    [InlineData(1f, 0f, 10, 0f)]
    public void An_icon_turns_a_hundred_degrees_per_second_of_game_time(float timeScale, float frame, int frames, float degrees)
    {
        // The expected angle is 100 × time scale × frame length × frames: 100 × 0.5 × 0.05 × 20
        // gives 50. A zero time scale or zero-length frames leave the icon still.
        using var host = HeadlessHost.Boot(SceneNames.Menu);
        var parent = host.Engine.CreateObject("Tilted");
        parent.Rotation = 30f;
        var icon = host.Engine.CreateObject("Icon", parent);
        icon.AddComponent<IconRotate>();
        host.Engine.Time.TimeScale = timeScale;
        host.Step(frames, frame);
        Assert.Equal(degrees, icon.LocalRotation, 3);
        // The parent is tilted by 30 degrees, so the world rotation includes that tilt while the
        // local rotation holds only the icon's own turn.
        Assert.Equal(30f + degrees, icon.Rotation, 3);
    }

    [Theory]
    [InlineData(typeof(dead), "destroyme")]
    [InlineData(typeof(destroyme), "destroymee")]
    public void An_effect_object_removes_itself_with_its_children_at_its_animation_event(Type kind, string method)
    {
        // The event finds its method by name, and the two component types spell theirs
        // differently, so each type is paired with its own method name.
        using var host = HeadlessHost.Boot(SceneNames.Menu);
        var effect = host.Engine.CreateObject("Effect");
        var child = host.Engine.CreateObject("Glow", effect);
        // The event sits at the very end of the clip, at 0.3 s. The object must therefore still
        // exist after 0.25 s and be gone after 0.35 s, which also shows that an event on the last
        // instant is not skipped.
        effect.AddComponent(new Animator { Clip = new AnimationClip { Duration = 0.3f, Events = new[] { new AnimationEvent(0.3f, method) } } });
        effect.AddComponent((Component)Activator.CreateInstance(kind)!);
        host.Run(0.25f);
        Assert.True(effect.Exists);
        host.Run(0.1f);
        Assert.False(effect.Exists);
        Assert.False(child.Exists);
    }

    [Fact]
    public void The_reveal_spark_removes_itself_when_its_clip_ends_and_the_template_stays()
    {
        using var host = PlayFixture.Boot(1, new[] { Letters });
        host.Click("Tile0");
        Assert.Equal(1, Sparks(host));
        host.Run(0.4f);
        // The spark is still present at 0.4 s and gone by 0.5 s, which brackets the end of its
        // clip.
        Assert.Equal(1, Sparks(host));
        host.Run(0.1f);
        Assert.Equal(0, Sparks(host));
        // Animt must outlive the spark made from it, or the click on the second tile would have
        // nothing to copy.
        Assert.True(host.Level().Animt!.Exists);
        host.Click("Tile1");
        Assert.Equal(1, Sparks(host));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spark_sounds_by_the_click_switch_as_it_was_when_it_started(bool clicks)
    {
        using var host = PlayFixture.Boot(1, new[] { Letters });
        Controller.SoundClicks = clicks;
        host.Engine.Audio.ClearLog();
        host.Click("Tile0");
        var source = host.Engine.ActiveObjects().Single(o => o.Name == "Spark").GetComponent<AudioSource>()!;
        Assert.Equal(clicks, source.Enabled);
        // Flipping the switch after the spark has started must change neither its source nor the
        // number of plays logged.
        Controller.SoundClicks = !clicks;
        host.Step(5);
        Assert.Equal(clicks, source.Enabled);
        Assert.Equal(clicks ? 1 : 0, host.Engine.Audio.Log.Count(e => e.Source == "Spark" && e.Clip == "reveal" && e.Kind == SoundKind.Play));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Stars_sound_as_they_light_only_while_clicks_are_on(bool clicks, int sounds)
    {
        using var host = PlayFixture.Boot(1, new[] { Letters });
        Controller.SoundClicks = clicks;
        host.Engine.Audio.ClearLog();
        host.Level().VieweSuccesPanel();
        host.Run(1.2f);
        Assert.Equal(sounds, host.Clicks("star"));

        // Back-to-back calls each play; a sound missed with clicks off is not made up later.
        var star = host.Level().stars[0].GetComponent<StarSounds>()!;
        star.StarsSound();
        star.StarsSound();
        Controller.SoundClicks = true;
        host.Run(0.5f);
        // With clicks on, the three stars and the two direct calls make 3 + 2 = 5. With clicks off
        // the count stays 0, although the switch was turned on before the last half second.
        Assert.Equal(clicks ? sounds + 2 : 0, host.Clicks("star"));
    }

    [Fact]
    public void A_panel_card_switches_its_animation_off_when_it_has_dropped_in()
    {
        using var host = PlayFixture.Boot(1, new[] { Letters });
        host.Click("SettingsButton");
        var card = host.Object("SettingPanelCard");
        var pop = card.GetComponent<Animator>()!;
        Assert.True(pop.Enabled);
        host.Run(0.3f);
        // The animator is enabled right after the click and has switched itself off within 0.3 s.
        Assert.False(pop.Enabled);
    }
}
