/*
 * Checks how an address becomes a command that opens it in the browser. Plan either returns start
 * information for the given platform, with no refusal, or returns null and a refusal text, so the
 * tests can inspect the launch without starting a process. Open is exercised only with an address
 * that must be refused, and its report is read from the writer passed in.
 */
using Huruf.Desktop.Device;
using static Huruf.Desktop.Device.UrlLauncher;

namespace Huruf.Tests.Desktop;

public class UrlLauncherTests
{
    [Theory]
    [InlineData("https://example.org/huruf", "https://example.org/huruf")]
    [InlineData("http://example.org/a?b=1&c=2", "http://example.org/a?b=1&c=2")]
    [InlineData("HTTPS://Example.org/x", "https://example.org/x")]
    [InlineData("https://example.org/$(reboot);rm -rf ~|`id`", "https://example.org/$(reboot);rm%20-rf%20~%7C%60id%60")]
    public void Opens_http_and_https_as_one_argument_of_the_browser_launcher(string url, string passed)
    {
        foreach (var (platform, program, before) in new[]
                 {
                     (Platform.Linux, "xdg-open", Array.Empty<string>()),
                     (Platform.MacOS, "open", Array.Empty<string>()),
                     (Platform.Windows, "rundll32", new[] { "url.dll,FileProtocolHandler" }),
                 })
        {
            var plan = Plan(url, platform, out var refusal);
            Assert.NotNull(plan);
            Assert.Null(refusal);
            Assert.Equal(program, plan.FileName);
            Assert.False(plan.UseShellExecute);
            // Arguments has to stay empty because a process start accepts either that string or
            // ArgumentList, not both.
            Assert.Equal("", plan.Arguments);
            // The address is the last single element after any fixed arguments. Spaces, the pipe
            // and backticks arrive escaped as %20, %7C and %60, while $( ) and the semicolon pass
            // unchanged.
            Assert.Equal([.. before, passed], plan.ArgumentList);
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("ftp://example.org/file")]
    [InlineData("example.org/page")]
    [InlineData("../page.html")]
    [InlineData("")]
    [InlineData("https//missing-colon.org")]
    public void Refuses_anything_but_an_absolute_web_address(string url)
    {
        Assert.Null(Plan(url, Platform.Linux, out var refusal));
        // The refusal quotes the address as given, even when it is empty.
        Assert.Contains($"not opening \"{url}\"", refusal);
    }

    [Fact]
    public void A_refused_address_is_reported_and_nothing_is_started()
    {
        var errors = new StringWriter();
        UrlLauncher.Open("file:///bin/sh", errors);
        Assert.Contains("only absolute http and https addresses", errors.ToString());
    }
}
