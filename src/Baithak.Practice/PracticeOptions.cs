namespace Baithak.Practice;

/// <summary>How a practice server is started.</summary>
public sealed record PracticeOptions
{
    public const int DefaultPort = 18090;
    public const int DefaultUploadPort = 18091;

    /// <summary>Where the database, the login key, published content and uploaded logs are kept. Created if it is missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that holds <c>client_res</c>, whose Lua tables the server shares with the client.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The port of the login exchange, both sockets and the content files; 0 takes a free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The port of the log upload; with 0 it shares <see cref="Port"/>.</summary>
    public int UploadPort { get; init; } = DefaultUploadPort;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The time of day in India at which the server's day changes: the sign-in, the daily rewards and the daily limits start
    /// again then. Midnight by default; less than a day.
    /// </summary>
    public TimeSpan DayBegins { get; init; } = TimeSpan.Zero;

    /// <summary>Makes the shuffles and all other luck repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>How well and how quickly the bots play.</summary>
    public BotSettings Bots { get; init; } = new();

    /// <summary>The lengths of the daily tournament's phases.</summary>
    public Tournament.TournamentSettings Tournament { get; init; } = new();

    /// <summary>The private login key, in place of the one in the data folder. Making a new one takes a noticeable moment.</summary>
    public string? LoginKeyPem { get; init; }

    /// <summary>Keeps every request in <see cref="PracticeServer.Requests"/>, tokens and all. For tests.</summary>
    public bool RecordRequests { get; init; }

    /// <summary>Lets the bots chat, write, give and come and go by themselves. Tests make each of that happen when they need it.</summary>
    public bool BotsMingle { get; init; }

    /// <summary>Honours the chat's commands that give a tester money, experience or room time.</summary>
    public bool DevelopmentCommands { get; init; }

    /// <summary>Hears, on any thread, of a fault in the server itself. What a client does wrong is not reported.</summary>
    public Action<Exception> ReportError { get; init; } = error => Console.Error.WriteLine($"Practice server: {error}");

    /// <summary>The root of the content server: a file's path below it is its address.</summary>
    public string PublishFolder => Path.Combine(DataFolder, "publish");

    /// <summary>Where the version file and the bundles of an update are published.</summary>
    public string ReleaseFolder => Path.Join(PublishFolder, ContentFiles.ReleasePath);

    public string UploadFolder => Path.Combine(DataFolder, "uploads");

    /// <summary>The content folder at or above the program's own.</summary>
    public static string FindContentFolder()
    {
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(Path.Combine(folder, "content", "client_res")))
            {
                return Path.Combine(folder, "content");
            }
        }

        throw new DirectoryNotFoundException($"There is no content folder at or above {AppContext.BaseDirectory}.");
    }
}
