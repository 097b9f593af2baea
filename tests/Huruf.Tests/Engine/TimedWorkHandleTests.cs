/*
 * Checks the handles given back by StartSequence and CallLater, on their own and against other
 * work due in the same frame. Each test takes a fresh host and a Probe from WithOwner, starts
 * work, cancels it at a chosen moment and steps on far enough for wrongly surviving work to show
 * itself. Sequences log to lists of their own, while delayed calls are read back from the probe's
 * log through Calls.
 */
using Huruf.Engine.Timing;

namespace Huruf.Tests.Engine;

/// <summary>The handles a started sequence and a scheduled call return: what stopping them does, and when it does nothing.</summary>
public class TimedWorkHandleTests
{
    private static (Headless, Probe) WithOwner()
    {
        // Added without Probe.On, so the probe keeps its default label and its own list; its
        // entries therefore read "probe:ping", not "owner:ping".
        var h = new Headless(e => e.CreateObject("owner").AddComponent<Probe>());
        return (h, h.Engine.FindFirst<Probe>()!);
    }

    // Three steps a frame apart; the finally block marks its disposal. The step hook runs inside step 2.
    private static IEnumerator<Wait?> Steps(List<string> log, Action? insideSecondStep = null)
    {
        try
        {
            log.Add("step 1");
            yield return null;
            log.Add("step 2");
            insideSecondStep?.Invoke();
            log.Add("step 2 ends");
            yield return null;
            log.Add("step 3");
        }
        finally
        {
            log.Add("disposed");
        }
    }

    /// <summary>
    /// The moments at which Cancel is called. The last two come when the sequence is already over,
    /// so there the call must change nothing.
    /// </summary>
    public enum CancelAt { BeforeFirstResume, InsideItsOwnStep, AfterItEnded, AfterItsOwnerWasDestroyed }

    [Theory]
    [InlineData(CancelAt.BeforeFirstResume, new[] { "step 1", "disposed" })]
    [InlineData(CancelAt.InsideItsOwnStep, new[] { "step 1", "step 2", "step 2 ends", "disposed" })]
    [InlineData(CancelAt.AfterItEnded, new[] { "step 1", "step 2", "step 2 ends", "step 3", "disposed" })]
    [InlineData(CancelAt.AfterItsOwnerWasDestroyed, new[] { "step 1", "disposed" })]
    public void A_cancelled_sequence_takes_no_further_step_and_is_disposed_once(CancelAt at, string[] expected)
    {
        var (h, owner) = WithOwner();
        var log = new List<string>();
        TimedSequence? handle = null;
        // The lambda reads handle only when it runs. Step 1 runs inside StartSequence, before
        // handle is assigned, so the hook has to wait for step 2.
        handle = owner.StartSequence(Steps(log, at == CancelAt.InsideItsOwnStep ? () => handle!.Cancel() : null));
        Assert.True(handle.IsRunning);

        if (at == CancelAt.BeforeFirstResume) handle.Cancel();
        if (at == CancelAt.AfterItsOwnerWasDestroyed)
        {
            h.Engine.Destroy(owner.Owner);
            h.Step();
            Assert.False(handle.IsRunning);
            // The engine has already disposed the sequence along with its owner. A second disposal
            // or an exception here would fail the test.
            handle.Cancel();
        }
        // Step 2 runs in the first of these frames and step 3, with the end, in the second, so a
        // sequence left alone is over by now. One cancelled inside step 2 still finishes that step
        // and is disposed after it, not in the middle.
        h.Steps(3);
        if (at == CancelAt.AfterItEnded)
        {
            Assert.False(handle.IsRunning);
            handle.Cancel();
        }
        h.Steps(2);

        Assert.Equal(expected, log);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, h.Engine.Sequences.Count);
    }

    [Fact]
    public void A_sequence_cancelled_by_another_due_in_the_same_frame_does_not_resume()
    {
        var (h, owner) = WithOwner();
        var log = new List<string>();
        TimedSequence? later = null;
        // This sequence was started first and so resumes first. Its hook cancels the other one
        // when that is already due in the same frame but has not had its turn.
        owner.StartSequence(Steps(log, () => later!.Cancel()));
        var laterLog = new List<string>();
        later = owner.StartSequence(Steps(laterLog));

        h.Step();

        Assert.Equal(new[] { "step 1", "disposed" }, laterLog);
        Assert.Contains("step 2 ends", log);
        // The one left is the canceller, which still waits for its third step.
        Assert.Equal(1, h.Engine.Sequences.Count);
    }

    [Fact]
    public void Cancelling_one_sequence_leaves_its_owners_others_running()
    {
        var (h, owner) = WithOwner();
        var a = new List<string>();
        var b = new List<string>();
        var first = owner.StartSequence(Steps(a));
        var second = owner.StartSequence(Steps(b));

        first.Cancel();
        h.Steps(3);

        Assert.Equal(new[] { "step 1", "disposed" }, a);
        Assert.Equal(new[] { "step 1", "step 2", "step 2 ends", "step 3", "disposed" }, b);
        Assert.False(second.IsRunning);
    }

    /// <summary>
    /// The probe also logs its creation, start and frames, so the calls are filtered out of the
    /// rest.
    /// </summary>
    private static List<string> Calls(Probe probe) => probe.Log.Where(e => e is "probe:ping" or "probe:pong").ToList();

    [Fact]
    public void A_cancelled_delayed_call_is_never_made_and_the_others_are()
    {
        var (h, probe) = WithOwner();
        var ping = probe.CallLater(nameof(Probe.Ping), 0.25f);
        var pong = probe.CallLater(nameof(Probe.Pong), 0.25f);
        Assert.True(ping.IsPending);

        ping.Cancel();
        Assert.False(ping.IsPending);
        // Cancelling takes the call out of the engine's list at once, without waiting for a step
        // or for its due time.
        Assert.Equal(1, h.Engine.DelayedCalls.Count);
        h.Steps(5);

        Assert.Equal(new[] { "probe:pong" }, Calls(probe));
        Assert.False(pong.IsPending);
    }

    // A target whose delayed call calls off another.
    private sealed class CallsOff : Huruf.Engine.Core.Component
    {
        public ScheduledCall? Victim;
        /// <summary>
        /// The victim is looked up when the call is made, so it can be set after this call has been
        /// scheduled.
        /// </summary>
        public void CallOff() => Victim?.Cancel();
    }

    [Fact]
    public void A_call_cancelled_by_one_made_earlier_in_the_same_frame_is_skipped()
    {
        var (h, probe) = WithOwner();
        var off = probe.Owner.AddComponent<CallsOff>();
        // The delays of 0.05, 0.06 and 0.07 s all lie within one 0.1 s frame and fix the order:
        // the canceller, its victim, then a call that must still be made.
        off.CallLater(nameof(CallsOff.CallOff), 0.05f);
        off.Victim = probe.CallLater(nameof(Probe.Ping), 0.06f);
        var pong = probe.CallLater(nameof(Probe.Pong), 0.07f);

        h.Step(); // all three fall due in this frame, earliest first

        Assert.Equal(new[] { "probe:pong" }, Calls(probe));
        Assert.False(off.Victim.IsPending);
        Assert.False(pong.IsPending);
    }

    [Fact]
    public void Cancelling_a_call_already_made_changes_nothing()
    {
        var (h, probe) = WithOwner();
        var ping = probe.CallLater(nameof(Probe.Ping), 0f);
        // Same target and method as the finished call. If Cancel matched by name rather than by
        // handle, this one would be lost and only one ping logged.
        var later = probe.CallLater(nameof(Probe.Ping), 1f);
        h.Step();
        Assert.False(ping.IsPending);

        ping.Cancel();
        // With the step above this makes 13 frames, or 1.3 s, enough for the call due at 1 s.
        h.Steps(12);

        Assert.Equal(new[] { "probe:ping", "probe:ping" }, Calls(probe));
        Assert.False(later.IsPending);
    }

    [Fact]
    public void A_call_on_a_destroyed_component_is_not_pending_and_never_made()
    {
        var (h, probe) = WithOwner();
        var ping = probe.CallLater(nameof(Probe.Ping), 0.25f);

        h.Engine.Destroy(probe.Owner);
        // The handle is checked after a full step, when the destruction has taken effect. The five
        // steps that follow go past the 0.25 s delay.
        h.Step();
        Assert.False(ping.IsPending);
        ping.Cancel();
        h.Steps(5);

        Assert.Empty(Calls(probe));
    }
}
