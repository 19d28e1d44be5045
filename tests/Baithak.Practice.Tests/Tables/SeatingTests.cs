/*
 * Drives matchmaking and seating through a test server on which one game is routed to BareTable, a
 * two-seat table whose only state is what the tests set and read. A player logs in, asks for a
 * match in the lobby, and takes the returned table id and ticket to a game socket to enter.
 * SitDownAsync walks that path once and also hands back the server's own table object, so a test
 * can switch InRound and then look at Left, IsClosed or TimerFired. Time passes only when a test
 * advances it, which is how holds and lapses of minutes are tested.
 */
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Tables;

/// <summary>Matchmaking and the seats of <see cref="Table"/>, under a game that has no rules.</summary>
public sealed class SeatingTests : ServerTest
{
    private const GameType Game = GameType.Rummy500Duo;
    /// <summary>
    /// Passed where a table's id would go, this asks for a new private table instead of a seat at
    /// an existing one.
    /// </summary>
    private const long Create = 1;

    public override async Task InitializeAsync()
    {
        // The base has to start the server first, since the route is added to its realm. Every
        // match for Game then builds a BareTable, which the cast in SitDownAsync relies on.
        await base.InitializeAsync();
        Server.Invoke(realm => realm.Routes.Table(Game, setup => new BareTable(setup)));
    }

    [Fact]
    public async Task PlayersShareATableUntilItIsFullAndEachIsSeatedOnce()
    {
        var (asha, bala, chitra) = (await LogInAsync("asha"), await LogInAsync("bala"), await LogInAsync("chitra"));

        var first = await asha.MatchAsync(Game, level: 1);
        // Asking again at the same level is not a second seat: the same table and ticket come
        // back. Otherwise asha would fill both places herself and bala would be sent elsewhere.
        var repeated = await asha.MatchAsync(Game, level: 1);
        var second = await bala.MatchAsync(Game, level: 1);
        var third = await chitra.MatchAsync(Game, level: 1);

        Assert.Equal((first.gameId, first.gameInfo), (repeated.gameId, repeated.gameInfo));
        Assert.Equal(((int)Game, 1, ""), (first.game_detail!.game_type, first.game_detail.point2glod, first.game_detail.host));
        // Capacity is 2, so asha and bala fill the first table and chitra opens another.
        Assert.Equal((true, false), (second.gameId == first.gameId, third.gameId == first.gameId));

        // Matching at another level takes chitra out of the table she had alone, and a table left
        // with nobody is removed from the realm.
        await chitra.MatchAsync(Game, level: 0);
        Assert.Null(Server.Invoke(realm => realm.Tables.Find(third.gameId)));
    }

    /// <summary>
    /// Level 0 takes 1,000 to 1,000,000 chips, both ends included: one chip less is too little, one
    /// more is too much for the stake. Level 3 has no upper bound that an int can reach, and level
    /// 4 does not exist. The last two games are turned down although 20,000 chips would suit level
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(Game, 0, 999, ServerError.NotEnoughMoney)]
    [InlineData(Game, 0, 1_000, ServerError.None)]
    [InlineData(Game, 0, 1_000_000, ServerError.None)]
    [InlineData(Game, 0, 1_000_001, ServerError.CannotPlay)]
    [InlineData(Game, 3, int.MaxValue, ServerError.None)]
    [InlineData(Game, 4, 20_000, ServerError.BadParameter)]
    [InlineData(GameType.Rummy500, 0, 20_000, ServerError.GameNotOpen)]
    [InlineData(GameType.Prix, 0, 20_000, ServerError.GameNotOpen)]
    public async Task AMatchIsCheckedAgainstTheStake(GameType game, int level, int chips, ServerError expected)
    {
        var player = await LogInAsync();
        Server.SetBalance(player.RoleId, Currency.Chips, chips);

        Assert.Equal(expected, await player.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_MATCH, RawPlayer.MatchRequest(game, level)));
    }

    [Fact]
    public async Task APrivateTableIsJoinedOnlyByItsIdAndAtItsOwnStake()
    {
        var (host, guest, late) = (await LogInAsync("host"), await LogInAsync("guest"), await LogInAsync("late"));
        var table = await host.MatchAsync(Game, level: 1, Create);
        // An open match at the same level must not land late in the private table, though that has
        // a free seat.
        var open = await late.MatchAsync(Game, level: 1);
        Assert.NotEqual(table.gameId, open.gameId);

        // The join request says level 0, for which 4,999 chips would do, yet it is refused: the
        // table's own level 1 decides, and that needs 5,000.
        Server.SetBalance(guest.RoleId, Currency.Chips, 4_999);
        Assert.Equal(ServerError.NotEnoughMoney, await JoinAsync(guest, table.gameId));
        Server.SetBalance(guest.RoleId, Currency.Chips, 5_000);
        // An open table cannot be joined by its id, even with enough chips; the answer is the same
        // as for a table that has been dissolved.
        Assert.Equal(ServerError.TableDissolved, await JoinAsync(guest, open.gameId));
        Assert.Equal(host.RoleId, (await guest.MatchAsync(Game, level: 0, table.gameId)).game_detail!.host);
        // Host and guest hold the two seats, so a third person who knows the id is still turned
        // away.
        Assert.Equal(ServerError.TableFull, await JoinAsync(late, table.gameId));

        Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(ServerError.PrivateGameFailed, await JoinAsync(late, Create));

        static Task<ServerError> JoinAsync(RawPlayer player, long id) =>
            player.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_MATCH, RawPlayer.MatchRequest(Game, level: 0, id));
    }

    [Fact]
    public async Task EnteringNeedsTheTokenTheTableAndTheTicket()
    {
        // The first four attempts each spoil one thing and the last is correct. Another player's
        // valid token gets the same NoSuchGame as an id that no table has, so the answer does not
        // tell bala that the table exists.
        var (asha, bala) = (await LogInAsync("asha"), await LogInAsync("bala"));
        var match = await asha.MatchAsync(Game);
        (string Token, long Table, string Ticket, ServerError Error)[] attempts =
        [
            ("10000001.forged", match.gameId, match.gameInfo, ServerError.AuthenticationFailed),
            (bala.Token, match.gameId, match.gameInfo, ServerError.NoSuchGame),
            (asha.Token, match.gameId + 1, match.gameInfo, ServerError.NoSuchGame),
            (asha.Token, match.gameId, "guess", ServerError.GameAuthenticationFailed),
            (asha.Token, match.gameId, match.gameInfo, ServerError.None),
        ];

        // One socket serves all the attempts: a refused entry leaves it open and able to enter
        // later.
        var socket = await OpenAsync(Channel.Game);
        foreach (var (token, table, ticket, error) in attempts)
        {
            var enter = new EnterGame { token = token, gameId = table, gameInfo = ticket };
            Assert.Equal(error, await socket.ErrorOfAsync(eMsgId.CMD_C2S_GAME_ENTER, enter));
        }
    }

    [Fact]
    public async Task ASeatInPlayWaitsForItsPlayerAndAnIdleOneDoesNot()
    {
        var (player, match, socket, table) = await SitDownAsync();
        table.InRound = true;
        socket.Dispose();
        // The server learns of the closed socket in its own time, so the test waits for the seat
        // to show it before moving the clock. Advancing earlier would count minutes in which the
        // seat still looked connected.
        await UntilAsync(() => Server.Invoke(_ => !table.Seats[0].IsConnected));
        Advance(TimeSpan.FromMinutes(5), step: TimeSpan.FromSeconds(5));

        var back = await LogInAsync();
        Assert.Equal((match.gameId, match.gameInfo), (back.Login.match!.gameId, back.Login.match.gameInfo));
        // While a seat is held, a match at any level leads back to it: level 1 is asked for here,
        // and the level 0 table is returned.
        Assert.Equal(match.gameId, (await back.MatchAsync(Game, level: 1)).gameId);
        socket = await back.EnterAsync(back.Login.match);
        Assert.True((await socket.NextAsync<EnterGameRsp>(eMsgId.CMD_S2C_GAME_ENTER)).reconnect);

        table.InRound = false;
        // With the round over, five idle minutes do not cost a connected player the seat. Only the
        // cut that follows starts the wait that ends in OnLeave within a minute.
        Advance(TimeSpan.FromMinutes(5), step: TimeSpan.FromSeconds(5));
        Assert.Empty(table.Left);

        Server.Cut(Channel.Game);
        await UntilAsync(() => Server.Invoke(_ => !table.Seats[0].IsConnected));
        Advance(TimeSpan.FromMinutes(1), step: TimeSpan.FromSeconds(5));
        Assert.Equal([player.RoleId], table.Left);
        Assert.Null((await LogInAsync()).Login.match);
    }

    [Fact]
    public async Task AReservationThatNobodyEntersLapses()
    {
        var player = await LogInAsync();
        var match = await player.MatchAsync(Game);
        // Going back to the lobby before ever entering does not give up the reservation: 31
        // seconds later the table is still there. After 61 seconds in all it has gone, and
        // entering with the old ticket finds no game.
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_GAME_BACK_TO_LOBBY);
        await player.Lobby.DrainAsync();
        Advance(TimeSpan.FromSeconds(31));
        Assert.Single(Server.Invoke(realm => realm.Tables.All.ToList()));

        Advance(TimeSpan.FromSeconds(30));
        Assert.Equal((ushort)ServerError.NoSuchGame, (await (await player.EnterAsync(match)).NextAsync()).ErrorCode);
    }

    [Fact]
    public async Task SwitchingMovesThePlayerOnTheSameSocketAndTicket()
    {
        var (player, match, socket, table) = await SitDownAsync();
        table.InRound = true;
        // A refused switch leaves the player seated, so the same request succeeds once the round
        // is over.
        Assert.Equal(ServerError.StillInRound, await socket.ErrorOfAsync(eMsgId.CMD_C2S_GAME_SWITCH_TABLE));

        table.InRound = false;
        var moved = await socket.AskAsync<SwitchTableRsp>(eMsgId.CMD_C2S_GAME_SWITCH_TABLE);

        Assert.NotEqual(match.gameId, moved.gameId);
        Assert.Equal([player.RoleId], table.Left);
        // The new table is entered with the old ticket, since only the table id changes. It counts
        // as a return because the switch has already seated the player there.
        var again = await player.EnterAsync(new MatchRsp { gameId = moved.gameId, gameInfo = match.gameInfo });
        Assert.True((await again.NextAsync<EnterGameRsp>(eMsgId.CMD_S2C_GAME_ENTER)).reconnect);
    }

    [Theory]
    [InlineData(eMsgId.CMD_C2S_GAME_QUIT)]
    [InlineData(eMsgId.CMD_C2S_GAME_BACK_TO_LOBBY)]
    public async Task WhenTheLastPersonLeavesTheTableClosesAndItsBotIsFree(eMsgId how)
    {
        var (player, _, socket, table) = await SitDownAsync();
        // The invitation also starts a one-second timer on the table. The bot must come with a
        // balance that the stake accepts, hence no refusal.
        var bot = Server.Invoke(_ => table.InviteBot());
        Assert.Null(table.Stake.Refusal(bot));

        // Quitting is a message of the game socket and going back to the lobby one of the lobby
        // socket; both must end in the same state.
        var via = how == eMsgId.CMD_C2S_GAME_QUIT ? socket : player.Lobby;
        await via.SendAsync(how);
        await via.DrainAsync();
        // Two seconds are more than the timer's one, so TimerFired staying false shows that
        // closing the table cancels its timers.
        Advance(TimeSpan.FromSeconds(2));

        Assert.Equal([player.RoleId], table.Left);
        Assert.Equal((true, null, false), (table.IsClosed, bot.Seat, table.TimerFired));
    }

    private async Task<(RawPlayer, MatchRsp, RawSocket, BareTable)> SitDownAsync()
    {
        var player = await LogInAsync();
        var match = await player.MatchAsync(Game);
        var socket = await player.EnterAsync(match);
        Assert.False((await socket.NextAsync<EnterGameRsp>(eMsgId.CMD_S2C_GAME_ENTER)).reconnect);
        return (player, match, socket, Server.Invoke(realm => (BareTable)realm.Tables.Find(match.gameId)!));
    }

    /// <summary>
    /// The smallest game that Table accepts: the test decides whether a round is on, and each
    /// departure is recorded in order.
    /// </summary>
    private sealed class BareTable(TableSetup setup) : Table(setup)
    {
        public bool InRound { get; set; }

        public bool TimerFired { get; private set; }

        public List<string> Left { get; } = [];

        public override int Capacity => 2;

        public override bool IsPlaying(Seat seat) => InRound;

        public Player InviteBot()
        {
            After(TimeSpan.FromSeconds(1), () => TimerFired = true);
            return AddBot().Player;
        }

        /// <summary>
        /// Passes the table's own view of the arrival to the client, which lets a test tell a first
        /// entry from a return.
        /// </summary>
        protected override void OnEnter(Arrival arrival) => arrival.Accept(new EnterGameRsp { reconnect = arrival.IsReturn });

        protected override void OnLeave(Seat seat) => Left.Add(seat.RoleId);
    }
}
