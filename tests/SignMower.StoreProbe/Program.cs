using System.Diagnostics;

// Usage: SignMower.StoreProbe <folder> [--batch]
// For i = 0, 1, 2, ...: Write("k"+i, i), Write("s"+i, "value 'i'; 值"), Write("last", i) (with --batch: the three
// in one batch), then prints "ack i" — so every acknowledged i has all three writes on disk behind it (it stops
// at a write that is not). Stops by itself after a bounded number of writes or seconds, in case nobody kills it.
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "--batch"))
{
    Console.Error.WriteLine("usage: SignMower.StoreProbe <folder> [--batch]");
    return 2;
}
bool batch = args.Length == 2;

const int MaxWrites = 200_000;
var clock = Stopwatch.StartNew();
using SqliteSettingsStore store = SqliteSettingsStore.Open(args[0], line => Console.Error.WriteLine(line));
for (int i = 0; i < MaxWrites && clock.Elapsed < TimeSpan.FromSeconds(60); i++)
{
    if (batch)
    {
        store.Write(new SettingsBatch().Write("k" + i, i).Write("s" + i, "value '" + i + "'; 值").Write("last", i));
    }
    else
    {
        store.Write("k" + i, i);
        store.Write("s" + i, "value '" + i + "'; 值");
        store.Write("last", i);
    }
    if (store.WriteProblem is { } problem)
    {
        Console.Error.WriteLine(problem.ToString());
        return 1;
    }
    Console.Out.WriteLine("ack " + i);
    Console.Out.Flush();
}
return 0;
