/*
 * Drives the client's Teen Patti hand from tests without a socket. The constructor prepares the
 * scene, the language and the role, swaps the session's static sender for one that fills a list,
 * and only then builds the hand. Tests push server messages in through Receive, usually starting
 * with Deal, and read the outcome from the hand's data, its view or the noted requests. Dispose
 * puts the sender back, since that static outlives the test.
 */
using gin.game;

namespace Baithak.Client.Tests.TeenPatti;

/// <summary>
/// A Teen Patti hand with no server: the table's messages are handed to the hand's handlers directly, and its requests are noted.
/// The own player sits in server position 0, and the others in the positions given.
/// </summary>
public abstract class PattiHandTest : IDisposable
{
    protected const string Me = TeenPattiTable.Me;

    /// <summary>
    /// Captured by a field initializer, which runs before the constructor body replaces the sender.
    /// </summary>
    private readonly Action<eMsgId, object> _sender = TeenPattiSession.Sender;

    protected PattiHandTest(bool isGem = false)
    {
        World.UseMainScene();
        World.UseLanguage();
        RoleInfo.Instance.mLoginRsp = new() { playeinfo = TeenPattiTable.Player(Me, 0).info };
        TeenPattiSession.Sender = (id, message) => Sent.Add((id, message));
        TeenPattiHand.Build(isGem);
        World.Frames();
    }

    protected TestWorld World { get; } = new();

    protected List<(eMsgId Id, object Message)> Sent { get; } = [];

    /// <summary>
    /// Looked up on each use, so after a change of hand it gives the data that is current then,
    /// while a copy kept in a local does not follow.
    /// </summary>
    protected static TeenPattiData Data => TeenPattiDataUtil.mData!;

    protected static teenPatti_view View => Data.mView!;

    public void Dispose()
    {
        TeenPattiSession.Sender = _sender;
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Receive(eMsgId id, WireMessage message, ushort error = 0)
    {
        // Encoding the message makes the handler decode it as it would a real one, and the error
        // code travels beside the body.
        NetMgr.Instance.HandleMsg(new S2CMsgData(id, WireCodec.Encode(message)) { errorCode = error });
        World.Frames();
    }

    /// <summary>Enters with the others at their server positions, and plays the boot and the deal to the end.</summary>
    protected void Deal(int boot = 100, int balance = 10_000, params (string Id, int Pos)[] others)
    {
        // At least one other player is required, because the last of them becomes the banker.
        var enter = new EnterGameRsp();
        enter.players.Add(TeenPattiTable.Player(Me, 0, balance));
        enter.players.AddRange(others.Select(other => TeenPattiTable.Player(other.Id, other.Pos)));
        Receive(eMsgId.CMD_S2C_GAME_ENTER, enter);
        var begin = new NotifyBegin { gameId = 1, point2Gold = boot };
        begin.players.AddRange(enter.players);
        Receive(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, begin);
        Receive(eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI, new GemeBegin
        {
            gameId = 1,
            basic = boot,
            turn = 15,
            banker_id = others[^1].Id,
            player_num = enter.players.Count,
            prizePool = boot * enter.players.Count,
        });
        // Lets the boot and deal animations finish, so that tests start from a settled table.
        World.Run(8);
    }

    protected void Turn(string role) => Receive(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI, new RoundTeenPatti { role = role, round = 1 });

    protected void Sees(string role, string? cards = null)
    {
        // Without cards only the news of the look arrives, as for another player; with cards their
        // faces follow in a second message, typed as a high card whatever they are.
        Receive(eMsgId.CMD_S2C_GMAE_IS_WATCH, new RetWatchPocker { role = role });
        if (cards is not null)
        {
            var own = new RetMingCard { cardType = (int)eCardsGroupType.HighCard };
            own.pocker.AddRange(Codes(cards));
            Receive(eMsgId.CMD_S2C_GAME_MING_CARD_POCKER, own);
        }
    }

    protected T LastSent<T>(eMsgId id) => (T)Sent.Last(sent => sent.Id == id).Message;

    protected static IEnumerable<int> Codes(string cards) => Baithak.Practice.TeenPatti.PattiDeck.Parse(cards);
}
