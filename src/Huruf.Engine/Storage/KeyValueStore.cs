using System.Text;
using System.Text.Json;
using Huruf.Engine.Core;

namespace Huruf.Engine.Storage;

/// <summary>
/// The persistent store: integers by string key, read with default 0, written at once in memory.
/// A changed value reaches the disk at the next <see cref="Flush"/> (the engine flushes at the end
/// of every frame) through a fresh temporary file of its own, flush to disk, atomic rename and a
/// sync of the folder, so a crash or a power cut leaves either the old file or the new one.
/// Writing an unchanged value touches no disk.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "save.json";

    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly SaveFolder? _folder;
    private readonly string? _path;
    private readonly TextWriter _errors;
    private bool _dirty;
    private bool _flushFailureReported;
    private string? _lastFailure;
    private bool _linkReported;

    private KeyValueStore(SaveFolder? folder, TextWriter errors)
    {
        _folder = folder;
        _path = folder?.Full(FileName);
        _errors = errors;
    }

    /// <summary>A store kept only in memory (benchmarks, throwaway runs).</summary>
    public static KeyValueStore InMemory() => new(null, TextWriter.Null);

    /// <summary>
    /// Opens the store in <paramref name="directory"/>; the caller is the folder's one writer, so
    /// temporary files left by a killed run are removed. A missing file is a first run. A file that is
    /// not a JSON object of integers (or not a regular file, or a link to none, or larger than any save)
    /// is moved aside, reported once on <paramref name="errors"/>, and play starts from defaults; the
    /// bad copy is never overwritten. A file that cannot be read (busy, no permission) is left as it is
    /// and nothing is saved.
    /// </summary>
    public static KeyValueStore Open(string directory, TextWriter errors)
    {
        Directory.CreateDirectory(directory);
        return Open(new SaveFolder(directory, null), errors);
    }

    /// <summary>Opens the store in the folder <paramref name="held"/> locks; it writes there even after the folder is renamed.</summary>
    public static KeyValueStore Open(SaveFolderLock held, TextWriter errors) => Open(held.Folder, errors);

    private static KeyValueStore Open(SaveFolder folder, TextWriter errors)
    {
        var store = new KeyValueStore(folder, errors);
        folder.RemoveStaleTemporaries(FileName);
        store.Load();
        return store;
    }

    /// <summary>The largest save file read, and so the largest written; anything larger is set aside.</summary>
    public const int MaxFileBytes = SaveFile.MaxBytes;

    public string? FilePath => _path;

    /// <summary>Number of files written so far; a test can count disk writes with it.</summary>
    public int DiskWrites { get; private set; }

    /// <summary>Raised after every value change, in write order (keys, value).</summary>
    public event Action<string, int>? Written;

    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key) => _values.TryGetValue(key, out var v) ? v : 0;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
        Written?.Invoke(key, value);
    }

    /// <summary>
    /// Writes the values to disk if any changed since the last flush. A failed write (disk full, no
    /// permission) is reported and tried again at the next flush; the values stay in memory. A run
    /// of failures is reported once; a failure after a write that worked again is reported anew.
    /// </summary>
    public void Flush()
    {
        if (!_dirty || _folder is null || _readOnly) return;
        string? replacedLink;
        try
        {
            var bytes = BytesToKeep();
            (var mode, replacedLink) = WhatIsReplaced();
            _folder.Replace(FileName, bytes, mode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_flushFailureReported) _errors.Say($"the save file {_path} could not be written ({e.Message}); will retry");
            _flushFailureReported = true;
            _lastFailure = e.Message;
            return;
        }
        if (replacedLink is not null && !_linkReported)
        {
            _linkReported = true;
            _errors.Say($"the save file {_path} was a link to {replacedLink}; it is now a file of its own, and {replacedLink} is no longer updated");
        }
        _dirty = false;
        _flushFailureReported = false;
        _lastFailure = null;
        DiskWrites++;
    }

    /// <summary>The last flush of a run: as <see cref="Flush"/>, and says so when the last changes could not be written.</summary>
    public void FlushAtExit()
    {
        Flush();
        if (_dirty && _lastFailure is not null)
            _errors.Say($"the last progress was not saved: the save file {_path} could not be written ({_lastFailure})");
    }

    // The file's mode is kept (a private save stays private), and a link in the save's place is named once it is replaced.
    private (UnixFileMode? Mode, string? Link) WhatIsReplaced()
    {
        var entry = _folder!.Inspect(FileName);
        if (entry.Kind == EntryKind.Regular) return (entry.Mode, null);
        if (entry.Kind != EntryKind.Link) return (null, null);
        var target = _folder.Inspect(FileName, followLink: true);
        return (target.Kind == EntryKind.Regular ? target.Mode : null, _folder.LinkTarget(FileName) ?? "another file");
    }

    // What the reader would refuse is never written: a key left out is left out of memory too, and said once.
    private byte[] BytesToKeep()
    {
        var (bytes, dropped) = SaveJson.Write(_values, MaxFileBytes);
        if (dropped.Count == 0) return bytes;
        foreach (var (key, _) in dropped) _values.Remove(key);
        var (first, size) = dropped[0];
        var shown = first.Length > 40 ? first[..40] + "…" : first;
        var why = size == 0 ? "it is not valid text" : $"with it the file would be larger than {MaxFileBytes / 1024 / 1024} MiB";
        var more = dropped.Count > 1 ? $" and {dropped.Count - 1} more" : "";
        _errors.Say($"the key \"{shown}\"{more} was left out of the save file {_path}: {why}, and the game could not read it back");
        return bytes;
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values) => SaveJson.Write(values, long.MaxValue).Bytes;

    /// <summary>Parses a save file's bytes; throws <see cref="InvalidDataException"/> when they are not a JSON object of integers.</summary>
    public static Dictionary<string, int> Parse(byte[] bytes)
    {
        try
        {
            // A save edited by hand may carry a byte order mark; it is still the player's save.
            var json = bytes.AsMemory();
            if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the save is not a JSON object");
            var result = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                if (prop.Value.ValueKind != JsonValueKind.Number || !prop.Value.TryGetInt32(out var v))
                    throw new InvalidDataException($"the value of \"{prop.Name}\" is not a 32-bit integer");
                result[prop.Name] = v;
            }
            return result;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the save is not valid JSON: " + e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // A key that is not valid UTF-8, or a lone surrogate escape: the text cannot be a key.
            throw new InvalidDataException("the save holds a key that is not valid text: " + e.Message, e);
        }
    }

    private void Load()
    {
        if (_folder is null) return;
        byte[] bytes;
        try
        {
            var entry = _folder.Inspect(FileName);
            if (entry.Kind == EntryKind.Missing) return;
            if (entry.Kind == EntryKind.Link)
            {
                // A link to a save is read through; a link to anything else is set aside like anything else.
                var target = _folder.Inspect(FileName, followLink: true).Kind;
                if (target != EntryKind.Regular) throw new NotASaveException($"it is not a regular file ({LinkTo(target)})");
            }
            else if (entry.Kind != EntryKind.Regular)
            {
                throw new NotASaveException($"it is not a regular file ({Describe(entry.Kind)})");
            }
            bytes = _folder.Read(FileName);
        }
        catch (NotASaveException e)
        {
            SetAsideBad(e.Message);
            return;
        }
        catch (FileNotFoundException)
        {
            // Gone between the look and the read: a first run all the same.
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Busy or forbidden is not corrupt: the player's file stays as it is, and so does the disk.
            _readOnly = true;
            _errors.Say($"the save file {_path} could not be read ({e.Message}); play starts from defaults and nothing will be saved");
            return;
        }
        try
        {
            foreach (var (k, v) in Parse(bytes)) _values[k] = v;
        }
        catch (InvalidDataException e)
        {
            _values.Clear();
            SetAsideBad(e.Message);
        }
    }

    private void SetAsideBad(string why)
    {
        var aside = SetAside();
        _errors.Say(aside is null
            ? $"the save file {_path} is unusable ({why}) and could not be moved aside; play starts from defaults and nothing will be saved"
            : $"the save file {_path} was unreadable ({why}); it was moved to {aside} and play starts from defaults");
        if (aside is null) _readOnly = true;
    }

    private static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Folder => "a folder",
        EntryKind.Fifo => "a FIFO",
        EntryKind.Socket => "a socket",
        _ => "a device",
    };

    private static string LinkTo(EntryKind target) => target switch
    {
        EntryKind.Missing => "a link to nothing",
        EntryKind.LinkLoop => "a link loop",
        _ => "a link to " + Describe(target),
    };

    // When a bad file cannot be moved aside we must never overwrite it: the store then stays in memory.
    private bool _readOnly;

    private string? SetAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        for (int n = 0; n < 100; n++)
        {
            var aside = $"{FileName}.bad-{stamp}{(n == 0 ? "" : "-" + n)}";
            try
            {
                if (_folder!.Inspect(aside).Kind != EntryKind.Missing) continue;
                // A folder in the save's place is moved like a file, a link as the link itself.
                _folder.Move(FileName, aside);
                return _folder.Full(aside);
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    public override string ToString() => Encoding.UTF8.GetString(Serialize(_values));
}
