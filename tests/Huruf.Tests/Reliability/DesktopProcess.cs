using System.ComponentModel;
using System.Diagnostics;

namespace Huruf.Tests.Reliability;

/// <summary>A program that runs the game in its turn (strace, xvfb-run), with its own arguments before the game's.</summary>
internal sealed record Wrapper(string Tool, params string[] Args);

/// <summary>
/// The desktop executable built beside the tests, run as a process of its own; or, when HURUF_TEST_PROGRAM names
/// one, that program (the published build, compiled ahead of time), so the same tests hold the game as shipped.
/// </summary>
internal static class DesktopProcess
{
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, Wrapper? under = null) =>
        Start(Command(), args, environment, under);

    private static Process Start(string[] command, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment, Wrapper? under)
    {
        var start = new ProcessStartInfo(under?.Tool ?? command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (under is not null)
        {
            foreach (var arg in under.Args) start.ArgumentList.Add(arg);
            start.ArgumentList.Add(command[0]);
        }
        foreach (var arg in command.Skip(1)) start.ArgumentList.Add(arg);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception e) when (under is not null)
        {
            throw new Xunit.Sdk.XunitException($"this test runs the game under {under.Tool}, which is not installed ({e.Message})");
        }
    }

    /// <summary>The program and what comes before the game's arguments: the published program alone, or dotnet and the built assembly.</summary>
    public static string[] Command()
    {
        if (Environment.GetEnvironmentVariable("HURUF_TEST_PROGRAM") is { Length: > 0 } program) return [Path.GetFullPath(program)];
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return [dotnet, Path.Combine(AppContext.BaseDirectory, "Huruf.Desktop.dll")];
    }

    /// <summary>Polls until the condition holds; false when the timeout passes first.</summary>
    public static bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > timeout) return false;
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Runs to the end (a minute at most) and returns the exit code and what it wrote.</summary>
    public static (int Code, string Out, string Error) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, Wrapper? under = null) =>
        RunProgram(Command(), args, environment, under);

    /// <summary>As <see cref="Run"/>, with another copy of the program (a command as <see cref="Command"/> gives one).</summary>
    public static (int Code, string Out, string Error) RunProgram(string[] command, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, Wrapper? under = null)
    {
        using var process = Start(command, args, environment, under);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit: " + string.Join(" ", args));
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
