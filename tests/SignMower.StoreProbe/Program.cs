using System.Diagnostics;
using SignMower.Platform.Storage;

// Usage: SignMower.StoreProbe <folder>
// For i = 0, 1, 2, ...: Write("k"+i, i), Write("s"+i, "value 'i'; 值"), Write("last", i),
// then prints "ack i" — so every acknowledged i has all three writes on disk behind it (it stops at a write that is not).
// Stops by itself after a bounded number of writes or seconds, in case nobody kills it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SignMower.StoreProbe <folder>");
    return 2;
}

const int MaxWrites = 200_000;
var clock = Stopwatch.StartNew();
using SqliteSettingsStore store = SqliteSettingsStore.Open(args[0], line => Console.Error.WriteLine(line));
for (int i = 0; i < MaxWrites && clock.Elapsed < TimeSpan.FromSeconds(60); i++)
{
    store.Write("k" + i, i);
    store.Write("s" + i, "value '" + i + "'; 值");
    store.Write("last", i);
    if (store.WriteProblem is { } problem)
    {
        Console.Error.WriteLine(problem.ToString());
        return 1;
    }
    Console.Out.WriteLine("ack " + i);
    Console.Out.Flush();
}
return 0;
