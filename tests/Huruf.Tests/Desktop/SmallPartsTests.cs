/*
 * Tests two small host parts: the check whether opening a sound device is worth trying, and the
 * canvas shake that stands for a vibration. Both take their surroundings as arguments, a device
 * folder and environment or a time, so no sound hardware or waiting is needed.
 */
using Huruf.Desktop.Audio;
using Huruf.Desktop.Device;
using Huruf.Desktop.Hosting;

namespace Huruf.Tests.Desktop;

public class SoundDeviceProbeTests
{
    private static HostEnvironment Env(bool linux, Dictionary<string, string>? vars = null) =>
        new(name => vars?.GetValueOrDefault(name), TextWriter.Null, TextWriter.Null, linux);

    [Fact]
    public void Linux_without_a_sound_card_or_server_is_not_worth_asking()
    {
        var dev = Directory.CreateTempSubdirectory("huruf-snd-").FullName;
        try
        {
            Assert.False(SoundDeviceProbe.Worth(Env(true), dev));
            // A control node alone isn't enough; the answer changes only once a playback node,
            // pcmC0D0p, exists.
            File.WriteAllText(Path.Combine(dev, "controlC0"), "");
            Assert.False(SoundDeviceProbe.Worth(Env(true), dev));
            File.WriteAllText(Path.Combine(dev, "pcmC0D0p"), "");
            Assert.True(SoundDeviceProbe.Worth(Env(true), dev));
            // The folder doesn't exist, so the PULSE_SERVER variable alone decides.
            Assert.True(SoundDeviceProbe.Worth(Env(true, new() { ["PULSE_SERVER"] = "unix:/run/pulse" }), "/no/such/dev"));
            Assert.True(SoundDeviceProbe.Worth(Env(false), "/no/such/dev"));
        }
        finally
        {
            Directory.Delete(dev, true);
        }
    }
}

public class CanvasShakeTests
{
    [Fact]
    public void A_vibration_shakes_for_a_moment_then_stops()
    {
        var shake = new CanvasShake();
        Assert.Equal(0f, shake.Offset(1.0));
        shake.Start(1.0);
        // Samples 11 frames, from 1/60 to 11/60 of a second after the start. One offset beyond 1
        // is enough, since a shake may pass through zero, but none may exceed 6 either way.
        var during = Enumerable.Range(1, 11).Select(i => shake.Offset(1.0 + i / 60.0)).ToList();
        Assert.Contains(during, o => MathF.Abs(o) > 1f);
        Assert.All(during, o => Assert.InRange(o, -6f, 6f));
        Assert.Equal(0f, shake.Offset(1.0 + CanvasShake.Duration + 0.001));
    }
}
