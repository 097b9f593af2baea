using Huruf.Game;
using Huruf.Game.Level;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

/// <summary>Score and points near the integer limit (an edited or very long-lived save) stop there instead of wrapping negative.</summary>
public class ScoreLimitTests
{
    public enum Gain { Hit, Award, Token }

    [Theory]
    [InlineData(Gain.Hit, int.MaxValue)]
    [InlineData(Gain.Hit, int.MaxValue - 1)]
    [InlineData(Gain.Award, int.MaxValue - 3)]
    [InlineData(Gain.Token, int.MaxValue - 2)]
    public void A_gain_at_the_limit_saturates(Gain gain, int start)
    {
        var key = gain == Gain.Token ? StoreKeys.Points : StoreKeys.Score;
        using var host = Boot(1, ThreeSmallLevels, new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 10, [key] = start });
        host.Step();
        switch (gain)
        {
            case Gain.Hit:
                host.Find("علم");
                host.Find("عمل");
                break;
            case Gain.Award:
                // The level's end shows the success panel, whose award adds 10 at the end of its animation.
                foreach (var word in new[] { "علم", "عمل", "لمع" }) host.Find(word);
                host.Run(4f);
                break;
            case Gain.Token:
                host.Level().ViewPointsPanel();
                host.Click("CollectButton");
                host.Run(3f);
                break;
        }
        host.Step();

        Assert.Equal(int.MaxValue, host.Store.GetInt(key));
        Assert.Equal(int.MaxValue, gain == Gain.Token ? LevelsController.PointsText : LevelsController.ScoreText);
    }
}
