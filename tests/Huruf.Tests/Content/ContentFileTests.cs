/*
 * Checks ContentFile against real entries on disk, each built in a temporary folder that is
 * removed when its test ends. For the refusals, Make turns a label into a file system entry and
 * the read runs on another task under a time limit, so a hang becomes a failure. The remaining
 * tests cover whole reads at sizes up to the limit, a device read that only the limit can end, and
 * the decoding of text.
 */
using System.Diagnostics;
using Huruf.Game.Files;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Content;

/// <summary>The one reader of content files: what it refuses, and that it never waits on what it is given.</summary>
public class ContentFileTests
{
    /// <summary>
    /// The labels are the ones in the InlineData rows below; an unknown one throws, so a mistyped
    /// row cannot pass as a missing file.
    /// </summary>
    private static string Make(TempDir dir, string what)
    {
        var path = dir.File("file");
        switch (what)
        {
            case "missing": break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "a FIFO":
                // Waiting for mkfifo to exit ensures the FIFO exists before the reader opens the
                // path.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a link to a FIFO":
                using (var mkfifo = Process.Start("mkfifo", dir.File("fifo"))) mkfifo.WaitForExit();
                File.CreateSymbolicLink(path, dir.File("fifo"));
                break;
            case "one byte over the limit": File.WriteAllBytes(path, new byte[101]); break;
            case "a sparse 3 GB file":
                // 3L << 30 is 3,221,225,472 bytes, more than an int can hold; without the L the
                // shift would give a negative length. SetLength writes no data.
                using (var huge = File.Create(path)) huge.SetLength(3L << 30);
                break;
            // No such file can be created, so only the path is returned.
            case "a NUL in the path": return path + "\0x";
            default: throw new ArgumentException(what);
        }
        return path;
    }

    [Theory]
    [InlineData("missing", "no file at")]
    [InlineData("a folder", "not a regular file")]
    [InlineData("a FIFO", "not a regular file")]
    [InlineData("a link to a FIFO", "not a regular file")]
    [InlineData("a link to /dev/zero", "not a regular file")]
    [InlineData("one byte over the limit", "larger than 100 bytes")]
    [InlineData("a sparse 3 GB file", "larger than 100 bytes")]
    [InlineData("a NUL in the path", "NUL")]
    public async Task What_is_not_a_content_file_is_refused_with_a_plain_reason_and_never_waited_on(string what, string reason)
    {
        using var dir = new TempDir();
        var path = Make(dir, what);

        // A blocking open of a FIFO would never return: the read runs aside so such a fault fails the test, not the run.
        var read = Task.Run(() => ContentFile.Read(path, 100));
        // WhenAny does not rethrow the read's exception, so the refusal is still there to inspect
        // below.
        var done = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(30)));
        Assert.True(done == read, $"reading {what} did not return");

        // The task wraps what it threw in an AggregateException, hence InnerException; subclasses
        // of IOException are accepted too.
        var e = Assert.IsAssignableFrom<IOException>(read.Exception!.InnerException);
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(70_000)]
    public void A_regular_file_up_to_the_limit_is_read_whole(int size)
    {
        using var dir = new TempDir();
        var bytes = new byte[size];
        // Seeding with the size gives the same bytes on each run.
        new Random(size).NextBytes(bytes);
        File.WriteAllBytes(dir.File("file"), bytes);

        // For 100 and 70,000 the limit equals the size, which pins the limit as inclusive.
        Assert.Equal(bytes, ContentFile.Read(dir.File("file"), Math.Max(size, 100)));
    }

    [Fact]
    public void A_script_may_be_a_device_but_is_read_no_further_than_the_limit()
    {
        var e = Assert.Throws<NotAContentFileException>(() => ContentFile.Read("/dev/zero", 1 << 20, regularOnly: false));
        Assert.Contains("larger than 1 MiB", e.Message);
    }

    [Fact]
    public void Text_is_read_as_UTF8_without_its_byte_order_mark()
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File("file"), [0xEF, 0xBB, 0xBF, .. "{\"a\": \"كتب\"}"u8]);
        Assert.Equal("{\"a\": \"كتب\"}", ContentFile.ReadText(dir.File("file"), 100));
    }
}
