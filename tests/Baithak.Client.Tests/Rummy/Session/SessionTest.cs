/*
 * Gives session tests a test world and helpers that play the server's part. Push encodes a
 * message, hands it to the network manager and returns the ids that were posted on the bus
 * meanwhile; Announce, Deal, Settle, TurnOf and ServerGives all go through it. The session, the
 * network manager and the player's role data are reached through static instances, so a test and
 * the code it drives work on the same objects.
 */
using gin.common;
using gin.game;

namespace Baithak.Client.Tests.Rummy.Session;

/// <summary>A table session without socket, stages or screen, to which a test hands the server's messages itself.</summary>
public abstract class SessionTest : IDisposable
{
    protected const string Me = "me";
    protected const string Asha = "asha";
    protected const string Ravi = "ravi";
    protected const string DealtHand = Deals.ThreeMeldsHand;

    private readonly BusLog _bus;

    protected SessionTest()
    {
        World.UseMainScene();
        RoleInfo.Instance.mLoginRsp = new() { playeinfo = Seat(Me, 0).info };
        Table = Gin13Rummy.Instance;
        Table.RegistMsgEvents();
        _bus = new BusLog(Enum.GetValues<eMsg>());
    }

    protected TestWorld World { get; } = new();

    protected Gin13Rummy Table { get; }

    protected string Hand => Hands.Write(Table.mCards);

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int Code(string name) => Hands.Parse(name)[0].mValue;

    protected static CardGroup Group(string cards)
    {
        var group = new CardGroup();
        group.cards.AddRange(Hands.Parse(cards).Select(card => card.mValue));
        return group;
    }

    protected static GamePlayer Seat(string id, int pos) =>
        new() { pos = pos, info = new PlayerInfo { roleId = id, headInfo = new PlayerHeadInfo { name = id, avator = "" } } };

    /// <returns>What the action had posted on the bus.</returns>
    protected eMsg[] Posts(Action action)
    {
        // The log is emptied first, so that the result holds just what this action caused. The ids
        // are copied into a new array, which a later call can therefore not empty.
        _bus.Heard.Clear();
        action();
        return [.. _bus.Heard.Select(post => post.Id)];
    }

    /// <inheritdoc cref="Posts"/>
    protected eMsg[] Push(eMsgId id, object message, ushort error = 0) =>
        Posts(() => NetMgr.Instance.HandleMsg(new S2CMsgData(id, WireCodec.Encode(message)) { errorCode = error }));

    protected void Announce() => Push(
        eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN,
        new NotifyBegin { point2Gold = 10, players = { Seat(Me, 0), Seat(Asha, 1), Seat(Ravi, 2) } });

    /// <summary>Starts a round with <see cref="DealtHand"/> in that order and nines wild.</summary>
    protected void Deal()
    {
        // The players have to be known before the deal, which names Asha as banker by her id.
        Announce();
        var deal = new Begin { joker = 9, turn = 25, bankerId = Asha };
        deal.cards.AddRange(Group(DealtHand).cards);
        Push(eMsgId.CMD_S2C_GAME_BEGIN, deal);
        // The session swaps cards about when the deal arrives, so the hand is put back into the
        // order of DealtHand before the strategy is worked out.
        Table.SetCards(Hands.Parse(DealtHand));
        Table.CalcStrategy();
    }

    /// <inheritdoc cref="Posts"/>
    protected eMsg[] Settle(Over result)
    {
        // A session that has entered no table ignores the settlement.
        typeof(Gin13Rummy).GetProperty(nameof(Gin13Rummy.mIsInGame))!.SetValue(null, true);
        return Push(eMsgId.CMD_S2C_GAME_OVER, result);
    }

    protected void TurnOf(string id) => Push(eMsgId.CMD_S2C_GAME_TURN, new Turn { id = id, pileNum = 60 });

    protected eMsg[] ServerGives(string card) => Push(eMsgId.CMD_S2C_GAME_PICK, new PickCardRsp { card = Code(card), oddCard = 59 });
}
