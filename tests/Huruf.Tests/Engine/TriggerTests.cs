/*
 * Checks that a trigger volume reports an object when it enters, not while it stays inside. Three
 * movers that differ in tag are set along the x axis one position per step, and the gate's
 * LetterCatcher keeps the names of those whose tag matches.
 */
using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.Physics;

namespace Huruf.Tests.Engine;

public class TriggerTests
{
    private sealed class LetterCatcher : Component
    {
        public List<string> Caught = new();

        protected internal override void TriggerEntered(Collider other)
        {
            if (other.Owner.CompareTag("Letter")) Caught.Add(other.Owner.Name);
        }
    }

    private static SceneObject Mover(GameEngine e, string name, string tag, List<string> log)
    {
        var obj = e.CreateObject(name);
        obj.Tag = tag;
        // Starts far outside the gate, so that the first contact is an entry made during the test.
        obj.Position = new Vector3(100, 0, 0);
        obj.AddComponent<Collider>().Radius = 5;
        Probe.On(obj, log);
        return obj;
    }

    [Fact]
    public void A_trigger_reports_each_entry_once_again_after_leaving_and_only_for_the_right_tag()
    {
        var log = new List<string>();
        var movers = new List<SceneObject>();
        var h = new Headless(e =>
        {
            var gate = e.CreateObject("gate");
            var volume = gate.AddComponent<Collider>();
            volume.IsTrigger = true;
            volume.Radius = 10;
            gate.AddComponent<LetterCatcher>();
            movers.Add(Mover(e, "letter", "Letter", log));
            movers.Add(Mover(e, "lowercase", "letter", log));
            movers.Add(Mover(e, "plain", "", log));
        });
        var caught = h.Engine.FindFirst<LetterCatcher>()!.Caught;

        // The radii 10 and 5 meet at a distance of 15. So 12 enters, 0 and 0 stay inside, 40
        // leaves, 5 enters again and the last 5 stays: two entries.
        foreach (var x in new[] { 12f, 0f, 0f, 40f, 5f, 5f })
        {
            foreach (var m in movers) m.Position = new Vector3(x, 0, 0);
            // One fixed step per position, so that physics gets to see each of them.
            h.Step(PhysicsWorld.FixedStep);
        }

        Assert.Equal(new[] { "letter", "letter" }, caught);
        // The movers overlap the gate and each other, but carry no trigger themselves, so their
        // probes hear nothing.
        Assert.DoesNotContain(log, entry => entry.Contains(":trigger"));
    }
}
