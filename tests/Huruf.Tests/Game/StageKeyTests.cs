using Huruf.Game.Level;

namespace Huruf.Tests.Game;

/// <summary>Only the stages with levels have a level-progress key; asking for another stage's is a fault, not "Game2".</summary>
public class StageKeyTests
{
    [Theory]
    [InlineData(1, "Game1")]
    [InlineData(2, "Game2")]
    public void A_stage_with_levels_keeps_its_progress_under_its_own_key(int stage, string key) =>
        Assert.Equal(key, StoreKeys.LevelIndex(stage));

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_stage_without_levels_has_no_progress_key(int stage)
    {
        Assert.False(StageProfile.For(stage).HasLevels);
        Assert.Throws<ArgumentOutOfRangeException>(() => StoreKeys.LevelIndex(stage));
    }
}
