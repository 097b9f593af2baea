using System.Numerics;
using Huruf.Engine.Animation;
using Huruf.Engine.UI;
using Huruf.Game.Level;

namespace Huruf.Game.Scenes;

/// <summary>The animation clips of the scenes.</summary>
internal static class Clips
{
    private static Key<Vector3> S(float t, float s) => new(t, new Vector3(s, s, 1));

    /// <summary>A tile pops in when it appears.</summary>
    public static readonly AnimationClip TilePop = new() { Duration = 0.18f, Scale = new[] { S(0, 0.3f), S(0.12f, 1.08f), S(0.18f, 1f) } };

    /// <summary>The points counter throbs while the purse is empty.</summary>
    public static readonly AnimationClip EmptyPurse = new()
    {
        Duration = 0.8f,
        Loop = true,
        Scale = new[] { S(0, 1f), S(0.4f, 1.12f), S(0.8f, 1f) },
    };

    /// <summary>The zero-points hint blinks, dark ink on the light sky of the backgrounds.</summary>
    public static readonly AnimationClip Blink = new()
    {
        Duration = 1.2f,
        Loop = true,
        Color = new[] { new Key<Rgba>(0, Palette.Ink), new Key<Rgba>(0.6f, Palette.Ink with { A = 0.45f }), new Key<Rgba>(1.2f, Palette.Ink) },
    };

    /// <summary>The reveal effect: a spark that grows, fades and removes itself.</summary>
    public static readonly AnimationClip Spark = new()
    {
        Duration = 0.45f,
        Scale = new[] { S(0, 0.4f), S(0.45f, 1.6f) },
        Color = new[] { new Key<Rgba>(0, new Rgba(1, 1, 1, 0.9f)), new Key<Rgba>(0.45f, new Rgba(1, 1, 1, 0)) },
        Events = new[] { new AnimationEvent(0.45f, nameof(dead.destroyme)) },
    };

    /// <summary>A star lights with a pop and its sound.</summary>
    public static readonly AnimationClip StarPop = new()
    {
        Duration = 0.3f,
        Scale = new[] { S(0, 0.2f), S(0.2f, 1.2f), S(0.3f, 1f) },
        Events = new[] { new AnimationEvent(0.01f, nameof(StarSounds.StarsSound)) },
    };

    /// <summary>The score award on the success panel: grow, then shrink with the award.</summary>
    public static readonly AnimationClip ScoreAward = new()
    {
        Duration = 1.6f,
        Events = new[] { new AnimationEvent(1.2f, nameof(test.ara)), new AnimationEvent(1.5f, nameof(test.sir)) },
    };

    /// <summary>A panel drops in, then its animation switches itself off.</summary>
    public static readonly AnimationClip PanelIn = new()
    {
        Duration = 0.25f,
        Scale = new[] { S(0, 0.85f), S(0.25f, 1f) },
        Events = new[] { new AnimationEvent(0.25f, nameof(DesableAnimation.DesableAnimator)) },
    };
}
