using Huruf.Engine.Core;
using Huruf.Engine.Timing;

namespace Huruf.Tests.Engine;

public class SceneLoadTests
{
    private static void Busy(Probe p)
    {
        p.StartSequence(p.Ticking(Wait.Game(0.1f)));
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
            Probe.On(keeper, log).OnCreated = Busy;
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
    public void Loading_an_unknown_scene_throws()
    {
        var h = new Headless(_ => { });

        Assert.Throws<ArgumentException>(() => h.Engine.LoadScene("Nowhere"));
    }
}
