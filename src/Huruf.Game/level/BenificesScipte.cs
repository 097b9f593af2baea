using System.Numerics;
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.Physics;

namespace Huruf.Game.Level;

/// <summary>A benefit token: flies straight at the token target at each physics step while released.</summary>
public sealed class BenificesScipte : Component
{
    public bool go;

    /// <summary>The token target, shared by all tokens; kept across scenes until the next token run.</summary>
    public static SceneObject? target;

    public float speed = 600f;
    public float step;
    private AudioSource? source;

    protected override void Started() => source = GetComponent<AudioSource>();

    protected override void PhysicsStep()
    {
        step = speed * PhysicsWorld.FixedStep;
        if (source is not null) source.Enabled = Controller.SoundClicks;
        if (!Owner.ActiveInHierarchy || !go || target is not { Exists: true }) return;
        var from = Owner.Position;
        var to = target.Position;
        var delta = to - from;
        float distance = delta.Length();
        Owner.Position = distance <= step ? to : from + delta / distance * step;
    }
}

/// <summary>The token target: counts every token that reaches it, one point each, with a little pulse.</summary>
public sealed class SoundOnAnimationBonus : Component
{
    private static readonly Vector3 Pulse = new(0.3f, 0.3f, 0f);
    public const float PulseTime = 0.05f;

    protected override void TriggerEntered(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Benifices)) return;
        if (BenificesScipte.target is not { Exists: true } t || !ReferenceEquals(t, Owner)) return;
        Owner.LocalScale += Pulse;
        LevelsController.PointsText = Saturating.Add(LevelsController.PointsText, 1);
        // Stored at once: a point the player watched a video for must survive leaving the level.
        Engine.Store.SetInt(StoreKeys.Points, LevelsController.PointsText);
        if (other.Owner.GetComponent<BenificesScipte>() is { } token) token.go = false;
        other.Owner.SetActive(false);
        StartSequence(Wait());
    }

    public IEnumerator<global::Huruf.Engine.Timing.Wait?> Wait()
    {
        yield return global::Huruf.Engine.Timing.Wait.Real(PulseTime);
        Owner.LocalScale -= Pulse;
    }
}
