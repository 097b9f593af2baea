/*
 * Fills the static members of a component with values, resets them through the assembly that holds
 * it, and checks that writable ones return to their defaults while readonly and constant ones keep
 * their values.
 */
using Huruf.Engine.Core;

namespace Huruf.Tests.Engine;

public class AppStaticsTests
{
    private sealed class Stateful : Component
    {
        public static int Score;
        public static string Player = "";
        public static bool Seen;
        public static float Speed;
        public static object? Cached;
        public static int Lives { get; set; }
        public static readonly string Fixed = "fixed";
        public const int Limit = 3;
    }

    [Fact]
    public void Reset_puts_mutable_statics_of_components_back_to_defaults_and_leaves_readonly_ones()
    {
        Stateful.Score = 5;
        Stateful.Player = "ali";
        Stateful.Seen = true;
        Stateful.Speed = 2.5f;
        Stateful.Cached = new object();
        Stateful.Lives = 3;

        // Stateful is found through its assembly although it is private and nested, and the reset
        // also reaches the auto-property Lives.
        AppStatics.Reset(typeof(AppStaticsTests).Assembly);

        Assert.Equal((0, "", false, 0f, null, 0), (Stateful.Score, Stateful.Player, Stateful.Seen, Stateful.Speed, Stateful.Cached, Stateful.Lives));
        Assert.Equal(("fixed", 3), (Stateful.Fixed, Stateful.Limit));
    }
}
