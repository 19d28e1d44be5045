using Baithak.Bench;

List<string> tables = [];
Dictionary<string, Action> benchmarks = new()
{
    ["frames"] = () => FrameBench.Run(tables),
    ["hand"] = HandBench.Run,
    ["start"] = WindowBench.Start,
    ["first"] = WindowBench.FirstStart,
    ["idle"] = WindowBench.Idle,
    ["table"] = () => WindowBench.AtTable(tables),
    ["memory"] = WindowBench.Memory,
};

if (args is [PilotedWindow.Command, var errand, .. var options])
{
    return PilotedWindow.Run(Enum.Parse<Errand>(errand), options);
}

// A table's name runs the frame bench at that table alone (after the floor and the sign-in); several may be named. Named with
// "table", they choose the tables whose share of a core is taken, and the frames are taken only if "frames" is named too.
// "guest" signs in as a guest instead.
string[] named = [.. FrameBench.Tables, FrameBench.Guest];
tables.AddRange(args.Where(named.Contains));
var asked = args.Except(named).ToList();
if (tables.Count > 0 && !asked.Contains("table"))
{
    asked.Add("frames");
}

if (!asked.All(benchmarks.ContainsKey))
{
    Console.Error.WriteLine($"Usage: bench [{string.Join("] [", benchmarks.Keys.Concat(named))}]");
    return 1;
}

// In this order whatever was asked, since the frames must be the first use of the game's code in the process.
var began = Stopwatch.StartNew();
foreach (var (name, run) in benchmarks)
{
    if (asked.Count == 0 || asked.Contains(name))
    {
        run();
    }
}

Figures.Remark($"the bench took {began.Elapsed.TotalMinutes:0.0} minutes");
return 0;
