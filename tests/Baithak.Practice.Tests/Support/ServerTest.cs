using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Baithak.Practice.Tests.Support;

/// <summary>Gives each test a server of its own, on a free port and a stepped clock. An error inside the server fails the test.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("baithak-practice-").FullName;
    private readonly ReservedPort _port = new();
    private readonly List<IDisposable> _clients = [];

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 1, 15, 6, 0, 0, TimeSpan.Zero));

    protected PracticeServer Server { get; private set; } = null!;

    protected ConcurrentQueue<Exception> Errors { get; } = [];

    public virtual async Task InitializeAsync() => Server = await PracticeServer.StartAsync(Configure(
        TestServer.Options(Path.Combine(_folder, "data")) with { Port = _port.Number, Clock = Clock, ReportError = Errors.Enqueue }));

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        _port.Dispose();
        _clients.ForEach(client => client.Dispose());
        Directory.Delete(_folder, recursive: true);
        Assert.True(Errors.IsEmpty, string.Join("\n", Errors));
    }

    protected virtual PracticeOptions Configure(PracticeOptions options) => options;

    protected async Task<RawPlayer> LogInAsync(string account = "asha", LoginType type = LoginType.Guest, string name = "") =>
        Keep(await RawPlayer.LogInAsync(Server.Endpoints, account, type, name));

    protected async Task<RawSocket> OpenAsync(Channel channel, bool counted = false) =>
        Keep(await RawSocket.OpenAsync(Server.Endpoints.Port, channel, counted));

    protected async Task RestartAsync()
    {
        await Server.DisposeAsync();
        Server = await PracticeServer.StartAsync(Server.Options);
    }

    /// <summary>
    /// A step for the hours and days that a test lets pass while nothing runs on the clock but time-outs and cool-downs, each of which
    /// a step this long still reaches in the minute that it falls due.
    /// </summary>
    protected static readonly TimeSpan Quietly = TimeSpan.FromMinutes(1);

    /// <summary>Moves the clock in small steps, and lets the server finish after each, so that timers set by timers fire too.</summary>
    protected void Advance(TimeSpan time, TimeSpan? step = null)
    {
        for (var left = time; left > TimeSpan.Zero;)
        {
            var stride = TimeSpan.FromTicks(Math.Min(left.Ticks, (step ?? TimeSpan.FromMilliseconds(100)).Ticks));
            Clock.Advance(stride);
            left -= stride;
            Server.Invoke(_ => { });
        }
    }

    /// <summary>Waits for something that another thread brings about, such as the server noticing a closed socket.</summary>
    protected static async Task UntilAsync(Func<bool> condition)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (!condition())
        {
            await Task.Delay(2, timeout.Token);
        }
    }

    private T Keep<T>(T client)
        where T : IDisposable
    {
        _clients.Add(client);
        return client;
    }
}
