using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Engine.Animation;

/// <summary>
/// Plays one clip on its object while enabled, in game time. Switching it off stops the clip where
/// it is and puts the animated values back as they were when it was switched on; so does hiding its object.
/// </summary>
public sealed class Animator : Component
{
    private float _t;
    private bool _captured;
    private bool _fromStart;
    private Vector3 _baseScale;
    private Vector3 _basePosition;

    public AnimationClip? Clip { get; set; }

    // Like a clip set to play by default, it starts over whenever its object is shown.
    protected internal override void Activated()
    {
        _t = 0;
        Capture();
    }

    // Hidden mid-play, the values go back first: else the next show would take them as its base.
    protected internal override void Deactivated() => Restore();

    protected override void OnEnabledChanged(bool enabled)
    {
        if (!IsCreated) return;
        if (enabled)
        {
            _t = 0;
            Capture();
        }
        else Restore();
    }

    private void Capture()
    {
        _baseScale = Owner.LocalScale;
        _basePosition = Owner.LocalPosition;
        _captured = true;
        _fromStart = true;
    }

    private void Restore()
    {
        if (!_captured || Clip is null) return;
        if (Clip.Scale.Count > 0) Owner.LocalScale = _baseScale;
        if (Clip.Offset.Count > 0) Owner.LocalPosition = _basePosition;
        _captured = false;
    }

    protected internal override void Frame()
    {
        var clip = Clip;
        if (clip is null) return;
        // Events fire in (before, after]; on the first frame of a play an event at 0 is due too.
        float before = _fromStart ? -1e-6f : _t;
        _fromStart = false;
        float after = _t + Time.DeltaTime;
        if (clip.Loop && clip.Duration > 0 && after > clip.Duration)
        {
            FireEvents(clip, before, clip.Duration);
            after -= clip.Duration * MathF.Floor(after / clip.Duration);
            before = -1e-6f;
        }
        else if (!clip.Loop) after = Math.Min(after, clip.Duration);
        _t = after;
        Apply(clip, after);
        FireEvents(clip, before, after);
    }

    private void Apply(AnimationClip clip, float t)
    {
        if (clip.Scale.Count > 0)
        {
            var s = AnimationClip.Sample(clip.Scale, t);
            Owner.LocalScale = new Vector3(_baseScale.X * s.X, _baseScale.Y * s.Y, _baseScale.Z * s.Z);
        }
        if (clip.Offset.Count > 0) Owner.LocalPosition = _basePosition + AnimationClip.Sample(clip.Offset, t);
        if (clip.Color.Count > 0)
        {
            var c = AnimationClip.Sample(clip.Color, t);
            if (Owner.GetComponent<Image>() is { } image) image.Color = c;
            if (Owner.GetComponent<TextLabel>() is { } label) label.Color = c;
        }
    }

    // Events fire once when playback passes their time: (before, after].
    private void FireEvents(AnimationClip clip, float before, float after)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > before && e.Time <= after && Enabled) Engine.Invoker.CallOnObject(Owner, e.Method);
        }
    }
}
