/*
 * Boots stage one on the host's default content, without the fixture's small levels, waits half a
 * second for the tiles to appear, and compares their labels with the level's letters in order.
 */
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;

namespace Huruf.Tests.Game;

public class PlaySceneSmokeTests
{
    [Fact]
    public void Stage_one_shows_its_tiles_with_their_letters()
    {
        using var host = HeadlessHost.Boot(SceneNames.Stage1);
        host.Run(0.5f);
        var record = host.Find<LevelsController>().CurrentRecord!;
        var letters = record.OgjectToMouve.Select(t => t.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(record.Kalima.Select(c => c.ToString()), letters);
        Assert.All(record.OgjectToMouve, t => Assert.True(t.ActiveInHierarchy));
    }
}
