using System.Runtime.InteropServices;
using Huruf.Desktop.Assets;
using Huruf.Desktop.Rendering;
using Huruf.Engine.Audio;
using Raylib_cs;

namespace Huruf.Desktop.Audio;

/// <summary>
/// Plays the game's sounds through raylib. Clips come from content/sounds/NAME.wav, loaded on first
/// use; one-shots overlap through aliases of one loaded sound; looping ambience plays as a stream
/// per source and stops when its source goes away.
/// </summary>
internal sealed class RaylibAudioBackend(string soundsDir, ContentFiles files) : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 8;

    private sealed class Voices(Sound sound)
    {
        public readonly List<Sound> Aliases = [sound];
        public int NextToReuse;
    }

    private sealed unsafe class Stream(string clip, Music music, byte* file)
    {
        public readonly string Clip = clip;

        // raylib reads the looping flag from the copy passed in, so the flag is kept here.
        public Music Music = music;

        // A stream decodes from the file's bytes as it plays: they stay here, off the managed heap, until it is unloaded.
        public readonly byte* File = file;
    }

    private readonly Dictionary<string, Voices?> _oneShots = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Stream> _streams = new();
    private readonly List<AudioSource> _gone = new();

    public void PlayOneShot(AudioSource source, AudioClip clip)
    {
        if (!_oneShots.TryGetValue(clip.Name, out var voices)) _oneShots[clip.Name] = voices = LoadVoices(clip.Name);
        if (voices is null) return;
        var sound = FreeVoice(voices);
        Raylib.SetSoundVolume(sound, source.Volume);
        Raylib.PlaySound(sound);
    }

    public void Play(AudioSource source, AudioClip clip)
    {
        if (_streams.TryGetValue(source, out var stream) && stream.Clip != clip.Name)
        {
            Unload(stream);
            _streams.Remove(source);
            stream = null;
        }
        if (stream is null)
        {
            if (LoadStream(clip.Name) is not { } loaded) return;
            _streams[source] = stream = loaded;
        }
        stream.Music.Looping = source.Loop;
        Raylib.SetMusicVolume(stream.Music, source.Volume);
        Raylib.StopMusicStream(stream.Music);
        Raylib.PlayMusicStream(stream.Music);
    }

    public void Stop(AudioSource source)
    {
        if (_streams.TryGetValue(source, out var stream)) Raylib.StopMusicStream(stream.Music);
    }

    /// <summary>Feeds the playing streams; a stream whose source was switched off or destroyed stops.</summary>
    public void Update()
    {
        foreach (var (source, stream) in _streams)
        {
            if (!source.Exists || !source.Enabled || !source.Owner.ActiveInHierarchy) _gone.Add(source);
            else if (Raylib.IsMusicStreamPlaying(stream.Music)) Raylib.UpdateMusicStream(stream.Music);
        }
        if (_gone.Count == 0) return;
        foreach (var source in _gone)
        {
            Unload(_streams[source]);
            _streams.Remove(source);
        }
        _gone.Clear();
    }

    private Voices? LoadVoices(string name) =>
        files.Load(AssetKind.Sound, name, PathOf(name), LoadSound, s => Raylib.IsSoundValid(s)) is { } sound ? new Voices(sound) : null;

    private static Sound LoadSound(byte[] wav)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        if (!Raylib.IsWaveValid(wave)) return default;
        try
        {
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    private unsafe Stream? LoadStream(string name)
    {
        if (files.Bytes(AssetKind.Sound, name, PathOf(name)) is not { } wav) return null;
        var copy = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(copy, wav.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, copy, wav.Length);
        if (Raylib.IsMusicValid(music)) return new Stream(name, music, copy);
        NativeMemory.Free(copy);
        return null;
    }

    // A clip played again while it still sounds gets another voice, up to a few, then the oldest restarts.
    private static Sound FreeVoice(Voices voices)
    {
        foreach (var alias in voices.Aliases)
            if (!Raylib.IsSoundPlaying(alias)) return alias;
        if (voices.Aliases.Count < VoicesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(voices.Aliases[0]);
            voices.Aliases.Add(alias);
            return alias;
        }
        var reused = voices.Aliases[voices.NextToReuse];
        voices.NextToReuse = (voices.NextToReuse + 1) % voices.Aliases.Count;
        Raylib.StopSound(reused);
        return reused;
    }

    private string PathOf(string name) => Path.Combine(soundsDir, name + ".wav");

    private static unsafe void Unload(Stream stream)
    {
        Raylib.StopMusicStream(stream.Music);
        Raylib.UnloadMusicStream(stream.Music);
        NativeMemory.Free(stream.File);
    }

    public void Dispose()
    {
        foreach (var stream in _streams.Values) Unload(stream);
        _streams.Clear();
        foreach (var voices in _oneShots.Values)
        {
            if (voices is null) continue;
            for (int i = voices.Aliases.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices.Aliases[i]);
            Raylib.UnloadSound(voices.Aliases[0]);
        }
        _oneShots.Clear();
    }
}
