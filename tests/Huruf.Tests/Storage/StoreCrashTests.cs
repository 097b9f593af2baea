/*
 * Checks that a save survives its writer being killed at any point. Each pass starts a separate
 * writer process on the same folder, kills it after a short random delay, then opens the save here
 * and compares it with the last round the writer printed. The folder is kept between passes, so
 * each writer starts from what the killed one left.
 */
using System.Diagnostics;
using Huruf.Engine.Storage;

namespace Huruf.Tests.Storage;

public class StoreCrashTests
{
    private const int Kills = 30;
    private const int Keys = 40;
    /// <summary>
    /// Checked only between kills, so a slow machine makes fewer passes instead of failing.
    /// </summary>
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(15);

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_a_whole_save()
    {
        using var dir = new TempDir();
        // Shown in failure messages. It fixes the delays drawn, not the exact instant at which a
        // kill lands.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        var watch = Stopwatch.StartNew();
        int lastRound = 0;

        for (int kill = 0; kill < Kills && watch.Elapsed < Budget; kill++)
        {
            int printed = RunAndKill(dir.Path, TimeSpan.FromMilliseconds(random.Next(0, 40)));

            var errors = new StringWriter();
            var store = KeyValueStore.Open(dir.Path, errors);
            var context = $"kill {kill}, seed {seed}: {store}";
            Assert.True(errors.ToString() == "", context + errors);
            int round = store.GetInt("round");
            // The writer prints a round once it is on disk, so the save holds that round or the next.
            Assert.True(round == printed || round == printed + 1, $"{context}: round {round}, last printed {printed}");
            // Strictly greater, so each writer must carry on from the saved round; one that
            // started again from the beginning would fail here.
            Assert.True(round > lastRound, context);
            // The keys must all hold the same round; a mix would mean a half-written save.
            for (int k = 0; k < Keys; k++) Assert.True(store.GetInt("key" + k) == round, $"{context}: key{k}");
            lastRound = round;
        }
    }

    /// <summary>Starts the writer, lets it write for a while after its first round, kills it, and returns its last printed round.</summary>
    private static int RunAndKill(string directory, TimeSpan writeFor)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Huruf.StoreCrashWriter.dll"));
        start.ArgumentList.Add(directory);
        start.ArgumentList.Add(Keys.ToString());

        var rounds = new List<int>();
        using var firstRound = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            // The output handler runs on another thread, hence the lock. The round is added before
            // the event is set, so the list has an entry once the wait succeeds.
            lock (rounds) rounds.Add(int.Parse(e.Data));
            firstRound.Set();
        };
        process.Start();
        process.BeginOutputReadLine();
        // Drained in the background, so a full error pipe can't block the writer.
        var stderr = process.StandardError.ReadToEndAsync();
        try
        {
            bool started = firstRound.Wait(TimeSpan.FromSeconds(20));
            // The error text is complete only once the process has ended, so reading Result while
            // it still runs would block.
            if (!started) Assert.Fail("the writer never finished a round: " + (process.HasExited ? stderr.Result : "still running"));
            Thread.Sleep(writeFor);
        }
        finally
        {
            process.Kill();
            // Without a timeout this also waits for the redirected output to be handled, so rounds
            // printed just before the kill are counted.
            process.WaitForExit();
        }
        lock (rounds) return rounds[^1];
    }
}
