using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Testing;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Soak;

/// <summary>
/// Runs a random player against the real game on a real save folder and checks after every frame
/// that nothing threw and that the game's invariants hold. Every failure names the seed and the
/// frame, so that HURUF_SOAK_SEED and HURUF_SOAK_FRAMES replay it.
/// </summary>
internal sealed class SoakRun : IDisposable
{
    private const int FileCheckEvery = 5;

    private readonly int _seed;
    private readonly string _contentName;
    private readonly GameContent? _content;
    private readonly TempDir _dir = new();
    private readonly RandomPlayer _player;
    private HeadlessHost _host;
    private int _frame;
    private int _writesThisFrame;
    private int _checkedDiskWrites;
    private int _bestScore;
    private readonly HashSet<string> _unlocked = new();

    /// <param name="saved">The save the first start finds, as an earlier session left it; null is a first run.</param>
    public SoakRun(int seed, GameContent? content, string contentName, IReadOnlyDictionary<string, int>? saved = null)
    {
        _seed = seed;
        _contentName = contentName;
        _content = content;
        _player = new RandomPlayer(seed);
        _host = Boot(saved);
    }

    /// <summary>Scenes the run has been on, and how often the app was reopened: what a test asks to know the run went places.</summary>
    public HashSet<string> ScenesVisited { get; } = new();
    public int Restarts { get; private set; }
    public int LevelsEnded { get; private set; }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) RunFrame();
    }

    private void RunFrame()
    {
        _frame++;
        try
        {
            _writesThisFrame = 0;
            float length = _player.Act(_host);
            if (_player.WantsRestart)
            {
                Restart();
                return;
            }
            int writesBefore = _host.Store.DiskWrites;
            _host.Step(1, length);
            // A frame that changed no value must not touch the disk.
            if (_writesThisFrame == 0 && _host.Store.DiskWrites != writesBefore) Fail("the save was written in a frame where no value changed");
            if (_host.Engine.QuitRequested) Restart();
        }
        catch (Exception e) when (e is not SoakFailure)
        {
            throw new SoakFailure(Context() + "\n" + e);
        }
        CheckInvariants();
    }

    private void CheckInvariants()
    {
        var engine = _host.Engine;
        var store = _host.Store;
        ScenesVisited.Add(engine.ActiveSceneName);
        if (LevelsController.PointsText < 0) Fail($"points are {LevelsController.PointsText}");
        if (store.GetInt(StoreKeys.Points) < 0) Fail($"the stored points are {store.GetInt(StoreKeys.Points)}");

        // Progress only grows: the score, and every stage once unlocked.
        int score = store.GetInt(StoreKeys.Score);
        if (score < _bestScore) Fail($"the stored score fell from {_bestScore} to {score}");
        _bestScore = score;
        for (int stage = 2; stage <= 4; stage++)
        {
            var key = StoreKeys.Unlock(stage);
            if (store.GetInt(key) >= 1) _unlocked.Add(key);
            else if (_unlocked.Contains(key)) Fail($"stage {stage} was locked again");
        }

        var level = engine.FindFirst<LevelsController>();
        if (level is not null) CheckLevel(level);

        if (_frame % FileCheckEvery == 0 && store.DiskWrites != _checkedDiskWrites)
        {
            _checkedDiskWrites = store.DiskWrites;
            CheckFileMatches(store);
        }
    }

    private void CheckLevel(LevelsController level)
    {
        if (level.indexLevel < 0 || level.indexLevel >= level.LevelsStage1.Length)
            Fail($"level index {level.indexLevel} outside 0..{level.LevelsStage1.Length - 1}");
        var record = level.CurrentRecord;
        if (record is null) return;
        bool built = level.Word.Any(list => list.Any(IsLive));
        if (!built) return;
        for (int j = 0; j < level.Word.Length; j++)
        {
            int cells = level.Word[j].Count(IsLive);
            int expected = j < record.ReversedAnswer.Length ? record.ReversedAnswer[j].Length : 0;
            if (cells != expected) Fail($"answer row {j} has {cells} cells for \"{(j < record.ReversedAnswer.Length ? record.ReversedAnswer[j] : "")}\"");
        }
    }

    private static bool IsLive(Huruf.Engine.Core.SceneObject cell) => cell.Exists && !cell.IsBeingDestroyed;

    private void CheckFileMatches(KeyValueStore store)
    {
        Dictionary<string, int> onDisk;
        try
        {
            onDisk = KeyValueStore.Parse(File.ReadAllBytes(store.FilePath!));
        }
        catch (InvalidDataException e)
        {
            Fail("the save file does not load: " + e.Message);
            return;
        }
        if (!onDisk.OrderBy(p => p.Key).SequenceEqual(store.Values.OrderBy(p => p.Key)))
            Fail($"the save file holds {Show(onDisk)} but the game holds {Show(store.Values)}");
    }

    // The app is closed and opened again on the same folder: it must find exactly what it had.
    private void Restart()
    {
        var before = new Dictionary<string, int>(_host.Store.Values);
        _host.Dispose();
        _host = Boot();
        _checkedDiskWrites = 0;
        Restarts++;
        if (!before.OrderBy(p => p.Key).SequenceEqual(_host.Store.Values.OrderBy(p => p.Key)))
            Fail($"reopened with {Show(_host.Store.Values)} after closing with {Show(before)}");
    }

    private HeadlessHost Boot(IReadOnlyDictionary<string, int>? saved = null)
    {
        var host = HeadlessHost.Boot(SceneNames.Menu, saved, _dir.Path, recordSounds: false, content: _content);
        host.Store.Written += (key, _) =>
        {
            _writesThisFrame++;
            if (key == StoreKeys.LevelIndex(1) || key == StoreKeys.LevelIndex(2)) LevelsEnded++;
        };
        return host;
    }

    private void Fail(string what) => throw new SoakFailure($"{what}\n{Context()}");

    private string Context() =>
        $"{_contentName}, seed {_seed}, frame {_frame} (replay: HURUF_SOAK_SEED={_seed} HURUF_SOAK_FRAMES={_frame}), scene \"{_host.Engine.ActiveSceneName}\", last actions: {_player.Recent}";

    private static string Show(IEnumerable<KeyValuePair<string, int>> values) =>
        "{" + string.Join(", ", values.OrderBy(p => p.Key).Select(p => $"{p.Key}: {p.Value}")) + "}";

    public void Dispose()
    {
        _host.Dispose();
        _dir.Dispose();
    }
}

internal sealed class SoakFailure(string message) : Exception(message);
