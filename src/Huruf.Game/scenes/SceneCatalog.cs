using Huruf.Engine.Core;
using Huruf.Game.Settings;

namespace Huruf.Game.Scenes;

/// <summary>Registers every scene of the game with the engine, built from the content folder.</summary>
public static class SceneCatalog
{
    public const float CanvasWidth = 720f;
    public const float CanvasHeight = 1280f;

    // Stages 3 and 4 are not played yet: their scenes show one preview level and say so.
    private static readonly IReadOnlyList<LevelData> Preview = new[]
    {
        new LevelData("كتب", new[] { "كتب", "بكت", "تب" }),
    };

    private const string ComingSoon = "قريباً: مستويات هذه المرحلة قيد الإعداد";

    public static void RegisterAll(GameEngine engine, GameContent content)
    {
        engine.RegisterScene(SceneNames.Menu, e => MenuScene.Build(e, content.Settings));
        engine.RegisterScene(SceneNames.Stages, StagesScene.Build);
        engine.RegisterScene(SceneNames.Stage1, e => PlayScene.Build(e, 1, content.Stage1.Levels));
        engine.RegisterScene(SceneNames.Stage2, e => PlayScene.Build(e, 2, content.Stage2.Levels));
        engine.RegisterScene(SceneNames.Stage3, e => PlayScene.Build(e, 3, Preview, ComingSoon));
        engine.RegisterScene(SceneNames.Stage4, e => PlayScene.Build(e, 4, Preview, ComingSoon));
    }
}

/// <summary>What the scenes are built from: the two stages' level files and the settings.</summary>
public sealed record GameContent(LevelSet Stage1, LevelSet Stage2, GameSettings Settings)
{
    private static GameContent? _loaded;

    /// <summary>The shipped content with other levels in their place (tests, previews).</summary>
    public static GameContent With(IReadOnlyList<LevelData>? stage1 = null, IReadOnlyList<LevelData>? stage2 = null)
    {
        var shipped = Load();
        return shipped with
        {
            Stage1 = stage1 is null ? shipped.Stage1 : new LevelSet(1, stage1),
            Stage2 = stage2 is null ? shipped.Stage2 : new LevelSet(2, stage2),
        };
    }

    /// <summary>Reads and checks the content folder once per process; a bad level file throws with its message.</summary>
    public static GameContent Load() => _loaded ??= new GameContent(
        LevelSetLoader.LoadFile(Path.Combine(ContentPaths.Levels, "stage1.json"), 1),
        LevelSetLoader.LoadFile(Path.Combine(ContentPaths.Levels, "stage2.json"), 2),
        GameSettings.Load(Path.Combine(ContentPaths.Root, "settings.json")));
}
