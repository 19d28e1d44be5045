using Baithak.Practice;
using Baithak.Practice.Rummy;
using Baithak.Practice.Wallet;

namespace Baithak.Desktop.Tests;

/// <summary>The base of the window tests that play a rummy round against the practice server, on the test's clock.</summary>
public abstract class RummyWindowTest : ServerWindowTest
{
    /// <summary>The round as the player's seat should know it; null until it is dealt.</summary>
    protected RoundSnapshot? Table => Server.Invoke(realm =>
        realm.Accounts.Online.SingleOrDefault()?.Seat is { Table: RummyTable table } seat ? table.Snapshot(seat) : null);

    protected bool IsMyTurn => Table?.OnTurn is { } id && Server.Invoke(realm => realm.Accounts.Online.Single().RoleId == id);

    protected long Chips => Server.Invoke(realm => realm.Accounts.Online.Single().Balance(Currency.Chips));

    /// <summary>Starts the server with rummy tables that seat two and deal <paramref name="round"/>.</summary>
    private protected Task<PracticeServer> StartRummyServerAsync(VirtualDisplay display, RoundScript round) =>
        StartServerAsync(display, realm =>
        {
            var rummy = realm.Feature<RummyFeature>();
            (rummy.TableSize, rummy.DefaultScript) = (2, round);
        });
}
