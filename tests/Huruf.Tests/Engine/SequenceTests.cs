/*
 * Checks how sequences, iterators that yield waits, are started, resumed, ended and cleaned up by
 * the engine. StartSequence runs the iterator up to its first yield at once; later steps of the
 * Headless host resume it when its wait is over. Most tests log from inside an iterator and
 * compare the list after a known number of steps. Engine.Sequences.Count shows whether an ended
 * sequence has also been dropped from the engine.
 */
using Huruf.Engine.Core;
using Huruf.Engine.Timing;

namespace Huruf.Tests.Engine;

public class SequenceTests
{
    /// <summary>
    /// The body does not run when this method is called, only when the iterator is first advanced,
    /// so "began" marks the moment StartSequence does that.
    /// </summary>
    private static IEnumerator<Wait?> WaitThenMark(List<string> log, Wait wait)
    {
        log.Add("began");
        yield return wait;
        log.Add("resumed");
    }

    private static (Headless, Probe) WithOwner()
    {
        var h = new Headless(e => e.CreateObject("owner").AddComponent<Probe>());
        return (h, h.Engine.FindFirst<Probe>()!);
    }

    [Fact]
    public void The_first_step_runs_inside_StartSequence_and_a_null_wait_resumes_next_frame()
    {
        var (h, owner) = WithOwner();
        var log = new List<string>();

        owner.StartSequence(WaitThenMark(log, null!));
        Assert.Equal(new[] { "began" }, log);

        h.Step();
        Assert.Equal(new[] { "began", "resumed" }, log);
    }

    // Frames of 0.1 s real time: the frame on which the sequence first resumes.
    [Theory]
    [InlineData(1f, false, 0.5f, 5)]
    [InlineData(2f, false, 0.5f, 3)]
    [InlineData(0.5f, false, 0.2f, 4)]
    [InlineData(1f, true, 0.3f, 3)]
    [InlineData(0f, true, 0.3f, 3)]
    [InlineData(4f, true, 0.3f, 3)]
    public void A_wait_resumes_on_the_first_frame_its_clock_reaches_it(float timeScale, bool realTime, float seconds, int frame)
    {
        var (h, owner) = WithOwner();
        h.Engine.Time.TimeScale = timeScale;
        var log = new List<string>();
        owner.StartSequence(WaitThenMark(log, realTime ? Wait.Real(seconds) : Wait.Game(seconds)));

        // Checks both sides of the boundary. At scale 2 a frame adds 0.2 s of game time, so a 0.5
        // s wait stands at 0.4 after two frames and is passed on the third. Real waits of 0.3 s
        // take three frames whatever the scale, even at 0.
        h.Steps(frame - 1);
        Assert.DoesNotContain("resumed", log);
        h.Step();
        Assert.Contains("resumed", log);
    }

    [Fact]
    public void A_game_time_wait_stops_while_the_time_scale_is_zero()
    {
        var (h, owner) = WithOwner();
        h.Engine.Time.TimeScale = 0;
        var log = new List<string>();
        owner.StartSequence(WaitThenMark(log, Wait.Game(0.1f)));

        // Two seconds of real time pass without moving the game clock. One frame at scale 1 then
        // adds the 0.1 s the wait needs.
        h.Steps(20);
        Assert.DoesNotContain("resumed", log);

        h.Engine.Time.TimeScale = 1;
        h.Step();
        Assert.Contains("resumed", log);
    }

    [Fact]
    public void A_long_hitch_counts_as_one_clamped_frame()
    {
        var (h, owner) = WithOwner();
        var log = new List<string>();
        owner.StartSequence(WaitThenMark(log, Wait.Real(1f)));

        h.Step(30);

        // Thirty seconds went by, yet even a real-time wait of one second is not over, because
        // real waits also count the clamped frame time.
        Assert.DoesNotContain("resumed", log);
        Assert.Equal(GameTime.MaxFrameTime, h.Engine.Time.RealDeltaTime);
    }

    [Fact]
    public void A_sequence_started_during_a_frame_does_not_also_resume_in_that_frame()
    {
        var log = new List<string>();
        var h = new Headless(e =>
        {
            var p = Probe.On(e.CreateObject("owner"), new List<string>());
            p.OnFrame = self =>
            {
                // The probe notes the frame before it calls this hook, so the count is 1 in the
                // first frame and the sequence starts just once. A wait of zero is due at once,
                // which makes it the case most likely to resume too early.
                if (self.Count("frame") == 1) self.StartSequence(WaitThenMark(log, Wait.Game(0)));
            };
        });

        h.Step();
        Assert.Equal(new[] { "began" }, log);
        h.Step();
        Assert.Equal(new[] { "began", "resumed" }, log);
    }

    /// <summary>
    /// Both yields sit inside the try, so disposing the suspended iterator runs the finally block.
    /// With fail set it throws on its first resume, before logging it.
    /// </summary>
    private static IEnumerator<Wait?> Guarded(List<string> log, string name, Wait? wait, bool fail = false)
    {
        try
        {
            log.Add(name + " began");
            yield return wait;
            if (fail) throw new InvalidOperationException(name + " failed");
            log.Add(name + " resumed");
            yield return wait;
            log.Add(name + " resumed again");
        }
        finally
        {
            log.Add(name + " finally");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_whose_owner_is_gone_is_disposed_so_its_finally_runs(bool removeComponentOnly)
    {
        var (h, owner) = WithOwner();
        var log = new List<string>();
        owner.StartSequence(Guarded(log, "s", Wait.Game(1)));

        if (removeComponentOnly) h.Engine.RemoveComponent(owner);
        else h.Engine.Destroy(owner.Owner);
        // Two steps are 0.2 s, well short of the 1 s wait, so the finally entry can come only from
        // disposal and not from a normal end.
        h.Steps(2);

        Assert.Equal(new[] { "s began", "s finally" }, log);
        Assert.Equal(0, h.Engine.Sequences.Count);
    }

    [Fact]
    public void A_sequence_that_ends_is_disposed_once()
    {
        var (h, owner) = WithOwner();
        var steps = new CountingDispose(WaitThenMark(new List<string>(), null!));
        owner.StartSequence(steps);

        // The sequence ends in the first step; the other two give a second disposal the chance to
        // show up.
        h.Steps(3);

        Assert.Equal(1, steps.Disposed);
        Assert.Equal(0, h.Engine.Sequences.Count);
    }

    // A throw ends its own sequence only: the others due in that frame still resume, and the thrower's
    // finally runs. Strict mode then fails the frame; the app reports the throw and plays on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_throwing_sequence_does_not_drop_the_others_due_in_its_frame(bool strict)
    {
        var (h, owner) = WithOwner();
        h.Engine.Faults.Strict = strict;
        var log = new List<string>();
        owner.StartSequence(Guarded(log, "a", null));
        owner.StartSequence(Guarded(log, "b", null, fail: true));
        owner.StartSequence(Guarded(log, "c", null));
        // Drops the three "began" entries, which were logged inside StartSequence.
        log.Clear();

        // In strict mode the exception leaves Step only after the other sequences have had their
        // turn, as the log below shows "c resumed" in both modes.
        if (strict) Assert.Equal("b failed", Assert.Throws<InvalidOperationException>(() => h.Step()).Message);
        else h.Step();

        Assert.Equal(new[] { "a resumed", "b finally", "c resumed" }, log);
        Assert.Equal(2, h.Engine.Sequences.Count);
        if (strict) Assert.Equal("", h.Errors.ToString());
        else Assert.Contains("b failed", h.Errors.ToString());

        // The failed sequence is gone, so this step does not throw even in strict mode. The other
        // two run to their end and out through their finally blocks.
        h.Step();
        Assert.Equal(new[] { "a resumed", "b finally", "c resumed", "a resumed again", "a finally", "c resumed again", "c finally" }, log);
    }

    [Fact]
    public void A_throw_in_the_first_step_ends_the_sequence_inside_StartSequence()
    {
        var (h, owner) = WithOwner();
        var log = new List<string>();

        // Calling FailAtOnce only creates the iterator. Its body throws when StartSequence
        // advances it, so the caller gets the exception directly and no sequence stays registered.
        var e = Assert.Throws<InvalidOperationException>(() => owner.StartSequence(FailAtOnce(log)));

        Assert.Equal("at once", e.Message);
        Assert.Equal(new[] { "finally" }, log);
        Assert.Equal(0, h.Engine.Sequences.Count);
    }

    private static IEnumerator<Wait?> FailAtOnce(List<string> log)
    {
        try
        {
            throw new InvalidOperationException("at once");
#pragma warning disable CS0162 // an iterator needs a yield
            yield return null;
#pragma warning restore CS0162
        }
        finally
        {
            log.Add("finally");
        }
    }

    /// <summary>
    /// Wraps an iterator and passes each call on, counting disposals. A finally block could not
    /// show a repeat, since it runs only once however often a compiled iterator is disposed.
    /// </summary>
    private sealed class CountingDispose(IEnumerator<Wait?> inner) : IEnumerator<Wait?>
    {
        public int Disposed;
        public Wait? Current => inner.Current;
        object? System.Collections.IEnumerator.Current => Current;
        public bool MoveNext() => inner.MoveNext();
        public void Reset() => inner.Reset();
        public void Dispose()
        {
            Disposed++;
            inner.Dispose();
        }
    }
}
