/*
 * Checks that destroying an object or removing a component takes effect in two stages. At once, it
 * stops existing for lookups, frame steps, sequences and delayed calls; only at the end of the
 * frame does it leave the tree. The first test destroys objects from inside another object's frame
 * step and records what is visible at that moment.
 */
using Huruf.Engine.Core;

namespace Huruf.Tests.Engine;

public class DestroyTests
{
    [Fact]
    public void Destroy_stops_the_object_at_once_and_removes_it_from_the_tree_at_the_frame_boundary()
    {
        var log = new List<string>();
        var seen = new List<string>();
        SceneObject? doomed = null, inner = null, survivor = null, leaf = null;
        var h = new Headless(e =>
        {
            var killer = Probe.On(e.CreateObject("killer"), log);
            doomed = e.CreateObject("doomed");
            doomed.Tag = "t";
            var doomedProbe = Probe.On(doomed, log);
            inner = e.CreateObject("inner", doomed);
            var innerProbe = Probe.On(inner, log);
            inner.AddComponent<Huruf.Engine.UI.TextLabel>();
            survivor = e.CreateObject("survivor");
            leaf = e.CreateObject("leaf", survivor);
            doomedProbe.OnCreated = p =>
            {
                // The probe has a running sequence and a call due at 0.15 s, which is inside the
                // second frame, the one that destroys it. Both must be dropped with their owner.
                p.StartSequence(p.Ticking(null));
                p.CallLater(nameof(Probe.Ping), 0.15f);
            };
            killer.OnFrame = p =>
            {
                // Acts on the second frame only, when all objects have started. The killer was
                // created first, so it runs before the doomed objects take their step in that
                // frame.
                if (e.Time.FrameCount != 2) return;
                e.Destroy(doomed);
                e.Destroy(leaf);
                seen.Add($"exists {doomed.Exists} {inner.Exists} {innerProbe.Exists}");
                // Both are still in the tree here, so code walking the roots or children during a
                // frame does not see the lists change.
                seen.Add($"in tree {e.Roots.Contains(doomed)} {survivor.Children.Contains(leaf)}");
                seen.Add($"found {e.FindWithTag("t") is not null} {e.FindFirst<Huruf.Engine.UI.TextLabel>() is not null} {e.Find("inner") is not null}");
            };
        });
        h.Step();
        log.Clear();

        h.Step();
        Assert.Equal(new[] { "exists False False False", "in tree True True", "found False False False" }, seen);
        // The doomed object and its child get no frame step, sequence step or call, even in the
        // frame that destroys them.
        Assert.Equal(new[] { "killer:frame" }, log);

        h.Steps(3);
        Assert.DoesNotContain(h.Engine.Roots, r => ReferenceEquals(r, doomed));
        Assert.Empty(survivor!.Children);
        Assert.All(log, entry => Assert.StartsWith("killer:", entry));
        // Nothing owned by the destroyed objects may stay queued.
        Assert.Equal(0, h.Engine.Sequences.Count);
        Assert.Equal(0, h.Engine.DelayedCalls.Count);
    }

    [Fact]
    public void A_removed_component_stops_and_leaves_at_the_boundary_while_its_object_stays()
    {
        var log = new List<string>();
        var h = new Headless(e => Probe.On(e.CreateObject("host"), log));
        var host = h.Engine.Find("host")!;
        var probe = host.GetComponent<Probe>()!;

        h.Engine.RemoveComponent(probe);
        Assert.False(probe.Exists);
        h.Step();

        Assert.True(host.Exists);
        Assert.Empty(host.Components);
        // The creation entry was logged at boot, so only the missing frame entry shows that the
        // probe stopped.
        Assert.DoesNotContain("host:frame", log);
    }
}
