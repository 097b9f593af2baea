/*
 * Turns the command line into one mode, loads the stage files and the verdict table, and passes
 * both to the check, a listing or the stale report. Main only binds Run to the console; Run takes
 * its writers as parameters, so a caller can capture both streams. Only the check judges: it
 * returns 0 or 1 by its refusals, while the listing and the stale report return 0 whatever they
 * print. Usage errors and the load failures that Run catches return 2.
 */
using Huruf.Game.Scenes;
using Huruf.Tools;

namespace Huruf.ContentCheck;

/// <summary>
/// Checks content/levels/stage*.json against content/levels/verdicts.tsv and the content rules.
/// Exits 1 when the files hold anything to refuse, 2 on bad usage or unreadable files.
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: ContentCheck [--levels DIR] [--verdicts FILE] [--all | --arrangements | --unjudged | --stale] [--candidates]";

    /// <summary>
    /// Check has no flag of its own: it is what runs when neither a mode flag nor --candidates is
    /// given.
    /// </summary>
    private enum Mode { Check, All, Arrangements, Unjudged, Stale }

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        string? levels = null, verdictFile = null;
        // Stays null until a mode flag is read, so a second one can be told from the default:
        // "--all --stale" ends in the usage text, and so does "--all --all".
        Mode? mode = null;
        bool candidates = false;
        for (int i = 0; i < args.Length; i++)
        {
            Mode? chosen = null;
            switch (args[i])
            {
                // ++i consumes the value, so the loop does not read it again as a flag. As the
                // last argument, "--levels" fails the guard, falls through to default and prints
                // the usage.
                case "--levels" when i + 1 < args.Length: levels = args[++i]; break;
                case "--verdicts" when i + 1 < args.Length: verdictFile = args[++i]; break;
                case "--candidates": candidates = true; break;
                case "--all": chosen = Mode.All; break;
                case "--arrangements": chosen = Mode.Arrangements; break;
                case "--unjudged": chosen = Mode.Unjudged; break;
                case "--stale": chosen = Mode.Stale; break;
                default:
                    errors.WriteLine(Usage);
                    return 2;
            }
            if (chosen is null) continue;
            if (mode is not null)
            {
                errors.WriteLine(Usage);
                return 2;
            }
            mode = chosen;
        }
        // The suggestion column belongs to a listing; alone it lists every arrangement.
        mode ??= candidates ? Mode.Arrangements : Mode.Check;
        // "--candidates --unjudged" passes; "--candidates --stale" and "--candidates --all" are
        // refused, because only List has the column.
        if (candidates && mode is not (Mode.Arrangements or Mode.Unjudged))
        {
            errors.WriteLine(Usage);
            return 2;
        }

        // The repository is searched for only when --levels is absent, so an explicit folder works
        // outside it.
        levels ??= RepoRoot.Find() is { } root ? Path.Combine(root, "content", ContentPaths.LevelsFolder) : null;
        if (levels is null)
        {
            errors.WriteLine("contentcheck: no Huruf.slnx above the working directory; pass --levels DIR");
            return 2;
        }
        // The default follows the chosen folder: "--levels X" alone reads X/verdicts.tsv.
        verdictFile ??= Path.Combine(levels, VerdictTable.FileName);

        try
        {
            var stages = LevelSetLoader.LoadFolder(levels);
            // A listing helps write the first verdicts, so it runs without a verdict file; the check does not.
            bool listing = mode is Mode.Arrangements or Mode.Unjudged;
            // Only an absent file gives the empty table; one that exists but breaks the format
            // still throws and ends in exit code 2.
            var verdicts = listing && !File.Exists(verdictFile) ? VerdictTable.Empty : VerdictTable.Load(verdictFile);
            return mode switch
            {
                Mode.Arrangements or Mode.Unjudged => List(output, errors, stages, verdicts, mode == Mode.Unjudged, candidates),
                Mode.Stale => PrintStale(output, stages, verdicts),
                _ => Check(output, stages, verdicts, mode == Mode.All),
            };
        }
        catch (Exception e) when (e is LevelFileException or VerdictFileException or IOException or FormatException or UnauthorizedAccessException)
        {
            errors.WriteLine($"contentcheck: {e.Message}");
            return 2;
        }
    }

    private static int Check(TextWriter output, IReadOnlyList<LevelSet> stages, VerdictTable verdicts, bool all)
    {
        var report = ContentChecker.Check(stages, verdicts);
        var refusals = report.Refusals();
        // --all widens what is printed and nothing else; the exit code below rests on the
        // refusals, so stale lines only warn.
        foreach (var f in all ? report.Findings : refusals) output.WriteLine(f);
        output.WriteLine(report.Summary());
        var stale = Listings.Stale(stages, verdicts);
        if (stale.Count > 0)
            output.WriteLine($"contentcheck: warning: {stale.Count} verdict lines judge strings no level spells (--stale lists them)");
        output.WriteLine(refusals.Count == 0 ? "contentcheck: passed" : $"contentcheck: {refusals.Count} to refuse");
        return refusals.Count == 0 ? 0 : 1;
    }

    private static int List(TextWriter output, TextWriter errors, IReadOnlyList<LevelSet> stages, VerdictTable verdicts, bool unjudgedOnly, bool candidates)
    {
        Func<string, string>? suggest = null;
        if (candidates)
        {
            // Levels can share arrangements; the set hands each string over once.
            var strings = stages.SelectMany(s => s.Levels).SelectMany(l => Arrangements.Of(l.Letters)).ToHashSet(StringComparer.Ordinal);
            var accepted = Candidates.Hunspell(strings);
            if (accepted is null)
                errors.WriteLine("contentcheck: hunspell with the Arabic dictionary (hunspell-ar) not found; the suggestion column stays empty");
            // Without hunspell an empty set stands in for the accepted words, so suggest is still
            // not null and the listing goes on.
            suggest = Candidates.Column(accepted ?? new HashSet<string>());
        }
        Listings.Arrangements(output, stages, verdicts, unjudgedOnly, suggest);
        return 0;
    }

    /// <summary>A warning for whoever keeps the file tidy; stale lines do no harm to a player.</summary>
    private static int PrintStale(TextWriter output, IReadOnlyList<LevelSet> stages, VerdictTable verdicts)
    {
        var stale = Listings.Stale(stages, verdicts);
        // An empty note leaves a tab at the end of the line, which TrimEnd removes.
        foreach (var j in stale) output.WriteLine($"{VerdictTable.FileName}:{j.Line}: {j.Text}\t{j.Verdict.Name()}\t{j.Note}".TrimEnd('\t'));
        output.WriteLine($"contentcheck: {stale.Count} stale verdict lines");
        return 0;
    }
}
