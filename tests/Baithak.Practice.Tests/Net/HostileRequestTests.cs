using System.Globalization;
using Baithak.Practice.Lobby;
using Baithak.Practice.Tables;
using Baithak.Practice.Wallet;

namespace Baithak.Practice.Tests.Net;

/// <summary>
/// Every request that the server handles, found from its own routes and tables, sent by a player who tries everything: no body, one
/// cut short, random bytes, and bodies full of what belongs to others. Nothing of it may credit the sender or cost anyone else.
/// </summary>
public sealed class HostileRequestTests : ServerTest
{
    private const int HostileBodiesEach = 64;

    private string DatabaseFile => Path.Combine(Server.Options.DataFolder, "practice.db");

    [Fact]
    public async Task NoRequestWithABodyThatIsBrokenOrNamesWhatIsNotTheSendersCreditsAnythingAndTheServerGoesOn()
    {
        var victim = await LogInAsync("victim", LoginType.Google);
        var sender = await LogInAsync("mallory", LoginType.Google);
        var lobbyRequests = Server.Invoke(realm =>
            LobbySocket.OwnRequests.Concat(realm.Routes.RequestBodies).OrderBy(request => request.Key).ToList());

        // What an empty body claims honestly, such as the day's sign-in, is taken first: afterwards nothing is owed to the sender.
        foreach (var (id, _) in lobbyRequests)
        {
            await sender.Lobby.SendRawAsync(new Frame(id, ++sender.Lobby.Session, default).ToBytes());
        }

        await sender.Lobby.DrainAsync();
        var before = LedgerAudit.LastSettlement(DatabaseFile);
        var bodies = new HostileBodies(new Random(21), [victim.RoleId, victim.Token, "house", "10000001", "1001"]);
        foreach (var (id, body) in lobbyRequests)
        {
            await SendAllAsync(sender.Lobby, id, bodies.For(body, HostileBodiesEach));
        }

        var games = Server.Invoke(realm => realm.Routes.Tables.Keys.Where(game => game != GameType.Prix).Order().ToList());
        foreach (var game in games)
        {
            await PlayHostileAsync(sender, game, isHost: false);
            await PlayHostileAsync(sender, game, isHost: true);
        }

        Assert.True(Errors.IsEmpty, string.Join("\n", Errors));
        Assert.Empty(LedgerAudit.Faults(DatabaseFile));
        var credits = LedgerAudit.EntriesOf(DatabaseFile, sender.RoleId, before)
            .GroupBy(entry => (entry.Id, entry.Reason))
            .Where(settlement => !IsHonestWin(settlement.Key.Reason) && settlement.Sum(entry => entry.Amount) > 0)
            .Select(settlement => $"{settlement.Key.Reason}: {settlement.Sum(entry => entry.Amount)}");
        Assert.Empty(credits.ToList());
        Assert.DoesNotContain(LedgerAudit.EntriesOf(DatabaseFile, victim.RoleId, before), entry => entry.Amount < 0);

        await RestartAsync();
        var ledger = LedgerAudit.Balances(DatabaseFile);
        foreach (var account in new[] { "victim", "mallory" })
        {
            var info = (await LogInAsync(account, LoginType.Google)).Login.playeinfo;
            Assert.Equal(ledger[info.roleId], new Balances(info.gold, (int)info.nonExtractableGem, (int)info.extractableGem));
        }
    }

    [Fact]
    public async Task NoPageOrLoginExchangeWithABrokenOrForeignBodyOrQueryPaysAnythingOrFailsTheServer()
    {
        var victim = await LogInAsync("victim", LoginType.Google);
        var before = LedgerAudit.LastSettlement(DatabaseFile);
        var pages = Server.Invoke(realm => realm.Routes.Pages.Keys.Order().ToList());
        var random = new Random(21);
        var bodies = new HostileBodies(random, [victim.RoleId, victim.Token, "0", "-1", "256", "10000001"]);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var statuses = new List<System.Net.HttpStatusCode>();
        foreach (var page in pages)
        {
            foreach (var (_, body) in bodies.For(typeof(gin.account.Login), HostileBodiesEach / 4))
            {
                var query = $"?order={Uri.EscapeDataString(victim.Token)}&club={random.Next(-5, 300)}&uncounted";
                var address = new Uri($"http://{PracticeEndpoints.Host}:{Server.Endpoints.Port}{page}{query}");
                using var request = new HttpRequestMessage(random.Next(2) == 0 ? HttpMethod.Get : HttpMethod.Post, address)
                {
                    Content = new ByteArrayContent(body),
                    Headers =
                    {
                        { "cmd", random.GetItems(["1", "2", "-1", "99999999", "x"], 1)[0] },
                        { "sessionID", random.Next().ToString(CultureInfo.InvariantCulture) },
                    },
                };
                using var reply = await http.SendAsync(request);
                statuses.Add(reply.StatusCode);
            }
        }

        Assert.True(Errors.IsEmpty, string.Join("\n", Errors));
        Assert.DoesNotContain(statuses, status => (int)status >= 500);
        Assert.Empty(LedgerAudit.Faults(DatabaseFile));

        // Any account name may be a new guest, whose welcome is the only money that a stranger can make.
        Assert.All(LedgerAudit.EntriesOf(DatabaseFile, Ledger.House, before), entry => Assert.Equal("welcome", entry.Reason));
        Assert.Equal(ServerError.None, await victim.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE));
    }

    /// <summary>
    /// The test's own adjustments, and the rounds of every game, which chance may win for the sender: a bet whose body was lost
    /// decodes to the smallest chip on the first colour, or to a call, and a bot may drop or lose at rummy. Nothing that the sender
    /// sends can win a rummy round for them, since the server judges the hand that it dealt, at its best, whatever the client's groups.
    /// </summary>
    private static bool IsHonestWin(string reason) =>
        reason is "adjustment" or "teen patti hand" or "rummy round" or "pool prize"
        || reason.StartsWith("red/black round", StringComparison.Ordinal);

    /// <summary>
    /// Sits down at a table of the game, a public one or a private one of the sender's own, while a round plays, and sends each request
    /// of the table and of the game socket.
    /// </summary>
    private async Task PlayHostileAsync(RawPlayer sender, GameType game, bool isHost)
    {
        var stake = Server.Invoke(realm => Stake.Find(realm.Config, game, 1) ?? Stake.Find(realm.Config, game, 0))!;
        var currency = stake.Currency;
        Server.SetBalance(sender.RoleId, currency, (int)Math.Min(stake.Floor * 3L + 1000, stake.Ceiling));
        var match = await sender.Lobby.AskAsync(eMsgId.CMD_C2S_ROLE_MATCH, RawPlayer.MatchRequest(game, stake.Level, isHost ? 1 : 0));
        if (isHost && match.ErrorCode != 0)
        {
            return;
        }

        var table = await sender.EnterAsync(WireCodec.Decode<gin.role.MatchRsp>(match.Body));
        await table.DrainAsync();
        Advance(TimeSpan.FromSeconds(5));
        var (requests, others) = Server.Invoke(realm =>
        {
            var seat = realm.Accounts.Find(sender.RoleId)!.Seat!;
            var own = GameSocket.OwnRequests.Where(request => !seat.Table.RequestBodies.ContainsKey(request.Key));
            var handled = seat.Table.RequestBodies.Concat(own);
            var strangers = seat.Table.Seats.Where(other => other != seat).Select(other => other.RoleId);
            return (handled.ToList(), strangers.Append(seat.Table.Id.ToString(CultureInfo.InvariantCulture)).Append("1001").ToList());
        });

        // Quitting and switching go last, as they take the sender away from the round.
        var bodies = new HostileBodies(new Random((int)game + (isHost ? 100 : 0)), others);
        foreach (var (id, body) in requests.OrderBy(request => request.Key is eMsgId.CMD_C2S_GAME_QUIT or eMsgId.CMD_C2S_GAME_SWITCH_TABLE))
        {
            await SendAllAsync(table, id, bodies.For(body, HostileBodiesEach));
            Advance(TimeSpan.FromSeconds(1));
        }

        await sender.Lobby.SendAsync(eMsgId.CMD_C2S_GAME_BACK_TO_LOBBY);
        await sender.Lobby.DrainAsync();
        Advance(TimeSpan.FromSeconds(5));
    }

    /// <summary>Sends each body as the request, then checks that the socket is still answered.</summary>
    private static async Task SendAllAsync(RawSocket socket, eMsgId id, IEnumerable<(string Kind, byte[] Body)> bodies)
    {
        foreach (var (_, body) in bodies)
        {
            await socket.SendRawAsync(new Frame(id, ++socket.Session, body).ToBytes());
        }

        await socket.DrainAsync();
    }
}
