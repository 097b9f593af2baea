/*
 * Starts the desktop program as a child process with bad input and checks its exit code and what
 * it writes to standard error. Each test builds its input in temporary folders, runs the program
 * to its end through DesktopProcess.Run and then reads back the messages and files. A missing
 * display, a bad option or a bad script ends with 2 and bad content with 1, while a corrupt save
 * is moved aside and the run still ends with 0.
 */
using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Scenes;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>Bad input given to the real executable, end to end: what the process says and how it exits.</summary>
public class ExecutableEdgeTests
{
    // The published program names itself; the build run through dotnet names the command that runs it.
    [Fact]
    public void Without_a_display_the_advice_starts_the_program_that_was_started()
    {
        // Without --headless the run needs a window, and the two emptied variables hide any
        // display the test machine has.
        using var dir = new TempDir();
        var (code, _, errors) = DesktopProcess.Run(["--frames", "1", "--save-dir", dir.Path], new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" });
        Assert.Equal(2, code);
        // An unset and an empty variable both fall through to the development command; a published
        // path is made absolute before it is compared.
        var program = Environment.GetEnvironmentVariable("HURUF_TEST_PROGRAM") is { Length: > 0 } published
            ? Path.GetFullPath(published)
            : Huruf.Desktop.Hosting.HostEnvironment.DevelopmentCommand;
        Assert.EndsWith($"xvfb-run -a -s \"-screen 0 800x1400x24\" {program} --script FILE", errors.Trim());
    }

    [Theory]
    [InlineData("--turbo", "unknown option \"--turbo\"")]
    [InlineData("--headless --frames", "option --frames needs a value")]
    public void An_unknown_or_incomplete_option_exits_2_naming_it(string args, string expected)
    {
        // The split makes "--headless --frames" two arguments, so --frames comes last with nothing
        // after it.
        var (code, _, errors) = DesktopProcess.Run(args.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(expected, errors);
    }

    [Theory]
    [InlineData("fly 10 20", "play.txt:2: unknown command \"fly\"")]
    [InlineData("press 10 twenty", "play.txt:2: \"twenty\" is not a number")]
    public void An_unknown_script_command_stops_the_run_before_it_starts(string line, string expected)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("play.txt"), $"wait 0.1\n{line}\nquit\n");
        var (code, _, errors) = DesktopProcess.Run(new[] { "--headless", "--save-dir", dir.Path, "--script", dir.File("play.txt") });
        Assert.Equal(2, code);
        Assert.Contains(expected, errors);
        Assert.False(File.Exists(dir.File(KeyValueStore.FileName)), "a refused run wrote a save");
    }

    [Fact]
    public void A_corrupt_save_is_set_aside_named_and_the_run_goes_on()
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        // The closing brace is missing, so the text does not parse. Its 4 differs from the 10
        // expected at the end, which shows that the value was not salvaged.
        File.WriteAllText(save, "{\"PointsTextt\": 4");

        var (code, _, errors) = DesktopProcess.Run(new[] { "--headless", "--save-dir", dir.Path, "--scene", SceneNames.Stage1, "--frames", "60" });

        Assert.Equal(0, code);
        var aside = Assert.Single(Directory.GetFiles(dir.Path, KeyValueStore.FileName + ".bad-*"));
        Assert.Equal("{\"PointsTextt\": 4", File.ReadAllText(aside));
        Assert.Contains(save, errors);
        Assert.Contains(aside, errors);
        Assert.Equal(10, KeyValueStore.Parse(File.ReadAllBytes(save))["PointsTextt"]);
    }

    // Content is read once per process, so only a process of its own can show a bad content folder.
    [Fact]
    public void A_bad_level_file_in_the_content_folder_exits_1_naming_file_level_and_field()
    {
        using var content = ContentFolderTests.CopyOfShippedContent();
        // The first two answers use only the given letters. The third has none of them, and
        // answers count from 0, so the message says answer 2.
        File.WriteAllText(Path.Combine(content.Path, "levels", "stage2.json"), "{\"levels\": [{\"letters\": \"كتب\", \"answers\": [\"كتب\", \"بكت\", \"xyz\"]}]}");
        using var saves = new TempDir();

        var (code, _, errors) = DesktopProcess.Run(new[] { "--headless", "--save-dir", saves.Path, "--frames", "10" },
            new Dictionary<string, string> { ["HURUF_CONTENT"] = content.Path });

        Assert.Equal(1, code);
        Assert.Contains("stage2.json: level 0: field \"answers\": answer 2 \"xyz\" cannot be spelled", errors);
        // .NET stack trace lines begin this way, so the user must get a message and no trace.
        Assert.DoesNotContain("   at ", errors);
    }
}
