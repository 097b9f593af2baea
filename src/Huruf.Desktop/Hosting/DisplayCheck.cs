namespace Huruf.Desktop.Hosting;

/// <summary>
/// On Linux the window needs an X display (the native library draws through X11, which Wayland
/// desktops provide through XWayland); without one the native library would crash, so the host
/// refuses first with a line that says how to run instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The virtual screen the README runs the window in: as tall as the play area at full size.</summary>
    public const string VirtualScreen = "xvfb-run -a -s \"-screen 0 800x1400x24\"";

    // No one sees a virtual screen's window, so the run needs a script that ends it.
    private static string HowToRun(HostEnvironment env) =>
        $"run with --headless, or under a virtual screen with a script that ends the run: {VirtualScreen} {env.Command} --script FILE";

    /// <summary>Why a window cannot open here (a message to say), or null when it can.</summary>
    public static string? Problem(HostEnvironment env, Func<string, string?>? openX11 = null)
    {
        if (!env.IsLinux) return null;
        var display = env.Variable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(env.Variable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY and WAYLAND_DISPLAY are unset); " + HowToRun(env)
                : "Wayland without XWayland (DISPLAY is unset); the window needs an X display: enable XWayland, or run with --headless";
        var failure = (openX11 ?? X11Display.TryOpen)(display);
        return failure is null ? null : $"{failure}; {HowToRun(env)}";
    }
}
