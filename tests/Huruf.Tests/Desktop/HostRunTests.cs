/*
 * Runs HostProgram.Run inside the test process and judges it by exit code, captured output and the
 * files it leaves. Run supplies the environment and a save folder under a temporary directory, and
 * Script writes the play file that some command lines name. Exit code 0 marks a finished run or
 * the help text, and 2 a refusal or a failed script line. xUnit creates a new instance for each
 * test case, so directories and writers are not shared.
 */
using System.Text.Json;
using Huruf.Desktop.Hosting;
using Huruf.Engine.Storage;

namespace Huruf.Tests.Desktop;

/// <summary>The executable's entry, run in-process: headless plays, refusals and exit codes.</summary>
public sealed class HostRunTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases that run at the same time out of each other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "huruf-host-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public HostRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Arguments are split at spaces with no quoting, so a path containing a space would break
    /// apart. With no dictionary given, every variable reads as unset. The save folder is always
    /// appended, which keeps runs out of the user's own saves.
    /// </summary>
    private int Run(string args, Dictionary<string, string>? variables = null, bool linux = true)
    {
        var env = new HostEnvironment(name => variables?.GetValueOrDefault(name), _out, _err, linux);
        return HostProgram.Run([.. args.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--save-dir", Path.Combine(_dir, "save")], env);
    }

    private string Script(string text)
    {
        // The error tests expect this file name in front of the line number.
        var path = Path.Combine(_dir, "play.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_headless_run_exits_0_after_the_frames_asked_for()
    {
        Assert.Equal(0, Run("--headless --frames 45 --stats"));
        // The line break after 45 stops a longer number such as 450 from matching.
        Assert.Contains("frames: 45" + Environment.NewLine, _out.ToString());
        Assert.Contains("draw: none (headless)", _out.ToString());
        Assert.Equal("", _err.ToString());
    }

    [Fact]
    public void A_headless_script_plays_into_stage_one_and_its_dump_matches_the_save_on_disk()
    {
        // The test does not create the out folder, so the dump command has to.
        var dump = Path.Combine(_dir, "out", "stage.json");
        // The waits give the game time to run between a click and the next command; StageButton1
        // must be active before it can be clicked.
        var script = Script($"wait 0.2\nclick PlayButton\nwait 0.3\nclick StageButton1\nwait 0.5\ndump {dump}\nquit\n");
        Assert.Equal(0, Run($"--headless --script {script}"));

        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        var root = doc.RootElement;
        Assert.Equal("gamee 1", root.GetProperty("scene").GetString());
        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        var tile = objects.First(o => o.GetProperty("name").GetString() == "Tile0");
        Assert.Contains("PointerTarget", tile.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        Assert.True(tile.GetProperty("rect").GetProperty("width").GetSingle() > 0);
        // The menu's button must be gone, which shows that the scene was replaced and not merely
        // added to.
        Assert.DoesNotContain(objects, o => o.GetProperty("name").GetString() == "PlayButton");

        // Read after the run has ended, from the folder that Run passed as --save-dir.
        var saved = KeyValueStore.Parse(File.ReadAllBytes(Path.Combine(_dir, "save", KeyValueStore.FileName)));
        var dumped = root.GetProperty("store").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        // Without this, two empty stores would count as a match.
        Assert.NotEmpty(dumped);
        // Sorting by key makes the comparison independent of the order in which either side lists
        // its entries.
        Assert.Equal(dumped.OrderBy(kv => kv.Key), saved.OrderBy(kv => kv.Key));
    }

    [Theory]
    [InlineData("click Nowhere", "play.txt:2: no active object named \"Nowhere\"")]
    [InlineData("screenshot a.png", "play.txt:2: screenshot needs a window")]
    [InlineData("press 1", "play.txt:2: press takes 2 arguments")]
    public void A_bad_script_line_stops_the_run_naming_its_line(string line, string expected)
    {
        // The wait puts the bad line second, hence play.txt:2 in the expected messages.
        var script = Script($"wait 0.1\n{line}\nquit\n");
        // The frame limit bounds the run if the bad line were let through.
        Assert.Equal(2, Run($"--headless --frames 600 --script {script}"));
        Assert.Contains(expected, _err.ToString());
        Assert.Contains(": " + line, _err.ToString());
    }

    [Theory]
    [InlineData("--headless --scene Nowhere", "--scene \"Nowhere\": no such scene (scenes: \"Menu\"")]
    [InlineData("--headless --frames many", "--frames \"many\"")]
    [InlineData("--headless --script /no/such/script.txt", "/no/such/script.txt: cannot be read")]
    public void A_refused_command_line_exits_2_with_its_reason(string args, string expected)
    {
        Assert.Equal(2, Run(args));
        Assert.Contains(expected, _err.ToString());
        // A refusal must come before anything is saved.
        Assert.False(File.Exists(Path.Combine(_dir, "save", KeyValueStore.FileName)));
    }

    [Fact]
    public void Without_a_display_a_window_run_says_how_to_run_and_exits_2()
    {
        Assert.Equal(2, Run("--frames 1", new() { ["DISPLAY"] = "", ["HOME"] = _dir }));
        var message = _err.ToString().Trim();
        // Trim has removed the final line break, so this requires the advice itself to fit on one
        // line.
        Assert.DoesNotContain('\n', message);
        Assert.Contains("--headless", message);
        Assert.Contains("xvfb-run", message);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_refused_before_the_native_library_sees_it()
    {
        // Relies on no X server answering at display 987 on the test machine.
        Assert.Equal(2, Run("--frames 1", new() { ["DISPLAY"] = ":987" }));
        Assert.Contains("cannot open the X display \":987\"", _err.ToString());
    }

    [Fact]
    public void Help_prints_the_options_and_script_commands()
    {
        // Help needs neither a display nor --headless, even though the environment claims to be
        // Linux with no variables set.
        Assert.Equal(0, Run("--help"));
        foreach (var word in new[] { "--save-dir", "--scene", "--headless", "--fixed-step", "--frames", "--script", "--ads", "--stats", "wait SECONDS", "click NAME", "dump FILE", "quit" })
            Assert.Contains(word, _out.ToString());
    }
}
