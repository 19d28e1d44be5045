using Baithak.Bench;

Dictionary<string, Action> benchmarks = new()
{
    ["frames"] = FrameBench.Run,
    ["hand"] = HandBench.Run,
    ["start"] = WindowBench.Start,
    ["first"] = WindowBench.FirstStart,
    ["idle"] = WindowBench.Idle,
    ["memory"] = WindowBench.Memory,
};

if (args is [PilotedWindow.Command, var errand, .. var options])
{
    return PilotedWindow.Run(Enum.Parse<Errand>(errand), options);
}

if (!args.All(benchmarks.ContainsKey))
{
    Console.Error.WriteLine($"Usage: bench [{string.Join("] [", benchmarks.Keys)}]");
    return 1;
}

// In this order whatever was asked, since the frames must be the first use of the game's code in the process.
foreach (var (name, run) in benchmarks)
{
    if (args.Length == 0 || args.Contains(name))
    {
        run();
    }
}

return 0;
