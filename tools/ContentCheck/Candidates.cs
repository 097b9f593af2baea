using System.Diagnostics;

namespace Huruf.ContentCheck;

/// <summary>
/// A spelling dictionary's opinion of strings, shown beside them as a hint for the editor. It never decides
/// what is shown or how a string is judged: hunspell takes many clitic forms and misses common words.
/// </summary>
public static class Candidates
{
    /// <summary>
    /// The strings hunspell's Arabic dictionary (Debian package hunspell-ar) accepts, or null when hunspell
    /// cannot be run.
    /// </summary>
    public static IReadOnlySet<string>? Hunspell(IReadOnlyCollection<string> strings)
    {
        var start = new ProcessStartInfo("hunspell")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardInputEncoding = new System.Text.UTF8Encoding(false),
            StandardOutputEncoding = System.Text.Encoding.UTF8,
        };
        foreach (var arg in new[] { "-d", "ar", "-G" }) start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Read while writing: a large batch would fill the pipe and stall both sides.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            foreach (var s in strings) process.StandardInput.WriteLine(s);
            process.StandardInput.Close();
            process.WaitForExit();
            errors.Wait();
            if (process.ExitCode != 0) return null;
            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .ToHashSet(StringComparer.Ordinal);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // not installed
        }
    }

    /// <summary>The suggestion column: "hunspell" for the strings the dictionary accepts, nothing for the rest.</summary>
    public static Func<string, string> Column(IReadOnlySet<string> accepted) => s => accepted.Contains(s) ? "hunspell" : "";
}
