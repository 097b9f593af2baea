using System.Globalization;
using Huruf.Desktop.Options;
using Huruf.Engine.UI;
using Huruf.Game.Files;

namespace Huruf.Desktop.Scripting;

/// <summary>Reads a script; a bad line throws <see cref="UsageException"/> naming file:line and the line.</summary>
public static class ScriptParser
{
    /// <summary>Far above any real script (the longest shipped one is a few KB); a larger file is refused before it is parsed.</summary>
    public const int MaxBytes = 1 << 20;

    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        string text;
        try
        {
            // A pipe is a fair script (--script <(...)); it is read only up to the limit too.
            text = ContentFile.ReadText(path, MaxBytes, regularOnly: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--script {path}: cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    public static IReadOnlyList<ScriptCommand> Parse(string text, string fileName)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var raw = lines[i].TrimEnd('\r');
            var line = new ScriptLine(fileName, i + 1, raw);
            var body = StripComment(raw).Trim();
            if (body.Length == 0) continue;
            commands.Add(ParseLine(line, body));
        }
        return commands;
    }

    // A # at the start of a line or after a blank starts a comment.
    private static string StripComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    private static ScriptCommand ParseLine(ScriptLine line, string body)
    {
        int split = body.IndexOfAny([' ', '\t']);
        var verb = split < 0 ? body : body[..split];
        var rest = split < 0 ? "" : body[(split + 1)..].Trim();
        var args = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        switch (verb)
        {
            case "wait":
                Expect(line, verb, args, 1, "SECONDS");
                var seconds = Number(line, args[0]);
                if (seconds < 0) throw new UsageException(line.Describe("wait needs a duration of 0 seconds or more"));
                return new WaitCommand(line, seconds);
            case "press":
            case "move":
            case "release":
                Expect(line, verb, args, 2, "X Y");
                var kind = verb switch { "press" => PointerKind.Press, "move" => PointerKind.Move, _ => PointerKind.Release };
                return new PointerCommand(line, kind, (float)Number(line, args[0]), (float)Number(line, args[1]));
            case "click":
                return new ClickCommand(line, Rest(line, verb, rest, "NAME"));
            case "screenshot":
                return new ScreenshotCommand(line, FilePath(line, verb, rest));
            case "dump":
                return new DumpCommand(line, FilePath(line, verb, rest));
            case "quit":
                Expect(line, verb, args, 0, "");
                return new QuitCommand(line);
            default:
                throw new UsageException(line.Describe($"unknown command \"{verb}\" (wait, press, move, release, click, screenshot, dump, quit)"));
        }
    }

    private static void Expect(ScriptLine line, string verb, string[] args, int count, string usage)
    {
        if (args.Length != count)
            throw new UsageException(line.Describe(count == 0
                ? $"{verb} takes no argument"
                : $"{verb} takes {count} argument{(count == 1 ? "" : "s")} ({verb} {usage}), got {args.Length}"));
    }

    // Names and paths may hold spaces, so they take the rest of the line.
    private static string Rest(ScriptLine line, string verb, string rest, string usage) =>
        rest.Length == 0 ? throw new UsageException(line.Describe($"{verb} needs an argument ({verb} {usage})")) : rest;

    // Refused here, not when the frame comes to write it: a path no file can have.
    private static string FilePath(ScriptLine line, string verb, string rest)
    {
        var path = Rest(line, verb, rest, "FILE");
        bool usable = path.IndexOf('\0') < 0;
        if (usable)
        {
            try
            {
                _ = Path.GetFullPath(path);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                usable = false;
            }
        }
        return usable ? path : throw new UsageException(line.Describe($"{verb} needs a usable file path (this one holds a NUL or another character no path can have)"));
    }

    private static double Number(ScriptLine line, string token)
    {
        if (!double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new UsageException(line.Describe($"\"{token}\" is not a number"));
        return value;
    }
}
