namespace Huruf.Desktop.Hosting;

/// <summary>What the host reads from and writes to its surroundings, so tests can run it in-process.</summary>
/// <param name="Command">How a shell starts this same program, with "--" before the game's own options where the starter needs it.</param>
public sealed record HostEnvironment(Func<string, string?> Variable, TextWriter Out, TextWriter Error, bool IsLinux, string Command = HostEnvironment.DevelopmentCommand)
{
    /// <summary>The Debug build's start, from the repository root.</summary>
    public const string DevelopmentCommand = "dotnet run --project src/Huruf.Desktop --";

    public static HostEnvironment Current => new(Environment.GetEnvironmentVariable, Console.Out, Console.Error, OperatingSystem.IsLinux(), RunningCommand());

    // The published program is compiled ahead of time into one file and starts by its own path; a
    // build that runs its .dll through the JIT is the development one, started with dotnet run.
    // (The runtime's dynamic-code switch tells nothing here: the project sets it off in every build.)
    private static string RunningCommand()
    {
        bool jitBuild = File.Exists(Path.Combine(AppContext.BaseDirectory, typeof(HostEnvironment).Assembly.GetName().Name + ".dll"));
        return !jitBuild && Environment.ProcessPath is { Length: > 0 } path ? ShellWord(path) : DevelopmentCommand;
    }

    internal static string ShellWord(string word) =>
        word.All(c => char.IsAsciiLetterOrDigit(c) || "/._-+".Contains(c)) ? word : "'" + word.Replace("'", "'\\''", StringComparison.Ordinal) + "'";
}
