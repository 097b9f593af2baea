using System.Numerics;
using Huruf.Engine.UI;

namespace Huruf.Engine.Animation;

public readonly record struct Key<T>(float Time, T Value);

/// <summary>An event of a clip: at <see cref="Time"/> the named method is called on the object's components.</summary>
public readonly record struct AnimationEvent(float Time, string Method);

/// <summary>
/// A simple clip: keyframed local scale, position offset and colour, linearly interpolated, and
/// events by method name. Immutable once built, so clones share it.
/// </summary>
public sealed class AnimationClip
{
    public float Duration { get; init; } = 1f;
    public bool Loop { get; init; }
    public IReadOnlyList<Key<Vector3>> Scale { get; init; } = Array.Empty<Key<Vector3>>();
    public IReadOnlyList<Key<Vector3>> Offset { get; init; } = Array.Empty<Key<Vector3>>();
    public IReadOnlyList<Key<Rgba>> Color { get; init; } = Array.Empty<Key<Rgba>>();
    public IReadOnlyList<AnimationEvent> Events { get; init; } = Array.Empty<AnimationEvent>();

    public static Vector3 Sample(IReadOnlyList<Key<Vector3>> keys, float t) =>
        Sample(keys, t, Vector3.Lerp);

    public static Rgba Sample(IReadOnlyList<Key<Rgba>> keys, float t) =>
        Sample(keys, t, Rgba.Lerp);

    private static T Sample<T>(IReadOnlyList<Key<T>> keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            return lerp(a.Value, b.Value, span <= 0 ? 1 : (t - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
