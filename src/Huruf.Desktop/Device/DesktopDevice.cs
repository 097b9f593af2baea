using Huruf.Engine.Core;
using Huruf.Engine.Device;
using Huruf.Engine.Timing;

namespace Huruf.Desktop.Device;

/// <summary>
/// The device services on a desktop: web pages open in the browser (or are only reported when
/// <paramref name="openBrowser"/> is off, as in headless runs), a vibration shakes the canvas, and
/// quitting ends the frame loop (the loop watches the engine's quit flag).
/// </summary>
public sealed class DesktopDevice(IClock clock, TextWriter errors, bool openBrowser) : IDeviceServices
{
    public CanvasShake Shake { get; } = new();

    /// <summary>Pages that could not be opened, for the window to show the player.</summary>
    public LinkFailures LinkFailures { get; } = new();

    public void Vibrate() => Shake.Start(clock.Now);

    public void OpenUrl(string url)
    {
        if (openBrowser)
        {
            UrlLauncher.Open(url, errors, () => LinkFailures.Report(url));
            return;
        }
        var plan = UrlLauncher.Plan(url, UrlLauncher.Current, out var refusal);
        errors.Say(plan is null ? refusal! : $"headless run, not opening {plan.ArgumentList[^1]}");
    }

    /// <summary>Set when the game asks to quit; the frame loop ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
