/*
 * Fixes the order of work within one frame and the way physics steps are derived from game time.
 * The first test makes a single frame exercise its stages, with a shared log for the order and the
 * store's write count for the final flush. The second feeds frames of different lengths and counts
 * the physics steps they produce.
 */
using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.Physics;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;
using Huruf.Engine.UI;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Engine;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_pointer_start_physics_frame_sequences_calls_then_destroy_load_and_flush()
    {
        using var dir = new TempDir();
        var store = KeyValueStore.Open(dir.Path, TextWriter.Null);
        var log = new List<string>();
        SceneObject? doomed = null;
        var h = new Headless(e =>
        {
            var a = e.CreateObject("a");
            a.Size = new Vector2(40, 40);
            a.AddComponent<Collider>().IsTrigger = true;
            a.AddComponent<PointerTarget>().Pressed += () => log.Add("a:press");
            var probe = Probe.On(a, log);
            probe.LogPhysics = true;
            probe.OnCreated = p =>
            {
                p.StartSequence(Steps(log));
                // A delay of zero does not call at once: the call waits for the frame's own stage,
                // after the sequences.
                p.CallLater(nameof(Probe.Ping), 0);
            };
            probe.OnFrame = p =>
            {
                // Limits the three requests to the first frame. They are made in the middle of it,
                // and the log then shows that destroying, loading and saving happen at its end, in
                // that order.
                if (p.Count("frame") > 1) return;
                e.Destroy(doomed!);
                e.Store.SetInt("k", 7);
                e.LoadScene("Next");
            };
            var b = e.CreateObject("b");
            b.Position = new Vector3(5, 0, 0);
            b.AddComponent<Collider>();
            Probe.On(b, log).LogPhysics = true;
            doomed = e.CreateObject("doomed");
            // Kept across loads, so its absence during the load can only come from the destroy and
            // not from the scene change.
            e.KeepAcrossLoads(doomed);
        }, store);
        h.Engine.RegisterScene("Next", e =>
            log.Add($"load: doomed in tree {e.Roots.Contains(doomed!)}, disk writes {e.Store.DiskWrites}"));
        h.Engine.Pointer.Press(0, 0);

        // A frame exactly one fixed step long gives one physics step, so each physics entry
        // appears once.
        h.Step(PhysicsWorld.FixedStep);

        Assert.Equal(new[]
        {
            "a:created", "a:sequence first step", "b:created",
            "a:press",
            "a:started", "b:started",
            "a:physics", "b:physics", "a:trigger b",
            "a:frame", "b:frame",
            "a:sequence resumed",
            "a:ping",
            "load: doomed in tree False, disk writes 0",
        }, log);
        // The count was 0 while the next scene loaded, so this single write came after it.
        Assert.Equal(1, store.DiskWrites);
        Assert.Equal(7, KeyValueStore.Parse(File.ReadAllBytes(store.FilePath!))["k"]);
    }

    /// <summary>
    /// The part before the yield runs inside StartSequence; the rest waits for the sequence stage
    /// of the next frame.
    /// </summary>
    private static IEnumerator<Wait?> Steps(List<string> log)
    {
        log.Add("a:sequence first step");
        yield return null;
        log.Add("a:sequence resumed");
    }

    [Fact]
    public void Physics_runs_fixed_steps_for_the_accrued_game_time_and_drops_a_backlog()
    {
        var log = new List<string>();
        var h = new Headless(e => Probe.On(e.CreateObject("a"), log).LogPhysics = true);
        int Steps() => log.Count(s => s == "a:physics");

        h.Step(0.01);
        Assert.Equal(0, Steps());
        h.Step(0.01);
        Assert.Equal(1, Steps());
        h.Step(0.07);
        // Game time totals 0.01, 0.02 and 0.09 s after these frames, giving 0, 1 and 4 steps in
        // all. The remainder of each frame carries over to the next.
        Assert.Equal(4, Steps());
        // A hitch is clamped and then capped at a few steps, so the game does not fast-forward.
        h.Step(3.0);
        Assert.Equal(4 + PhysicsWorld.MaxStepsPerFrame, Steps());
        // A zero-length frame adds no step, so the time cut off by the cap was dropped and not
        // kept for later.
        h.Step(0.0);
        Assert.Equal(4 + PhysicsWorld.MaxStepsPerFrame, Steps());
    }
}
