using Baithak.Practice.Account;
using Baithak.Practice.Rummy;
using Baithak.Wire;
using static Baithak.Desktop.Tests.ServerWaits;

namespace Baithak.Desktop.Tests;

/// <summary>A pool deal and a hand for two, won by pointer in the real window.</summary>
public sealed class VariantsInTheWindowTests : RummyWindowTest
{
    private static readonly RoundScript Round = new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 };

    [WindowTheory]
    [InlineData("_Pool_tr")]
    [InlineData("_13card1v1_tr")]
    public async Task AHandIsWonByPointerAtAPoolTableAndAtATableForTwo(string tile)
    {
        using var display = new VirtualDisplay();
        await using var server = await StartRummyServerAsync(display, Round);
        using var player = WindowPlayer.AtLogin(display, server.Endpoints.LoginUrl);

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
            RunServerUntil(() => IsMyTurn && server.Invoke(realm => realm.Tables.All.OfType<PoolTable>().Single().RoundNumber) == 2);
            player.See("round_txt", "2");
        }
        else
        {
            RunServerUntil(() => Chips > Accounts.StartingChips);
            player.See("Head3_tr");
        }

        AssertCleanEnd(player);
    }
}
