namespace Huruf.Engine.Core;

/// <summary>
/// The one writer of the game's messages: every line it writes to its error stream (a refused
/// option, a damaged save, a fault) starts with the program's name, so a line in a log says whose it is.
/// </summary>
public static class Messages
{
    public const string Prefix = "huruf: ";

    /// <summary>Writes one message line, after the prefix.</summary>
    public static void Say(this TextWriter writer, string message) => writer.WriteLine(Prefix + message);
}
