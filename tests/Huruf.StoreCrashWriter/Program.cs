using Huruf.Engine.Storage;

// Writes rounds to the store in DIR until it is killed: every key of a round holds the round
// number, flushed after each round, and the round is printed once it is on disk. The crash test
// kills this process at random moments and checks what it finds.
if (args.Length != 2 || !int.TryParse(args[1], out var keys))
{
    Console.Error.WriteLine("usage: Huruf.StoreCrashWriter DIR KEYS");
    return 2;
}
var store = KeyValueStore.Open(args[0], Console.Error);
var round = store.GetInt("round");
var output = Console.Out;
while (true)
{
    round++;
    for (int k = 0; k < keys; k++) store.SetInt("key" + k, round);
    store.SetInt("round", round);
    store.Flush();
    output.WriteLine(round);
    output.Flush();
}
