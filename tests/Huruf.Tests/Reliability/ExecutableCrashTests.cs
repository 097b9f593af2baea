using System.Diagnostics;
using System.Text.Json;
using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>
/// The desktop executable, headless, plays stage 1 from a script that dumps the game's state at the
/// end of every frame, and is killed at random moments. A first run, left to finish, gives the save
/// as of every frame. After each kill, its last whole dump says which frame had ended; the save must
/// load and be, whole, the save of that frame or of the next (before or after the last write), and
/// the next start must read it without a word.
/// </summary>
public class ExecutableCrashTests
{
    private const int Kills = 20;
    private const int ScriptFrames = 600;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(25);
    private static readonly Dictionary<string, int> StartingSave = new() { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 100 };

    [Fact]
    public void The_game_killed_while_it_plays_and_saves_always_leaves_the_save_before_or_after_its_last_write()
    {
        var frames = ScriptedPlay.Frames(ScriptFrames);
        var history = RecordHistory(frames);
        // A script that saved seldom would leave the kills little to interrupt.
        int writes = Enumerable.Range(1, history.Count - 1).Count(k => !SameValues(history[k], history[k - 1]));
        Assert.True(writes > 100, $"the script saved in only {writes} frames");

        int seed = Environment.TickCount;
        var random = new Random(seed);
        var watch = Stopwatch.StartNew();
        for (int kill = 0; kill < Kills && watch.Elapsed < Budget; kill++)
        {
            using var dir = new TempDir();
            var (save, dumps) = Prepare(dir, frames);
            var context = $"kill {kill}, seed {seed}";
            var game = Start(dir, save.Directory!.FullName);
            try
            {
                if (!DesktopProcess.WaitFor(() => File.Exists(ScriptedPlay.DumpPath(dumps, 0)) || game.HasExited, TimeSpan.FromSeconds(20)) || game.HasExited)
                    Assert.Fail($"{context}: the game never finished a frame: {game.StandardError.ReadToEnd()}");
                Thread.Sleep(random.Next(0, 400));
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
                game.Dispose();
            }

            int last = LastWholeDump(dumps);
            if (last >= 0)
                Assert.True(SameValues(StoreIn(ScriptedPlay.DumpPath(dumps, last)), history[last]), $"{context}: the run left the recorded one at frame {last}");
            var before = last < 0 ? StartingSave : history[last];
            var after = last + 1 < history.Count ? history[last + 1] : before;
            Dictionary<string, int> onDisk;
            try
            {
                onDisk = KeyValueStore.Parse(File.ReadAllBytes(save.FullName));
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                throw new Xunit.Sdk.XunitException($"{context}: after frame {last} the save does not load: {e.Message}");
            }
            Assert.True(SameValues(onDisk, before) || SameValues(onDisk, after),
                $"{context}: after frame {last} the save holds {Show(onDisk)}; before the next write {Show(before)}, after it {Show(after)}");

            var errors = new StringWriter();
            KeyValueStore.Open(save.Directory.FullName, errors);
            Assert.True(errors.ToString() == "", $"{context}: {errors}");
        }
    }

    // The save at the end of every frame, from a run left to finish.
    private static List<Dictionary<string, int>> RecordHistory(List<List<string>> frames)
    {
        using var dir = new TempDir();
        var (save, dumps) = Prepare(dir, frames);
        using var game = Start(dir, save.Directory!.FullName);
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the recorded run did not finish");
        Assert.True(game.ExitCode == 0, $"the recorded run failed ({game.ExitCode}): {errors.Result}");
        var history = Enumerable.Range(0, frames.Count).Select(k => StoreIn(ScriptedPlay.DumpPath(dumps, k))).ToList();
        Assert.True(SameValues(history[^1], KeyValueStore.Parse(File.ReadAllBytes(save.FullName))), "the last dump and the save differ");
        return history;
    }

    private static (FileInfo Save, string Dumps) Prepare(TempDir dir, List<List<string>> frames)
    {
        var saveDir = Path.Combine(dir.Path, "save");
        var dumps = Path.Combine(dir.Path, "dumps");
        Directory.CreateDirectory(saveDir);
        Directory.CreateDirectory(dumps);
        var save = new FileInfo(Path.Combine(saveDir, KeyValueStore.FileName));
        File.WriteAllBytes(save.FullName, KeyValueStore.Serialize(StartingSave));
        File.WriteAllText(dir.File("play.txt"), ScriptedPlay.Text(frames, dumps));
        return (save, dumps);
    }

    private static Process Start(TempDir dir, string saveDir) =>
        DesktopProcess.Start(new[] { "--headless", "--save-dir", saveDir, "--scene", SceneNames.Stage1, "--script", dir.File("play.txt") });

    // Dumps are written in frame order; a kill can cut only the last one short.
    private static int LastWholeDump(string dumps)
    {
        for (int k = Directory.GetFiles(dumps).Length - 1; k >= 0; k--)
        {
            try
            {
                StoreIn(ScriptedPlay.DumpPath(dumps, k));
                return k;
            }
            catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or KeyNotFoundException)
            {
            }
        }
        return -1;
    }

    private static Dictionary<string, int> StoreIn(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        return doc.RootElement.GetProperty("store").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }


    private static bool SameValues(Dictionary<string, int> a, Dictionary<string, int> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    private static string Show(Dictionary<string, int> values) =>
        "{" + string.Join(", ", values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}: {p.Value}")) + "}";
}
