namespace Huruf.Desktop.Hosting;

/// <summary>On Linux a window needs an X or Wayland display; without one the native library would crash.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "huruf: no display (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless, or under a virtual screen: xvfb-run -a dotnet run --project src/Huruf.Desktop";

    public static bool HasDisplay(HostEnvironment env) =>
        !env.IsLinux || !string.IsNullOrEmpty(env.Variable("DISPLAY")) || !string.IsNullOrEmpty(env.Variable("WAYLAND_DISPLAY"));
}
