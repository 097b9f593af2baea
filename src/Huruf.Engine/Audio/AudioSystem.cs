namespace Huruf.Engine.Audio;

public enum SoundKind { OneShot, Play, Stop }

/// <summary>One thing an audio source did, for the play log.</summary>
public readonly record struct SoundEvent(long Frame, string Source, string Clip, SoundKind Kind);

/// <summary>What the host's sound device does with the sources' requests; headless runs have none.</summary>
public interface IAudioBackend
{
    void PlayOneShot(AudioSource source, AudioClip clip);
    void Play(AudioSource source, AudioClip clip);
    void Stop(AudioSource source);
}

/// <summary>Routes audio requests to the backend and, when asked, keeps a log that tests read.</summary>
public sealed class AudioSystem
{
    private readonly List<SoundEvent> _log = new();

    public IAudioBackend? Backend { get; set; }

    /// <summary>Keep a play log (tests); off for long runs so it does not grow without bound.</summary>
    public bool RecordLog { get; set; }

    public IReadOnlyList<SoundEvent> Log => _log;

    public void ClearLog() => _log.Clear();

    internal void Report(long frame, AudioSource source, AudioClip? clip, SoundKind kind)
    {
        if (RecordLog) _log.Add(new SoundEvent(frame, source.Owner.Name, clip?.Name ?? "", kind));
        if (Backend is null) return;
        switch (kind)
        {
            case SoundKind.OneShot when clip is not null: Backend.PlayOneShot(source, clip); break;
            case SoundKind.Play when clip is not null: Backend.Play(source, clip); break;
            case SoundKind.Stop: Backend.Stop(source); break;
        }
    }
}
