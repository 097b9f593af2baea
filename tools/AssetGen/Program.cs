/*
 * Generates all sprites and sounds in memory, then compares each with the file of the same path
 * under the content folder. Main turns the two tables into deferred jobs, runs them in parallel
 * and only afterwards touches the disk, one file at a time. A job that throws therefore stops the
 * run before anything is written. The exit code is 0 for success, 1 when --check finds differences
 * and 2 for bad arguments or no content folder.
 */
using System.Collections.Concurrent;
using Huruf.Tools;

namespace Huruf.AssetGen;

/// <summary>
/// Writes the game's sprites (content/sprites/NAME.png) and sounds (content/sounds/NAME.wav). The output is
/// the same, byte for byte, on every run. With --check it writes nothing and fails when a file on disk differs.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? content = null;
        bool check = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--check": check = true; break;
                // When --content comes last, with no value after it, the guard fails and the usage
                // message is shown.
                case "--content" when i + 1 < args.Length: content = args[++i]; break;
                default:
                    Console.Error.WriteLine("usage: AssetGen [--content DIR] [--check]");
                    return 2;
            }
        }
        content ??= FindContent();
        if (content is null)
        {
            Console.Error.WriteLine("assetgen: no Huruf.slnx above the working directory; pass --content DIR");
            return 2;
        }

        // Jobs finish in any order on several threads, so results are stored by path in a
        // concurrent dictionary; the loop below follows the job list, which keeps the report's
        // order fixed.
        var files = new ConcurrentDictionary<string, byte[]>();
        var jobs = new List<(string Path, Func<byte[]> Make)>();
        foreach (var (name, make) in Sprites.All)
            jobs.Add((Path.Combine("sprites", name + ".png"), () => make().ToPng()));
        foreach (var (name, make, loop) in Sounds.All)
            jobs.Add((Path.Combine("sounds", name + ".wav"), () =>
            {
                var samples = make();
                // Only looping sounds are checked, on the raw samples before they are encoded.
                if (loop) CheckSeam(name, samples);
                return Wav.Encode(samples);
            }
            ));
        Parallel.ForEach(jobs, job => files[job.Path] = job.Make());

        int differing = 0;
        long total = 0;
        foreach (var (relative, _) in jobs)
        {
            var bytes = files[relative];
            total += bytes.Length;
            var path = Path.Combine(content, relative);
            // A missing file counts as different, so --check reports it and a normal run creates
            // it.
            bool same = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
            if (check)
            {
                if (!same)
                {
                    differing++;
                    Console.WriteLine($"differs: {relative}");
                }
                continue;
            }
            // Identical files are left alone, which keeps their modification times.
            if (!same)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }
            Console.WriteLine($"{(same ? "same   " : "wrote  ")} {relative,-28} {bytes.Length,9:N0} bytes");
        }
        Console.WriteLine($"{jobs.Count} files, {total:N0} bytes in {content}");
        if (check && differing > 0)
        {
            Console.WriteLine($"{differing} file(s) differ from what the generator makes: run it without --check");
            return 1;
        }
        return 0;
    }

    /// <summary>A loop must not jump where it wraps: the step from its last sample to its first is like any other.</summary>
    private static void CheckSeam(string name, double[] samples)
    {
        // The largest step between neighbouring samples is the limit for the seam. For 0, 0.2,
        // 0.3, 0.1 it is 0.2, and the wrap from 0.1 to 0 passes. The array must hold at least one
        // sample.
        double largest = 0;
        for (int i = 1; i < samples.Length; i++) largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        double seam = Math.Abs(samples[0] - samples[^1]);
        if (seam > largest)
            throw new InvalidOperationException($"{name}: the loop jumps by {seam:F4} where it wraps (largest step inside {largest:F4})");
    }

    private static string? FindContent() => RepoRoot.Find() is { } root ? Path.Combine(root, "content") : null;
}
