/*
 * Runs a practice server from the command line until it is stopped. The options are declared
 * first, because the root command lists them and its action reads their parsed values into one
 * PracticeOptions. The action starts a host or joins a server that is already running, and its
 * result becomes the exit code: 0 after a normal stop, 1 when another server holds the place or an
 * IOException ends the attempt.
 */
using System.CommandLine;
using Baithak.Practice;

// DoNotVerify gives the path even if the system folder does not exist yet; without it the call
// would return an empty string.
var data = new Option<string>("--data")
{
    Description = "The folder for accounts, the ledger and the login key.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Baithak",
        "practice"),
};
var content = new Option<string>("--content") { Description = "The folder that holds client_res. By default, the nearest one." };
var port = new Option<int>("--port")
{
    Description = "The port for logins, sockets and content; 0 takes a free one.",
    DefaultValueFactory = _ => PracticeOptions.DefaultPort,
};
var uploadPort = new Option<int>("--upload-port")
{
    Description = "The port for log uploads; 0 shares the other one.",
    DefaultValueFactory = _ => PracticeOptions.DefaultUploadPort,
};
var seed = new Option<int?>("--seed") { Description = "Makes the shuffles repeatable." };
var botSkill = new Option<double>("--bot-skill")
{
    Description = "From 0 to 1: how often the bots make their best move.",
    DefaultValueFactory = _ => new BotSettings().Skill,
};
// Without a default factory an absent option yields TimeSpan.Zero, which is midnight.
var dayBegins = new Option<TimeSpan>("--day-begins")
{
    Description = "The time of day in India, as hh:mm, at which the daily rewards and limits start again. Midnight by default.",
};
var development = new Option<bool>("--development")
{
    Description = "Honours the chat commands that give a tester chips, gems, experience or room time.",
};

var command = new RootCommand("Baithak's practice server: play money and bots, on this computer only.")
{
    data, content, port, uploadPort, seed, botSkill, dayBegins, development,
};
command.SetAction(async (arguments, stop) =>
{
    try
    {
        // The await using disposes the host on each way out of the block, the early return
        // included.
        await using var host = await PracticeHost.StartOrJoinAsync(new PracticeOptions
        {
            DataFolder = arguments.GetRequiredValue(data),
            ContentFolder = arguments.GetValue(content) ?? PracticeOptions.FindContentFolder(),
            Port = arguments.GetValue(port),
            UploadPort = arguments.GetValue(uploadPort),
            Seed = arguments.GetValue(seed),
            Bots = new BotSettings { Skill = arguments.GetValue(botSkill) },
            DayBegins = arguments.GetValue(dayBegins),
            BotsMingle = true,
            DevelopmentCommands = arguments.GetValue(development),
        });
        // No server of its own means that the host joined one already running, so there is nothing
        // to keep alive here.
        if (host.Server is null)
        {
            Console.Error.WriteLine($"A practice server is already running at {host.Endpoints.LoginUrl}.");
            return 1;
        }

        Console.WriteLine($"The practice server is at {host.Endpoints.LoginUrl}, with its data in {host.Server.Options.DataFolder}.");
        Console.WriteLine("Press Ctrl+C to stop it.");
        // Waits for the stop token. SuppressThrowing keeps the cancellation from surfacing as an
        // exception, so Ctrl+C reaches the return of 0.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (IOException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();
