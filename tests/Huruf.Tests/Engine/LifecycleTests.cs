/*
 * Checks when a component's creation, start, frame and activation hooks run. Creation waits until
 * the object is first active and happens once, start waits until the component is also enabled and
 * comes before its first frame step, and activation hooks come in pairs as objects are hidden and
 * shown. Probes write each hook to a shared log, and the tests compare that log after booting,
 * toggling objects or stepping frames.
 */
using Huruf.Engine.Core;

namespace Huruf.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void Scene_load_creates_active_objects_in_load_order_and_holds_back_inactive_ones()
    {
        var log = new List<string>();
        // Only the boot matters here: no frame is stepped, so the entries come from loading the
        // scene.
        _ = new Headless(e =>
        {
            var first = e.CreateObject("first");
            Probe.On(first, log);
            Probe.On(e.CreateObject("child", first), log);
            var sleeping = e.CreateObject("sleeping");
            // Hidden before the probe is added, so that the probe never sees an active owner.
            sleeping.SetActive(false);
            Probe.On(sleeping, log);
            Probe.On(e.CreateObject("second"), log);
        });

        Assert.Equal(new[] { "first:created", "child:created", "second:created" }, log);
    }

    [Fact]
    public void Creation_runs_inside_the_SetActive_call_that_first_activates_and_only_once()
    {
        var log = new List<string>();
        SceneObject? parent = null, hiddenChild = null;
        var h = new Headless(e =>
        {
            parent = e.CreateObject("parent");
            parent.SetActive(false);
            Probe.On(parent, log);
            Probe.On(e.CreateObject("child", parent), log);
            hiddenChild = e.CreateObject("hidden", parent);
            hiddenChild.SetActive(false);
            Probe.On(hiddenChild, log);
        });
        h.Step();
        // A hidden object runs nothing, and its child is held back with it although the child
        // itself was never switched off.
        Assert.Empty(log);

        parent!.SetActive(true);
        Assert.Equal(new[] { "parent:created", "child:created" }, log);

        parent.SetActive(false);
        parent.SetActive(true);
        hiddenChild!.SetActive(true);
        // Hiding and showing the parent again adds no second creation. The hidden child was left
        // out when its parent appeared, and is created only by its own SetActive call.
        Assert.Equal(new[] { "parent:created", "child:created", "hidden:created" }, log);
    }

    [Fact]
    public void A_component_added_to_an_active_object_is_created_inside_AddComponent()
    {
        var log = new List<string>();
        var h = new Headless(e => e.CreateObject("host"));
        var host = h.Engine.Find("host")!;

        Probe.On(host, log);

        // No frame has run since the probe was added, so the entry comes from the AddComponent
        // call itself.
        Assert.Equal(new[] { "host:created" }, log);
    }

    [Fact]
    public void Start_runs_once_before_the_first_frame_step_even_when_created_mid_frame()
    {
        var log = new List<string>();
        SceneObject? late = null;
        var h = new Headless(e =>
        {
            late = e.CreateObject("late");
            late.SetActive(false);
            Probe.On(late, log);
            var spawner = Probe.On(e.CreateObject("spawner"), log);
            // Runs on each frame, but after the first one the object is already active and the
            // call changes nothing.
            spawner.OnFrame = p => late.SetActive(true);
        });

        h.Steps(3);

        var lateSteps = log.Where(s => s.StartsWith("late:")).ToList();
        // The object is activated during the first of three frames, after that frame's start
        // stage. It starts in the second, which leaves it two frame steps.
        Assert.Equal(new[] { "late:created", "late:started", "late:frame", "late:frame" }, lateSteps);
        Assert.Equal(1, log.Count(s => s == "spawner:started"));
        Assert.True(log.IndexOf("spawner:started") < log.IndexOf("spawner:frame"));
    }

    [Fact]
    public void A_disabled_component_starts_when_first_enabled_and_not_before()
    {
        var log = new List<string>();
        Probe? probe = null;
        var h = new Headless(e =>
        {
            probe = Probe.On(e.CreateObject("p"), log);
            probe.Enabled = false;
        });
        h.Steps(2);
        // Being disabled does not hold back creation, only the start and the frame steps.
        Assert.Equal(new[] { "p:created" }, log);

        probe!.Enabled = true;
        h.Steps(2);

        Assert.Equal(new[] { "p:created", "p:started", "p:frame", "p:frame" }, log);
    }

    /// <summary>Logs the activation hooks, which the shared probe leaves out.</summary>
    private sealed class Shown : Component
    {
        /// <summary>
        /// Starts as a list of its own so that a hook run inside AddComponent, before the shared
        /// list is assigned, has somewhere to write.
        /// </summary>
        public List<string> Log = new();
        protected internal override void Activated() => Log.Add(Owner.Name + ":activated");
        protected internal override void Deactivated() => Log.Add(Owner.Name + ":deactivated");
    }

    [Fact]
    public void Hiding_an_object_or_its_parent_pairs_every_activation_with_a_deactivation()
    {
        SceneObject? parent = null, child = null, hidden = null;
        var h = new Headless(e =>
        {
            parent = e.CreateObject("parent");
            child = e.CreateObject("child", parent);
            hidden = e.CreateObject("hidden", parent);
            hidden.SetActive(false);
        });
        var log = new List<string>();
        foreach (var obj in new[] { parent!, child!, hidden! }) obj.AddComponent<Shown>().Log = log;
        log.Clear();

        // Hiding the parent deactivates the child too, and showing it activates both again, the
        // parent first each time. The child is then hidden alone, which adds one entry for it and
        // none for the parent.
        parent!.SetActive(false);
        parent.SetActive(true);
        child!.SetActive(false);
        h.Step();

        // The hidden child was never created: it gets neither hook.
        Assert.Equal(new[] { "parent:deactivated", "child:deactivated", "parent:activated", "child:activated", "child:deactivated" }, log);
    }

    [Fact]
    public void A_component_removed_before_its_object_is_first_active_is_never_created()
    {
        var log = new List<string>();
        var h = new Headless(e =>
        {
            var obj = e.CreateObject("early");
            // Removed while the scene is still being built, before any creation step has run, so
            // the probe must not be created when loading finishes.
            e.RemoveComponent(Probe.On(obj, log));
        });
        h.Steps(2);

        Assert.Empty(log);
        // The component is also gone from the object's list once frames have run, while the object
        // itself can still be found.
        Assert.Empty(h.Engine.Find("early")!.Components);
    }
}
