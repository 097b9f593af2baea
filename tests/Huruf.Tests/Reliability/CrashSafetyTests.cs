using System.Diagnostics;
using Huruf.Engine.Storage;
using Huruf.Game.Level;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>
/// The game, playing and saving in a process of its own, is killed at random moments; after each
/// kill the save must load and hold, whole, either the values before the last frame's writes or
/// the values after them, and the next start must read it without a word.
/// </summary>
public class CrashSafetyTests
{
    private const int Kills = 20;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(25);

    [Fact]
    public void A_game_killed_while_it_plays_and_saves_always_leaves_the_save_before_or_after_its_last_write()
    {
        using var dir = new TempDir();
        var savePath = dir.File(KeyValueStore.FileName);
        int seed = Environment.TickCount;
        var random = new Random(seed);
        var watch = Stopwatch.StartNew();
        var saved = new Dictionary<string, int>();
        int frames = 0;

        for (int kill = 0; kill < Kills && watch.Elapsed < Budget; kill++)
        {
            var (lines, errors) = RunAndKill(dir.Path, TimeSpan.FromMilliseconds(random.Next(0, 60)));
            var context = $"kill {kill}, seed {seed}";
            Assert.True(errors == "", $"{context}: the game complained: {errors}");

            // Replay what it printed: the save as of the last finished frame, and with the frame in progress.
            var before = new Dictionary<string, int>(saved);
            var pending = new Dictionary<string, int>();
            foreach (var line in lines)
            {
                if (line == "flushed")
                {
                    foreach (var (k, v) in pending) before[k] = v;
                    pending.Clear();
                    frames++;
                }
                else if (line.Split(' ') is ["set", var key, var value] && int.TryParse(value, out var n)) pending[key] = n;
            }
            var after = new Dictionary<string, int>(before);
            foreach (var (k, v) in pending) after[k] = v;

            Assert.True(File.Exists(savePath), $"{context}: no save after {lines.Count} lines");
            Dictionary<string, int> onDisk;
            try
            {
                onDisk = KeyValueStore.Parse(File.ReadAllBytes(savePath));
            }
            catch (InvalidDataException e)
            {
                throw new Xunit.Sdk.XunitException($"{context}: the save does not load: {e.Message}");
            }
            Assert.True(SameValues(onDisk, before) || SameValues(onDisk, after),
                $"{context}: the save holds {Show(onDisk)}; before the last write {Show(before)}, after it {Show(after)}");
            Assert.Empty(Directory.GetFiles(dir.Path, "*.bad-*"));
            saved = onDisk;
        }

        // Killed runs that never got to play would prove nothing.
        Assert.True(frames > 100, $"only {frames} frames were played");
        Assert.True(saved.GetValueOrDefault(StoreKeys.Score) > 0, "no answer was ever saved");
    }

    private static bool SameValues(Dictionary<string, int> a, Dictionary<string, int> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    private static string Show(Dictionary<string, int> values) =>
        "{" + string.Join(", ", values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}: {p.Value}")) + "}";

    /// <summary>Starts the game on the folder, lets it play for a while after its first saved frame, kills it, and returns what it printed.</summary>
    private static (List<string> Lines, string Errors) RunAndKill(string directory, TimeSpan playFor)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Huruf.CrashHarness.dll"));
        start.ArgumentList.Add(directory);

        var lines = new List<string>();
        using var firstFrame = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data == "flushed") firstFrame.Set();
        };
        process.Start();
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            if (!firstFrame.Wait(TimeSpan.FromSeconds(20)))
                Assert.Fail("the game never finished a frame: " + (process.HasExited ? errors.Result : "still running"));
            Thread.Sleep(playFor);
        }
        finally
        {
            process.Kill();
            // Waits for the end of both output streams too, so no printed line is missed.
            process.WaitForExit();
        }
        lock (lines) return (lines, errors.Result);
    }
}
