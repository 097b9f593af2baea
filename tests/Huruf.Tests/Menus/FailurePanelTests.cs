/*
 * Checks the failure panel of a play scene: the values it shows after a miss on the last point,
 * its toggle and its home button. Each test boots the second level with one point left, then opens
 * the panel with a missed tile or by calling its toggle directly. Two components on the panel
 * write its labels, and the tests switch them on and off to see what each one does alone. Sounds
 * are read from the host's audio log, cut down to what the panel itself played.
 */
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Menus;
using Huruf.Testing;
using Huruf.Tests.Game;

namespace Huruf.Tests.Menus;

public class FailurePanelTests
{
    private const string Panel = "FailedPanel";

    // The second level is in play with 1 point and a score of 37; its lone tiles are misses.
    private static HeadlessHost BootOnLastPoint() => PlayFixture.Boot(1, PlayFixture.ThreeSmallLevels, new Dictionary<string, int>
    {
        [StoreKeys.FirstRun] = 1,
        [StoreKeys.Points] = 1,
        [StoreKeys.Score] = 37,
        [StoreKeys.Game1] = 1,
    });

    private static string Text(HeadlessHost host, string name) => host.Object(name).GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// The pair with both components off is left out, since nothing would then fill the labels.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_miss_on_the_last_point_shows_level_score_bonus_and_points(bool viewer, bool manager)
    {
        using var host = BootOnLastPoint();
        var lc = host.Level();
        Assert.False(lc.FailedPanel!.ActiveSelf);
        // Each component alone must keep its labels right.
        lc.FailedPanel.GetComponent<viewerFailed>()!.Enabled = viewer;
        lc.FailedPanel.GetComponent<FailedManager>()!.Enabled = manager;

        host.Click("Tile0");
        Assert.True(lc.FailedPanel.ActiveSelf);
        // The level label shows the stored index 1 as it is, without adding one, and the points
        // label still reads 1 after the miss.
        Assert.Equal(("1", "37", "1"), (Text(host, "LevelValue"), Text(host, "ScoreValue"), Text(host, "PointsValue")));
        Assert.Equal("0", Text(host, "BonusValue"));
        // Only FailedManager writes the big score, so with it disabled the label keeps its initial
        // 0.
        Assert.Equal(manager ? "37" : "0", Text(host, "FailedScoreBig"));

        // The panel's frame step runs before the level controller reloads the score: it shows a frame later.
        host.Store.SetInt(StoreKeys.Score, 40);
        host.Step(2);
        Assert.Equal("40", Text(host, "ScoreValue"));
        Assert.Equal(manager ? "40" : "0", Text(host, "FailedScoreBig"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_button_toggles_it_with_a_click_and_an_opening_sound(bool clicks)
    {
        using var host = BootOnLastPoint();
        var panel = host.Level().FailedPanel!;
        Controller.SoundClicks = clicks;
        host.Engine.Audio.ClearLog();
        panel.GetComponent<viewerFailed>()!.ViewerFailedPanel();
        Assert.True(panel.ActiveSelf);
        // The opening sound obeys the clicks switch too: with clicks off, even "failed" is not
        // played. Closing gives the click alone.
        Assert.Equal(clicks ? new[] { "click", "failed" } : Array.Empty<string>(), Sounds(host));

        host.Step();
        host.Engine.Audio.ClearLog();
        host.Click("FailedCloseButton");
        Assert.False(panel.ActiveSelf);
        Assert.Equal(clicks ? new[] { "click" } : Array.Empty<string>(), Sounds(host));
    }

    [Fact]
    public void Home_on_the_panel_clicks_once_and_the_level_leaves_for_the_menu()
    {
        using var host = BootOnLastPoint();
        host.Click("Tile0");
        host.Engine.Audio.ClearLog();
        host.Click("FailedHomeButton");
        Assert.Equal(new[] { "click" }, Sounds(host));
        Assert.Equal(SceneNames.Menu, host.Engine.ActiveSceneName);
    }

    /// <summary>
    /// Filtering by source leaves out the tile and level sounds of the same moment, and the result
    /// keeps the order of the log.
    /// </summary>
    private static string[] Sounds(HeadlessHost host) =>
        host.Engine.Audio.Log.Where(e => e.Source == Panel && e.Kind == Huruf.Engine.Audio.SoundKind.OneShot).Select(e => e.Clip).ToArray();
}
