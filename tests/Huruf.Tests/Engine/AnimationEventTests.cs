/*
 * Checks how an animation clip calls methods by name and how it treats the values it animates.
 * Playing builds one object with two probes and an animator, and CallsPerFrame turns the shared
 * log into one string per 0.1 s frame, so a test can state exactly which frame an event falls in.
 */
using Huruf.Engine.Animation;
using Huruf.Engine.Core;

namespace Huruf.Tests.Engine;

public class AnimationEventTests
{
    /// <summary>
    /// Both probes write to the same log under different labels, which shows that an event reaches
    /// each of them and in which order.
    /// </summary>
    private static (Headless, List<string>) Playing(AnimationClip clip)
    {
        var log = new List<string>();
        var h = new Headless(e =>
        {
            var obj = e.CreateObject("dancer");
            Probe.On(obj, log, "a");
            Probe.On(obj, log, "b");
            obj.AddComponent<Animator>().Clip = clip;
        });
        return (h, log);
    }

    /// <summary>
    /// The log is cleared before each frame and the start and frame entries are dropped, so an
    /// empty string means that no event fired in that frame.
    /// </summary>
    private static List<string> CallsPerFrame(Headless h, List<string> log, int frames)
    {
        var result = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            log.Clear();
            h.Step(0.1);
            result.Add(string.Join(" ", log.Where(entry => !entry.EndsWith(":frame") && !entry.EndsWith(":started"))));
        }
        return result;
    }

    [Fact]
    public void Events_call_their_method_on_every_component_of_the_object_at_their_time()
    {
        var (h, log) = Playing(new AnimationClip
        {
            Duration = 0.4f,
            Events = new[] { new AnimationEvent(0, "Ping"), new AnimationEvent(0.15f, "Pong"), new AnimationEvent(0.4f, "Ping") },
        });

        var calls = CallsPerFrame(h, log, 6);

        // Frame n plays up to n × 0.1 s: the event at 0 falls in frame 1, 0.15 in frame 2 and 0.4
        // in frame 4. Nothing repeats afterwards, as the clip does not loop.
        Assert.Equal(new[] { "a:ping b:ping", "a:pong b:pong", "", "a:ping b:ping", "", "" }, calls);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_pass()
    {
        var (h, log) = Playing(new AnimationClip
        {
            Duration = 0.27f,
            Loop = true,
            Events = new[] { new AnimationEvent(0, "Ping"), new AnimationEvent(0.12f, "Pong") },
        });

        var calls = CallsPerFrame(h, log, 6);

        // Passes begin at 0, 0.27 and 0.54 s. Ping therefore falls in frames 1, 3 and 6, and Pong,
        // at 0.12 and 0.39 s, in frames 2 and 4.
        Assert.Equal(new[] { "a:ping b:ping", "a:pong b:pong", "a:ping b:ping", "a:pong b:pong", "", "a:ping b:ping" }, calls);
    }

    [Fact]
    public void An_event_naming_an_unknown_method_fails_loudly_at_its_time()
    {
        var (h, _) = Playing(new AnimationClip { Duration = 1, Events = new[] { new AnimationEvent(0.15f, "Pnog") } });

        // This frame ends at 0.1 s, before the event, so the bad name does not throw yet.
        h.Step(0.1);
        var e = Assert.Throws<MissingMethodException>(() => h.Step(0.1));

        Assert.Contains("Pnog", e.Message);
    }

    [Fact]
    public void Hiding_an_object_mid_play_puts_its_values_back_so_the_next_show_plays_from_them()
    {
        var (h, _) = Playing(new AnimationClip
        {
            Duration = 1f,
            Scale = new[] { new Key<System.Numerics.Vector3>(0, System.Numerics.Vector3.One), new Key<System.Numerics.Vector3>(1, new System.Numerics.Vector3(2, 2, 1)) },
        });
        var dancer = h.Engine.Find("dancer")!;
        h.Steps(5);
        Assert.Equal(1.5f, dancer.LocalScale.X, 3);

        dancer.SetActive(false);
        Assert.Equal(1f, dancer.LocalScale.X, 3);
        dancer.SetActive(true);
        h.Steps(5);

        // The second showing plays from time zero. Had the clip carried on from 0.5 s, the scale
        // would now be 2.
        Assert.Equal(1.5f, dancer.LocalScale.X, 3);
    }
}
