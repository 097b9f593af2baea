using BenchmarkDotNet.Attributes;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;

namespace Huruf.Bench;

/// <summary>A level set-up as a level change does it: the old grid cleared, ShowLevel on a 30-answer level, and the frame that ends it.</summary>
[MemoryDiagnoser]
public class ShowLevelBenchmark
{
    private HeadlessHost _game = null!;

    [GlobalSetup]
    public void Setup() => _game = BenchBoot.PlayingLargestLevel();

    [Benchmark]
    public void ShowLevel()
    {
        var level = _game.Level();
        level.HideLists();
        level.ShowLevel();
        _game.Step();
    }
}

/// <summary>A scene load: the request and the frame that tears down the old scene, builds the new one and runs its start steps and first frame steps.</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmark
{
    private HeadlessHost _game = null!;

    [Params(SceneNames.Menu, SceneNames.Stages, SceneNames.Stage1, SceneNames.Stage2)]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup() => _game = BenchBoot.PlayingLargestLevel();

    [Benchmark]
    public void LoadScene()
    {
        // The stage buttons set the kept controller's stage before they load a play scene.
        if (Controller.Kept is { } controller && Scene.StartsWith("gamee ", StringComparison.Ordinal)) controller.Stage = Scene[^1] - '0';
        _game.Engine.LoadScene(Scene);
        _game.Step();
    }
}
