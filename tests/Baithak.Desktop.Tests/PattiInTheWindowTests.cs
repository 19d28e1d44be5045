using System.Collections.Concurrent;
using System.Diagnostics;
using Baithak.Practice;
using Baithak.Practice.Events;
using Baithak.Practice.TeenPatti;
using Baithak.Practice.Tests.Support;
using Baithak.Wire;
using Microsoft.Extensions.Time.Testing;
using static Baithak.Desktop.Tests.ServerWaits;

namespace Baithak.Desktop.Tests;

public sealed class PattiInTheWindowTests
{

    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    private readonly ConcurrentQueue<Exception> _serverErrors = [];
    private PracticeServer _server = null!;

    private PattiRound? Round => _server.Invoke(realm =>
        realm.Accounts.Online.SingleOrDefault()?.Seat is { Table: TeenPattiTable table } ? table.Round : null);

    private string Me => _server.Invoke(realm => realm.Accounts.Online.Single().RoleId);

    private bool IsMyTurn => Round is { IsOver: false, Turn: { } turn } && turn.RoleId == Me;

    [WindowFact]
    public async Task ANewPlayerSeesBetsDoubledAndPacksThenTheNextHandIsDealt()
    {
        using var display = new VirtualDisplay();
        await using var server = _server = await StartServerAsync(display.DataFolder + "-server");
        using var player = new WindowPlayer(display, server.Endpoints.LoginUrl);
        player.See("login_view");
        display.TakeWindow();

        player.Click("btnGuest_tr");
        player.Click("_3Patti_tr");
        player.Click("TabGold_tr");
        player.Click("stake_0");
        player.See("teenPatti_view");
        RunServerUntil(() => IsMyTurn);

        player.See("BtnBlind_label_txt", "Blind");
        player.Click("cardGroup_0/btnSee");
        player.See("BtnBlind_label_txt", "Chaal");
        player.Click("btnAdd_tr");
        player.Click("BtnBlind_tr");
        Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_RAISE).Count == 1);
        RunServerUntil(() => IsMyTurn || Round is { IsOver: true });

        var first = Round;
        if (IsMyTurn)
        {
            player.See("BtnPack_tr");
            player.Click("BtnPack_tr");
            Await(() => server.Requests.Of(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND).Count == 1);
        }

        RunServerUntil(() => Round is not null && Round != first);
        player.See("teenPatti_view");
        Assert.Single(server.Requests.Of(eMsgId.CMD_C2S_GAME_ENTER));
        Assert.Equal(0, player.Game.Terminate());
        Assert.Empty(player.Game.Errors);
        Assert.Empty(_serverErrors);
    }

    private void RunServerUntil(Func<bool> condition) => RunUntil(_clock, condition);

    private async Task<PracticeServer> StartServerAsync(string folder)
    {
        var server = await PracticeServer.StartAsync(
            TestServer.Options(folder) with { Clock = _clock, ReportError = _serverErrors.Enqueue });
        server.Invoke(realm =>
        {
            var patti = realm.Feature<TeenPattiFeature>();
            patti.TableSize = 2;
            patti.Deals.Enqueue(["2C 5D 9S", "AH KH QH"]);
            realm.Feature<SignInFeature>().Offers = false;
        });
        return server;
    }
}
