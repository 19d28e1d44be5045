/*
 * Takes the pictures of all matching shots in each language by starting itself again as several
 * worker processes. The first process checks the arguments, builds the list of jobs and starts the
 * workers with the same arguments plus a share number. Each worker builds the same list, takes its
 * own slice of it and writes part tables. Once they have all ended, the first process gathers the
 * parts, reports texts that do not read, draws the contact sheets and checks coverage. Run returns
 * 2 for a size or filter it cannot use, 1 for a failed worker or a missing screen, and otherwise
 * 0.
 */
using System.CommandLine;
using System.Diagnostics;
using Baithak.Gallery;

var folderArgument = new Argument<DirectoryInfo>("dir") { Description = "Where the pictures go" };
var filterArgument = new Argument<string>("name-filter")
{
    Description = "Takes only the shots whose class name contains this, in any case; several are parted by commas",
    DefaultValueFactory = _ => "",
};
var sizeOption = new Option<string>("--size") { HelpName = "WxH", Description = "Screen size", DefaultValueFactory = _ => "1280x720" };
var checkOption = new Option<bool>("--check")
{
    Description = "Writes no pictures, only screens.tsv, and fails unless every screen that a player can reach is in it in both languages",
};
// Its presence alone makes a process a worker; the value is the worker's index, counted from 0.
var shareOption = new Option<int?>("--share") { Hidden = true };
var command = new RootCommand("Writes a picture of every screen in English and Hindi, contact sheets of them, and screens.tsv.")
{
    folderArgument, filterArgument, sizeOption, checkOption, shareOption,
};
command.SetAction(Run);
return command.Parse(args).Invoke();

int Run(ParseResult given)
{
    // Exactly two whole numbers parted by a small x pass, and the smaller must be at least 1, so
    // 0x720 is refused.
    if (given.GetValue(sizeOption)!.Split('x') is not [var left, var right]
        || !int.TryParse(left, out var width) || !int.TryParse(right, out var height) || Math.Min(width, height) < 1)
    {
        Console.Error.WriteLine("--size takes a size such as 1280x720.");
        return 2;
    }

    // Dashes and underscores are dropped, so box-portrait finds BoxPortraitShot. With no filter
    // the list is one empty string, which every name contains, so every shot runs.
    var filters = given.GetValue(filterArgument)!.Replace("-", "").Replace("_", "").Split(',');
    var jobs = Shot.All()
        .Where(shot => filters.Any(filter => $"{shot.DeclaringType?.Name}{shot.Name}".Contains(filter, StringComparison.OrdinalIgnoreCase)))
        .SelectMany(shot => Language.All.Select(language => (Shot: shot, Language: language)))
        .ToList();
    if (jobs.Count == 0)
    {
        Console.Error.WriteLine($"No shot matches. There are: {string.Join(", ", Shot.All().Select(shot => shot.Name))}");
        return 2;
    }

    // A process holds one game at a time, so the program starts itself again for each share of the work.
    var folder = Directory.CreateDirectory(given.GetValue(folderArgument)!.FullName).FullName;
    // Workers work this out again for themselves and must reach the first process's number, or
    // jobs would be skipped or done twice. With 8 processors and 30 jobs it is 4; it never exceeds
    // the jobs, so each worker has at least one.
    var shares = Math.Min(jobs.Count, Math.Max(1, Environment.ProcessorCount / 2));
    var checking = given.GetValue(checkOption);
    if (given.GetValue(shareOption) is { } share)
    {
        var seen = new List<Seen>();
        // Counting is what runs the shots, one after another, and a failure does not stop those
        // after it. With 4 shares, job 5 falls to share 1.
        var failed = jobs.Where((_, index) => index % shares == share)
            .Count(job => !Take(job.Shot, job.Language, folder, (width, height, !checking), seen));
        ScreenTable.WritePart(folder, share, seen);
        return failed == 0 ? 0 : 1;
    }

    var program = Path.ChangeExtension(typeof(Shot).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
    // Under the dotnet host the process path is the host's, so the assembly must come before the
    // arguments; the program's own executable needs only the arguments.
    var start = Environment.ProcessPath == program ? args : [typeof(Shot).Assembly.Location, .. args];
    var workers = Enumerable.Range(0, shares)
        .Select(index => Process.Start(Environment.ProcessPath!, [.. start, "--share", $"{index}"]))
        .ToList();
    // Gathering reads and then deletes the parts, so every worker must have ended first.
    workers.ForEach(worker => worker.WaitForExit());
    var taken = ScreenTable.Gather(folder, fresh: checking);
    if (taken.Sum(row => row.Faults.Count) is > 0 and var faults)
    {
        var pictures = taken.Count(row => row.Faults.Count > 0);
        Console.WriteLine($"{faults} texts in {pictures} pictures do not read: see {ScreenTable.ReadingFileName}");
    }

    if (!checking)
    {
        // The languages can run side by side, since each touches only files with its own ending.
        Parallel.ForEach(Language.All, language => ContactSheets.Write(folder, language));
    }

    // Only a run of every shot can tell which screens no picture holds.
    var covered = filters is not [""] || Coverage.Report(taken, everyClass: checking);
    return workers.TrueForAll(worker => worker.ExitCode == 0) && covered ? 0 : 1;
}

static bool Take(Type shot, Language language, string folder, (int Width, int Height, bool Drawing) how, List<Seen> seen)
{
    var taking = (Shot)Activator.CreateInstance(shot)!;
    try
    {
        taking.Run(folder, language, how.Width, how.Height, how.Drawing);
        return true;
    }
    catch (Exception error)
    {
        Console.Error.WriteLine($"FAILED {shot.Name} ({language.Suffix}): {error}");
        return false;
    }
    finally
    {
        // Runs after a failure too, so the pictures noted before the error still reach the table.
        seen.AddRange(taking.Seen);
    }
}
