using System.Collections.Concurrent;
using System.Diagnostics;
using Baithak.Practice;
using Baithak.Practice.Account;
using Baithak.Practice.Events;
using Baithak.Practice.Rummy;
using Baithak.Practice.Tests.Support;
using Baithak.Practice.Wallet;
using Baithak.Wire;
using Microsoft.Extensions.Time.Testing;
using static Baithak.Desktop.Tests.ServerWaits;

namespace Baithak.Desktop.Tests;

/// <summary>A pool deal and a hand for two, won by pointer in the real window.</summary>
public sealed class VariantsInTheWindowTests
{

    private static readonly RoundScript Round = new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 };

    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    private readonly ConcurrentQueue<Exception> _serverErrors = [];
    private PracticeServer _server = null!;

    private RoundSnapshot? Table => _server.Invoke(realm =>
        realm.Accounts.Online.SingleOrDefault()?.Seat is { Table: RummyTable table } seat ? table.Snapshot(seat) : null);

    private bool IsMyTurn => Table?.OnTurn is { } id && _server.Invoke(realm => realm.Accounts.Online.Single().RoleId == id);

    private long Chips => _server.Invoke(realm => realm.Accounts.Online.Single().Balance(Currency.Chips));

    [WindowTheory]
    [InlineData("_Pool_tr")]
    [InlineData("_13card1v1_tr")]
    public async Task AHandIsWonByPointerAtAPoolTableAndAtATableForTwo(string tile)
    {
        using var display = new VirtualDisplay();
        await using var server = _server = await StartRummyServerAsync(display.DataFolder + "-server", _clock, _serverErrors, Round);
        using var player = new WindowPlayer(display, server.Endpoints.LoginUrl);
        player.See("login_view");
        display.TakeWindow();

        player.Click("btnGuest_tr");
        player.Click(tile);
        player.Click("TabGold_tr");
        player.Click("stake_0");
        player.See("game_view");
        RunServerUntil(() => IsMyTurn);

        player.See("warnPick_tr");
        player.Click("pileCard_tr");
        player.See("circleBlure_tr");
        player.Click("GinLock_tr");
        Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_DECLARE).Count == 1);
        if (tile == "_Pool_tr")
        {
            // The rival lost 80 points, which is not yet the limit: a second deal follows, and the centre says so.
            RunServerUntil(() => IsMyTurn && _server.Invoke(realm => realm.Tables.All.OfType<PoolTable>().Single().RoundNumber) == 2);
            player.See("round_txt", "2");
        }
        else
        {
            RunServerUntil(() => Chips > Accounts.StartingChips);
            player.See("Head3_tr");
        }

        Assert.Equal(0, player.Game.Terminate());
        Assert.Empty(player.Game.Errors);
        Assert.Empty(_serverErrors);
    }

    private void RunServerUntil(Func<bool> condition) => RunUntil(_clock, condition);
}
