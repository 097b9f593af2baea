/*
 * Folds the arguments, left to right, into one HostOptions: each name is looked up in OptionTable,
 * takes the next argument if it needs a value, and its spec's Apply checks that value and returns
 * the changed copy.
 */
namespace Huruf.Desktop.Options;

/// <summary>Reads the command line against <see cref="OptionTable"/>; a bad argument throws <see cref="UsageException"/> naming it.</summary>
public static class OptionsParser
{
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Resolved before the duplicate check, so "-h --help" is refused as --help given
            // twice.
            var name = OptionTable.Aliases.GetValueOrDefault(arg, arg);
            if (!name.StartsWith("--", StringComparison.Ordinal))
                throw new UsageException($"unexpected argument \"{arg}\"; options start with --");
            if (!seen.Add(name))
                throw new UsageException($"option {name} is given twice");
            var option = OptionTable.Find(name) ?? throw new UsageException($"unknown option \"{arg}\"");
            var value = "";
            if (option.Argument is not null)
            {
                // Only a double dash is turned away here: "--frames --stats" stops, while
                // "--frames -5" passes and is refused by FrameCount.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"option {name} needs a value");
                value = args[++i];
            }
            options = option.Apply(options, name, value);
        }
        return options;
    }
}
