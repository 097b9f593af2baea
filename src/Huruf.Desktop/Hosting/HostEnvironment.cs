namespace Huruf.Desktop.Hosting;

/// <summary>What the host reads from and writes to its surroundings, so tests can run it in-process.</summary>
public sealed record HostEnvironment(Func<string, string?> Variable, TextWriter Out, TextWriter Error, bool IsLinux)
{
    public static HostEnvironment Current => new(Environment.GetEnvironmentVariable, Console.Out, Console.Error, OperatingSystem.IsLinux());
}
