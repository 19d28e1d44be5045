/*
 * Swaps the signed-in player's id for the scripted one in recorded bodies. Change picks a method
 * by the entry's command, and IdRewriter decodes the body, edits it and encodes it. Nothing is
 * stored here: LocalServerUtil turns the bytes back into text and puts them into the entry.
 */
using gin.game;

namespace poke;

/// <summary>Makes a recording neutral: the signed-in player becomes "guid". Each rewrite returns the entry's new body.</summary>
public static class LocalServerChangeData
{
    /// <summary>
    /// Over shows this total beside a gain of 1080, so the balance before the win reads as 100000.
    /// </summary>
    private const int Winnings = 101080;

    /// <summary>
    /// Both lambdas run at each rewrite, so the recorded player must be the one signed in at that
    /// time.
    /// </summary>
    private static readonly IdRewriter Ids = new(id => RoleInfo.Instance.isSelfId(id), () => RoleInfo.ScriptedSelfId, Winnings);

    public static void changePlayers(List<GamePlayer> players) => Ids.Players(players);

    public static byte[] change_CMD_S2C_GAME_ENTER(MsgData item) =>
        IdRewriter.Rewrite<EnterGameRsp>(item, reply => changePlayers(reply.players));

    public static byte[] change_CMD_S2C_GAME_NOTIFY_BEGIN(MsgData item) =>
        IdRewriter.Rewrite<NotifyBegin>(item, notice => changePlayers(notice.players));

    public static byte[] change_CMD_S2C_GAME_TURN(MsgData item) => Ids.Turn(item);

    /// <summary>
    /// Sums are replaced along with ids: every settlement but the player's own gets -1200 gold and
    /// a total of 872418.
    /// </summary>
    public static byte[] change_CMD_S2C_GAME_OVER(MsgData item) => Ids.Over(item);

    public static byte[] change_CMD_S2C_GAME_DECLARE(MsgData item) => Ids.Declare(item);

    public static byte[] change_CMD_S2C_GAME_BEGIN(MsgData item) => Ids.Begin(item);

    public static byte[] change_CMD_S2C_GAME_RIVAL_SHOWTIME(MsgData item) => Ids.ShowTime(item);

    /// <summary>The entry's new body, or null if its command has no rewrite.</summary>
    internal static byte[]? Change(MsgData item) => item.msg switch
    {
        eMsgId.CMD_S2C_GAME_ENTER => change_CMD_S2C_GAME_ENTER(item),
        eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN => change_CMD_S2C_GAME_NOTIFY_BEGIN(item),
        eMsgId.CMD_S2C_GAME_TURN => change_CMD_S2C_GAME_TURN(item),
        eMsgId.CMD_S2C_GAME_OVER => change_CMD_S2C_GAME_OVER(item),
        eMsgId.CMD_S2C_GAME_DECLARE => change_CMD_S2C_GAME_DECLARE(item),
        eMsgId.CMD_S2C_GAME_BEGIN => change_CMD_S2C_GAME_BEGIN(item),
        eMsgId.CMD_S2C_GAME_RIVAL_SHOWTIME => change_CMD_S2C_GAME_RIVAL_SHOWTIME(item),
        _ => null,
    };
}
