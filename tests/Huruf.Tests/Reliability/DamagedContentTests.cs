/*
 * Runs the desktop program as a separate process on a copy of the content folder in which one file
 * is spoiled. Spoil does the damage, HURUF_CONTENT points the program at the copy, and HurufLines
 * picks the program's own messages out of the error output for comparison. Font and sprite cases
 * play a script in a window on a virtual screen; settings, level and ad cases run headless for a
 * few frames. A bad level file must end the run with exit 1, and the other damage must leave exit
 * 0.
 */
using System.Diagnostics;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>
/// The executable on a content folder with one file spoiled as a disk, a download or a stray command spoils it:
/// cut short, replaced by noise, a FIFO, a link to an endless device, a huge sparse file. Each must end as a
/// missing file does (one line, and play on; for a level file, one line and exit 1), never in a native crash
/// (exit 139), a stack trace or a hang.
/// </summary>
public class DamagedContentTests
{
    /// <summary>
    /// Other tools and libraries may write to the same error stream, so only lines with the
    /// program's prefix are counted.
    /// </summary>
    internal static string[] HurufLines(string errors) =>
        errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("huruf:", StringComparison.Ordinal)).ToArray();

    /// <summary>Puts the damage in place of <paramref name="path"/>.</summary>
    internal static void Spoil(string path, string damage)
    {
        // The bytes are read first because the two cuts need them. The file is then deleted, since
        // neither mkfifo nor CreateSymbolicLink can create something at a path that is already
        // taken.
        var original = File.ReadAllBytes(path);
        File.Delete(path);
        switch (damage)
        {
            case "missing":
                break;
            case "cut to half":
                File.WriteAllBytes(path, original[..(original.Length / 2)]);
                break;
            case "cut to 8 bytes":
                // The range throws if the file is shorter than 8 bytes, so this damage suits only
                // files of at least that size.
                File.WriteAllBytes(path, original[..8]);
                break;
            case "3000 random bytes":
                var noise = new byte[3000];
                // A fixed seed makes the noise the same on each run.
                new Random(23).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case "a FIFO":
                // Opening a FIFO for reading normally blocks until a writer appears, and none does
                // here. A program that simply opened it would hang until DesktopProcess kills it
                // after a minute and fails the test.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                Assert.True(File.Exists(path), "mkfifo made no FIFO");
                break;
            case "a link to /dev/zero":
                // Reading the device gives zeros without end, so a loader that reads to the end of
                // the file would never finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a 3 GB sparse file":
                // The L matters: 3L << 30 is 3,221,225,472, while the same shift on an int would
                // overflow to a negative length. Only the length is set and no data is written.
                using (var huge = File.Create(path)) huge.SetLength(3L << 30);
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    private static (int Code, string Errors) RunWindowed(string content, TempDir dir, string script)
    {
        File.WriteAllText(dir.File("play.txt"), script);
        // The step is about a sixtieth of a second, so game time in the script does not depend on
        // how fast the machine draws.
        string[] args = ["--save-dir", dir.File("save"), "--fixed-step", "0.0166667", "--script", dir.File("play.txt")];
        var environment = new Dictionary<string, string> { ["HURUF_CONTENT"] = content };
        // The -a option picks a free display number, which lets several runs share a machine; -s
        // passes the screen size on to the server.
        var xvfb = new Wrapper("xvfb-run", "-a", "-s", "-screen 0 800x1400x24");
        var (code, _, errors) = DesktopProcess.Run(args, environment, xvfb);
        // The virtual screen itself can fail to start on a busy machine; that says nothing of the game.
        if (errors.Contains("xvfb-run: error", StringComparison.Ordinal)) (code, _, errors) = DesktopProcess.Run(args, environment, xvfb);
        return (code, errors);
    }

    /// <summary>
    /// Twelve cases: the font with all seven kinds of damage, the button sprite with four, and one
    /// background cut to half.
    /// </summary>
    public static TheoryData<string, string, string> DamagedAssets()
    {
        var data = new TheoryData<string, string, string>();
        // file, its kind and name in the message, the damage
        foreach (var damage in new[] { "missing", "cut to half", "cut to 8 bytes", "3000 random bytes", "a FIFO", "a link to /dev/zero", "a 3 GB sparse file" })
            data.Add("fonts/NotoSansArabic-Bold.ttf", "font \"fonts/NotoSansArabic-Bold.ttf\"", damage);
        foreach (var damage in new[] { "cut to half", "3000 random bytes", "a FIFO", "a link to /dev/zero" })
            data.Add("sprites/button.png", "sprite \"button\"", damage);
        data.Add("sprites/bg0.png", "sprite \"bg0\"", "cut to half");
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedAssets))]
    public void A_damaged_font_or_sprite_is_one_line_and_the_game_plays_on_as_without_it(string file, string named, string damage)
    {
        using var content = ContentFolderTests.CopyOfShippedContent();
        using var dir = new TempDir();
        var path = Path.Combine(content.Path, file);
        Spoil(path, damage);
        var shot = dir.File("play.png");

        // The script goes from the menu through the stage list into a level, so the damaged asset
        // is missing across several scenes before the screenshot is taken.
        var (code, errors) = RunWindowed(content.Path, dir,
            $"wait 0.5\nclick PlayButton\nwait 0.5\nclick StageButton1\nwait 1\nscreenshot {shot}\nquit\n");

        Assert.True(code == 0, $"exit {code}: {errors}");
        // The whole list is compared, so a message repeated for each scene or frame would fail as
        // surely as a missing one.
        Assert.Equal([$"huruf: {named} not found or unreadable at {path}"], HurufLines(errors));
        Assert.DoesNotContain("   at ", errors);
        // A missing screenshot fails here too, because Length throws when the file does not exist.
        Assert.True(new FileInfo(shot).Length > 0, "the run took no screenshot");
    }

    /// <summary>
    /// Two files with three kinds of damage each give six cases.
    /// </summary>
    public static TheoryData<string, string> DamagedSettings()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { "settings.json", "ads.json" })
            foreach (var damage in new[] { "a FIFO", "a link to /dev/zero", "a 3 GB sparse file" })
                data.Add(file, damage);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void A_settings_file_that_is_no_file_or_huge_is_one_line_and_the_game_plays_on(string file, string damage)
    {
        using var content = ContentFolderTests.CopyOfShippedContent();
        using var saves = new TempDir();
        var path = Path.Combine(content.Path, file);
        Spoil(path, damage);

        var (code, _, errors) = DesktopProcess.Run(["--headless", "--save-dir", saves.Path, "--scene", "gamee 1", "--frames", "30"],
            new Dictionary<string, string> { ["HURUF_CONTENT"] = content.Path });

        Assert.True(code == 0, $"exit {code}: {errors}");
        var line = Assert.Single(HurufLines(errors));
        Assert.StartsWith($"huruf: {path}: ", line);
        // The sparse file is a regular file and is refused for its size; the FIFO and the device
        // link are refused for their kind.
        Assert.Contains(damage == "a 3 GB sparse file" ? "larger than 1 MiB" : "not a regular file", line);
        Assert.DoesNotContain("   at ", errors);
    }

    [Theory]
    [InlineData("a FIFO", "not a regular file")]
    [InlineData("a link to /dev/zero", "not a regular file")]
    [InlineData("a 3 GB sparse file", "larger than 1 MiB")]
    public void A_level_file_that_is_no_file_or_huge_is_a_bad_level_file(string damage, string why)
    {
        using var content = ContentFolderTests.CopyOfShippedContent();
        using var saves = new TempDir();
        var path = Path.Combine(content.Path, "levels", "stage1.json");
        Spoil(path, damage);

        var (code, _, errors) = DesktopProcess.Run(["--headless", "--save-dir", saves.Path, "--frames", "10"],
            new Dictionary<string, string> { ["HURUF_CONTENT"] = content.Path });

        // Unlike a bad settings file, which leaves exit 0, a bad level file stops the program.
        Assert.True(code == 1, $"exit {code}: {errors}");
        Assert.Equal([$"huruf: bad level file: {path}: cannot be read: it is {why}"], HurufLines(errors));
        Assert.DoesNotContain("   at ", errors);
    }

    [Fact]
    public void Equal_ad_placement_names_are_one_line_naming_the_field_and_the_game_plays_on()
    {
        using var content = ContentFolderTests.CopyOfShippedContent();
        using var saves = new TempDir();
        var ads = Path.Combine(content.Path, "ads.json");
        // Gives the video placement the name "rewardedVideo", which the message must then report
        // as a clash.
        File.WriteAllText(ads, File.ReadAllText(ads).Replace("\"videoPlacement\": \"video\"", "\"videoPlacement\": \"rewardedVideo\"", StringComparison.Ordinal));
        // Replace changes nothing when the text is not found, so this catches a change in the
        // shipped file's wording or spacing before the run is judged.
        Assert.Contains("\"videoPlacement\": \"rewardedVideo\"", File.ReadAllText(ads));

        var (code, _, errors) = DesktopProcess.Run(["--headless", "--save-dir", saves.Path, "--scene", "gamee 1", "--frames", "30"],
            new Dictionary<string, string> { ["HURUF_CONTENT"] = content.Path });

        Assert.True(code == 0, $"exit {code}: {errors}");
        var line = Assert.Single(HurufLines(errors));
        // The message must name the field by its full path within the file, section first.
        Assert.Contains("field \"secondNetwork.videoPlacement\"", line);
        Assert.DoesNotContain("   at ", errors);
    }
}
