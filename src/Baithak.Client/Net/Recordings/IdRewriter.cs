using gin.game;

namespace poke;

/// <summary>Puts another id in place of one player's, in the bodies of a script's rummy messages.</summary>
/// <param name="isOwn">Recognises the id to replace.</param>
/// <param name="winnings">What the player is shown to hold after winning the scripted game.</param>
internal sealed class IdRewriter(Func<string?, bool> isOwn, Func<string> newId, int winnings)
{
    private const int WinnerGain = 1080;
    private const int LoserLoss = -1200;
    private const int LoserPoints = 12;
    private const int LoserMoney = 872418;

    /// <summary>Decodes the entry's body, lets it be changed and encodes it again.</summary>
    public static byte[] Rewrite<T>(MsgData item, Action<T> change)
        where T : class
    {
        var message = WireCodec.Decode<T>(LocalServerUtil.hexString2Byte(item.data) ?? throw new FormatException($"{item.msg}: bad body"));
        change(message);
        return WireCodec.Encode(message);
    }

    public string Swap(string id) => isOwn(id) ? newId() : id;

    public void Players(List<GamePlayer> players) => players.ForEach(player => player.info.roleId = Swap(player.info.roleId));

    public byte[] Turn(MsgData item) => Rewrite<Turn>(item, turn => turn.id = Swap(turn.id));

    public byte[] Begin(MsgData item) => Rewrite<Begin>(item, begin => begin.bankerId = Swap(begin.bankerId));

    public byte[] ShowTime(MsgData item) => Rewrite<RivalDeclareShowTime>(item, show => show.id = Swap(show.id));

    public byte[] Declare(MsgData item) => Rewrite<DeclareRsp>(item, reply =>
    {
        reply.winner = Swap(reply.winner);
        reply.declares.ForEach(declare => declare.id = Swap(declare.id));
    });

    public byte[] Over(MsgData item) => Rewrite<Over>(item, over =>
    {
        over.winerId = Swap(over.winerId);
        foreach (var settle in over.settles)
        {
            if (isOwn(settle.id))
            {
                (settle.id, settle.gold, settle.totalMoney) = (newId(), WinnerGain, winnings);
            }
            else
            {
                (settle.gold, settle.misc, settle.totalMoney) = (LoserLoss, LoserPoints, LoserMoney);
            }
        }
    });
}
