/*
 * Spoils the letter slots of a running level, then shows the level again to check that ShowLevel
 * resets their depth, scale and visibility.
 */
using System.Numerics;
using Huruf.Tests.Game;
using static Huruf.Tests.Shuffle.ShuffleFixture;

namespace Huruf.Tests.Shuffle;

public class LetterSlotTests
{
    [Fact]
    public void Every_level_set_up_puts_the_slots_flat_at_scale_one_and_hides_them()
    {
        using var host = PlayFixture.Boot(1, new[] { Three, Four });
        var slots = host.Slots();
        var before = slots.Select(s => s.Position).ToArray();
        foreach (var slot in slots)
        {
            slot.SetActive(true);
            slot.Position += new Vector3(0, 0, 7);
            slot.LocalScale = new Vector3(2, 2, 2);
        }
        host.Level().ShowLevel();
        Assert.All(slots, s => Assert.False(s.ActiveSelf));
        Assert.All(slots, s => Assert.Equal(Vector3.One, s.LocalScale));
        // X and Y must stay as they were; only Z returns to 0, so the 7 added above is gone.
        Assert.Equal(before.Select(p => p with { Z = 0 }), slots.Select(s => s.Position));
    }
}
