using Huruf.Desktop.Hosting;

namespace Huruf.Tests.Desktop;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(true, null, null, true, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData(true, "", "", true, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData(true, null, "wayland-0", true, "Wayland without XWayland")]
    [InlineData(true, ":0", null, false, "cannot reach :0")]
    [InlineData(true, ":0", null, true, null)]
    [InlineData(true, null, "wayland-0", false, "Wayland without XWayland")]
    [InlineData(false, null, null, false, null)]
    public void Says_why_a_window_cannot_open(bool linux, string? display, string? wayland, bool xAnswers, string? expected)
    {
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var env = new HostEnvironment(name => vars.GetValueOrDefault(name), TextWriter.Null, TextWriter.Null, linux);
        var asked = new List<string>();
        var problem = DisplayCheck.Problem(env, d =>
        {
            asked.Add(d);
            return xAnswers ? null : "cannot reach " + d;
        });
        if (expected is null) Assert.Null(problem);
        else Assert.Contains(expected, problem);
        Assert.Equal(linux && !string.IsNullOrEmpty(display) ? [display] : Array.Empty<string>(), asked);
    }
}
