/*
 * Boots the game without a window on saves that cannot be read, or that can be read but hold odd
 * values. The first test writes the bytes made by Content, then follows the bad file as it is
 * moved aside, a new save is written by play, and a second boot reads that save from the same
 * folder. The second test hands its values to the host as a seed and checks that a level, or the
 * stage list, still works.
 */
using System.Security.Cryptography;
using System.Text;
using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;
using Huruf.Tests.Game;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>The real game booted on a save it cannot read: it starts from defaults and the player's file is kept aside, untouched.</summary>
public class BadSaveBootTests
{
    /// <summary>
    /// Counts only the nines in the string, 52,428,800 of them; the JSON around them makes the file
    /// slightly larger.
    /// </summary>
    private const int HugeBytes = 50 * 1024 * 1024;

    public static TheoryData<string> BadSaves() => new() { "corrupt", "truncated", "empty", "huge", "string value", "float value", "null value", "array root", "out of range" };

    private static byte[] Content(string kind)
    {
        // Only the "truncated" case uses this valid save: half of its bytes leave the JSON without
        // its closing brace.
        var good = KeyValueStore.Serialize(new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 40, [StoreKeys.Game1] = 2, [StoreKeys.Score] = 77 });
        return kind switch
        {
            "corrupt" => CorruptBytes(4096),
            "truncated" => good[..(good.Length / 2)],
            "empty" => Array.Empty<byte>(),
            // A save grown to 50 MB: one endless string where a number belongs.
            "huge" => Encoding.UTF8.GetBytes("{\"onet\": 1, \"PointsTextt\": \"" + new string('9', HugeBytes) + "\"}"),
            "string value" => "{\"onet\": 1, \"PointsTextt\": \"40\"}"u8.ToArray(),
            "float value" => "{\"onet\": 1, \"Game1\": 2.5}"u8.ToArray(),
            "null value" => "{\"onet\": 1, \"Game1\": null}"u8.ToArray(),
            "array root" => "[1, 40, 2]"u8.ToArray(),
            "out of range" => "{\"onet\": 1, \"ScoreTextPrefab\": 99999999999}"u8.ToArray(),
            _ => throw new ArgumentException(kind),
        };
    }

    private static byte[] CorruptBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        // An opening brace makes the noise begin like a JSON object, so the first byte alone does
        // not give it away.
        bytes[0] = (byte)'{';
        return bytes;
    }

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void The_game_starts_from_defaults_and_keeps_the_bad_copy_aside_untouched(string kind)
    {
        using var dir = new TempDir();
        var save = dir.File(KeyValueStore.FileName);
        var bad = Content(kind);
        File.WriteAllBytes(save, bad);
        // Taken before the boot and compared twice below, once right after it and once after play
        // has written a new save.
        var badHash = SHA256.HashData(bad);

        using (var host = HeadlessHost.Boot(SceneNames.Stage1, saveDir: dir.Path, recordSounds: false))
        {
            // Set aside before the first frame can write anything.
            var aside = Assert.Single(Directory.GetFiles(dir.Path, KeyValueStore.FileName + ".bad-*"));
            // The bad file must have been moved, not copied: its old name is free until the game
            // saves again.
            Assert.False(File.Exists(save), kind);
            Assert.Equal(badHash, SHA256.HashData(File.ReadAllBytes(aside)));
            var message = Assert.Single(host.Errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(save, message);
            Assert.Contains(aside, message);

            host.Run(0.5f);
            // Defaults are 10 points and level 0. The valid save behind "truncated" holds 40 and
            // 2, so values salvaged from it would fail here.
            Assert.Equal(10, LevelsController.PointsText);
            Assert.Equal(0, host.Level().indexLevel);
            // Finding an answer changes the progress, which gives the game something to save under
            // the freed name.
            host.Find(host.Record().ReversedAnswer[0]);
            host.Run(0.5f);

            Assert.Equal(badHash, SHA256.HashData(File.ReadAllBytes(aside)));
            // The file on disk must match the store in memory, key for key.
            Assert.Equal(host.Store.Values, KeyValueStore.Parse(File.ReadAllBytes(save)));
        }

        // The next start reads the new save without a word.
        using var again = HeadlessHost.Boot(SceneNames.Stage1, saveDir: dir.Path, recordSounds: false);
        Assert.Equal("", again.Errors.ToString());
        Assert.Equal(1, again.Store.GetInt(StoreKeys.FirstRun));
        // The new save and the one copy set aside: a third file would mean the second boot had
        // rejected the new save too.
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
    }

    /// <summary>Saves that load but hold values no build of the game wrote: an edited or foreign save.</summary>
    [Theory]
    [InlineData(SceneNames.Stage1, "Game1", 9999)]
    [InlineData(SceneNames.Stage1, "Game1", -7)]
    [InlineData(SceneNames.Stage2, "Game2", int.MaxValue)]
    [InlineData(SceneNames.Stage2, "Game2", int.MinValue)]
    [InlineData(SceneNames.Stage1, "PointsTextt", -50)]
    [InlineData(SceneNames.Stage1, "indexAnbienceSoundsPrefabb", 57)]
    [InlineData(SceneNames.Stage2, "indexAnbienceSoundsPrefabb", -3)]
    [InlineData(SceneNames.Stage1, "ScoreTextPrefab", -100)]
    [InlineData(SceneNames.Stages, "LockedSituation2", -1)]
    [InlineData(SceneNames.Stages, "Stagess", 99)]
    public void Odd_values_in_a_save_neither_crash_the_game_nor_show_through(string scene, string key, int value)
    {
        // The indexer lets the case's key replace an earlier entry, where a duplicate Add would
        // throw.
        var seed = new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 10, [key] = value };
        using var host = HeadlessHost.Boot(scene, seed, recordSounds: false);
        host.Run(0.5f);
        // Scenes with a level controller are checked by playing; the stage list has none and takes
        // the other branch.
        if (host.Engine.FindFirst<LevelsController>() is { } level)
        {
            // A seeded index such as 9999 or -7 must end up inside the level array.
            Assert.InRange(level.indexLevel, 0, level.LevelsStage1.Length - 1);
            host.Find(host.Record().ReversedAnswer[0]);
            host.Click("MusicButton");
            host.Run(0.5f);
            Assert.True(LevelsController.PointsText >= 0, $"points {LevelsController.PointsText}");
            Assert.True(host.Store.GetInt(StoreKeys.Points) >= 0);
        }
        else
        {
            host.Click("StageButton1");
            host.Run(0.5f);
            Assert.Equal(SceneNames.Stage1, host.Engine.ActiveSceneName);
        }
    }
}
