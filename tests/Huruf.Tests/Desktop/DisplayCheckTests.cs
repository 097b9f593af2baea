/*
 * Checks the message that explains why a window cannot open, and the command line it suggests
 * instead. DisplayCheck.Problem gets its variables from a HostEnvironment built on a dictionary
 * and its X probe as a delegate, so no test here needs a real display. A null result means that a
 * window may open. The suggested command is also compared with the README, and the quoting of
 * program paths is tested by itself.
 */
using Huruf.Desktop.Hosting;

namespace Huruf.Tests.Desktop;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(true, null, null, true, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData(true, "", "", true, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData(true, null, "wayland-0", true, "Wayland without XWayland")]
    [InlineData(true, ":0", null, false, "cannot reach :0")]
    [InlineData(true, ":0", null, true, null)]
    [InlineData(true, null, "wayland-0", false, "Wayland without XWayland")]
    [InlineData(false, null, null, false, null)]
    public void Says_why_a_window_cannot_open(bool linux, string? display, string? wayland, bool xAnswers, string? expected)
    {
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var env = new HostEnvironment(name => vars.GetValueOrDefault(name), TextWriter.Null, TextWriter.Null, linux);
        // Records which displays the probe was asked about, for the last assertion.
        var asked = new List<string>();
        var problem = DisplayCheck.Problem(env, d =>
        {
            asked.Add(d);
            // The probe answers null when the display is reachable, otherwise the reason it is
            // not.
            return xAnswers ? null : "cannot reach " + d;
        });
        if (expected is null) Assert.Null(problem);
        else Assert.Contains(expected, problem);
        // The probe must run exactly once, and only on Linux with a non-empty DISPLAY; in the
        // other cases the answer comes from the variables alone.
        Assert.Equal(linux && !string.IsNullOrEmpty(display) ? [display] : Array.Empty<string>(), asked);
    }

    // The advice names the program that was started, and the README's virtual screen, so it can be
    // pasted as it stands; a display that does not answer gets the same advice.
    [Theory]
    [InlineData(null, null, "xvfb-run -a -s \"-screen 0 800x1400x24\" dotnet run --project src/Huruf.Desktop -- --script FILE")]
    [InlineData(null, "/opt/huruf/Huruf.Desktop", "xvfb-run -a -s \"-screen 0 800x1400x24\" /opt/huruf/Huruf.Desktop --script FILE")]
    [InlineData(":5", "'/home/a b/Huruf.Desktop'", "xvfb-run -a -s \"-screen 0 800x1400x24\" '/home/a b/Huruf.Desktop' --script FILE")]
    public void The_advice_runs_the_program_that_is_running_under_the_readmes_virtual_screen(string? display, string? command, string advice)
    {
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = display };
        var env = new HostEnvironment(name => vars.GetValueOrDefault(name), TextWriter.Null, TextWriter.Null, true);
        // Without a command the environment keeps its default, which the first row expects to be
        // the dotnet run form.
        if (command is not null) env = env with { Command = command };
        var problem = DisplayCheck.Problem(env, d => "cannot reach " + d);
        // EndsWith requires the command to close the message, with nothing after it that would
        // spoil a paste.
        Assert.EndsWith(advice, problem);
        Assert.Contains("--headless", problem);
        Assert.DoesNotContain('\n', problem!);
    }

    [Fact]
    public void The_readme_runs_the_window_on_the_same_virtual_screen()
    {
        // Needs the test to run from inside the repository, where RepoRoot.Find can locate the
        // README.
        var readme = File.ReadAllText(Path.Combine(Huruf.Tools.RepoRoot.Find()!, "README.md"));
        Assert.Contains(DisplayCheck.VirtualScreen + " " + HostEnvironment.DevelopmentCommand + " --script", readme);
    }

    /// <summary>
    /// A path of plain characters stays bare and one with a space is wrapped in single quotes. A
    /// quote inside closes the word, adds an escaped quote and reopens it, so it's becomes
    /// 'it'\''s'.
    /// </summary>
    [Theory]
    [InlineData("/opt/huruf/Huruf.Desktop", "/opt/huruf/Huruf.Desktop")]
    [InlineData("/home/a b/Huruf.Desktop", "'/home/a b/Huruf.Desktop'")]
    [InlineData("/tmp/it's/Huruf.Desktop", "'/tmp/it'\\''s/Huruf.Desktop'")]
    public void A_program_path_is_written_as_one_shell_word(string path, string word) =>
        Assert.Equal(word, HostEnvironment.ShellWord(path));
}
