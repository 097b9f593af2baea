/*
 * Loads the menu and the stages round after round and checks that the number of root objects stays
 * the same.
 */
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;

namespace Huruf.Tests.Reliability;

public class SceneLoadLeftoverTests
{
    // Whatever a scene load keeps must not grow with the number of loads: every frame's lookups walk it.
    [Fact]
    public void Going_round_every_scene_many_times_leaves_no_objects_behind()
    {
        using var host = HeadlessHost.Boot(SceneNames.Menu, recordSounds: false);
        string[] round = { SceneNames.Stages, SceneNames.Stage1, SceneNames.Stage2, SceneNames.Stage3, SceneNames.Stage4, SceneNames.Menu };
        int CountAfterRound()
        {
            foreach (var scene in round)
            {
                // The stage is the last digit of the scene name: '3' - '0' gives 3.
                if (Controller.Kept is { } controller && scene.StartsWith("gamee ", StringComparison.Ordinal)) controller.Stage = scene[^1] - '0';
                host.Engine.LoadScene(scene);
                host.Step(3);
            }
            return host.Engine.Roots.Count;
        }

        // The first round is the baseline, not the boot, since objects made once and then kept may
        // first appear during it.
        int first = CountAfterRound();
        for (int i = 0; i < 20; i++) CountAfterRound();
        Assert.Equal(first, CountAfterRound());
    }
}
