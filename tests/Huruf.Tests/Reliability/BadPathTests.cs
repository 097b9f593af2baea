using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>Paths and files a player can hand the program that it cannot use: one line and exit 2, never a stack trace.</summary>
public class BadPathTests
{
    public static TheoryData<string, string> BadScripts() => new()
    {
        // what is given, what the line must say
        { "/dev/zero", "--script /dev/zero: cannot be read: it is larger than 1 MiB" },
        { "MANY", "--script MANY: cannot be read: it is larger than 1 MiB" },
        { "DUMP-NUL", "play.txt:2: dump needs a usable file path" },
        { "SHOT-NUL", "play.txt:2: screenshot needs a usable file path" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void A_script_too_large_or_with_an_unusable_path_is_one_line_and_exit_2(string given, string expected)
    {
        using var dir = new TempDir();
        var script = given;
        switch (given)
        {
            case "MANY":
                // Some two hundred thousand lines more than the limit allows, as ten million would be.
                script = dir.File("many.txt");
                File.WriteAllText(script, string.Concat(Enumerable.Repeat("wait 0\n", 300_000)));
                expected = expected.Replace("MANY", script);
                break;
            case "DUMP-NUL" or "SHOT-NUL":
                script = dir.File("play.txt");
                File.WriteAllText(script, $"wait 0.1\n{(given == "DUMP-NUL" ? "dump" : "screenshot")} out\0put.json\nquit\n");
                break;
        }

        var (code, _, errors) = DesktopProcess.Run(["--headless", "--save-dir", dir.File("save"), "--script", script]);

        Assert.True(code == 2, $"exit {code}: {errors}");
        Assert.Contains(expected, DamagedContentTests.HurufLines(errors)[0]);
        Assert.DoesNotContain("   at ", errors);
        Assert.DoesNotContain("\0", errors);
        Assert.False(Directory.Exists(dir.File("save")) && File.Exists(Path.Combine(dir.File("save"), "save.json")), "a refused run wrote a save");
    }

    [Fact]
    public void A_program_with_no_content_folder_beside_it_says_so_in_one_line_and_exits_2()
    {
        using var dir = new TempDir();
        var program = CopyOfProgramWithoutContent(dir.File("huruf"));

        var (code, _, errors) = DesktopProcess.RunProgram(program, ["--headless", "--save-dir", dir.File("save"), "--frames", "10"]);

        Assert.True(code == 2, $"exit {code}: {errors}");
        var line = Assert.Single(DamagedContentTests.HurufLines(errors));
        Assert.Contains("content folder was not found", line);
        Assert.DoesNotContain("   at ", errors);
    }

    // The program as it runs in these tests, copied into a folder of its own with no content anywhere above it.
    private static string[] CopyOfProgramWithoutContent(string into)
    {
        var command = DesktopProcess.Command();
        var from = Path.GetDirectoryName(command[^1])!;
        bool published = command.Length == 1;
        Directory.CreateDirectory(into);
        foreach (var file in Directory.GetFiles(from))
        {
            var name = Path.GetFileName(file);
            // The test folder holds the tests' own assemblies too; the program needs only its own.
            if (published || name.StartsWith("Huruf.Desktop.", StringComparison.Ordinal) || name is "Huruf.Game.dll" or "Huruf.Engine.dll" or "Raylib-cs.dll")
                File.Copy(file, Path.Combine(into, name));
        }
        var copied = Path.Combine(into, Path.GetFileName(command[^1]));
        return published ? [copied] : [command[0], copied];
    }
}
