using BenchmarkDotNet.Attributes;
using Huruf.Engine.Storage;
using Huruf.Game.Level;

namespace Huruf.Bench;

/// <summary>
/// The store's end-of-frame flush on a save like a player's: with no value changed (must touch no
/// disk), and with one changed value (temp file, flush to disk, rename) in a temporary folder.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string _dir = "";
    private KeyValueStore _store = null!;
    private int _value;
    private int _writesBefore;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "huruf-bench-" + Guid.NewGuid().ToString("N"));
        _store = KeyValueStore.Open(_dir, TextWriter.Null);
        foreach (var key in new[] { StoreKeys.FirstRun, StoreKeys.Game1, StoreKeys.Game2, StoreKeys.Stagess, StoreKeys.AmbienceIndex, StoreKeys.Unlock(2), StoreKeys.Unlock(3) })
            _store.SetInt(key, 1);
        _store.SetInt(StoreKeys.Points, 10);
        _store.SetInt(StoreKeys.Score, 1234);
        _store.Flush();
        _writesBefore = _store.DiskWrites;
    }

    [Benchmark(Baseline = true)]
    public void FlushUnchanged()
    {
        _store.SetInt(StoreKeys.Points, 10);
        _store.Flush();
    }

    [Benchmark]
    public void FlushOneChange()
    {
        _store.SetInt(StoreKeys.Score, ++_value);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_dir, recursive: true);
        // Checked once at the end, so the measured loop stays a plain loop.
        if (_value == 0 && _store.DiskWrites != _writesBefore)
            throw new InvalidOperationException($"flushing unchanged values wrote the save {_store.DiskWrites - _writesBefore} times");
    }
}
