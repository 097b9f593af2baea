/*
 * Covers the save file's size limit and the keys that cannot be saved. Each test puts a store on a
 * fresh folder, from a prepared file or from nothing, sets small keys, flushes, and opens the
 * folder again with a separate error writer. An empty second writer together with equal values
 * shows that the reader took the rewritten file whole. Where a key has to be dropped, the first
 * writer must hold a single line about it and the other keys must survive.
 */
using System.Text;
using Huruf.Engine.Storage;

namespace Huruf.Tests.Storage;

/// <summary>The store never writes a file its own reader would refuse, whatever keys a save it accepted held.</summary>
public class StoreSizeTests
{
    /// <summary>
    /// 614,400. The plain key is that many bytes, and so is the UTF-8 Arabic one: 102,400 repeats
    /// of three letters at two bytes each. Escaping those letters at six bytes each would triple it
    /// to 1,843,200.
    /// </summary>
    private const int Long = 600 * 1024;

    // What a save edited by hand or by another tool may hold: each is under the reader's limit as given.
    public static TheoryData<string, string> AcceptedSaves() => new()
    {
        { "a long plain key", $"{{\"{new string('k', Long)}\": 1}}" },
        { "a long Arabic key, as UTF-8", $"{{\"{string.Concat(Enumerable.Repeat("حرف", Long / 6))}\": 1}}" },
        { "a long Arabic key, escaped", $"{{\"{string.Concat(Enumerable.Repeat("\\u062d\\u0631\\u0641", 55_000))}\": 1}}" },
        { "a long key of emoji, escaped", $"{{\"{string.Concat(Enumerable.Repeat("\\ud83d\\ude00", 80_000))}\": 1}}" },
        { "a long key of quotes, slashes and control characters", $"{{\"{string.Concat(Enumerable.Repeat("\\\"\\\\\\n\\u0001/", 60_000))}\": 1}}" },
        { "many short keys, compact", "{" + string.Join(",", Enumerable.Range(0, 60_000).Select(k => $"\"k{k}\":{k}")) + "}" },
    };

    [Theory]
    [MemberData(nameof(AcceptedSaves))]
    public void An_accepted_save_is_rewritten_no_larger_and_read_back_as_it_was(string what, string save)
    {
        using var dir = new TempDir();
        var path = dir.File(KeyValueStore.FileName);
        var given = Encoding.UTF8.GetBytes(save);
        // Guards the fixture itself: a file over the limit would test refusal, not rewriting.
        Assert.True(given.Length <= KeyValueStore.MaxFileBytes, $"{what}: the fixture is {given.Length} bytes");
        File.WriteAllBytes(path, given);
        var errors = new StringWriter();

        var store = KeyValueStore.Open(dir.Path, errors);
        // A copy taken before the new key is set, so it holds what was loaded; the same key is
        // added to it by hand below.
        var values = store.Values.ToDictionary();
        // Flush skips an unchanged store, so a new key is needed to have the file rewritten at
        // all.
        store.SetInt("onet", 1);
        store.Flush();
        values["onet"] = 1;

        var written = File.ReadAllBytes(path);
        // Allows growth by the new entry and its comma, 9 bytes. The compact fixture has no spare
        // spaces to give up, so the writer must add none.
        Assert.True(written.Length <= given.Length + "\"onet\":1,".Length, $"{what}: {given.Length} bytes became {written.Length}");
        var reopened = new StringWriter();
        Assert.Equal(values, KeyValueStore.Open(dir.Path, reopened).Values);
        Assert.Equal("", errors + reopened.ToString());
    }

    [Fact]
    public void A_key_that_would_take_the_save_past_the_limit_is_left_out_said_once_and_the_rest_is_saved()
    {
        using var dir = new TempDir();
        var path = dir.File(KeyValueStore.FileName);
        // Accepted as it is, but with the game's own keys beside it the save would no longer be.
        var huge = new string('h', KeyValueStore.MaxFileBytes - 16);
        File.WriteAllText(path, $"{{\"{huge}\": 1}}");
        var errors = new StringWriter();
        var store = KeyValueStore.Open(dir.Path, errors);
        Assert.True(store.HasKey(huge));

        // The file is 9 bytes under the limit: MaxFileBytes - 16 for the key and 7 for braces,
        // quotes, colon, space and digit. Dropping the space frees one more byte, but the two new
        // entries need 26 with their commas.
        store.SetInt("onet", 1);
        store.SetInt("PointsTextt", 10);
        store.Flush();
        // A second changed save after the key was dropped; the single line expected below shows
        // that the loss is not reported again.
        store.SetInt("PointsTextt", 8);
        store.Flush();

        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("was left out of the save file " + path, line);
        Assert.True(line.Length < 400, "the message carries the whole key");
        // The dropped key leaves the store's memory too, so memory and file agree.
        Assert.False(store.HasKey(huge));
        var reopened = new StringWriter();
        var again = KeyValueStore.Open(dir.Path, reopened);
        Assert.Equal(new Dictionary<string, int> { ["PointsTextt"] = 8, ["onet"] = 1 }, again.Values);
        Assert.Equal("", reopened.ToString());
    }

    [Fact]
    public void A_key_that_is_no_text_is_left_out_rather_than_written_for_the_reader_to_refuse()
    {
        using var dir = new TempDir();
        var errors = new StringWriter();
        var store = KeyValueStore.Open(dir.Path, errors);
        // A high surrogate with no low one after it has no UTF-8 encoding. SetInt takes the key
        // without throwing, and the report is there once Flush has run.
        store.SetInt("half \ud800 pair", 3);
        store.SetInt("Game1", 2);
        store.Flush();

        Assert.Contains("not valid text", Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        var reopened = new StringWriter();
        Assert.Equal(new Dictionary<string, int> { ["Game1"] = 2 }, KeyValueStore.Open(dir.Path, reopened).Values);
        Assert.Equal("", reopened.ToString());
    }
}
