using System.Globalization;

namespace Huruf.Desktop.Options;

/// <summary>Reads the command line; a bad argument throws <see cref="UsageException"/> naming it.</summary>
public static class OptionsParser
{
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var name = arg == "-h" ? "--help" : arg;
            if (!name.StartsWith("--", StringComparison.Ordinal))
                throw new UsageException($"unexpected argument \"{arg}\"; options start with --");
            if (!seen.Add(name))
                throw new UsageException($"option {name} is given twice");
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"option {name} needs a value");
                return args[++i];
            }
            options = name switch
            {
                "--save-dir" => options with { SaveDir = NonEmpty(name, Value()) },
                "--scene" => options with { Scene = NonEmpty(name, Value()) },
                "--headless" => options with { Headless = true },
                "--fixed-step" => options with { FixedStep = Step(Value()) },
                "--frames" => options with { Frames = FrameCount(Value()) },
                "--script" => options with { ScriptPath = NonEmpty(name, Value()) },
                "--ads" => options with { Ads = Ads(Value()) },
                "--stats" => options with { Stats = true },
                "--help" => options with { Help = true },
                _ => throw new UsageException($"unknown option \"{arg}\""),
            };
        }
        return options;
    }

    private static string NonEmpty(string option, string value) =>
        value.Trim().Length == 0 ? throw new UsageException($"option {option} needs a non-empty value") : value;

    private static double Step(string value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s <= 0 || s > 1)
            throw new UsageException($"--fixed-step \"{value}\": expected seconds per frame, more than 0 and at most 1 (e.g. 0.0166667)");
        return s;
    }

    private static long FrameCount(string value)
    {
        if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new UsageException($"--frames \"{value}\": expected a whole number of frames, at least 1");
        return n;
    }

    private static AdsFill Ads(string value) => value switch
    {
        "fill" => AdsFill.Fill,
        "nofill" => AdsFill.NoFill,
        _ => throw new UsageException($"--ads \"{value}\": expected fill or nofill"),
    };
}
