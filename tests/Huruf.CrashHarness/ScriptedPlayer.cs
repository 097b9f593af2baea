/*
 * Plays the game in an endless loop, mostly through pointer input aimed at the positions of scene
 * objects. Each round looks up the level again, since finishing one can change the scene, then
 * clicks, drags and spells every answer. All waiting goes through Frames, which steps the host and
 * then calls afterFrame.
 */
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Hosting;
using Huruf.Game.Level;

namespace Huruf.CrashHarness;

/// <summary>A player who knows the answers and plays round after round, with a miss, a reward and an ambience change in each.</summary>
internal sealed class ScriptedPlayer(HeadlessHost host, Action afterFrame)
{
    private int _round;

    public void PlayForever()
    {
        Frames(30);
        while (true)
        {
            _round++;
            var level = host.Engine.FindFirst<LevelsController>();
            if (level is null || level.LevelsStage1[level.indexLevel].GetComponent<GameManager4>() is not { } record)
            {
                // The stage screen after a finished stage: back into the first stage.
                Click("StageButton1");
                /// <summary>
                /// These frames run even if the click found no button, so the loop cannot spin
                /// without advancing the game.
                /// </summary>
                Frames(30);
                continue;
            }
            Click("MusicButton");
            // A path of one tile presses and releases without a move. Rounds 3, 6, 9 do this and
            // rounds 4, 8 collect points; round 12 does both.
            if (_round % 3 == 0) Drag(Tile(0));
            if (_round % 4 == 0)
            {
                level.ViewPointsPanel();
                Frames(1);
                Click("CollectButton");
            }
            foreach (var answer in record.ReversedAnswer)
            {
                Spell(answer);
                Frames(24);
            }
            Frames(80);
        }
    }

    private void Spell(string word)
    {
        var path = TileSpelling.Tiles(host.Engine, word);
        // Skips the word unless there is a tile for each letter, which also keeps an empty path
        // from Drag.
        if (path.Count == word.Length) Drag(path.ToArray());
    }

    private SceneObject Tile(int i) => host.Engine.FindAllWithTag(Tags.Tile)[i];

    /// <summary>
    /// Needs at least one tile. Each step gets its own frame: three tiles take four, for the press,
    /// two moves and the release.
    /// </summary>
    private void Drag(params SceneObject[] path)
    {
        var pointer = host.Engine.Pointer;
        pointer.Press(path[0].Position.X, path[0].Position.Y);
        Frames(1);
        foreach (var tile in path.Skip(1))
        {
            pointer.Move(tile.Position.X, tile.Position.Y);
            Frames(1);
        }
        pointer.Release(path[^1].Position.X, path[^1].Position.Y);
        Frames(1);
    }

    private void Click(string name)
    {
        // An absent target is skipped without running a frame.
        if (host.Engine.Find(name) is not { } target) return;
        host.Engine.Pointer.Press(target.Position.X, target.Position.Y);
        host.Engine.Pointer.Release(target.Position.X, target.Position.Y);
        Frames(1);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            host.Step();
            afterFrame();
        }
    }
}
