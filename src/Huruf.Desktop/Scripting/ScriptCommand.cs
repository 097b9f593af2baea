using Huruf.Engine.UI;

namespace Huruf.Desktop.Scripting;

/// <summary>Where a command came from, so an error can name its file, line and text.</summary>
public readonly record struct ScriptLine(string File, int Number, string Text)
{
    // A NUL in the line is shown as \0, not written raw to the terminal.
    public string Describe(string problem) => $"{File}:{Number}: {problem}: {Text.Trim().Replace("\0", "\\0", StringComparison.Ordinal)}";
}

public abstract record ScriptCommand(ScriptLine Line);

public sealed record WaitCommand(ScriptLine Line, double Seconds) : ScriptCommand(Line);

public sealed record PointerCommand(ScriptLine Line, PointerKind Kind, float X, float Y) : ScriptCommand(Line);

public sealed record ClickCommand(ScriptLine Line, string ObjectName) : ScriptCommand(Line);

public sealed record ScreenshotCommand(ScriptLine Line, string FilePath) : ScriptCommand(Line);

public sealed record DumpCommand(ScriptLine Line, string FilePath) : ScriptCommand(Line);

public sealed record QuitCommand(ScriptLine Line) : ScriptCommand(Line);
