using System.Globalization;
using Baithak.Practice.Lobby;
using Baithak.Practice.RedBlack;
using Baithak.Practice.Rummy;
using Baithak.Practice.Tables;
using Baithak.Practice.Tournament;
using Baithak.Practice.Wallet;
using gin.common;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Net;

/// <summary>
/// Every request that the server handles, found from its own routes and tables, sent by a player who tries everything: no body, one
/// cut short, random bytes, and bodies full of what belongs to others. Nothing of it may credit the sender or cost anyone else.
/// </summary>
public sealed class HostileRequestTests : ServerTest
{
    private const int HostileBodiesEach = 64;

    /// <summary>The round reasons, with how many of the rounds that the sender was told of it won.</summary>
    private readonly Dictionary<string, int> _roundsWon = [];

    private string DatabaseFile => Path.Combine(Server.Options.DataFolder, "practice.db");

    [Fact]
    public async Task NoRequestWithABodyThatIsBrokenOrNamesWhatIsNotTheSendersCreditsAnythingAndTheServerGoesOn()
    {
        var victim = await LogInAsync("victim", LoginType.Google);
        var sender = await LogInAsync("mallory", LoginType.Google);
        var lobbyRequests = Server.Invoke(realm =>
            LobbySocket.OwnRequests.Concat(realm.Routes.RequestBodies).OrderBy(request => request.Key).ToList());

        // What an empty body claims honestly, such as the day's sign-in, is taken first: afterwards nothing is owed to the sender. The
        // welcome waits for the language that a client reports after its login.
        var language = new UpdateLanguage { role = sender.RoleId, languageId = "English" };
        await sender.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_UPDATE_LANGUAGE, language);
        foreach (var (id, _) in lobbyRequests)
        {
            await sender.Lobby.SendRawAsync(new Frame(id, ++sender.Lobby.Session, default).ToBytes());
        }

        await sender.Lobby.DrainAsync();
        var before = LedgerAudit.LastSettlement(DatabaseFile);
        var bodies = new HostileBodies(new Random(21), [victim.RoleId, victim.Token, "house", "10000001", "1001"]);
        foreach (var (id, body) in lobbyRequests)
        {
            await SendAllAsync(sender.Lobby, id, body, bodies.For(body, HostileBodiesEach));
        }

        var games = Server.Invoke(realm => realm.Routes.Tables.Keys.Order().ToList());
        Assert.Contains(GameType.Prix, games);
        var wins = Server.Invoke(realm => realm.Accounts.Find(sender.RoleId)!.Record.win);
        foreach (var game in games)
        {
            await PlayHostileAsync(sender, game, isHost: false);
            await PlayHostileAsync(sender, game, isHost: true);
        }

        Assert.True(Errors.IsEmpty, string.Join("\n", Errors));
        Assert.Empty(LedgerAudit.Faults(DatabaseFile));
        var credits = LedgerAudit.EntriesOf(DatabaseFile, sender.RoleId, before)
            .GroupBy(entry => (entry.Id, Reason: RoundOf(entry.Reason)))
            .Where(settlement => settlement.Key.Reason != "adjustment" && settlement.Sum(entry => entry.Amount) > 0)
            .GroupBy(settlement => settlement.Key.Reason, settlement => settlement.Sum(entry => entry.Amount))
            .ToDictionary(reason => reason.Key, reason => reason.ToList());

        // A round may be won by chance: a bet whose body was lost decodes to the smallest chip on the first colour, or to a call, and
        // a bot may drop or lose at rummy. Each credit from a round must be one that the sender was told that it won, and that the
        // server counted among its wins; any other credit is a forged win.
        // A hand of Teen Patti names its winner only by its cards, so the server's count of wins, less the rummy rounds, bounds it.
        var won = Server.Invoke(realm => realm.Accounts.Find(sender.RoleId)!.Record.win) - wins;
        _roundsWon["teen patti hand"] = won - credits.GetValueOrDefault("rummy round", []).Count;
        var forged = credits.Where(reason => reason.Value.Count > _roundsWon.GetValueOrDefault(reason.Key))
            .Select(reason => $"{reason.Key}: {string.Join(", ", reason.Value)} of {_roundsWon.GetValueOrDefault(reason.Key)} won");
        Assert.Empty(forged.ToList());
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

    private static bool IsLeaving(eMsgId request) => request is eMsgId.CMD_C2S_GAME_QUIT or eMsgId.CMD_C2S_GAME_SWITCH_TABLE;

    /// <summary>The reason of a settlement, with the round and table of a red/black round left out, and one against one as rummy.</summary>
    private static string RoundOf(string reason) => reason switch
    {
        _ when reason.StartsWith("red/black round", StringComparison.Ordinal) => "red/black round",
        PointsTable.DuelReason => "rummy round",
        _ => reason,
    };

    /// <summary>Counts the rounds that the table told the sender it had won, by the winner that it names or by what it pays back.</summary>
    private void CountWins(RawPlayer sender, IEnumerable<Frame> frames)
    {
        foreach (var frame in frames.Where(frame => frame.ErrorCode == 0))
        {
            var reason = frame.Command switch
            {
                eMsgId.CMD_S2C_GAME_OVER when WireCodec.Decode<Over>(frame.Body).winerId == sender.RoleId => "rummy round",
                eMsgId.CMD_S2C_GAME_POOL_UPDATE when WireCodec.Decode<PoolUpdate>(frame.Body) is { winMoney: > 0 } update
                    && update.winer_id == sender.RoleId => "pool game",
                eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE when WireCodec.Decode<BlackRedSettle>(frame.Body).goldChange is [.., > 0, _] =>
                    "red/black round",
                _ => null,
            };
            if (reason is not null)
            {
                _roundsWon[reason] = _roundsWon.GetValueOrDefault(reason) + 1;
            }
        }
    }

    /// <summary>
    /// Sits down at a table of the game, a public one or a private one of the sender's own, while a round plays, and sends each request
    /// of the table and of the game socket.
    /// </summary>
    private async Task PlayHostileAsync(RawPlayer sender, GameType game, bool isHost)
    {
        var match = game == GameType.Prix
            ? await EnterTournamentAsync(sender, isHost)
            : await MatchAsync(sender, game, isHost);
        if (match is null)
        {
            return;
        }

        var table = await sender.EnterAsync(WireCodec.Decode<MatchRsp>(match.Value.Body));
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
        foreach (var (id, body) in requests.OrderBy(request => IsLeaving(request.Key)))
        {
            // A red/black round pays those who have bet even once they have gone, so the sender stays to be told of the last one.
            if (game == GameType.RedBlack && IsLeaving(id))
            {
                Advance(RedBlackTable.BetTime + RedBlackTable.ResultTime, TimeSpan.FromSeconds(1));
                await table.DrainAsync();
            }

            await SendAllAsync(table, id, body, bodies.For(body, HostileBodiesEach));
            Advance(TimeSpan.FromSeconds(1));
        }

        CountWins(sender, table.Seen);
        await sender.Lobby.SendAsync(eMsgId.CMD_C2S_GAME_BACK_TO_LOBBY);
        await sender.Lobby.DrainAsync();
        Advance(TimeSpan.FromSeconds(5));
    }

    /// <summary>Asks for a seat at a public table of the game, or at a private one of the sender's own where the game has them.</summary>
    private async Task<Frame?> MatchAsync(RawPlayer sender, GameType game, bool isHost)
    {
        var stake = Server.Invoke(realm => Stake.Find(realm.Config, game, 1) ?? Stake.Find(realm.Config, game, 0))!;
        Server.SetBalance(sender.RoleId, stake.Currency, (int)Math.Min(stake.Floor * 3L + 1000, stake.Ceiling));
        var match = await sender.Lobby.AskAsync(eMsgId.CMD_C2S_ROLE_MATCH, RawPlayer.MatchRequest(game, stake.Level, isHost ? 1 : 0));
        return isHost && match.ErrorCode != 0 ? null : match;
    }

    /// <summary>
    /// Signs the sender up for the day's tournament, lets it begin and asks for a game. A tournament has no private tables.
    /// </summary>
    private async Task<Frame?> EnterTournamentAsync(RawPlayer sender, bool isHost)
    {
        if (isHost)
        {
            return null;
        }

        var signUpTime = TimeSpan.FromSeconds(60);
        Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            (tournament.SigningUp, tournament.Running) = (signUpTime, TimeSpan.FromHours(1));
            tournament.Restart();
        });
        Server.SetBalance(sender.RoleId, Currency.Chips, 1_000_000);
        var signUp = new PrixSignUpC2S { gameType = (int)GameType.Prix };
        Assert.Equal(0, (await sender.Lobby.AskAsync<PrixSignUpS2C>(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP, signUp)).result);
        Advance(signUpTime + TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        return await sender.Lobby.AskAsync(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, new Match { gameType = (int)GameType.Prix });
    }

    /// <summary>
    /// Sends each body as the request, then checks that the socket is still answered, and that every body that is not the request's
    /// message was refused: with an error, or, for a request whose sender waits on no answer, in silence.
    /// </summary>
    private static async Task SendAllAsync(RawSocket socket, eMsgId id, Type type, IEnumerable<(string Kind, byte[] Body)> bodies)
    {
        var malformed = new HashSet<uint>();
        foreach (var (_, body) in bodies)
        {
            await socket.SendRawAsync(new Frame(id, ++socket.Session, body).ToBytes());
            if (type != typeof(EmptyMessage) && !Decodes(type, body))
            {
                malformed.Add(socket.Session);
            }
        }

        var answers = (await socket.DrainAsync()).Where(frame => malformed.Contains(frame.Session));
        Assert.All(answers, answer => Assert.True(answer.ErrorCode != 0, $"{id} answered a malformed body with {answer.Command}."));
    }

    private static bool Decodes(Type type, byte[] body)
    {
        try
        {
            WireCodec.Decode(type, body);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
