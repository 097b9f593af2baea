using Huruf.Desktop.Hosting;

namespace Huruf.Desktop.Audio;

/// <summary>
/// Whether opening the sound device is worth trying. On a Linux machine with no sound card and no
/// sound server the native audio layer prints pages of errors before it gives up, so the host stays
/// silent there without asking it.
/// </summary>
public static class SoundDeviceProbe
{
    public static bool Worth(HostEnvironment env, string devSnd = "/dev/snd")
    {
        if (!env.IsLinux) return true;
        if (!string.IsNullOrEmpty(env.Variable("PULSE_SERVER"))) return true;
        if (env.Variable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return Directory.Exists(devSnd) && Directory.EnumerateFileSystemEntries(devSnd, "pcmC*").Any();
    }
}
