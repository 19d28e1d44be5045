/*
 * Plays one scripted rummy hand through the real window, from guest login to payout, and checks
 * each step against the practice server's state. The player draws and discards the jack, takes the
 * rival's king from the table, declares and is paid. Waits on the server's table or requests
 * separate the taps, so that no tap comes before the move it depends on.
 */
using System.Globalization;
using Baithak.Practice.Account;
using Baithak.Practice.Rummy;
using Baithak.Wire;
using static Baithak.Desktop.Tests.ServerWaits;

namespace Baithak.Desktop.Tests;

public sealed class HandInTheWindowTests : RummyWindowTest
{
    // The rival throws back the king of hearts, which completes the hand.
    private static readonly RoundScript Round = new()
    {
        Hands = ["2S 3S 4S 5H 6H 7H 8C 8D 8H KC KD KS 10D"],
        Pile = "JC KH",
        OpenCard = "QC",
        WildRank = 9,
    };

    [WindowFact]
    public async Task ANewPlayerWinsAHandByPointerAndIsPaid()
    {
        using var display = new VirtualDisplay();
        await using var server = await StartRummyServerAsync(display, Round);
        using var player = WindowPlayer.AtLogin(display, server.Endpoints.LoginUrl);

        player.Click("btnGuest_tr");
        player.Click("_13card_tr");
        player.Click("firstGuide_view/skip_tr");
        player.Click("TabGold_tr");
        player.Click("stake_0");
        player.See("game_view");
        RunServerUntil(() => IsMyTurn);

        player.See("warnPick_tr");
        display.AwaitPixel(300, 440, felt => felt.Green > 2 * felt.Red && felt.Green > felt.Blue);
        player.Click("pileCard_tr");
        player.See("circleBlure_tr");
        player.Drag("JC", "Table_tr");
        // The open card is the first discard and the jack the second, so two means that the server
        // has accepted the throw.
        Await(() => Table!.Discards.Count == 2);
        // The turn alone is not enough: the king must lie on top, as the next tap takes it.
        RunServerUntil(() => IsMyTurn && $"{Table!.Discards[^1]}" == "KH");

        player.See("warnPick_tr");
        player.Click("Table_tr");
        player.See("circleBlure_tr");
        player.Click("sort_txt");
        player.Click("GinLock_tr");
        Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_DECLARE).Count == 1);
        RunServerUntil(() => Chips > Accounts.StartingChips);
        RunServerUntil(() => IsMyTurn);

        player.See("warnPick_tr");
        // Balance and winnings are read from the server, so the window must agree with it,
        // whatever the stake was.
        player.See("Coin_txt", Chips.ToString("N0", CultureInfo.InvariantCulture));
        player.Click("resultBtn_tr");
        player.See("winout_tr", "You Won!");
        player.See("scrollContent_tr", "+" + (Chips - Accounts.StartingChips).ToString("N0", CultureInfo.InvariantCulture));

        AssertCleanEnd(player);
    }
}
