using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Tests.Game;

namespace Huruf.Tests.Soak;

public class SoakTests
{
    private const int ShortFrames = 3000;

    /// <summary>A few seconds of random play in every run, on the shipped levels and on small ones a random player finishes often.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Random_play_never_throws_nor_breaks_the_games_invariants(int seed, bool smallLevels)
    {
        // On the small levels the player has points to spend, so that misses do not stop it finishing levels.
        using var run = smallLevels
            ? new SoakRun(Seed(seed), SmallLevels(), "small levels", new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 1000 })
            : new SoakRun(Seed(seed), null, "shipped levels from a first run");
        run.Run(Frames(ShortFrames));
        if (Replaying) return;
        // A run that never left the menu would prove nothing.
        Assert.Contains(SceneNames.Stage1, run.ScenesVisited);
        Assert.Contains(SceneNames.Stages, run.ScenesVisited);
        Assert.True(run.Restarts > 0, "the app was never closed and reopened");
        if (smallLevels) Assert.True(run.LevelsEnded > 0, "the player never finished a level");
    }

    private static GameContent SmallLevels() => GameContent.With(stage1: PlayFixture.ThreeSmallLevels, stage2: PlayFixture.ThreeSmallLevels);

    // HURUF_SOAK_FRAMES makes every run longer (a long soak); HURUF_SOAK_SEED replays one seed.
    private static int Frames(int normal) =>
        int.TryParse(Environment.GetEnvironmentVariable("HURUF_SOAK_FRAMES"), out var n) && n > 0 ? n : normal;

    private static int Seed(int normal) =>
        int.TryParse(Environment.GetEnvironmentVariable("HURUF_SOAK_SEED"), out var s) ? s : normal;

    private static bool Replaying => Environment.GetEnvironmentVariable("HURUF_SOAK_SEED") is { Length: > 0 };
}
