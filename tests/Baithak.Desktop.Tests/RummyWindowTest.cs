using System.Collections.Concurrent;
using Baithak.Practice;
using Baithak.Practice.Rummy;
using Baithak.Practice.Wallet;
using Microsoft.Extensions.Time.Testing;
using static Baithak.Desktop.Tests.ServerWaits;

namespace Baithak.Desktop.Tests;

/// <summary>The base of the window tests that play a rummy round against the practice server, on the test's clock.</summary>
public abstract class RummyWindowTest
{
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    private readonly ConcurrentQueue<Exception> _serverErrors = [];
    private PracticeServer _server = null!;

    /// <summary>The round as the player's seat should know it; null until it is dealt.</summary>
    protected RoundSnapshot? Table => _server.Invoke(realm =>
        realm.Accounts.Online.SingleOrDefault()?.Seat is { Table: RummyTable table } seat ? table.Snapshot(seat) : null);

    protected bool IsMyTurn => Table?.OnTurn is { } id && _server.Invoke(realm => realm.Accounts.Online.Single().RoleId == id);

    protected long Chips => _server.Invoke(realm => realm.Accounts.Online.Single().Balance(Currency.Chips));

    /// <summary>Starts the server beside the display's data folder, with tables of two that deal <paramref name="round"/>.</summary>
    private protected async Task<PracticeServer> StartServerAsync(VirtualDisplay display, RoundScript round) =>
        _server = await StartRummyServerAsync(display.DataFolder + "-server", _clock, _serverErrors, round);

    protected void RunServerUntil(Func<bool> condition) => RunUntil(_clock, condition);

    /// <summary>The game ends of itself, and neither it nor the server has logged an error.</summary>
    private protected void AssertCleanEnd(WindowPlayer player)
    {
        Assert.Equal(0, player.Game.Terminate());
        Assert.Empty(player.Game.Errors);
        Assert.Empty(_serverErrors);
    }
}
