/*
 * Follows one save file through real runs of the program and checks what is left on disk: its
 * content, its permissions, whether it is still a link, and its state after failed writes. A test
 * prepares the save, runs the Playing script so that a value changes and a write is due, then
 * compares the file with what it prepared. Where a second run follows, its silence shows that the
 * rewritten save is accepted at the next start.
 */
using System.Runtime.Versioning;
using System.Text;
using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>What the game does to the save file a player keeps, as the real executable plays on it.</summary>
public class ExecutableSaveFileTests
{
    private static string[] Headless(string saveDir, params string[] more) =>
        ["--headless", "--save-dir", saveDir, "--scene", SceneNames.Stage1, .. more];

    /// <summary>A short play that changes a saved value (the music button's pick), so the run writes the save.</summary>
    private static string[] Playing(string saveDir)
    {
        // The script is named after the save folder and put next to it: for /tmp/a it is
        // /tmp/a.play.txt. Inside the folder it would break the check that the save is the only
        // entry there.
        var script = Path.Combine(Path.GetDirectoryName(saveDir)!, Path.GetFileName(saveDir) + ".play.txt");
        File.WriteAllText(script, "wait 0.5\nclick MusicButton\nwait 0.5\nquit\n");
        return Headless(saveDir, "--script", script);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Shared starting save. Its values are kept apart from a fresh game's, such as 30 points where
    /// a new save has 10, so a run that fell back to defaults would show.
    /// </summary>
    private static readonly Dictionary<string, int> Played = new() { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 30, [StoreKeys.Game1] = 1 };

    [Fact]
    public void A_save_with_a_long_Arabic_key_is_rewritten_compact_and_read_back_at_the_next_start()
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        // Some 600 KB as written by hand (each letter escaped); an escaped or indented rewrite would be far past 1 MiB.
        var key = string.Concat(Enumerable.Repeat("نجمة", 25_000));
        var escaped = string.Concat(key.Select(c => $"\\u{(int)c:x4}"));
        File.WriteAllText(save, $"{{\"onet\": 1, \"PointsTextt\": 30, \"{escaped}\": 7}}");

        var first = DesktopProcess.Run(Playing(dir.Path));
        Assert.Equal((0, ""), (first.Code, first.Error));
        // Taken before the second run, so the size checked below is that of the first run's write.
        var rewritten = File.ReadAllBytes(save);
        var second = DesktopProcess.Run(Headless(dir.Path, "--frames", "10"));

        Assert.Equal((0, ""), (second.Code, second.Error));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.bad-*"));
        // Each of these letters takes two bytes in UTF-8, so the key needs 200,000 bytes and the
        // limit is 200,200. The spare 200 cover the other entries and the punctuation.
        Assert.True(rewritten.Length < Encoding.UTF8.GetByteCount(key) + 200, $"{rewritten.Length} bytes");
        // The key means nothing to the game, yet it must survive the rewrite with its value.
        Assert.Equal(7, KeyValueStore.Parse(File.ReadAllBytes(save))[key]);
    }

    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite)]
    [UnsupportedOSPlatform("windows")]
    public void The_save_keeps_its_mode_through_a_write(UnixFileMode mode)
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        File.WriteAllBytes(save, KeyValueStore.Serialize(Played));
        // Set after the file exists, because the mode of a newly created file is cut down by the
        // process's umask. The cases are 600, 640 and 666 in octal.
        File.SetUnixFileMode(save, mode);

        var (code, _, errors) = DesktopProcess.Run(Playing(dir.Path));

        Assert.Equal((0, ""), (code, errors));
        // Proves that a write took place; without one, the mode would be unchanged for no reason
        // worth testing.
        Assert.NotEqual(KeyValueStore.Serialize(Played), File.ReadAllBytes(save));
        Assert.Equal(mode, File.GetUnixFileMode(save));
    }

    [Fact]
    public void A_linked_save_is_read_through_and_replaced_by_a_file_of_its_own_said_once()
    {
        using var dir = new TempDir();
        using var elsewhere = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        var target = elsewhere.File("kept.json");
        var kept = KeyValueStore.Serialize(Played);
        File.WriteAllBytes(target, kept);
        File.CreateSymbolicLink(save, target);

        var first = DesktopProcess.Run(Playing(dir.Path));
        // By now the save is a plain file, so the same play must pass without the notice.
        var second = DesktopProcess.Run(Playing(dir.Path));

        Assert.Equal(0, first.Code);
        var line = Assert.Single(Lines(first.Error));
        Assert.Contains($"{save} was a link to {target}", line);
        Assert.Contains("no longer updated", line);
        Assert.Equal((0, ""), (second.Code, second.Error));
        // The link's target keeps its old bytes: the game reads through the link but writes only
        // in its own folder.
        Assert.Equal(kept, File.ReadAllBytes(target));
        // LinkTarget is null for a file that is not a link.
        Assert.Null(new FileInfo(save).LinkTarget);
        // The play went on from the linked save's values.
        Assert.Equal(Played[StoreKeys.Game1], KeyValueStore.Parse(File.ReadAllBytes(save))[StoreKeys.Game1]);
    }

    [Fact]
    public void A_disk_that_refuses_every_write_is_said_once_while_playing_and_once_more_at_exit()
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        var before = KeyValueStore.Serialize(Played);
        File.WriteAllBytes(save, before);
        // Every sync fails as on a full disk, so no write of the run can be trusted to the disk.
        var full = new Wrapper("strace", "-f", "-qq", "-o", "/dev/null", "-e", "trace=fsync", "-e", "inject=fsync:error=ENOSPC");

        // strace makes each fsync return ENOSPC, and its own log goes to /dev/null so that
        // standard error holds only the game's lines.
        var (code, _, errors) = DesktopProcess.Run(Playing(dir.Path), under: full);

        // A save that cannot be written does not fail the run; the player is told by message only.
        Assert.True(code == 0, errors);
        var lines = Lines(errors);
        // One line for the first failure during play and one for the last try at exit. Repeated
        // failures in between must stay silent.
        Assert.True(lines.Length == 2, errors);
        Assert.Contains("will retry", lines[0]);
        Assert.Contains("the last progress was not saved", lines[1]);
        Assert.Contains("No space left on device", lines[1]);
        Assert.Equal(before, File.ReadAllBytes(save));
        // No temporary file may remain from the failed writes.
        Assert.Equal(new[] { save }, Directory.GetFileSystemEntries(dir.Path));
    }
}
