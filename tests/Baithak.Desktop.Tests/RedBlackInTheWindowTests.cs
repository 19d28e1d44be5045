using System.Globalization;
using Baithak.Practice;
using Baithak.Practice.Wallet;
using Baithak.Wire;
using static Baithak.Desktop.Tests.ServerWaits;

namespace Baithak.Desktop.Tests;

public sealed class RedBlackInTheWindowTests : ServerWindowTest
{
    [WindowTheory]
    [InlineData("eng")]
    [InlineData("cht")]
    public async Task APlayerBetsOnRedByPointerAndIsSettledByTheServer(string language)
    {
        using var display = new VirtualDisplay();
        Directory.CreateDirectory(display.DataFolder);
        File.WriteAllText(Path.Combine(display.DataFolder, "preferences.json"), $$"""{ "LANGUAGE": "{{language}}" }""");
        await using var server = await StartServerAsync(display);
        using var player = WindowPlayer.AtLogin(display, server.Endpoints.LoginUrl);

        player.Click("btnGuest_tr");

        // The client's idea of the server's clock runs on in real time from the login, but this clock stands still: told the time
        // once more just before the table, the client does not see its betting closed however long a loaded machine took to here.
        player.See("lobby_view_real15");
        server.Invoke(realm => realm.Accounts.Online.Single().Push(
            eMsgId.CMD_S2C_GAME_ENV, new gin.common.GameEnv { serveTime = realm.Now.ToUnixTimeMilliseconds() }));
        player.Click("_RedBlack_tr");
        player.See("red_black_view");
        Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_ENTER).Count == 1);
        var gems = Gems(server);

        // The round starts as the player enters; the opening and the deal take four of its nineteen seconds of betting.
        RunServerFor(server, TimeSpan.FromSeconds(8));
        player.See("Time_txt");
        player.Click("goldLevel2_tr");
        player.Click("redArea_tr");
        Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_BLACKRED_BET).Count == 1);
        RunServerFor(server, TimeSpan.FromSeconds(2));
        player.See("selfRedCoin_txt", "10.00");
        Assert.Equal(gems - 10_000, Gems(server));

        RunServerFor(server, TimeSpan.FromSeconds(12));
        player.See("redResult_tr/result_txt");
        player.See("head0_tr/coin_txt", (Gems(server) / 1000m).ToString("N2", CultureInfo.InvariantCulture));

        AssertCleanEnd(player);
    }

    private static long Gems(PracticeServer server) => server.Invoke(realm => (long)realm.Accounts.Online.Single().Balance(Currency.Gems));

    /// <summary>Moves the server's clock on in small steps, giving the window time to keep up.</summary>
    private void RunServerFor(PracticeServer server, TimeSpan time)
    {
        for (var left = time; left > TimeSpan.Zero; left -= TimeSpan.FromMilliseconds(100))
        {
            Clock.Advance(TimeSpan.FromMilliseconds(100));
            server.Invoke(_ => { });
            Thread.Sleep(Tick);
        }
    }
}
