namespace Baithak.Practice.Core;

/// <summary>Everything that one running server knows. Only work on its <see cref="Queue"/> may touch it.</summary>
public sealed class Realm : IDisposable
{
    public static readonly TimeSpan IndiaOffset = TimeSpan.FromHours(5.5);

    /// <summary>Every concrete <see cref="Feature"/> of this assembly, in the order of their full names.</summary>
    internal static readonly Lazy<Type[]> FeatureTypes = new(() => [.. FeatureFinder.Find(typeof(Realm).Assembly, typeof(Feature))]);

    private readonly List<Feature> _features;

    internal Realm(PracticeOptions options, WorkQueue queue, LoginKey key)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(options.DayBegins, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(options.DayBegins, TimeSpan.FromDays(1));
        Options = options;
        Queue = queue;
        Random = options.Seed is int seed ? new Random(seed) : new UnpredictableRandom();
        Chance = options.Seed is int same ? new Random(~same) : new UnpredictableRandom();
        Config = new ConfigTables(options.ContentFolder);
        var file = Path.Combine(options.DataFolder, "practice.db");
        Database = DamagedDataException.Reading(file, () => new Database(file));
        Accounts = DamagedDataException.Reading(file, () => new Accounts(this, key));
        Ledger = DamagedDataException.Reading(file, () => new Ledger(this));
        Tables = new TableDirectory(this);
        Bots = new Bots(this);

        _features = [.. FeatureTypes.Value.Select(type => (Feature)Activator.CreateInstance(type, this)!)];
        _features.ForEach(feature => feature.Register(Routes));
    }

    /// <summary>A new player's record is about to be saved for the first time.</summary>
    public event Action<Player>? PlayerCreated;

    /// <summary>The player is active for the first time on this day: daily counters start again. The record is saved afterwards.</summary>
    public event Action<Player>? DayStarted;

    /// <summary>The player's role login is about to be answered.</summary>
    public event Action<Player>? LoggingIn;

    /// <summary>The client has reported the language of the player's device, as it does after each role login; it is stored.</summary>
    public event Action<Player>? LanguageReported;

    /// <summary>The player's lobby socket has sent a heartbeat, as it does every few seconds.</summary>
    public event Action<Player>? Heartbeat;

    /// <summary>The player's role login and its pushes have been sent.</summary>
    public event Action<Player>? LoggedIn;

    /// <summary>The player's lobby socket has closed.</summary>
    public event Action<Player>? LoggedOut;

    /// <summary>How the server was started, with the ports that it really has.</summary>
    public PracticeOptions Options { get; }

    public WorkQueue Queue { get; }

    public Routes Routes { get; } = new();

    public int Port => Options.Port;

    public DateTimeOffset Now => Options.Clock.GetUtcNow();

    /// <summary>The source of shuffles: unpredictable, unless the server was given a seed.</summary>
    public Random Random { get; }

    /// <summary>The source of all other luck, so that it does not disturb a seeded run of shuffles.</summary>
    public Random Chance { get; }

    public ConfigTables Config { get; }

    public Database Database { get; }

    public Accounts Accounts { get; }

    public Ledger Ledger { get; }

    public TableDirectory Tables { get; }

    public Bots Bots { get; }

    /// <summary>While this is set, logins and matches are refused.</summary>
    public Maintenance? Maintenance { get; set; }

    /// <summary>The server's day that a moment falls in: days begin at <see cref="PracticeOptions.DayBegins"/> in India.</summary>
    public DateOnly DayOf(DateTimeOffset moment) => DateOnly.FromDateTime((moment.ToOffset(IndiaOffset) - Options.DayBegins).DateTime);

    /// <summary>When the server's next day begins.</summary>
    public DateTimeOffset NextDayBegins() =>
        new DateTimeOffset(DayOf(Now).AddDays(1).ToDateTime(TimeOnly.MinValue), IndiaOffset) + Options.DayBegins;

    /// <summary>The whole seconds left of the server's day, as the daily offers count them down.</summary>
    public int SecondsLeftToday() => (int)(NextDayBegins() - Now).TotalSeconds;

    /// <summary>The one feature of the type. A loop, as the tables ask for theirs with every bet.</summary>
    /// <exception cref="InvalidOperationException">The realm has none of that type, or more than one.</exception>
    public T Feature<T>()
        where T : Feature
    {
        T? found = null;
        foreach (var feature in _features)
        {
            if (feature is T match)
            {
                found = found is null ? match : throw new InvalidOperationException($"The realm has more than one {typeof(T).Name}.");
            }
        }

        return found ?? throw new InvalidOperationException($"The realm has no {typeof(T).Name}.");
    }

    public void Dispose() => Database.Dispose();

    internal void OnPlayerCreated(Player player) => PlayerCreated?.Invoke(player);

    internal void OnDayStarted(Player player) => DayStarted?.Invoke(player);

    internal void OnLanguageReported(Player player) => LanguageReported?.Invoke(player);

    internal void OnHeartbeat(Player player) => Heartbeat?.Invoke(player);

    internal void OnLoggingIn(Player player) => LoggingIn?.Invoke(player);

    internal void OnLoggedIn(Player player) => LoggedIn?.Invoke(player);

    internal void OnLoggedOut(Player player) => LoggedOut?.Invoke(player);
}
