using System.Collections.Concurrent;
using Baithak.Practice;
using Baithak.Practice.Core;
using Baithak.Practice.Events;
using Baithak.Practice.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using static Baithak.Desktop.Tests.ServerWaits;

namespace Baithak.Desktop.Tests;

/// <summary>The base of the window tests that play against a practice server of their own, on a clock that they hold.</summary>
public abstract class ServerWindowTest
{
    private readonly ConcurrentQueue<Exception> _serverErrors = [];

    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.UtcNow);

    /// <summary>The test's server, once <see cref="StartServerAsync"/> has started it.</summary>
    protected PracticeServer Server { get; private set; } = null!;

    /// <summary>Starts the server beside the display's data folder, without sign-in offers; <paramref name="setUp"/> shapes it.</summary>
    private protected async Task<PracticeServer> StartServerAsync(VirtualDisplay display, Action<Realm>? setUp = null)
    {
        var options = TestServer.Options(display.DataFolder + "-server") with { Clock = Clock, ReportError = _serverErrors.Enqueue };
        Server = await PracticeServer.StartAsync(options);
        Server.Invoke(realm =>
        {
            realm.Feature<SignInFeature>().Offers = false;
            setUp?.Invoke(realm);
        });
        return Server;
    }

    protected void RunServerUntil(Func<bool> condition) => RunUntil(Clock, condition);

    /// <summary>The game ends of itself, and neither it nor the server has logged an error.</summary>
    private protected void AssertCleanEnd(WindowPlayer player)
    {
        Assert.Equal(0, player.Game.Terminate());
        Assert.Empty(player.Game.Errors);
        Assert.Empty(_serverErrors);
    }
}
