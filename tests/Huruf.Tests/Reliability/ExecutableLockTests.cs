/*
 * Checks that one save folder has a single playing copy, using real processes that compete for it.
 * StartPlaying launches a copy that goes on until killed and returns it once its save exists,
 * which is the sign that it holds the folder. The tests then disturb the folder, or start more
 * copies, and expect exit code 3 from whichever copy is refused. Every long-lived copy is ended by
 * Stop in a finally block, because its script would otherwise outlast the test.
 */
using System.Diagnostics;
using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>
/// The one-writer lock as a second copy meets it: no runtime switch and no file removed from the folder
/// lets two copies write one folder, and a renamed folder keeps its writer.
/// </summary>
public class ExecutableLockTests
{
    // .NET's own file sharing takes no lock at all with this set.
    private static readonly Dictionary<string, string> LockingOff = new() { ["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = "1" };

    /// <summary>
    /// Extra arguments go last, so callers choose how the run ends: a frame count for a short run,
    /// a script for a long one.
    /// </summary>
    private static string[] Headless(string saveDir, params string[] more) =>
        ["--headless", "--save-dir", saveDir, "--scene", SceneNames.Stage1, .. more];

    /// <summary>A copy that plays until it is killed, returned once it has saved.</summary>
    private static Process StartPlaying(TempDir dir, string saveDir)
    {
        // The script lies beside the save folder, so a test that empties that folder does not
        // touch it.
        var forever = dir.File("forever.txt");
        File.WriteAllText(forever, "wait 100000\n");
        var game = DesktopProcess.Start(Headless(saveDir, "--script", forever), LockingOff);
        var save = Path.Combine(saveDir, KeyValueStore.FileName);
        // The wait also ends when the process dies, so a failed start is reported without using up
        // the 30 seconds. The line below tells the outcomes apart.
        DesktopProcess.WaitFor(() => File.Exists(save) || game.HasExited, TimeSpan.FromSeconds(30));
        if (game.HasExited || !File.Exists(save))
        {
            // Errors are read only from a process that has ended; on a live one ReadToEnd would
            // block until the stream closed.
            var errors = game.HasExited ? game.StandardError.ReadToEnd() : "still running";
            Stop(game);
            Assert.Fail("the first copy never saved: " + errors);
        }
        return game;
    }

    /// <summary>
    /// Accepts a copy that has already ended as well as a running one. Waiting after the kill
    /// matters, since the process must be gone before its folder is deleted.
    /// </summary>
    private static void Stop(Process game)
    {
        if (!game.HasExited) game.Kill();
        game.WaitForExit();
        game.Dispose();
    }

    /// <summary>
    /// Each text is both the case's label and its selector: the test compares the first whole and
    /// recognises the second by its "save.lock" prefix. A reworded entry needs the same change
    /// there.
    /// </summary>
    public static TheoryData<string> WaysAroundTheLock() => new()
    {
        "the runtime's file locking switched off",
        "save.lock deleted while the first copy plays",
        "every file in the folder deleted while the first copy plays",
    };

    [Theory]
    [MemberData(nameof(WaysAroundTheLock))]
    public void A_second_copy_exits_3_however_the_folder_is_changed_under_the_first(string way)
    {
        using var dir = new TempDir();
        var saveDir = Directory.CreateDirectory(dir.File("save")).FullName;
        var save = Path.Combine(saveDir, KeyValueStore.FileName);
        var first = StartPlaying(dir, saveDir);
        try
        {
            // In the first case nothing is deleted, since LockingOff, given to both copies, is
            // already the disturbance.
            if (way != "the runtime's file locking switched off")
            {
                var doomed = way.StartsWith("save.lock", StringComparison.Ordinal)
                    ? [Path.Combine(saveDir, SaveFolderLock.FileName)]
                    : Directory.GetFileSystemEntries(saveDir);
                foreach (var entry in doomed) File.Delete(entry);
            }
            // Null stands for no save, as after every file was deleted. The later comparison then
            // demands that the refused copy has not created one.
            var before = File.Exists(save) ? File.ReadAllBytes(save) : null;

            var (code, _, errors) = DesktopProcess.Run(Headless(saveDir, "--frames", "60"), LockingOff);

            Assert.True(code == 3, $"{way}: exit {code}: {errors}");
            // The refusal must be the only line, so a stack trace or a second warning fails here
            // too.
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("another copy of the game is using the save folder " + saveDir, line);
            Assert.Equal(before, File.Exists(save) ? File.ReadAllBytes(save) : null);
            Assert.False(first.HasExited, "the second copy stopped the first");
        }
        finally
        {
            Stop(first);
        }
    }

    /// <summary>
    /// The save folder is not created beforehand, so the four copies compete from the moment it has
    /// to be made.
    /// </summary>
    [Fact]
    public void Of_copies_started_together_on_one_folder_exactly_one_plays()
    {
        using var dir = new TempDir();
        var saveDir = dir.File("save");
        File.WriteAllText(dir.File("forever.txt"), "wait 100000\n");
        var copies = Enumerable.Range(0, 4).Select(_ => DesktopProcess.Start(Headless(saveDir, "--script", dir.File("forever.txt")), LockingOff)).ToList();
        try
        {
            // The refused ones end at once; the one that plays goes on until it is killed.
            DesktopProcess.WaitFor(() => copies.Count(c => c.HasExited) >= 3, TimeSpan.FromSeconds(30));
            // One snapshot serves both checks. The wait accepts three or more, but the count must
            // be exactly 3: a fourth ended copy would mean that nobody was left playing.
            var exited = copies.Where(c => c.HasExited).ToList();
            Assert.True(exited.Count == 3, $"{exited.Count} of 4 copies ended");
            Assert.All(exited, c => Assert.Equal(3, c.ExitCode));
        }
        finally
        {
            // Stop copes with ended copies, so all four can be passed to it whichever one won.
            copies.ForEach(Stop);
        }
    }

    [Fact]
    public void A_renamed_folder_keeps_its_copy_and_a_new_folder_in_its_place_is_free_for_another()
    {
        using var dir = new TempDir();
        var saveDir = Directory.CreateDirectory(dir.File("save")).FullName;
        var moved = dir.File("save.old");
        var first = StartPlaying(dir, saveDir);
        try
        {
            // The path now names a new, empty directory, while the first copy still runs on the
            // moved one. The two runs below show that the lock follows the directory and not its
            // name.
            Directory.Move(saveDir, moved);
            Directory.CreateDirectory(saveDir);

            var fresh = DesktopProcess.Run(Headless(saveDir, "--frames", "60"), LockingOff);
            var onMoved = DesktopProcess.Run(Headless(moved, "--frames", "60"), LockingOff);

            Assert.Equal((0, ""), (fresh.Code, fresh.Error));
            Assert.True(File.Exists(Path.Combine(saveDir, KeyValueStore.FileName)), "the copy on the new folder did not save");
            Assert.True(onMoved.Code == 3, $"exit {onMoved.Code}: {onMoved.Error}");
            // The message must give the path this copy was started with, not the name the folder
            // had when the first copy opened it.
            Assert.Contains("another copy of the game is using the save folder " + moved, onMoved.Error);
            Assert.False(first.HasExited, "the first copy stopped");
        }
        finally
        {
            Stop(first);
        }
    }
}
