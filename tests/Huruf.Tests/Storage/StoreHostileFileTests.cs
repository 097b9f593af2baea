/*
 * Puts damaged, locked, linked or oversized things where the store expects its save or its
 * temporary files, then opens the store and checks both the folder and the messages. An open
 * without a message means the save was loaded; one message means it was moved aside and the store
 * started empty. Make builds the odd entries, and OpenWithin puts a time limit on opens that could
 * block. Several cases need Unix features such as FIFOs and /dev/zero.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;
using Huruf.Tests.Game;

namespace Huruf.Tests.Storage;

/// <summary>Saves damaged or replaced by something odd: each either loads or is set aside whole; none crashes, hangs or is followed.</summary>
public class StoreHostileFileTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The save a short real play leaves behind.</summary>
    internal static byte[] RealSave()
    {
        // The host lives until the method returns, so the save is read while its folder is still
        // in use.
        using var host = HeadlessHost.Boot(SceneNames.Stage1, recordSounds: false);
        host.Run(0.5f);
        host.Find(host.Record().ReversedAnswer[0]);
        host.Run(1f);
        return File.ReadAllBytes(Path.Combine(host.SaveDir, KeyValueStore.FileName));
    }

    /// <summary>Opens the store, failing the test rather than hanging with it.</summary>
    private static (KeyValueStore Store, string[] Messages) OpenWithin(string directory)
    {
        var errors = new StringWriter();
        // Opening something like a FIFO can block for good, so it runs on its own task and only
        // the wait is limited. The messages are read after the task has finished, so the writer is
        // no longer in use.
        var open = Task.Run(() => KeyValueStore.Open(directory, errors));
        Assert.True(open.Wait(Patience), "opening the store did not finish");
        return (open.Result, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Every_single_bit_flip_of_a_real_save_either_loads_or_is_set_aside_byte_for_byte()
    {
        var good = RealSave();
        // Guards against sweeping a nearly empty save, which would test little.
        Assert.True(good.Length > 40, Encoding.UTF8.GetString(good));
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        int loaded = 0, setAside = 0;
        for (int at = 0; at < good.Length; at++)
        {
            for (int bit = 0; bit < 8; bit++)
            {
                var bytes = (byte[])good.Clone();
                // Flips one bit. In the digit 1 (0x31), bit 1 gives 0x33, a 3, which still loads
                // as a different number; in an opening brace (0x7B), bit 0 gives the letter z,
                // which is no JSON.
                bytes[at] ^= (byte)(1 << bit);
                // Clears what the previous flip left, so the single file expected aside below
                // belongs to this one.
                foreach (var f in Directory.GetFiles(dir.Path)) File.Delete(f);
                File.WriteAllBytes(save, bytes);
                var context = $"byte {at} bit {bit}";

                var errors = new StringWriter();
                KeyValueStore store;
                try
                {
                    store = KeyValueStore.Open(dir.Path, errors);
                }
                catch (Exception e)
                {
                    // Rethrown with the byte and bit, since the exception alone would not tell
                    // which flip caused it.
                    throw new Xunit.Sdk.XunitException($"{context}: {e}");
                }

                var messages = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
                if (messages.Length == 0)
                {
                    // A flip that loads may change a key or a value, so the values are not
                    // compared with the good save; the file just has to stay untouched.
                    Assert.Equal(bytes, File.ReadAllBytes(save));
                    Assert.NotEmpty(store.Values);
                    loaded++;
                    continue;
                }
                Assert.True(messages.Length == 1, $"{context}: {errors}");
                var aside = Assert.Single(Directory.GetFiles(dir.Path, KeyValueStore.FileName + ".bad-*"));
                Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), context);
                Assert.False(File.Exists(save), context);
                Assert.Empty(store.Values);
                setAside++;
            }
        }
        // Both outcomes must have been met, or the sweep proved little.
        Assert.True(loaded > 0 && setAside > 0, $"{loaded} loaded, {setAside} set aside");
    }

    [Fact]
    public void A_save_that_another_process_holds_open_exclusively_is_read_not_set_aside()
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        File.WriteAllBytes(save, KeyValueStore.Serialize(new Dictionary<string, int> { ["Game1"] = 3 }));

        // With FileShare.None another ordinary .NET open of this file fails. The store must still
        // read the 3, and must not take that refusal for damage.
        using (new FileStream(save, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var (store, messages) = OpenWithin(dir.Path);
            Assert.Empty(messages);
            Assert.Equal(3, store.GetInt("Game1"));
        }
        // Still one file: nothing was set aside and no temporary was left.
        Assert.Single(Directory.GetFiles(dir.Path));
    }

    public static TheoryData<string> PlantedTemporaries() => new() { KeyValueStore.FileName + ".tmp", KeyValueStore.FileName + ".0123456789abcdef.tmp" };

    [Theory]
    [MemberData(nameof(PlantedTemporaries))]
    public void A_link_planted_at_a_temporary_name_is_removed_and_never_written_through(string planted)
    {
        using var dir = new TempDir();
        using var elsewhere = new TempDir();
        var target = elsewhere.File("precious.txt");
        File.WriteAllText(target, "not the game's");
        // If a flush simply opened this name for writing, the bytes would go through the link into
        // the target.
        File.CreateSymbolicLink(dir.File(planted), target);
        File.WriteAllText(dir.File(KeyValueStore.FileName + ".feedface.tmp"), "left by a killed run");

        var (store, messages) = OpenWithin(dir.Path);
        Assert.Empty(messages);
        store.SetInt("Game1", 4);
        store.Flush();
        // A second value and flush check that replacing an existing save avoids the link as well
        // as creating the first one does.
        store.SetInt("Game1", 5);
        store.Flush();

        Assert.Equal("not the game's", File.ReadAllText(target));
        var save = new FileInfo(dir.File(KeyValueStore.FileName));
        // A null LinkTarget shows that the save is a file of its own and not the planted link
        // renamed into place.
        Assert.Null(save.LinkTarget);
        Assert.Equal(5, KeyValueStore.Parse(File.ReadAllBytes(save.FullName))["Game1"]);
        // The save is the only entry, so both the planted link and the leftover ordinary temporary
        // are gone.
        Assert.Equal(new[] { save.FullName }, Directory.GetFileSystemEntries(dir.Path));
    }

    /// <summary>
    /// Each name must match a case in Make; one without a case would create nothing, and the test
    /// would then fail for lack of a message.
    /// </summary>
    public static TheoryData<string> NotFiles() => new()
    {
        "fifo", "link to /dev/zero", "folder", "over the size limit", "socket", "link loop", "link to a folder", "dangling link",
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void A_save_that_is_no_regular_file_or_too_large_is_set_aside_without_reading_it_through(string kind)
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        Make(kind, save);

        var watch = Stopwatch.StartNew();
        var (store, messages) = OpenWithin(dir.Path);

        Assert.Empty(store.Values);
        var message = Assert.Single(messages);
        Assert.Contains(kind == "over the size limit" ? "larger than 1 MiB" : "not a regular file", message);
        // All entries are listed, not just files, because what was set aside may be a folder. The
        // helpers that links lead to are left out of the count.
        var aside = Assert.Single(Directory.GetFileSystemEntries(dir.Path), e => !IsHelper(e));
        Assert.Contains(aside, message);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"{watch.Elapsed}");
        // The link itself must have been moved, still pointing at the device, with nothing read or
        // copied from it.
        if (kind == "link to /dev/zero") Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
        // A link is moved as the link: what it leads to stays where it was.
        if (kind == "link to a folder") Assert.True(Directory.Exists(save + ".target"));

        // The save's name must be free again, so that an ordinary file can be written where the
        // odd entry stood.
        store.SetInt("Game1", 1);
        store.Flush();
        Assert.Equal(1, KeyValueStore.Parse(File.ReadAllBytes(save))["Game1"]);
    }

    /// <summary>What <see cref="Make"/> leaves beside the save for a link to lead to.</summary>
    internal static bool IsHelper(string entry) => entry.EndsWith(".target", StringComparison.Ordinal) || entry.EndsWith(".other", StringComparison.Ordinal);

    /// <summary>
    /// Expects nothing at the path yet: creating a link or a FIFO over an existing entry fails.
    /// </summary>
    internal static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                // On Unix File.Exists is true for a FIFO too, so this catches an mkfifo that
                // failed.
                Assert.True(File.Exists(path), "mkfifo made no FIFO");
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "socket":
                // Closing a socket removes the name it was bound to, so it is bound elsewhere and renamed into place.
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
                    File.Move(path + ".bound", path);
                }
                break;
            case "link loop":
                // Each link names the other, so following them never reaches a file.
                File.CreateSymbolicLink(path, path + ".other");
                File.CreateSymbolicLink(path + ".other", path);
                break;
            case "link to a folder":
                Directory.CreateDirectory(path + ".target");
                File.CreateSymbolicLink(path, path + ".target");
                break;
            case "dangling link":
                // Nothing is created at the .gone name, so the link leads nowhere and IsHelper has
                // no entry to skip.
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            // The JSON adds 12 bytes to MaxFileBytes spaces, so the file is just over the limit.
            // Leading spaces are allowed in JSON, which leaves the size as the only ground for
            // refusing it.
            case "over the size limit":
                // Valid JSON, but padded far past any save the game writes.
                File.WriteAllText(path, new string(' ', KeyValueStore.MaxFileBytes) + "{\"Game1\": 2}");
                break;
        }
    }
}
