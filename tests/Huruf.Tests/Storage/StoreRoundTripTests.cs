/*
 * Exercises KeyValueStore against real files: each test opens a store on its own TempDir, changes
 * it, then compares the values in memory, the content on disk and the DiskWrites count. The first
 * test calls Flush itself, while the two built on Headless call only Step, so there the running
 * frame has to bring about the save. Failures are read from the TextWriter handed to Open, or
 * dropped through TextWriter.Null where they don't matter. Opening a further store on the same
 * folder shows what a later run would load.
 */
using Huruf.Engine.Storage;
using Huruf.Tests.Engine;

namespace Huruf.Tests.Storage;

public class StoreRoundTripTests
{
    [Theory]
    [InlineData("Level", 7)]
    [InlineData("نجوم المرحلة", -1)]
    [InlineData("quote \" back \\ slash", int.MaxValue)]
    [InlineData("", int.MinValue)]
    [InlineData("zero", 0)]
    [InlineData("controls \u0001 \n \t \u001f and delete \u007f", 5)]
    [InlineData("emoji \U0001F600, no-break space \u00a0, line separator \u2028", 6)]
    [InlineData("</script> & 'quotes'", 8)]
    public void A_value_survives_a_reopen_and_an_unchanged_save_changes_nothing(string key, int value)
    {
        using var dir = new TempDir();
        var first = KeyValueStore.Open(dir.Path, TextWriter.Null);
        first.SetInt(key, value);
        first.SetInt("other", 3);
        first.Flush();
        var bytes = File.ReadAllBytes(first.FilePath!);

        var second = KeyValueStore.Open(dir.Path, TextWriter.Null);
        // Sets each loaded key to the value it already has, so the Flush below finds no change:
        // DiskWrites stays 0 and the file keeps its bytes.
        foreach (var (k, v) in second.Values) second.SetInt(k, v);
        second.Flush();
        var third = KeyValueStore.Open(dir.Path, TextWriter.Null);

        Assert.Equal(0, second.DiskWrites);
        Assert.Equal(bytes, File.ReadAllBytes(first.FilePath!));
        Assert.Equal(value, third.GetInt(key));
        // GetInt also gives 0 for an absent key, so for the row that stores 0 only HasKey shows
        // that the key was kept.
        Assert.True(third.HasKey(key));
        Assert.Equal(first.Values, third.Values);
        Assert.Equal(0, third.GetInt("absent"));
    }

    [Fact]
    public void Only_a_changed_write_reaches_the_disk_and_it_does_so_by_the_end_of_the_frame()
    {
        using var dir = new TempDir();
        var h = new Headless(_ => { }, KeyValueStore.Open(dir.Path, TextWriter.Null));
        var store = h.Engine.Store;
        // Parses the file again on each call, so a value still waiting in the store's memory is
        // not mistaken for a saved one.
        int OnDisk(string key) => KeyValueStore.Parse(File.ReadAllBytes(store.FilePath!))[key];

        store.SetInt("stars", 2);
        h.Step();
        Assert.Equal((1, 2), (store.DiskWrites, OnDisk("stars")));

        store.SetInt("stars", 2);
        h.Steps(3);
        Assert.Equal(1, store.DiskWrites);

        // Two changes within one frame share one write: the count goes from 1 to 2, not to 3.
        store.SetInt("stars", 3);
        store.SetInt("coins", 10);
        h.Step();
        Assert.Equal((2, 3, 10), (store.DiskWrites, OnDisk("stars"), OnDisk("coins")));
    }

    [Fact]
    public void A_missing_file_is_a_first_run_and_a_file_with_a_byte_order_mark_still_loads()
    {
        using var dir = new TempDir();
        // Both opens report here, so the last assert covers the missing file and the byte order
        // mark together.
        var errors = new StringWriter();
        Assert.Empty(KeyValueStore.Open(dir.Path, errors).Values);

        File.WriteAllBytes(dir.File(KeyValueStore.FileName), [0xEF, 0xBB, 0xBF, .. "{\"a\": 4}"u8]);
        var store = KeyValueStore.Open(dir.Path, errors);

        Assert.Equal(4, store.GetInt("a"));
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void A_run_of_failed_writes_is_reported_once_does_not_stop_the_frame_is_retried_and_a_later_run_is_reported_again()
    {
        using var dir = new TempDir();
        var errors = new StringWriter();
        var h = new Headless(_ => { }, KeyValueStore.Open(dir.Path, errors));
        var store = h.Engine.Store;
        // Counts non-empty lines, so a report that spanned two lines would count as two.
        int Reports() => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        // A folder where the save belongs: no file can be renamed onto it.
        DirectoryInfo Obstruct() => Directory.CreateDirectory(dir.File(KeyValueStore.FileName));

        var obstacle = Obstruct();
        store.SetInt("stars", 2);
        h.Step();
        // The second changed value makes this frame fail as well, yet the count of reports stays
        // at 1.
        store.SetInt("stars", 3);
        h.Step();
        Assert.Equal(1, Reports());
        Assert.Equal(0, store.DiskWrites);

        obstacle.Delete();
        // Nothing is set before this frame: the value 3, left unsaved by the failures, must be
        // retried on its own.
        h.Step();
        Assert.Equal(3, KeyValueStore.Open(dir.Path, TextWriter.Null).GetInt("stars"));
        Assert.Equal(1, store.DiskWrites);

        // The retry left a real file under this name, and it has to go before a folder can take
        // its place.
        File.Delete(dir.File(KeyValueStore.FileName));
        Obstruct();
        store.SetInt("stars", 4);
        h.Step();
        store.SetInt("stars", 5);
        h.Step();
        // One report from the first run of failures and one from this run; the successful save
        // between them is what allows the second.
        Assert.Equal(2, Reports());
        // No temporary file is left behind by the failed writes.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path));
    }
}
