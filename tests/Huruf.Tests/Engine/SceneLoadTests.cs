/*
 * Checks when a requested scene load takes effect and what survives it. LoadScene only records the
 * request; the next step runs the old scene's frame, then swaps scenes and starts the new one.
 * Probes on old, kept and new objects share one log, which is cleared at chosen points so that the
 * asserts see only the steps after them.
 */
using Huruf.Engine.Core;
using Huruf.Engine.Timing;

namespace Huruf.Tests.Engine;

public class SceneLoadTests
{
    private static void Busy(Probe p)
    {
        p.StartSequence(p.Ticking(Wait.Game(0.1f)));
        // At 0.1 s a step, 0.35 s lies beyond the two steps that complete the load, so a logged
        // ping proves that the delayed call outlived it.
        p.CallLater(nameof(Probe.Ping), 0.35f);
    }

    [Fact]
    public void A_load_happens_at_the_frame_boundary_and_only_kept_objects_live_on()
    {
        var log = new List<string>();
        SceneObject? keptRoot = null, local = null;
        var h = new Headless(e =>
        {
            keptRoot = e.CreateObject("keptRoot");
            var keeper = e.CreateObject("keeper", keptRoot);
            // The hook is set after the component is added, which works because Created runs only
            // later; otherwise Busy would be missed.
            Probe.On(keeper, log).OnCreated = Busy;
            // Only the child is marked, yet its root must live on with it, as the check on Roots
            // below shows.
            e.KeepAcrossLoads(keeper);
            local = e.CreateObject("local");
            Probe.On(local, log).OnCreated = Busy;
        });
        h.Engine.RegisterScene("Other", e => Probe.On(e.CreateObject("fresh"), log));
        h.Step();

        h.Engine.LoadScene("Other");
        Assert.Equal(Headless.SceneName, h.Engine.ActiveSceneName);
        Assert.True(local!.Exists);
        h.Step();
        Assert.Equal("Other", h.Engine.ActiveSceneName);
        log.Clear();
        h.Steps(3);

        Assert.False(local.Exists);
        Assert.True(keptRoot!.Exists);
        Assert.Equal(new[] { "keptRoot", "fresh" }, h.Engine.Roots.Select(r => r.Name));
        Assert.DoesNotContain(log, entry => entry.StartsWith("local:"));
        Assert.Contains("keeper:tick", log);
        Assert.Contains("keeper:ping", log);
        Assert.DoesNotContain("keeper:created", log);
        Assert.Contains("fresh:frame", log);
    }

    [Fact]
    public void A_load_frame_ends_with_the_new_scene_created_started_and_through_its_first_frame_step()
    {
        var log = new List<string>();
        var h = new Headless(e =>
        {
            Probe.On(e.CreateObject("old"), log);
            var kept = e.CreateObject("kept");
            Probe.On(kept, log);
            e.KeepAcrossLoads(kept);
        });
        h.Engine.RegisterScene("Other", e =>
        {
            Probe.On(e.CreateObject("fresh"), log);
            var late = e.CreateObject("late");
            Probe.On(late, log);
            // Switched off while the scene is being built, so it must log nothing, not even its
            // creation.
            late.SetActive(false);
        });
        h.Step();
        log.Clear();

        h.Engine.LoadScene("Other");
        h.Step();
        // What the host draws after this frame is a started scene; a kept object gets one frame step,
        // and inactive objects still wait.
        Assert.Equal(new[] { "old:frame", "kept:frame", "fresh:created", "fresh:started", "fresh:frame" }, log);
        log.Clear();
        h.Step();
        Assert.Equal(new[] { "kept:frame", "fresh:frame" }, log);
    }

    [Fact]
    public void Loading_an_unknown_scene_throws()
    {
        var h = new Headless(_ => { });

        // The unknown name is refused by the call itself, with no step needed.
        Assert.Throws<ArgumentException>(() => h.Engine.LoadScene("Nowhere"));
    }
}
