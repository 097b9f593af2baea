/*
 * Covers what happens when a web page can't be opened: the launcher reports a failure, and a
 * notice shows the address in the window. The first test drives the notice by hand through
 * LinkFailures and a manual clock. The second starts real processes and checks which outcomes call
 * the failure callback.
 */
using System.Diagnostics;
using System.Numerics;
using Huruf.Desktop.Device;
using Huruf.Desktop.Overlays;
using Huruf.Engine.Timing;
using Huruf.Engine.UI;

namespace Huruf.Tests.Desktop;

public class LinkNoticeTests
{
    private static readonly Vector2 OnCard = new(LinkNoticeOverlay.Card.X + 10, LinkNoticeOverlay.Card.Y + 10);
    private static readonly Vector2 OffCard = new(360, 640);

    [Fact]
    public void A_page_that_could_not_open_shows_in_the_window_until_tapped_or_timed_out()
    {
        var failures = new LinkFailures();
        var clock = new ManualClock();
        var notice = new LinkNoticeOverlay(failures, clock);
        Assert.Null(notice.Url);
        Assert.False(notice.CapturesPointer(OnCard));

        failures.Report("https://example.org/privacy");
        Assert.Equal("https://example.org/privacy", notice.Url);
        Assert.True(notice.CapturesPointer(OnCard));
        Assert.False(notice.CapturesPointer(OffCard));
        notice.OnPointer(PointerKind.Press, OnCard);
        // The press alone leaves the notice up; only the release on the card dismisses it.
        Assert.NotNull(notice.Url);
        notice.OnPointer(PointerKind.Release, OnCard);
        Assert.Null(notice.Url);

        failures.Report("https://example.org/store");
        Assert.Equal("https://example.org/store", notice.Url);
        clock.Advance(LinkNoticeOverlay.ShowSeconds - 0.1);
        Assert.Equal("https://example.org/store", notice.Url);
        // The two steps add up to ShowSeconds + 0.1, so the notice is checked 0.1 seconds before
        // its limit and 0.1 seconds after it.
        clock.Advance(0.2);
        Assert.Null(notice.Url);
    }

    // Whether the launcher reported a failure, read once its outcome is known: no time is waited out.
    private static bool Fails(ProcessStartInfo plan)
    {
        bool failed = false;
        var ended = UrlLauncher.Start(plan, new StringWriter(), () => failed = true);
        // The wait returns as soon as the launch is over; 30 seconds is only the limit. The flag
        // may be read after it because the callback has to run before the task completes.
        Assert.True(ended.Wait(TimeSpan.FromSeconds(30)), "the launcher did not end");
        return failed;
    }

    [Fact]
    public void A_launcher_that_is_missing_or_ends_with_an_error_counts_as_a_failure()
    {
        Assert.True(Fails(new ProcessStartInfo("huruf-no-such-launcher") { ArgumentList = { "https://example.org/" } }));
        // The remaining cases need sh.
        if (OperatingSystem.IsWindows()) return;
        // After the command string, sh -c takes the next argument as $0, so the address has no
        // effect and the exit code alone decides.
        Assert.True(Fails(new ProcessStartInfo("sh") { ArgumentList = { "-c", "exit 3", "https://example.org/" } }));
        // A launcher that hands the page on reports nothing.
        Assert.False(Fails(new ProcessStartInfo("sh") { ArgumentList = { "-c", "exit 0", "https://example.org/" } }));
    }
}
