/*
 * Drives a TableVisit with OtherGame, a small ITableGame that writes what it is told into Heard.
 * Push encodes a message and hands it to NetMgr, from where the registered handlers of the visit
 * or of the game take it; the visit updates its roster and calls the game back. The match info and
 * the login are static, so the constructor sets up the login before the visit, and Dispose
 * unregisters the handlers and puts the earlier match back.
 */
using gin.common;
using gin.game;

namespace Baithak.Client.Tests.Core.Table;

/// <summary>A visit to the table of a game other than rummy, without a socket: the test hands it the server's messages.</summary>
public sealed class TableVisitTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly OtherGame _game = new();
    private readonly TableVisit _visit;
    /// <summary>
    /// Field initialisers run before the constructor's body and the test, so this keeps the match
    /// that was there before them.
    /// </summary>
    private readonly gin.role.MatchRsp? _match = GinEntryUtil.mMatchInfo;

    public TableVisitTests()
    {
        _world.UseMainScene();
        RoleInfo.Instance.mLoginRsp = new() { playeinfo = new PlayerInfo { roleId = "me" } };
        _visit = new TableVisit(_game);
        // Note reads Visit.Roster, and Visit is null until this line, so the game needs its visit
        // before the first message arrives.
        _game.Visit = _visit;
        _visit.RegistMsgEvents();
    }

    public void Dispose()
    {
        _visit.UnregistMsgEvents();
        GinEntryUtil.mMatchInfo = _match;
        _world.Dispose();
    }

    [Fact]
    public void TheVisitSeatsTheRosterAndTellsTheGameOfItsEntryAndOfEachNewRoundOrTable()
    {
        GinEntryUtil.mMatchInfo = new() { gameId = 1 };
        Push(eMsgId.CMD_S2C_GAME_ENTER, new EnterGameRsp { players = { Seat("me", 0), Seat("asha", 1) } });
        Push(eMsgId.CMD_S2C_GAME_RIVAL_ENTER, new RivalEnter { player = Seat("ravi", 2) });
        Push(eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = "asha" });
        // Two were seated on entry, one came and one left: 2 + 1 - 1 = 2. The game hears of
        // neither rival, as Heard shows below.
        Assert.Equal(2, _visit.Roster.GetPlayerCount());
        Push(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND, new PrepareNextRound { players = { Seat("me", 0), Seat("ravi", 2) } });
        // The switch replaces the whole roster and also writes its game id into the static match
        // info, so 1 becomes 7 and the player's own seat goes from 0 to 3.
        Push(eMsgId.CMD_S2C_GAME_SWITCH_TABLE, new SwitchTableRsp { gameId = 7, game_data = new() { players = { Seat("me", 3) } } });

        Assert.Equal(["entered: me asha", "round: me ravi", "table: me"], _game.Heard);
        Assert.Equal((7, 3), (GinEntryUtil.mMatchInfo.gameId, _visit.Roster.mSelfPlayer?.mGamePlayer.pos));
    }

    [Fact]
    public void AGameThatListsOneOfTheVisitsMessagesTakesItInsteadAndTheRestStayTheVisits()
    {
        // GameHandlers lists the quit message, so the game's handler runs and OnQuit does not,
        // which would have logged "left". Chat is not listed and ends up in the visit's Chats.
        Push(eMsgId.CMD_S2C_GAME_QUIT, new EmptyMessage());
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = "asha", enumMessage = 2 });
        Assert.Equal(["quit: the game's own"], _game.Heard);
        Assert.Equal(["asha"], _visit.Chats.Select(line => line.id));
    }

    private static GamePlayer Seat(string id, int pos) =>
        new() { pos = pos, info = new PlayerInfo { roleId = id, headInfo = new PlayerHeadInfo { name = id, avator = "" } } };

    /// <summary>
    /// The message takes the wire encoding on its way, so the handlers must decode it before they
    /// can use it.
    /// </summary>
    private static void Push(eMsgId id, object message) => NetMgr.Instance.HandleMsg(new S2CMsgData(id, WireCodec.Encode(message)));

    private sealed class OtherGame : ITableGame
    {
        public TableVisit Visit { get; set; } = null!;

        public List<string> Heard { get; } = [];

        public string Name => "other";

        public bool IsInGame { get; set; }

        public bool PlaysForGems => false;

        public (eMsgId Id, Action<S2CMsgData> Handler)[] GameHandlers() =>
            [(eMsgId.CMD_S2C_GAME_QUIT, _ => Heard.Add("quit: the game's own"))];

        public void OnEntered() => Note("entered");

        public void OnNewRound(bool isNewTable) => Note(isNewTable ? "table" : "round");

        public List<IRebuildFunction>? RebuildFunctions() => null;

        public void OnQuit() => Heard.Add("left");

        public void Release() => Visit.Release(() => Heard.Add("released"));

        /// <summary>
        /// Reads the roster at the moment of the call, so the logged names prove that the visit had
        /// seated the players before it told the game.
        /// </summary>
        private void Note(string moment) => Heard.Add($"{moment}: {string.Join(' ', Visit.Roster.Players.Select(seat => seat.RoleId))}");
    }
}
