using System.Numerics;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Testing;

namespace Huruf.Bench;

/// <summary>
/// A repeatable second of busy play: frames 0-3 spell a four-letter answer over the tiles (its
/// reveal runs for the next 0.4 s), frame 4 starts a shuffle and a token run and presses a tile,
/// and the drag then circles the tiles while they gather and land, releasing on the last frame.
/// Each cycle puts the points and the found answers back, so the level never ends.
/// </summary>
internal sealed class BusyCycle(HeadlessHost game)
{
    public const int Frames = 60;
    private const int DragStart = 4;

    private readonly HeadlessHost _game = game;

    public void Run() => RunFrames(0, Frames);

    /// <summary>Fails unless the cycle really has its reveal, shuffle and token run going at once, with the pointer down, and finds an answer.</summary>
    public void CheckItIsBusy()
    {
        RunFrames(0, 10);
        var engine = _game.Engine;
        if (engine.Sequences.Count < 3 || !engine.Pointer.IsDown)
            throw new InvalidOperationException($"the busy cycle is not busy: {engine.Sequences.Count} sequences, pointer down: {engine.Pointer.IsDown}");
        RunFrames(10, Frames);
        if (_game.Level().CurrentRecord is not { } record || Array.IndexOf(record.BoolNormaleAnswer, true) < 0)
            throw new InvalidOperationException("the busy cycle's drag revealed no answer");
    }

    private void RunFrames(int from, int to)
    {
        var level = _game.Level();
        var pointer = _game.Engine.Pointer;
        for (int f = from; f < to; f++)
        {
            if (f == 0)
            {
                LevelsController.PointsText = 100;
                if (level.CurrentRecord is { } record) Array.Clear(record.BoolNormaleAnswer);
                At(pointer.Press, 0);
            }
            else if (f < DragStart) At(f == DragStart - 1 ? pointer.Release : pointer.Move, f);
            else if (f == DragStart) At(pointer.Press, 0);
            else if (f == Frames - 1) At(pointer.Release, 1);
            else
            {
                float angle = (f - DragStart) * MathF.Tau / (Frames - DragStart);
                var p = PlayScene.GatheringPoint + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 170f;
                pointer.Move(p.X, p.Y);
            }
            _game.Step();
            if (f == DragStart)
            {
                _game.Engine.FindFirst<Dmas2>()?.Dmasha();
                level.AddBenifices();
            }
        }
    }

    private static void At(Action<float, float> send, int slot)
    {
        var p = PlayScene.SlotPositions[slot];
        send(p.X, p.Y);
    }
}
