/*
 * Checks calls scheduled by method name with a delay in game time: the frame they are made on,
 * their order, and what happens when the name is unknown or the method throws. WithProbe gives an
 * engine with one probe that logs what is called on it, and Calls keeps only the ping and pong
 * entries. Strict fault handling decides whether a failure is thrown to the caller or reported as
 * text.
 */
namespace Huruf.Tests.Engine;

public class DelayedCallTests
{
    private static (Headless, Probe, List<string>) WithProbe()
    {
        var log = new List<string>();
        var h = new Headless(e => Probe.On(e.CreateObject("p"), log));
        return (h, h.Engine.FindFirst<Probe>()!, log);
    }

    private static List<string> Calls(List<string> log) => log.Where(e => e is "p:ping" or "p:pong").ToList();

    // Frames of 0.1 s real time: the frame on which a call delayed by 0.25 game seconds is made.
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.5f, 5)]
    [InlineData(2f, 2)]
    public void A_delayed_call_is_made_once_on_the_first_frame_its_game_time_has_come(float timeScale, int frame)
    {
        var (h, probe, log) = WithProbe();
        h.Engine.Time.TimeScale = timeScale;

        probe.CallLater(nameof(Probe.Ping), 0.25f);
        // At normal speed game time reaches 0.1, 0.2 and 0.3 s, so 0.25 falls due on frame 3. At
        // half speed frame 5 reaches exactly 0.25, and at double speed frame 2 reaches 0.4.
        h.Steps(frame - 1);
        Assert.Empty(Calls(log));
        // The first of these frames makes the call, and the other two would show a repeat.
        h.Steps(3);

        Assert.Equal(new[] { "p:ping" }, Calls(log));
    }

    [Fact]
    public void Calls_due_in_the_same_frame_are_made_earliest_first()
    {
        var (h, probe, log) = WithProbe();
        // Queued later-first on purpose. Both fall due within one 0.1 s frame, so the order must
        // come from the due time, not from the order of scheduling.
        probe.CallLater(nameof(Probe.Pong), 0.06f);
        probe.CallLater(nameof(Probe.Ping), 0.05f);

        h.Step();

        Assert.Equal(new[] { "p:ping", "p:pong" }, Calls(log));
    }

    [Fact]
    public void A_failing_call_surfaces_its_own_exception()
    {
        var (h, probe, _) = WithProbe();
        probe.CallLater(nameof(Probe.Fail), 0);

        // The method is called by name, yet the exception arrives as thrown, without a reflection
        // wrapper around it.
        var e = Assert.Throws<InvalidOperationException>(() => h.Step());

        Assert.Equal("p failed", e.Message);
    }

    [Fact]
    public void An_unknown_method_name_throws_when_strict()
    {
        var (_, probe, _) = WithProbe();

        // The name is checked when the call is scheduled, so the error appears at the faulty line
        // rather than 0.1 s later.
        var e = Assert.Throws<MissingMethodException>(() => probe.CallLater("Pnig", 0.1f));

        Assert.Contains("Pnig", e.Message);
    }

    [Fact]
    public void An_unknown_method_name_is_reported_once_and_dropped_when_not_strict()
    {
        var (h, probe, log) = WithProbe();
        h.Engine.Faults.Strict = false;

        // Two calls with the same bad name give a single error line, and neither is left in the
        // queue.
        probe.CallLater("Pnig", 0.1f);
        probe.CallLater("Pnig", 0.2f);
        h.Steps(5);

        var lines = h.Errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("Pnig", lines[0]);
        Assert.Equal(0, h.Engine.DelayedCalls.Count);
        Assert.Empty(Calls(log));
    }

    // A throw in one call keeps none of the others due in that frame from being made: strict mode
    // fails the frame after the batch, the app reports the throw and plays on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_throwing_call_does_not_drop_the_others_due_in_its_frame(bool strict)
    {
        var (h, probe, log) = WithProbe();
        h.Engine.Faults.Strict = strict;
        probe.CallLater(nameof(Probe.Ping), 0.01f);
        probe.CallLater(nameof(Probe.Fail), 0.02f);
        probe.CallLater(nameof(Probe.Pong), 0.03f);

        if (strict) Assert.Equal("p failed", Assert.Throws<InvalidOperationException>(() => h.Step()).Message);
        else h.Step();

        // Fail is due between the other two, so the pong entry shows that the batch went on after
        // the throw.
        Assert.Equal(new[] { "p:ping", "p:pong" }, Calls(log));
        Assert.Equal(0, h.Engine.DelayedCalls.Count);
        // In strict mode the exception is the only report, and nothing is written to the error
        // output.
        if (strict) Assert.Equal("", h.Errors.ToString());
        else Assert.StartsWith("huruf: delayed call 'Fail' on p failed: System.InvalidOperationException: p failed", h.Errors.ToString());
    }
}
