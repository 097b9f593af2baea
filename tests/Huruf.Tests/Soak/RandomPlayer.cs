using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Testing;

namespace Huruf.Tests.Soak;

/// <summary>
/// A seeded random player: presses, drags and releases anywhere on the canvas, drags over tiles,
/// sometimes spells an answer it knows, clicks any active button (the shuffle among them), takes
/// rewards, jumps between all the scenes and closes and reopens the app. A gesture spreads over
/// frames, and single actions (a stray press, a reward, a scene change) may cut into it.
/// </summary>
internal sealed class RandomPlayer(int seed)
{
    private static readonly string[] AllScenes = { SceneNames.Menu, SceneNames.Stages, SceneNames.Stage1, SceneNames.Stage2, SceneNames.Stage3, SceneNames.Stage4 };

    private readonly Random _random = new(seed);
    private readonly Queue<(string What, Action<HeadlessHost> Do)> _gesture = new();
    private readonly Queue<string> _recent = new();

    /// <summary>Set when the player closed the app; the soak then boots it again on the same save.</summary>
    public bool WantsRestart { get; private set; }

    /// <summary>The last actions taken, oldest first, for a failure message.</summary>
    public string Recent => string.Join("; ", _recent);

    /// <summary>Takes this frame's action and returns the frame's length.</summary>
    public float Act(HeadlessHost host)
    {
        WantsRestart = false;
        if (_gesture.Count > 0 && _random.NextDouble() < 0.92)
        {
            var (what, step) = _gesture.Dequeue();
            Note(what);
            step(host);
        }
        else
        {
            Choose(host);
        }
        double r = _random.NextDouble();
        return r < 0.8 ? 1f / 60 : r < 0.97 ? 1f / 30 : 0.3f;
    }

    private void Choose(HeadlessHost host)
    {
        // In a level the player mostly plays; the buttons that leave it come up less often.
        bool playing = host.Engine.FindFirst<LevelsController>() is not null;
        int roll = _random.Next(1000);
        if (roll < 150) PointerAnywhere(host);
        else if (roll < 330) DragOverTiles(host);
        else if (roll < 600) SpellAnAnswer(host);
        else if (roll < (playing ? 660 : 760)) ClickAButton(host);
        else if (roll < 800) Press(host, "ShuffleButton");
        else if (roll < 840) TakeReward(host);
        else if (roll < 850) JumpToAScene(host);
        else if (roll < 852) CloseApp();
        else Note("idle");
    }

    private void PointerAnywhere(HeadlessHost host)
    {
        var p = AnyPoint();
        var pointer = host.Engine.Pointer;
        switch (_random.Next(3))
        {
            case 0: Note($"press {p}"); pointer.Press(p.X, p.Y); break;
            case 1: Note($"move {p}"); pointer.Move(p.X, p.Y); break;
            default: Note($"release {p}"); pointer.Release(p.X, p.Y); break;
        }
    }

    private void DragOverTiles(HeadlessHost host)
    {
        var tiles = host.Engine.FindAllWithTag(Tags.Tile);
        if (tiles.Count == 0)
        {
            PointerAnywhere(host);
            return;
        }
        int length = _random.Next(1, 6);
        var path = new List<Vector2>();
        for (int i = 0; i < length; i++) path.Add(Centre(tiles[_random.Next(tiles.Count)]));
        var end = _random.NextDouble() < 0.2 ? AnyPoint() : path[^1];
        Gesture("drag over tiles", path, end);
    }

    private void SpellAnAnswer(HeadlessHost host)
    {
        var record = host.Engine.FindFirst<LevelsController>()?.CurrentRecord;
        if (record is null || record.ReversedAnswer.Length == 0)
        {
            DragOverTiles(host);
            return;
        }
        // Mostly one still to find; now and then one already found, which costs points like any miss.
        var unfound = Enumerable.Range(0, record.ReversedAnswer.Length).Where(i => i >= record.BoolNormaleAnswer.Length || !record.BoolNormaleAnswer[i]).ToList();
        var answer = record.ReversedAnswer[unfound.Count > 0 && _random.NextDouble() < 0.8 ? unfound[_random.Next(unfound.Count)] : _random.Next(record.ReversedAnswer.Length)];
        var path = TileSpelling.Tiles(host.Engine, answer).Select(Centre).ToList();
        if (path.Count == 0) return;
        Gesture($"spell {answer}", path, path[^1]);
    }

    private void ClickAButton(HeadlessHost host)
    {
        var buttons = host.Engine.ActiveObjects().Where(o => o.GetComponent<Button>() is { Enabled: true }).ToList();
        if (buttons.Count == 0) return;
        Press(host, buttons[_random.Next(buttons.Count)].Name);
    }

    /// <summary>A press on the named button, released over it next frame or, now and then, slid off first.</summary>
    private void Press(HeadlessHost host, string name)
    {
        var target = host.Engine.Find(name);
        if (target is null) return;
        var at = Centre(target);
        var end = _random.NextDouble() < 0.1 ? AnyPoint() : at;
        Gesture($"click {name}", new List<Vector2> { at }, end);
    }

    // What the ad network does when a rewarded video has been watched to the end.
    private void TakeReward(HeadlessHost host)
    {
        var level = host.Engine.FindFirst<LevelsController>();
        if (level is null) return;
        Note("reward");
        level.ViewPointsPanel();
        // Most players collect it; some leave the panel up and do something else.
        if (_random.NextDouble() < 0.8) Press(host, "CollectButton");
    }

    private void JumpToAScene(HeadlessHost host)
    {
        var scene = AllScenes[_random.Next(AllScenes.Length)];
        Note($"jump to {scene}");
        // As a stage button does: the kept controller learns the stage before its scene loads.
        if (Controller.Kept is { } controller && scene.StartsWith("gamee ", StringComparison.Ordinal)) controller.Stage = scene[^1] - '0';
        host.Engine.LoadScene(scene);
    }

    private void CloseApp()
    {
        Note("close the app");
        _gesture.Clear();
        WantsRestart = true;
    }

    // A gesture begun while another is under way follows it, so each one ends with its release.
    private void Gesture(string what, List<Vector2> path, Vector2 end)
    {
        Note(what);
        _gesture.Enqueue(($"{what}: press {path[0]}", h => h.Engine.Pointer.Press(path[0].X, path[0].Y)));
        for (int i = 1; i < path.Count; i++)
        {
            var p = path[i];
            _gesture.Enqueue(($"{what}: move {p}", h => h.Engine.Pointer.Move(p.X, p.Y)));
        }
        _gesture.Enqueue(($"{what}: release {end}", h => h.Engine.Pointer.Release(end.X, end.Y)));
    }

    private Vector2 AnyPoint() => new(_random.NextSingle() * SceneCatalog.CanvasWidth, _random.NextSingle() * SceneCatalog.CanvasHeight);

    private static Vector2 Centre(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    private void Note(string what)
    {
        _recent.Enqueue(what);
        if (_recent.Count > 12) _recent.Dequeue();
    }
}
