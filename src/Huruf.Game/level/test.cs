/*
 * Awards points in two steps, ara then sir, and shows the running total every frame. The total is
 * the static LevelsController.ScoreText, which LevelsController reloads from the store in its own
 * Frame, so an award lasts only once sir has stored it.
 */
using System.Numerics;
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Game.Level;

/// <summary>The score award: an animation on the score display calls ara (grow, sound) and sir (shrink, +10).</summary>
public sealed class test : Component
{
    private static readonly Vector3 Pulse = new(0.3f, 0.3f, 0f);
    public const int Award = 10;

    public SceneObject? scora;
    public TextLabel? scoreText;
    private AudioSource? source;
    public AudioClip? clip;

    protected override void Started()
    {
        source = GetComponent<AudioSource>();
        scoreText = Labels.Of(Engine.FindWithTag(Tags.Score));
        scora = Engine.FindWithTag(Tags.Score);
    }

    protected override void Frame()
    {
        if (source is not null) source.Enabled = Controller.SoundClicks;
        if (scoreText is not null) scoreText.Text = Labels.Decimal(LevelsController.ScoreText);
    }

    public void ara()
    {
        if (scora is not null) scora.LocalScale += Pulse;
        if (Controller.SoundClicks) source?.PlayOneShot(clip);
    }

    public void sir()
    {
        // Undoes the growth from ara; an unpaired call would leave the display 0.3 off its scale.
        if (scora is not null) scora.LocalScale -= Pulse;
        // Near the limit the sum is clamped: 2147483640 plus 10 gives 2147483647.
        LevelsController.ScoreText = Saturating.Add(LevelsController.ScoreText, Award);
        Engine.Store.SetInt(StoreKeys.Score, LevelsController.ScoreText);
        Engine.Device.Vibrate();
    }
}
