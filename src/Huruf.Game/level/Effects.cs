using Huruf.Engine.Animation;
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Game.Level;

/// <summary>A label that takes the stage's look: black and normal in stage 1, white and bold in stage 2.</summary>
public sealed class SoundOnAnimation4 : Component
{
    public Controller? controller;

    protected override void Started()
    {
        controller = Engine.FindFirst<Controller>();
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    protected override void Frame()
    {
        if (StageProfile.For(controller?.Stage ?? 0).CaptionLook is { } look && Owner.ActiveInHierarchy && Labels.Of(Owner) is { } label)
        {
            label.Color = look.Colour;
            label.Style = look.Style;
        }
        if (GetComponent<Image>() is { } image) image.Type = ImageType.Simple;
    }
}

/// <summary>Plays the star sound from an animation event.</summary>
public sealed class StarSounds : Component
{
    public AudioSource? source;
    public AudioClip? StarsSounds;

    protected override void Started() => source = GetComponent<AudioSource>();

    public void StarsSound()
    {
        if (Controller.SoundClicks) source?.PlayOneShot(StarsSounds);
    }
}

/// <summary>An effect object that removes itself when its animation says so; its sound follows the click switch as it was when it started.</summary>
public sealed class dead : Component
{
    protected override void Started()
    {
        if (GetComponent<AudioSource>() is { } source) source.Enabled = Controller.SoundClicks;
    }

    public void destroyme() => Engine.Destroy(Owner);
}

/// <summary>An object that removes itself from an animation event.</summary>
// Kept: one of the play scene's effect components; no scene adds it yet.
public sealed class destroyme : Component
{
    public void destroymee() => Engine.Destroy(Owner);
}

/// <summary>Switches its object's animation off, from an animation event or a button.</summary>
public sealed class DesableAnimation : Component
{
    public void DesableAnimator()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}

/// <summary>Spins its object at 100 degrees per second of game time.</summary>
// Kept: one of the play scene's effect components; no scene adds it yet.
public sealed class IconRotate : Component
{
    public const float DegreesPerSecond = 100f;

    protected override void Frame() => Owner.Rotate(new System.Numerics.Vector3(0, 0, DegreesPerSecond * Time.DeltaTime));
}
