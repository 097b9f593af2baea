/*
 * Runs the game as a separate process on save folders with different permissions, then checks its
 * exit code, its error output and what is left on disk. PlaceLock prepares one kind of save.lock,
 * the test sets the folder's mode, and Start or Run launches the game, as another user when the
 * tests run as root. The order matters: the lock has to be placed while the folder can still be
 * written, and the mode has to be opened again before the TempDir is disposed.
 */
using System.Runtime.Versioning;
using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>
/// A save folder where nothing can be written ends the start with one line and exit 2, whatever is at
/// save.lock, and a link there is never followed; a folder the game can write plays, whatever is there.
/// </summary>
[UnsupportedOSPlatform("windows")]
public class ExecutableUnwritableFolderTests
{
    // Root writes anywhere, so under root the game runs as nobody, to whom the test's folders are foreign.
    private static readonly bool Root = Environment.UserName == "root";
    /// <summary>
    /// Dropping the supplementary groups matters as much as the two ids: a group kept from root
    /// could still grant access to the folder. Null means the game runs as the tests' own user.
    /// </summary>
    private static Wrapper? AsPlayer => Root ? new Wrapper("setpriv", "--reuid=65534", "--regid=65534", "--clear-groups") : null;

    /// <summary>
    /// Mode 555. The execute bits stay, so the folder can still be entered and listed; what it
    /// refuses is creating, renaming and deleting entries.
    /// </summary>
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    /// <summary>
    /// Mode 777. Under root the player is neither owner nor group of the folder, so only the write
    /// bit for others lets it in.
    /// </summary>
    private const UnixFileMode Open = ReadOnly | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    public static TheoryData<string> LockFiles() => new()
    {
        "no save.lock", "a read-only save.lock", "a save.lock of mode 000", "a save.lock of another owner", "a dangling link at save.lock",
        "a link at save.lock to a file elsewhere",
    };

    /// <summary>Puts the kind of save.lock in the folder; returns the files a link there leads to (or would).</summary>
    private static (string Missing, string Precious) PlaceLock(string kind, string folder, TempDir elsewhere)
    {
        var lockFile = Path.Combine(folder, SaveFolderLock.FileName);
        var missing = elsewhere.File("never-made");
        var precious = elsewhere.File("precious.txt");
        File.WriteAllText(precious, "not the game's");
        // "no save.lock" matches no case and leaves the folder empty. A misspelled kind would do
        // the same silently, so a new entry in LockFiles needs a case with exactly the same text.
        switch (kind)
        {
            case "a read-only save.lock":
                File.WriteAllText(lockFile, "");
                File.SetUnixFileMode(lockFile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
            case "a save.lock of mode 000":
                File.WriteAllText(lockFile, "");
                // Mode 000 stops even the owner from opening the file, but removing or replacing
                // it depends on the folder's mode alone.
                File.SetUnixFileMode(lockFile, UnixFileMode.None);
                break;
            case "a save.lock of another owner":
                // The test's own file; under root the game plays as another user.
                File.WriteAllText(lockFile, "");
                break;
            case "a dangling link at save.lock":
                // The target is never created here, so if it exists after the run, something was
                // created through the link.
                File.CreateSymbolicLink(lockFile, missing);
                break;
            case "a link at save.lock to a file elsewhere":
                File.CreateSymbolicLink(lockFile, precious);
                break;
        }
        return (missing, precious);
    }

    private static (int Code, string Error) Start(string folder) =>
        Run(["--headless", "--save-dir", folder, "--scene", SceneNames.Stage1, "--frames", "30"]);

    private static (int Code, string Error) Run(string[] args, Dictionary<string, string>? environment = null)
    {
        var (code, _, error) = DesktopProcess.Run(args, environment, AsPlayer);
        return (code, error);
    }

    [Theory]
    [MemberData(nameof(LockFiles))]
    public void A_folder_where_nothing_can_be_written_is_refused_with_one_line_and_exit_2(string kind)
    {
        using var dir = new TempDir();
        using var elsewhere = new TempDir();
        var folder = Directory.CreateDirectory(dir.File("save")).FullName;
        var (missing, precious) = PlaceLock(kind, folder, elsewhere);
        var before = Directory.GetFileSystemEntries(folder);
        File.SetUnixFileMode(folder, ReadOnly);
        try
        {
            var (code, errors) = Start(folder);

            Assert.True(code == 2, $"{kind}: exit {code}: {errors}");
            // The final line break leaves an empty piece, which the split drops; a second message
            // or a stack trace would make Single fail.
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"--save-dir {folder}: cannot be used as the save folder: nothing can be written in it", line);
            Assert.Equal(before, Directory.GetFileSystemEntries(folder));
            Assert.False(File.Exists(missing), "a link at save.lock was followed");
            Assert.Equal("not the game's", File.ReadAllText(precious));
        }
        finally
        {
            // Runs after a failed assertion too, because a lock file cannot be deleted from a
            // folder of mode 555 by an ordinary user.
            File.SetUnixFileMode(folder, Open);
        }
    }

    [Theory]
    [MemberData(nameof(LockFiles))]
    public void A_folder_the_game_can_write_plays_and_saves_whatever_is_at_save_lock(string kind)
    {
        using var dir = new TempDir();
        using var elsewhere = new TempDir();
        var folder = Directory.CreateDirectory(dir.File("save")).FullName;
        var (missing, precious) = PlaceLock(kind, folder, elsewhere);
        File.SetUnixFileMode(folder, Open);

        var (code, errors) = Start(folder);

        Assert.Equal((0, ""), (code, errors));
        // The folder held no store file before the start, so FirstRun = 1 read from disk shows
        // that this run really saved; exit 0 alone would not.
        Assert.Equal(1, KeyValueStore.Parse(File.ReadAllBytes(Path.Combine(folder, KeyValueStore.FileName)))[StoreKeys.FirstRun]);
        Assert.False(File.Exists(missing), "a link at save.lock was followed");
        Assert.Equal("not the game's", File.ReadAllText(precious));
    }

    [Theory]
    [InlineData("a home folder that does not exist")]
    [InlineData("a home folder where nothing can be written")]
    public void A_default_save_folder_that_cannot_be_made_is_refused_with_one_line_and_exit_2(string what)
    {
        using var dir = new TempDir();
        // The words "not exist" choose the case. The missing home lies directly under the file
        // system's root, where neither an ordinary user nor id 65534 can normally create it.
        var home = what.Contains("not exist", StringComparison.Ordinal) ? "/nonexistent-" + Guid.NewGuid().ToString("N") : Directory.CreateDirectory(dir.File("home")).FullName;
        if (Directory.Exists(home)) File.SetUnixFileMode(home, ReadOnly);
        try
        {
            // Without --save-dir the folder comes from the environment. XDG_DATA_HOME is
            // overridden so that a value inherited from the test run cannot take the place of the
            // path under HOME expected below.
            var (code, errors) = Run(["--headless", "--frames", "10"], new() { ["HOME"] = home, ["XDG_DATA_HOME"] = "" });

            Assert.True(code == 2, $"{what}: exit {code}: {errors}");
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"the save folder {home}/.local/share/Huruf: cannot be used as the save folder", line);
            // This text opens the lines of a .NET stack trace.
            Assert.DoesNotContain("   at ", errors);
        }
        finally
        {
            if (Directory.Exists(home)) File.SetUnixFileMode(home, Open);
        }
    }
}
