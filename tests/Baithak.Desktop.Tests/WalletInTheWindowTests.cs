/*
 * Takes a guest through a deposit, a win posted straight to the ledger, the bank details and a
 * withdrawal, with the server in the test and the game in a window of its own. Fill types into a
 * field and waits until the field shows the text, and Upright finds where the portrait screen lies
 * in the wide window, which every later click depends on. Amounts on the server are in thousandths
 * of a rupee, so ₹250.00 is 250,000. The closing checks compare the request, the balance and the
 * ledger with what the screen showed.
 */
using System.Collections.Concurrent;
using Baithak.Practice;
using Baithak.Practice.Events;
using Baithak.Practice.Tests.Support;
using Baithak.Practice.Wallet;
using Baithak.Wire;
using gin.role;

namespace Baithak.Desktop.Tests;

/// <summary>A deposit on the practice payment page and a withdrawal, played in the real window by pointer and keyboard.</summary>
public sealed class WalletInTheWindowTests
{
    /// <summary>
    /// Concurrent, since the server may report an error from another thread than the test's.
    /// </summary>
    private readonly ConcurrentQueue<Exception> _serverErrors = [];

    [WindowFact]
    public async Task ANewPlayerDepositsAndWithdrawsPlayMoney()
    {
        using var display = new VirtualDisplay();
        await using var server = await PracticeServer.StartAsync(
            TestServer.Options(display.DataFolder + "-server") with { ReportError = _serverErrors.Enqueue });
        // Emptied before the login, so that the exact sums below need to count no bonus.
        server.Invoke(realm => realm.Feature<OffersFeature>().Conversions.bonusCfg.Clear());
        server.Invoke(realm => realm.Feature<SignInFeature>().Offers = false);
        using var player = WindowPlayer.AtLogin(display, server.Endpoints.LoginUrl);
        player.Click("btnGuest_tr");
        player.Click("buychip_tr");

        player.See("rechargeInfo_tr");
        // Measured only once the upright page is showing, and before the first click on it. It is
        // not reset, so all later clicks rely on the screen staying upright.
        player.Offset = Upright(display, player.Window);
        Fill(player, display, "inputName_tr", "Asha");
        Fill(player, display, "inputPhone_tr", "9876543210");
        Fill(player, display, "inputEmail_tr", "asha@example.com");
        player.Click("rechargeInfoBtn_tr");
        player.See("selfBallance_txt", "₹500.00");
        player.Click("addCashBtn_tr");
        player.See("amount_txt", "₹540.00");
        player.Click("payBtn_tr");
        player.See("recharged_tr");
        player.Click("complete_tr");
        player.See("selfBallance_txt", "₹1,040.00");

        var roleId = server.Invoke(realm => realm.Accounts.Online.Single().RoleId);
        // No hand is played: the win is posted directly, to give the withdrawal something to draw
        // on. ₹250.00 less ₹120.50 leaves the ₹129.50 seen at the end.
        server.Invoke(realm => realm.Ledger.Settle("win", new Posting(realm.Accounts.Find(roleId)!, Purse.Winnings, 250_000)));
        player.See("winning_txt", "₹250.00");
        player.Click("KYC_tr");
        Fill(player, display, "inputEBAN_tr", "123456789012");
        Fill(player, display, "inputBAHN_tr", "Asha");
        Fill(player, display, "inputEBIC_tr", "SBIN0001234");
        player.Click("submit_tr");
        player.Click("kyc_view/Back_tr");
        player.Click("WithDraw_tr");
        Fill(player, display, "inputAmount_tr", "120.50");
        player.Click("withdraw_view/submit_tr");
        player.See("real_money_messagebox");
        player.Click("complete_tr");
        player.See("haveMoney_txt", "₹129.50");

        Assert.Equal(120_500, Assert.Single(server.Requests.Of<RequestPayOut>(eMsgId.CMD_C2S_ROLE_REQUEST_PAY)).payAmount);
        // Chips are left out of the sum, as the gem balance is compared with the entries of the
        // other purses alone.
        var (gems, ledger) = server.Invoke(realm => (
            realm.Accounts.Find(roleId)!.Balances.Gems,
            realm.Ledger.History(roleId).Where(entry => entry.Purse != Purse.Chips).Sum(entry => entry.Amount)));
        // 500,000 at the start, 540,000 deposited and 250,000 won, less 120,500 withdrawn, make
        // 1,169,500.
        Assert.Equal((1_169_500, 1_169_500L), (gems, ledger));
        Assert.Equal(0, player.Game.Terminate());
        Assert.Empty(player.Game.Errors);
        Assert.Empty(_serverErrors);
    }

    /// <summary>The offset of the upright screen in the window, which keeps the size that it had.</summary>
    private static (int X, int Y) Upright(VirtualDisplay display, string window)
    {
        // xdotool prints one KEY=VALUE pair a line, and lines of any other form are dropped. Each
        // value must be a whole number, or the parse throws.
        var geometry = display.Do($"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var screen = new Baithak.Engine.Platform.Display { Orientation = Baithak.Engine.Platform.Orientation.Portrait }
            .Fit(geometry["WIDTH"], geometry["HEIGHT"]);
        return (screen.X, screen.Y);
    }

    /// <summary>
    /// The text must hold no space, because the command is split at spaces into arguments. Old
    /// content is selected and deleted first, since the final wait wants a label that reads exactly
    /// the new text; that wait also keeps the next click from overtaking the keys.
    /// </summary>
    private static void Fill(WindowPlayer player, VirtualDisplay display, string field, string text)
    {
        player.Focus(field);
        display.Do("key ctrl+a BackSpace");
        display.Do($"type --delay 30 {text}");
        player.See(field, text);
    }
}
