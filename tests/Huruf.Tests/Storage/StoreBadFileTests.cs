/*
 * Plants one broken save at a time in a temporary folder, opens a KeyValueStore on it, and checks
 * what is left on disk. A file the store can't take as a JSON object of text keys and int values
 * must be moved to another name with its bytes unchanged, leaving the store empty and the save's
 * own name free. The second test repeats this quickly in one folder to check that the files set
 * aside don't replace each other.
 */
using System.Text;
using Huruf.Engine.Storage;

namespace Huruf.Tests.Storage;

public class StoreBadFileTests
{
    /// <summary>
    /// The first string names the case in the test output. "out of range" is a whole number, but
    /// 3000000000 is above int.MaxValue, 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles() => new()
    {
        { "not json", "{ levels: 3 }"u8.ToArray() },
        { "truncated", "{\n  \"Level\": 4,\n  \"Sta"u8.ToArray() },
        { "empty", Array.Empty<byte>() },
        { "string value", "{\"Level\": \"4\"}"u8.ToArray() },
        { "nested object", "{\"Level\": {\"n\": 4}}"u8.ToArray() },
        { "array root", "[4, 5]"u8.ToArray() },
        { "float", "{\"Level\": 4.5}"u8.ToArray() },
        { "out of range", "{\"Level\": 3000000000}"u8.ToArray() },
        { "null value", "{\"Level\": null}"u8.ToArray() },
        { "trailing garbage", "{\"Level\": 4}}"u8.ToArray() },
        { "binary", new byte[] { 0, 0xFF, 0xFE, 0x7B, 0x00 } },
        // Keys that are no text: bytes that are not UTF-8, and surrogate escapes that pair with nothing.
        { "high bit on a letter", [.."{\"onet\": 1, \""u8, 0xC1, .."ame1\": 2}"u8] },
        { "stray continuation byte", [.."{\""u8, 0x80, .."\": 2}"u8] },
        { "overlong encoding", [.."{\""u8, 0xC0, 0xAF, .."\": 2}"u8] },
        { "lone high surrogate escape", "{\"\\ud800\": 1}"u8.ToArray() },
        { "lone low surrogate escape", "{\"Game\\udc00\": 1}"u8.ToArray() },
        { "reversed surrogate pair", "{\"\\udc00\\ud800\": 1}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_set_aside_intact_reported_once_and_play_starts_from_defaults(string why, byte[] content)
    {
        using var dir = new TempDir();
        var path = dir.File(KeyValueStore.FileName);
        File.WriteAllBytes(path, content);
        var errors = new StringWriter();

        var store = KeyValueStore.Open(dir.Path, errors);

        Assert.Empty(store.Values);
        // Dropping empty entries keeps the line break that ends the message from counting as a
        // second report.
        var report = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(report);
        Assert.Contains(path, report[0]);
        // A single file in the folder means the bad save was moved, not copied.
        var aside = Assert.Single(Directory.GetFiles(dir.Path));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(aside, report[0]);

        // Nothing has been set yet, so this flush must not create a save of defaults.
        store.Flush();
        Assert.False(File.Exists(path), why);
        store.SetInt("Level", 1);
        store.Flush();

        Assert.Equal(content, File.ReadAllBytes(aside));
        // The second open must be silent: the file set aside earlier is not reported again.
        var reopened = new StringWriter();
        Assert.Equal(1, KeyValueStore.Open(dir.Path, reopened).GetInt("Level"));
        Assert.Equal("", reopened.ToString());
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_never_overwrites_the_first()
    {
        using var dir = new TempDir();
        var path = dir.File(KeyValueStore.FileName);
        var contents = new[] { "{first"u8.ToArray(), "{second"u8.ToArray(), "{third"u8.ToArray() };

        foreach (var content in contents)
        {
            // The previous open moved its file away, so this creates a new save each time. The
            // opens follow so closely that names told apart only by the second could collide.
            File.WriteAllBytes(path, content);
            KeyValueStore.Open(dir.Path, TextWriter.Null);
        }

        // GetFiles promises no order, so the contents are sorted before comparing; the three texts
        // are already in alphabetical order.
        var kept = Directory.GetFiles(dir.Path).Select(f => Encoding.UTF8.GetString(File.ReadAllBytes(f))).Order();
        Assert.Equal(new[] { "{first", "{second", "{third" }, kept);
    }
}
