using Huruf.Engine.Core;
using Huruf.Game.Ads;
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

    private static readonly PreviewNotice ComingSoon = new("قريباً", "مستويات هذه المرحلة قيد الإعداد", "هذا المستوى للمعاينة فقط");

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

/// <summary>What the scenes are built from: the two stages' level files, the settings and the ad identifiers.</summary>
public sealed record GameContent(LevelSet Stage1, LevelSet Stage2, GameSettings Settings, AdSettings Ads)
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

    /// <summary>
    /// The shipped content folder, read and checked once per process for tests, previews and
    /// benchmarks; the content tests keep its settings clean, so it has nothing to report.
    /// </summary>
    public static GameContent Load() => _loaded ??= LoadFrom(ContentPaths.Root, TextWriter.Null);

    /// <summary>
    /// Reads and checks a content folder; a bad level file throws <see cref="LevelFileException"/>
    /// naming it, a bad settings value is reported on <paramref name="errors"/> and keeps its default.
    /// </summary>
    public static GameContent LoadFrom(string root, TextWriter errors) => new(
        LevelSetLoader.LoadFile(Path.Combine(root, ContentPaths.LevelsFolder, "stage1.json"), 1),
        LevelSetLoader.LoadFile(Path.Combine(root, ContentPaths.LevelsFolder, "stage2.json"), 2),
        GameSettings.Load(Path.Combine(root, "settings.json"), errors),
        AdSettings.Load(Path.Combine(root, "ads.json"), errors));
}
