using System.ComponentModel;
using System.Diagnostics;
using Huruf.Engine.Core;

namespace Huruf.Desktop.Device;

/// <summary>
/// Opens web pages in the player's browser. Only absolute http and https addresses are accepted, and
/// the browser is started with an argument list, never through a shell, so no part of an address
/// can run as a command.
/// </summary>
public static class UrlLauncher
{
    public enum Platform { Linux, MacOS, Windows }

    public static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>The process that opens the address, or null with the reason it was refused.</summary>
    public static ProcessStartInfo? Plan(string url, Platform platform, out string? refusal)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            refusal = $"not opening \"{url}\": only absolute http and https addresses are opened";
            return null;
        }
        refusal = null;
        var info = new ProcessStartInfo { UseShellExecute = false };
        switch (platform)
        {
            case Platform.Windows:
                info.FileName = "rundll32";
                info.ArgumentList.Add("url.dll,FileProtocolHandler");
                break;
            case Platform.MacOS:
                info.FileName = "open";
                break;
            default:
                info.FileName = "xdg-open";
                break;
        }
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>
    /// Opens the address; <paramref name="failed"/> runs (maybe on another thread) when it is refused, the
    /// launcher cannot start, or the launcher ends with an error (no browser to hand it to).
    /// </summary>
    public static void Open(string url, TextWriter errors, Action? failed = null)
    {
        var plan = Plan(url, Current, out var refusal);
        if (plan is null)
        {
            errors.Say(refusal!);
            failed?.Invoke();
            return;
        }
        _ = Start(plan, errors, failed);
    }

    /// <summary>Starts the launcher; the task ends once its outcome is known (it could not start, or it ended).</summary>
    internal static Task Start(ProcessStartInfo plan, TextWriter errors, Action? failed)
    {
        Process? process;
        try
        {
            process = Process.Start(plan);
        }
        catch (Win32Exception e)
        {
            errors.Say($"could not start {plan.FileName} to open {plan.ArgumentList[^1]}: {e.Message}");
            failed?.Invoke();
            return Task.CompletedTask;
        }
        if (process is null || failed is null)
        {
            process?.Dispose();
            return Task.CompletedTask;
        }
        var outcome = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            using (process)
                if (process.ExitCode != 0) failed();
            outcome.SetResult();
        };
        return outcome.Task;
    }
}
