/*
 * Exercises the save folder and the paths a user can pass, through real runs of the program. The
 * tests cover a second copy on a busy folder, saves that are not ordinary readable files, the
 * system calls behind each write, unusable paths and extreme pointer coordinates. Most follow one
 * pattern: build files in a TempDir, run to the end, then check the exit code, the number of error
 * lines and the files left behind. Exit code 3 means that the folder is taken and 2 that a given
 * path cannot be used, while a bad save is set aside and play goes on to exit 0.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>The save folder as the player meets it through the real executable: one copy per folder, odd files, synced renames.</summary>
public class ExecutableSaveTests
{
    private static string[] Headless(string saveDir, params string[] more) =>
        ["--headless", "--save-dir", saveDir, "--scene", SceneNames.Stage1, .. more];

    /// <summary>
    /// Drops empty pieces, so a trailing newline does not count as a line and Assert.Single can
    /// demand exactly one message.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_second_copy_on_the_same_save_folder_refuses_with_exit_3_and_the_first_copys_save_is_untouched()
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        // The wait keeps the first copy alive for the whole test, and the script changes nothing
        // that would alter the save between the two reads.
        File.WriteAllText(dir.File("forever.txt"), "wait 100000\n");
        using var first = DesktopProcess.Start(Headless(dir.Path, "--script", dir.File("forever.txt")));
        try
        {
            // The first copy is playing once it has saved.
            DesktopProcess.WaitFor(() => File.Exists(save) || first.HasExited, TimeSpan.FromSeconds(30));
            // Both conditions are needed: a copy that saved and then died would leave the folder
            // free, and the refusal below would not be tested.
            Assert.True(File.Exists(save) && !first.HasExited, "the first copy never saved");
            var before = File.ReadAllBytes(save);

            var (code, _, errors) = DesktopProcess.Run(Headless(dir.Path, "--frames", "60"));

            Assert.Equal(3, code);
            var line = Assert.Single(Lines(errors));
            Assert.Contains("another copy of the game is using the save folder " + dir.Path, line);
            Assert.Equal(before, File.ReadAllBytes(save));
            // The second copy must not take the busy save for a corrupt one and move it aside.
            Assert.Empty(Directory.GetFiles(dir.Path, "*.bad-*"));
            Assert.False(first.HasExited, "the second copy stopped the first");
        }
        finally
        {
            // A kill gives the copy no chance to tidy up. The wait makes sure that the system has
            // released what it held before the next start.
            first.Kill();
            first.WaitForExit();
        }

        // A killed copy leaves no lock behind: the next start plays and reads the save without a word.
        var again = DesktopProcess.Run(Headless(dir.Path, "--frames", "60"));
        Assert.Equal((0, ""), (again.Code, again.Error));
        Assert.Equal(1, KeyValueStore.Parse(File.ReadAllBytes(save))[StoreKeys.FirstRun]);
    }

    [Theory]
    [InlineData("key with a bad byte")]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("socket")]
    [InlineData("link loop")]
    [InlineData("link to a folder")]
    [InlineData("dangling link")]
    public void An_odd_save_is_set_aside_with_one_line_and_the_game_plays_from_defaults(string kind)
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        if (kind == "key with a bad byte")
        {
            var bytes = StoreHostileFileTests.RealSave();
            int quote = Array.IndexOf(bytes, (byte)'"');
            // Flipping the top bit turns the key's first ASCII letter into a byte of 0x80 or more,
            // for example 0x6F into 0xEF. With plain ASCII after it that is not valid UTF-8, while
            // the JSON punctuation around it stays whole.
            bytes[quote + 1] ^= 0x80;
            File.WriteAllBytes(save, bytes);
        }
        else
        {
            StoreHostileFileTests.Make(kind, save);
        }

        var (code, _, errors) = DesktopProcess.Run(Headless(dir.Path, "--frames", "60"));

        Assert.Equal(0, code);
        var line = Assert.Single(Lines(errors));
        Assert.Contains(save, line);
        // GetFiles would miss a link to a folder, which is listed as a directory, so all kinds of
        // entries are searched.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path, KeyValueStore.FileName + ".bad-*"));
        // The 10 points are the default, so a new save has been written where the odd one stood.
        Assert.Equal(10, KeyValueStore.Parse(File.ReadAllBytes(save))[StoreKeys.Points]);
        // And the next start plays on that save without a word.
        var again = DesktopProcess.Run(Headless(dir.Path, "--frames", "10"));
        Assert.Equal((0, ""), (again.Code, again.Error));
    }

    [Fact]
    public void Every_rename_into_place_is_made_in_the_locked_folder_and_followed_by_a_sync_of_it()
    {
        using var dir = new TempDir();
        var saveDir = Path.Combine(dir.Path, "save");
        var trace = dir.File("trace.txt");
        // With -f the calls of all threads are traced, and each line of the output file starts
        // with the id of the thread that made the call. The checks below rely on that prefix.
        var (code, _, errors) = DesktopProcess.Run(Headless(saveDir, "--frames", "30"), under:
            new Wrapper("strace", "-f", "-qq", "-e", "trace=openat,rename,renameat,renameat2,fsync,close,flock", "-o", trace));
        Assert.True(code == 0, errors);

        var calls = File.ReadAllLines(trace);
        // The folder is opened and locked once; that descriptor is the folder every write goes through.
        var openDir = new Regex($"openat\\(AT_FDCWD, \"{Regex.Escape(saveDir)}\", [^)]*O_DIRECTORY[^)]*\\) = (\\d+)$");
        // Finds the descriptors returned by opening the save folder and keeps those that were also
        // locked. An openat ending in "= 57" counts only if a "flock(57, LOCK_EX|LOCK_NB)"
        // returned 0.
        var locked = calls.Select(c => openDir.Match(c)).Where(m => m.Success).Select(m => m.Groups[1].Value)
            .Where(fd => calls.Any(c => Regex.IsMatch(c, $"flock\\({fd}, LOCK_EX\\|LOCK_NB\\)\\s+= 0$"))).ToList();
        // Exactly one may remain, since every later pattern is built around this number.
        var fd = Assert.Single(locked);

        // Keeps each rename's position, so that the calls after it can be searched. Failed renames
        // do not end in "= 0" and are left out.
        var intoPlace = calls.Select((text, at) => (text, at)).Where(c => c.text.Contains("rename") && c.text.Contains("\"save.json\"") && c.text.Contains("= 0")).ToList();
        // Without this, a run that never saved would skip the loop and pass.
        Assert.NotEmpty(intoPlace);
        foreach (var (text, at) in intoPlace)
        {
            // Both directory arguments must be the locked descriptor, as in renameat(57,
            // "save.json.1f.tmp", 57, "save.json"). A rename by full path would follow the
            // folder's name and not the folder that is held.
            Assert.Matches($"renameat2?\\({fd}, \"save\\.json\\.[0-9a-f]+\\.tmp\", {fd}, \"save\\.json\"", text);
            var pid = text.Split(' ')[0];
            // After the rename, the same thread syncs the held folder before it renames anything again.
            var next = calls.Skip(at + 1).Where(c => c.StartsWith(pid + " ", StringComparison.Ordinal)).TakeWhile(c => !c.Contains("rename")).ToList();
            // The list stops at this thread's next rename, so a sync that came only after a later
            // rename does not count for this one.
            Assert.True(next.Any(c => Regex.IsMatch(c, $"fsync\\({fd}\\)\\s+= 0$")), $"the folder was not synced after: {text}");
        }
    }

    /// <summary>
    /// An entry that begins with "--" is passed as arguments; any other becomes the second line of
    /// a script, which is why its message says play.txt:2.
    /// </summary>
    public static TheoryData<string, string, string> UnusablePaths() => new()
    {
        // what, the arguments or script line (SAVE, FILE and DIR stand for paths made by the test), what the line must say
        { "a save folder that is a file", "--save-dir FILE", "--save-dir FILE: cannot be used as the save folder: it is a file" },
        { "a save folder under a file", "--save-dir FILE/save", "--save-dir FILE/save: cannot be used as the save folder" },
        { "a dump into a folder", "dump DIR", "play.txt:2: the dump could not be written to DIR" },
        { "a dump under a file", "dump FILE/out.json", "play.txt:2: the dump could not be written to FILE/out.json" },
        { "a script that is a folder", "--script DIR", "--script DIR: cannot be read" },
    };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void A_path_that_cannot_be_used_ends_the_run_with_one_line_naming_it_and_exit_2(string what, string given, string expected)
    {
        using var dir = new TempDir();
        var file = dir.File("a-file");
        File.WriteAllText(file, "x");
        var folder = Directory.CreateDirectory(dir.File("a-folder")).FullName;
        // Used for the input and for the expected message alike, so the message must repeat the
        // path exactly as it was given.
        string Fill(string text) => text.Replace("FILE", file).Replace("DIR", folder);
        var args = new List<string> { "--headless" };
        // For example, "--save-dir FILE" becomes two arguments, while "dump DIR" is written
        // between a wait and a quit.
        if (given.StartsWith("--", StringComparison.Ordinal))
        {
            args.AddRange(Fill(given).Split(' '));
        }
        else
        {
            File.WriteAllText(dir.File("play.txt"), $"wait 0.1\n{Fill(given)}\nquit\n");
            args.AddRange(["--script", dir.File("play.txt")]);
        }
        // Cases that test --save-dir bring their own; the others get a usable folder, so only the
        // path under test can fail.
        if (!given.StartsWith("--save-dir", StringComparison.Ordinal)) args.AddRange(["--save-dir", dir.File("save")]);

        var (code, _, errors) = DesktopProcess.Run(args);

        Assert.True(code == 2, $"{what}: exit {code}: {errors}");
        // The help hint may accompany the message, so it is blanked first. Its empty line is then
        // dropped by Lines, and one real message must remain.
        var line = Assert.Single(Lines(errors.Replace("huruf: see --help for the options and script commands", "")));
        Assert.Contains(Fill(expected), line);
        Assert.DoesNotContain("   at ", errors);
    }

    // A screenshot needs a window, so this one plays under a virtual screen.
    [Theory]
    [InlineData("FILE/shot.png")]
    [InlineData("DIR")]
    public void A_screenshot_path_that_cannot_be_written_ends_the_run_with_one_line_and_exit_2(string given)
    {
        using var dir = new TempDir();
        var file = dir.File("a-file");
        File.WriteAllText(file, "x");
        var folder = Directory.CreateDirectory(dir.File("a-folder")).FullName;
        var target = given.Replace("FILE", file).Replace("DIR", folder);
        File.WriteAllText(dir.File("play.txt"), $"wait 0.2\nscreenshot {target}\nquit\n");
        // There is no --headless here, so the program opens a window on the virtual screen.
        string[] args = ["--save-dir", dir.File("save"), "--fixed-step", "0.0166667", "--script", dir.File("play.txt")];
        // The -a option picks a free display number, so runs at the same time do not collide. The
        // screen settings after -s are a single argument.
        var xvfb = new Wrapper("xvfb-run", "-a", "-s", "-screen 0 800x1400x24");
        var (code, _, errors) = DesktopProcess.Run(args, under: xvfb);
        // The virtual screen itself can fail to start on a busy machine; that says nothing of the game.
        if (errors.Contains("xvfb-run: error", StringComparison.Ordinal)) (code, _, errors) = DesktopProcess.Run(args, under: xvfb);

        Assert.True(code == 2, $"exit {code}: {errors}");
        // Other software on the virtual screen can write to standard error too, so only the game's
        // own lines are counted.
        var huruf = Lines(errors).Where(l => l.StartsWith("huruf:", StringComparison.Ordinal)).ToList();
        Assert.True(huruf.Count == 1, $"one message expected: {errors}");
        Assert.Contains($"play.txt:2: the screenshot could not be written to {target}", huruf[0]);
        Assert.DoesNotContain("   at ", errors);
    }

    /// <summary>
    /// The values go well past any screen, and 1e39 is also above the largest single-precision
    /// number, about 3.4e38. Negative and mixed signs cover both directions.
    /// </summary>
    [Theory]
    [InlineData("move 1e9 1e9", "release 1e9 1e9")]
    [InlineData("move 1e39 -1e39", "release 1e39 1e39")]
    [InlineData("move -1e9 850", "release 1e9 850")]
    public void A_drag_to_a_far_coordinate_finishes_its_frame(string move, string release)
    {
        using var dir = new TempDir();
        var dump = dir.File("after.json");
        // The dump comes after the release and a short wait, so the file exists only if the game
        // got through the drag and ran on.
        File.WriteAllText(dir.File("play.txt"), $"wait 1\npress 360 850\n{move}\n{release}\nwait 0.1\ndump {dump}\nquit\n");

        var watch = Stopwatch.StartNew();
        var (code, _, errors) = DesktopProcess.Run(Headless(dir.File("save"), "--script", dir.File("play.txt")));

        Assert.True(code == 0, errors);
        Assert.True(File.Exists(dump));
        // The limit covers the whole process, start included. Work that grew with the distance
        // dragged would overrun it.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"{watch.Elapsed}");
    }
}
