/*
 * Pins down how the host's command line becomes a HostOptions, and how a bad one is refused with a
 * UsageException. Accepted lines are compared with a whole HostOptions, so an option that disturbs
 * another's value shows up too. Refused lines are checked only for a fragment of the message.
 */
using Huruf.Desktop.Options;

namespace Huruf.Tests.Desktop;

public class OptionsParserTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = OptionsParser.Parse(["--save-dir", "/tmp/s", "--scene", "gamee 1", "--headless", "--fixed-step", "0.02",
            "--frames", "120", "--script", "run.txt", "--ads", "nofill", "--stats"]);
        Assert.Equal(new HostOptions
        {
            SaveDir = "/tmp/s",
            Scene = "gamee 1",
            Headless = true,
            FixedStep = 0.02,
            Frames = 120,
            ScriptPath = "run.txt",
            Ads = AdsFill.NoFill,
            Stats = true,
        }, o);
    }

    [Fact]
    public void No_arguments_mean_a_real_time_window_on_the_default_scene()
    {
        // These are separate instances, so the check relies on HostOptions comparing by value.
        Assert.Equal(new HostOptions(), OptionsParser.Parse([]));
        Assert.True(OptionsParser.Parse(["-h"]).Help);
    }

    /// <summary>
    /// Each line is split at spaces into arguments. An option name isn't taken as a value, so
    /// "--save-dir --headless" lacks one, while "-3" does reach the number check of --frames. "1,5"
    /// is refused because the comma is no decimal separator here.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option \"--fullscreen\"")]
    [InlineData("menu", "unexpected argument \"menu\"")]
    [InlineData("--scene", "option --scene needs a value")]
    [InlineData("--save-dir --headless", "option --save-dir needs a value")]
    [InlineData("--frames 0", "--frames \"0\": expected a whole number")]
    [InlineData("--frames -3", "--frames \"-3\"")]
    [InlineData("--frames 2.5", "--frames \"2.5\"")]
    [InlineData("--fixed-step 0", "--fixed-step \"0\"")]
    [InlineData("--fixed-step NaN", "--fixed-step \"NaN\"")]
    [InlineData("--fixed-step 1,5", "--fixed-step \"1,5\"")]
    [InlineData("--fixed-step 5", "at most 1")]
    [InlineData("--ads maybe", "--ads \"maybe\": expected fill or nofill")]
    [InlineData("--headless --headless", "option --headless is given twice")]
    public void Refuses_a_bad_command_line_naming_the_argument(string line, string expected)
    {
        var e = Assert.Throws<UsageException>(() => OptionsParser.Parse(line.Split(' ')));
        Assert.Contains(expected, e.Message);
    }
}
