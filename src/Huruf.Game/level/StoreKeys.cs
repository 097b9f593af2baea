namespace Huruf.Game.Level;

/// <summary>Keys of the persistent store; their spelling is part of every save file.</summary>
public static class StoreKeys
{
    public const string Game1 = "Game1";
    public const string Game2 = "Game2";
    public const string FirstRun = "onet";
    public const string Points = "PointsTextt";
    public const string Score = "ScoreTextPrefab";
    public const string Stagess = "Stagess";
    public const string AmbienceIndex = "indexAnbienceSoundsPrefabb";

    public static string Unlock(int stage) => "LockedSituation" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The key of a stage's level to play next; only stages with levels have one.</summary>
    public static string LevelIndex(int stage) =>
        Level.StageProfile.For(stage).LevelIndexKey ?? throw new ArgumentOutOfRangeException(nameof(stage), stage, "the stage has no levels");
}
