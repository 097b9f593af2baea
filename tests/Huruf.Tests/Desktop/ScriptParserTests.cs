/*
 * Describes the script language by example: one command per line, with # starting a comment. A
 * good script is parsed into typed commands that keep their line numbers. A bad line or an
 * unreadable path ends in a UsageException whose message lets the user find the cause.
 */
using Huruf.Desktop.Options;
using Huruf.Desktop.Scripting;
using Huruf.Engine.UI;

namespace Huruf.Tests.Desktop;

public class ScriptParserTests
{
    [Fact]
    public void Reads_commands_skipping_comments_and_blank_lines()
    {
        // Mixes both kinds of line ending, indentation and a trailing comment. Names and paths may
        // hold spaces: "Stage Button" is one argument, not two.
        var script = "# warm up\r\n\r\n  wait 0.5  # settle\r\npress 10 20.5\nmove -4 1e2\nrelease 0 0\nclick Stage Button\nscreenshot out/a b.png\ndump d.json\nquit\n";
        var commands = ScriptParser.Parse(script, "s.txt");
        Assert.Collection(commands,
            c => Assert.Equal(0.5, Assert.IsType<WaitCommand>(c).Seconds),
            c => Assert.Equal((PointerKind.Press, 10f, 20.5f), Pointer(c)),
            c => Assert.Equal((PointerKind.Move, -4f, 100f), Pointer(c)),
            c => Assert.Equal((PointerKind.Release, 0f, 0f), Pointer(c)),
            c => Assert.Equal("Stage Button", Assert.IsType<ClickCommand>(c).ObjectName),
            c => Assert.Equal("out/a b.png", Assert.IsType<ScreenshotCommand>(c).FilePath),
            c => Assert.Equal("d.json", Assert.IsType<DumpCommand>(c).FilePath),
            c => Assert.IsType<QuitCommand>(c));
        Assert.Equal(3, commands[0].Line.Number);
        Assert.Equal(10, commands[^1].Line.Number);
    }

    /// <summary>
    /// Flattens a pointer command into a tuple, so that kind and coordinates are compared in one
    /// assertion; any other command type fails here.
    /// </summary>
    private static (PointerKind, float, float) Pointer(ScriptCommand c)
    {
        var p = Assert.IsType<PointerCommand>(c);
        return (p.Kind, p.X, p.Y);
    }

    /// <summary>
    /// Command names are case-sensitive, so "Wait" is unknown. Trailing spaces are no argument, and
    /// a comment is cut before arguments are looked for, which leaves "dump # later" without a
    /// file.
    /// </summary>
    [Theory]
    [InlineData("jump 1", "unknown command \"jump\"")]
    [InlineData("Wait 1", "unknown command \"Wait\"")]
    [InlineData("wait", "wait takes 1 argument (wait SECONDS), got 0")]
    [InlineData("wait 1 2", "wait takes 1 argument (wait SECONDS), got 2")]
    [InlineData("wait soon", "\"soon\" is not a number")]
    [InlineData("wait -1", "0 seconds or more")]
    [InlineData("wait Infinity", "\"Infinity\" is not a number")]
    [InlineData("press 10", "press takes 2 arguments (press X Y), got 1")]
    [InlineData("move 1 2 3", "move takes 2 arguments (move X Y), got 3")]
    [InlineData("release x 2", "\"x\" is not a number")]
    [InlineData("press 1,5 2", "\"1,5\" is not a number")]
    [InlineData("click", "click needs an argument (click NAME)")]
    [InlineData("screenshot   ", "screenshot needs an argument (screenshot FILE)")]
    [InlineData("dump # later", "dump needs an argument (dump FILE)")]
    [InlineData("quit now", "quit takes no argument")]
    public void Refuses_a_bad_line_naming_file_line_and_text(string bad, string problem)
    {
        var e = Assert.Throws<UsageException>(() => ScriptParser.Parse($"wait 1\n# note\n{bad}\nquit", "play.txt"));
        Assert.StartsWith("play.txt:3: ", e.Message);
        Assert.Contains(problem, e.Message);
        Assert.EndsWith($": {bad.Trim()}", e.Message);
    }

    [Fact]
    public void A_missing_script_file_is_refused_with_its_path()
    {
        // A fresh GUID in the name keeps the path from matching a file left in the temp folder.
        var path = Path.Combine(Path.GetTempPath(), "huruf-no-such-" + Guid.NewGuid().ToString("N") + ".txt");
        var e = Assert.Throws<UsageException>(() => ScriptParser.ParseFile(path));
        Assert.Contains(path, e.Message);
    }
}
