/*
 * Plays one chip purchase from sign-in to payout: the practice server runs inside the test, the
 * game runs as a process of its own on a virtual display, and xdotool supplies the clicks and
 * keys. Each click waits for its node to come to rest, and the chip balance is read from the
 * server, not from the screen. The game is ended before its errors and the server's are checked.
 */
using System.Collections.Concurrent;
using Baithak.Practice;
using Baithak.Practice.Events;
using Baithak.Practice.Tests.Support;
using Baithak.Practice.Wallet;

namespace Baithak.Desktop.Tests;

public sealed class StoreInTheWindowTests
{
    [WindowFact]
    public async Task APlayerSignedInWithGoogleBuysChipsByPointer()
    {
        var errors = new ConcurrentQueue<Exception>();
        using var display = new VirtualDisplay();
        await using var server = await PracticeServer.StartAsync(
            TestServer.Options(display.DataFolder + "-server") with { ReportError = errors.Enqueue });
        server.Invoke(realm => realm.Feature<SignInFeature>().Offers = false);
        using var player = WindowPlayer.AtLogin(display, server.Endpoints.LoginUrl);

        player.Click("btnGoogle_tr");
        player.Focus("practice_sign_in/name_input");
        display.Do("type --delay 40 Meera");
        player.Click("practice_sign_in/btnSure_tr");
        player.Click("lobby_shortcuts/store");
        player.See("store_view");
        // Taken before the purchase, so that the later comparison sees only what the purchase
        // added.
        var chips = Chips();

        player.Click("btnPurchase_tr");
        player.See("comPopWindow_view");
        player.Click("comPopWindow_view/btnSure_tr");
        player.See("award_view");
        Assert.True(Chips() > chips);
        player.Click("award_view/btnCollect_tr");
        player.See("tabBuyGolds_tr");

        Assert.Equal(0, player.Game.Terminate());
        Assert.Empty(player.Game.Errors);
        Assert.Empty(errors);

        // Single throws unless exactly one account is online, so the balance can only be this
        // player's.
        int Chips() => server.Invoke(realm => realm.Accounts.Online.Single().Balance(Currency.Chips));
    }
}
