/*
 * Runs parsed scripts against a SceneFixture frame by frame, to show when each command takes
 * effect. Frame plays the part of the host's loop, and the tests count its calls to pin down the
 * timing of waits, clicks and dumps.
 */
using Huruf.Desktop.Options;
using Huruf.Desktop.Scripting;

namespace Huruf.Tests.Desktop;

public class ScriptRunnerTests
{
    private readonly SceneFixture _scene = new();

    private static ScriptRunner Runner(string text) => new(ScriptParser.Parse(text, "s.txt"));

    private void Frame(ScriptRunner runner)
    {
        // The order matters: the clock moves first so that waits see the new time, and the engine
        // ticks last so that it handles the input the script has just sent.
        _scene.Clock.Advance(1.0 / 60);
        runner.RunDue(_scene.Clock.Now, _scene.Engine, _scene.Input);
        _scene.Engine.Tick();
    }

    [Fact]
    public void A_wait_lets_exactly_its_seconds_of_frames_pass()
    {
        var button = _scene.Button("B", 100, 100);
        var runner = Runner("wait 0.5\nclick B");
        Frame(runner);
        // The first frame starts the wait. 29 more make 29/60, about 0.483 seconds, still short of
        // 0.5; the 30th completes it, and the click runs in that same frame.
        for (int i = 0; i < 29; i++) Frame(runner);
        Assert.Equal(0, _scene.Clicks[button]);
        Frame(runner);
        Assert.Equal(1, _scene.Clicks[button]);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void Click_presses_and_releases_on_the_first_active_object_of_that_name()
    {
        // The hidden button is created first, so a lookup by name alone would find it before the
        // shown one.
        var hidden = _scene.Button("Stage", 100, 100);
        hidden.SetActive(false);
        var shown = _scene.Button("Stage", 300, 500);
        _scene.Button("Other", 300, 560);
        Frame(Runner("click Stage"));
        Assert.Equal(0, _scene.Clicks[hidden]);
        Assert.Equal(1, _scene.Clicks[shown]);
    }

    [Fact]
    public void Click_on_a_name_with_no_active_object_names_the_line()
    {
        var gone = _scene.Button("Play", 100, 100);
        gone.SetActive(false);
        // Only one frame is run, so "wait 0" must let the click follow at once.
        var e = Assert.Throws<UsageException>(() => Frame(Runner("wait 0\nclick Play")));
        Assert.StartsWith("s.txt:2: no active object named \"Play\"", e.Message);
        Assert.EndsWith(": click Play", e.Message);
    }

    [Fact]
    public void A_dump_ends_the_frame_so_lines_after_it_run_in_the_next()
    {
        // The first frame runs the press and the dump, the second the release and the quit. The
        // last line would throw, as no object is called Nothing, so it also shows that quit stops
        // the script.
        var runner = Runner("press 5 5\ndump a.json\nrelease 5 5\nquit\nclick Nothing");
        Frame(runner);
        Assert.IsType<DumpCommand>(runner.EndOfFrame);
        Assert.True(_scene.Engine.Pointer.IsDown);
        Frame(runner);
        Assert.Null(runner.EndOfFrame);
        Assert.False(_scene.Engine.Pointer.IsDown);
        Assert.True(runner.QuitRequested);
    }
}
