using Huruf.Engine.Storage;
using Huruf.Game;
using Huruf.Game.Hosting;
using Huruf.Game.Scenes;
using Huruf.CrashHarness;

// Boots the real game on the save in DIR and plays until it is killed: spells answers, misses,
// collects rewards, switches the ambience, finishes levels and stages. It prints "set KEY VALUE"
// as each value changes in memory and "flushed" after each frame, whose end writes the save, so a
// test that kills it knows the save it must find: the one before the last frame's writes or after.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Huruf.CrashHarness DIR");
    return 2;
}
var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
var onDisk = File.Exists(Path.Combine(args[0], KeyValueStore.FileName))
    ? KeyValueStore.Parse(File.ReadAllBytes(Path.Combine(args[0], KeyValueStore.FileName)))
    : new Dictionary<string, int>();
var levels = new[]
{
    new LevelData("علم", new[] { "علم", "عمل", "لمع" }),
    new LevelData("بحر", new[] { "بحر", "حرب", "حب" }),
};
using var host = HeadlessHost.Boot(SceneNames.Stage1, saveDir: args[0], recordSounds: false, content: GameContent.With(levels, levels));
// Values the boot itself changed are not on disk until the first frame ends.
foreach (var (key, value) in host.Store.Values)
    if (!onDisk.TryGetValue(key, out var old) || old != value) output.WriteLine($"set {key} {value}");
host.Store.Written += (key, value) => output.WriteLine($"set {key} {value}");
var player = new ScriptedPlayer(host, () => output.WriteLine("flushed"));
player.PlayForever();
return 0;
