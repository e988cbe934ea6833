using SignMower.Bench;

// Each bench is a subcommand: `dotnet run -c Release --project bench/SignMower.Bench -- NAME [args]`.
// Add one by writing a file with a static Run(string[] args) and listing it here.
var benches = new Dictionary<string, Action<string[]>>(StringComparer.OrdinalIgnoreCase)
{
    ["spawn"] = SpawnBench.Run,
    ["lawn"] = LawnBench.Run,
    ["physics"] = PhysicsStepBench.Run,
    ["ownlawn"] = OwnLawnBench.Run,
    ["batcher"] = BatcherBench.Run,
    ["boots"] = BootBench.Run,
};

if (args.Length == 0 || !benches.TryGetValue(args[0], out var bench))
{
    Console.Error.WriteLine("usage: SignMower.Bench <bench> [args]");
    Console.Error.WriteLine("benches: " + string.Join(", ", benches.Keys.Order(StringComparer.Ordinal)));
    return args.Length == 0 ? 2 : 1;
}

bench(args[1..]);
return 0;
