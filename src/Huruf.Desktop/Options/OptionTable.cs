using System.Globalization;
using System.Text;

namespace Huruf.Desktop.Options;

/// <summary>
/// One command-line option: its name, the value it takes (null for a switch), its --help lines and how
/// it changes the options. <see cref="Apply"/> gets the option's name, to name it in a refusal, and its
/// value ("" for a switch).
/// </summary>
public sealed record OptionSpec(string Name, string? Argument, string Help, Func<HostOptions, string, string, HostOptions> Apply)
{
    /// <summary>The option as the help and the README write it: "--ads fill|nofill".</summary>
    public string Usage => Argument is null ? Name : $"{Name} {Argument}";
}

/// <summary>Every option, once: the parser's cases and the --help list are both read from here.</summary>
public static class OptionTable
{
    public static readonly IReadOnlyList<OptionSpec> All =
    [
        new("--save-dir", "DIR", "keep the save in DIR (default: the user's data folder, Huruf/)",
            (o, name, v) => o with { SaveDir = NonEmpty(name, v) }),
        new("--scene", "NAME", "start on scene NAME instead of \"Menu\"",
            (o, name, v) => o with { Scene = NonEmpty(name, v) }),
        new("--headless", null, "run the whole game with no window, renderer or sound",
            (o, _, _) => o with { Headless = true }),
        new("--fixed-step", "S", """
            every frame lasts S seconds on the game's clock (deterministic runs;
            headless runs default to 1/60)
            """,
            (o, name, v) => o with { FixedStep = Step(name, v) }),
        new("--frames", "N", "exit with 0 after N frames",
            (o, name, v) => o with { Frames = FrameCount(name, v) }),
        new("--script", "FILE", "play the commands in FILE, one a line, while frames run",
            (o, name, v) => o with { ScriptPath = NonEmpty(name, v) }),
        new("--ads", "fill|nofill", "whether the simulated ad networks have ads to show (default fill)",
            (o, name, v) => o with { Ads = Ads(name, v) }),
        new("--stats", null, """
            at exit, print frames (drawn and skipped), process CPU per frame (all
            threads), main-thread update and draw times, first frame and peak memory
            """,
            (o, _, _) => o with { Stats = true }),
        new("--help", null, "show this text",
            (o, _, _) => o with { Help = true }),
    ];

    /// <summary>Short spellings, read as the option they stand for.</summary>
    public static readonly IReadOnlyDictionary<string, string> Aliases = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["-h"] = "--help",
    };

    private static readonly Dictionary<string, OptionSpec> ByName = All.ToDictionary(o => o.Name, StringComparer.Ordinal);

    public static OptionSpec? Find(string name) => ByName.GetValueOrDefault(name);

    // The usage column is this wide; help lines after the first line up under the first.
    private const int UsageWidth = 19;

    /// <summary>The options as --help lists them, two spaces in, one line per help line.</summary>
    public static string HelpLines()
    {
        var text = new StringBuilder();
        foreach (var option in All)
        {
            var lines = option.Help.Split('\n');
            var usage = option.Usage.Length < UsageWidth ? option.Usage.PadRight(UsageWidth) : option.Usage + "  ";
            text.Append("  ").Append(usage).Append(lines[0]).Append('\n');
            foreach (var more in lines.Skip(1))
                text.Append(' ', 2 + UsageWidth).Append(more).Append('\n');
        }
        return text.ToString();
    }

    private static string NonEmpty(string option, string value) =>
        value.Trim().Length == 0 ? throw new UsageException($"option {option} needs a non-empty value") : value;

    private static double Step(string option, string value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s <= 0 || s > 1)
            throw new UsageException($"{option} \"{value}\": expected seconds per frame, more than 0 and at most 1 (e.g. 0.0166667)");
        return s;
    }

    private static long FrameCount(string option, string value)
    {
        if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new UsageException($"{option} \"{value}\": expected a whole number of frames, at least 1");
        return n;
    }

    private static AdsFill Ads(string option, string value) => value switch
    {
        "fill" => AdsFill.Fill,
        "nofill" => AdsFill.NoFill,
        _ => throw new UsageException($"{option} \"{value}\": expected fill or nofill"),
    };
}
