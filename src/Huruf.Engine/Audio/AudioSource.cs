using Huruf.Engine.Core;

namespace Huruf.Engine.Audio;

/// <summary>
/// An audio source. One-shot playback needs the source enabled on an active object. A source with
/// <see cref="PlayOnEnable"/> starts its clip from the beginning whenever it is switched on.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null || !ShouldRun) return;
        Engine.Audio.Report(Time.FrameCount, this, clip, SoundKind.OneShot);
    }

    public void Play()
    {
        if (Clip is null || !ShouldRun) return;
        IsPlaying = true;
        Engine.Audio.Report(Time.FrameCount, this, Clip, SoundKind.Play);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Engine.Audio.Report(Time.FrameCount, this, Clip, SoundKind.Stop);
    }

    protected internal override void Created()
    {
        if (PlayOnEnable && Enabled) Play();
    }

    protected override void OnEnabledChanged(bool enabled)
    {
        if (!IsCreated) return;
        if (enabled && PlayOnEnable) Play();
        else if (!enabled) Stop();
    }
}
