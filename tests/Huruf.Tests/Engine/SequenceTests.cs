using Huruf.Engine.Core;
using Huruf.Engine.Timing;

namespace Huruf.Tests.Engine;

public class SequenceTests
{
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
                if (self.Count("frame") == 1) self.StartSequence(WaitThenMark(log, Wait.Game(0)));
            };
        });

        h.Step();
        Assert.Equal(new[] { "began" }, log);
        h.Step();
        Assert.Equal(new[] { "began", "resumed" }, log);
    }
}
