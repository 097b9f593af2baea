/*
 * Checks that SaveFolderLock admits one holder per folder, and that a store opened through a held
 * lock stays with that folder and not with its path.
 */
using Huruf.Engine.Storage;

namespace Huruf.Tests.Storage;

public class StoreFolderLockTests
{
    [Fact]
    public void The_lock_is_held_by_one_holder_at_a_time_and_free_once_let_go()
    {
        using var dir = new TempDir();
        var first = SaveFolderLock.TryAcquire(dir.Path);
        Assert.NotNull(first);
        // Even the process that already holds the lock is refused a second one.
        Assert.Null(SaveFolderLock.TryAcquire(dir.Path));

        // No file in the folder carries the lock: clearing the folder frees nothing.
        foreach (var entry in Directory.GetFileSystemEntries(dir.Path)) File.Delete(entry);
        Assert.Null(SaveFolderLock.TryAcquire(dir.Path));

        first.Dispose();
        using var second = SaveFolderLock.TryAcquire(dir.Path);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_store_on_a_locked_folder_writes_that_folder_after_it_is_renamed_never_the_new_one_in_its_place()
    {
        using var dir = new TempDir();
        var saveDir = Directory.CreateDirectory(dir.File("save")).FullName;
        var moved = dir.File("save.old");
        using var held = SaveFolderLock.TryAcquire(saveDir)!;
        var store = KeyValueStore.Open(held, TextWriter.Null);
        store.SetInt("Game1", 1);
        store.Flush();

        Directory.Move(saveDir, moved);
        Directory.CreateDirectory(saveDir);
        // The old path now names a different folder, so it can be locked while the first lock is
        // still held.
        using var other = SaveFolderLock.TryAcquire(saveDir);
        Assert.NotNull(other);
        store.SetInt("Game1", 2);
        store.Flush();

        // The value 2 was set after the move, so finding it here shows that the flush followed the
        // renamed folder.
        Assert.Equal(2, KeyValueStore.Parse(File.ReadAllBytes(Path.Combine(moved, KeyValueStore.FileName)))["Game1"]);
        Assert.Empty(Directory.GetFileSystemEntries(saveDir));
    }
}
