/*
 * Puts the signed-in player into a script's messages while it is replayed. LocalServer sets
 * guidSelfId when a replay starts, then passes each entry to ChangeMsgData just before it decodes
 * the body and hands it to the handlers. The entry names its rewrite, which is looked up in a
 * table of delegates. Most of them go through IdRewriter's id swap, while SeatSelf and NameSelf
 * also fill in the player's details.
 */
using gin.common;
using gin.game;

namespace poke;

/// <summary>Turns a script's own player into the signed-in one, as each entry is replayed.</summary>
public sealed class LocalServerChangeDataOnline : Singleton<LocalServerChangeDataOnline>
{
    public const int initGold = 6000;

    /// <summary>
    /// This is the starting 6000 plus the 1080 that IdRewriter gives the winner, so the total after
    /// the game agrees with the gold shown at the seat.
    /// </summary>
    private const int Winnings = 7080;

    private readonly IdRewriter _ids;
    /// <summary>
    /// Keyed by the text in onlineChangeData, not by the entry's command. The match is exact,
    /// including case.
    /// </summary>
    private readonly Dictionary<string, Func<MsgData, byte[]>> mMethodDic_;

    private LocalServerChangeDataOnline()
    {
        // The lambda puts off reading Self until an entry is rewritten, so this instance can be
        // created before the login reply is there.
        _ids = new IdRewriter(isSelfId, () => Self.roleId, Winnings);
        mMethodDic_ = new()
        {
            ["CMD_S2C_GAME_ENTER"] = Rewrite<EnterGameRsp>(reply => SeatSelf(reply.players)),
            ["CMD_S2C_GAME_NOTIFY_BEGIN"] = Rewrite<NotifyBegin>(notice => SeatSelf(notice.players)),
            ["CMD_S2C_GAME_TURN"] = _ids.Turn,
            ["CMD_S2C_GAME_OVER"] = _ids.Over,
            ["CMD_S2C_GAME_DECLARE"] = _ids.Declare,
            ["CMD_S2C_GAME_BEGIN"] = _ids.Begin,
            ["CMD_S2C_GAME_RIVAL_SHOWTIME"] = _ids.ShowTime,
            ["CMD_S2C_GAME_RUMMY500_TURN"] = Rewrite<TurnPersianRummy>(turn => turn.id = _ids.Swap(turn.id)),
            ["CMD_S2C_GAME_RUMMY500_PICK"] = Rewrite<PickCardPersianRummyS2C>(pick => pick.role = _ids.Swap(pick.role)),
            ["CMD_S2C_GAME_RUMMY500_STICK"] = Rewrite<StickCardPersianRummyS2C>(stick => stick.role = _ids.Swap(stick.role)),
            ["CMD_S2C_GAME_RUMMY500_DISCARD"] = Rewrite<DisCardPersianRummyS2C>(discard => discard.role = _ids.Swap(discard.role)),
            ["CMD_S2C_GAME_RUMMY500_END"] = Rewrite<PersianRummyEnd>(NameSelf),
        };
    }

    /// <summary>The id of the player that the running script was recorded for.</summary>
    public string? guidSelfId { get; set; } = RoleInfo.ScriptedSelfId;

    private static PlayerInfo Self => RoleInfo.Instance.mLoginRsp!.playeinfo;

    /// <summary>Applies the rewrite that the entry names, if there is one, to the entry itself.</summary>
    public void ChangeMsgData(MsgData item)
    {
        // An entry with no name, or with one that is not in the table, keeps its recorded body.
        if (item.onlineChangeData is { } name && mMethodDic_.TryGetValue(name, out var rewrite))
        {
            CustomDebug.Log("current data type:.........." + item.msg);
            item.data = LocalServerUtil.byte2HexString(rewrite(item));
        }
    }

    /// <summary>
    /// The null test matters for a script without mSelfId: guidSelfId is then null and would equal
    /// a missing id.
    /// </summary>
    public bool isSelfId(string? id) => id is not null && (id == RoleInfo.ScriptedSelfId || id == guidSelfId);

    public void changePlayers(List<GamePlayer> players) => _ids.Players(players);

    private static Func<MsgData, byte[]> Rewrite<T>(Action<T> change)
        where T : class => item => IdRewriter.Rewrite(item, change);

    /// <summary>
    /// Replaces the whole of info, where changePlayers swaps only the id.
    /// </summary>
    private void SeatSelf(List<GamePlayer> players)
    {
        foreach (var player in players.Where(player => isSelfId(player.info.roleId)))
        {
            // A copy, so that the script's gold does not replace the player's real balance.
            player.info = WireCodec.Decode<PlayerInfo>(WireCodec.Encode(Self));
            player.info.gold = initGold;
        }
    }

    /// <summary>
    /// Changes only the first matching item. If the player has no headInfo, the script's name and
    /// pictures stay beside the new id.
    /// </summary>
    private void NameSelf(PersianRummyEnd end)
    {
        if (end.items.Find(item => isSelfId(item.role)) is not { } own)
        {
            return;
        }

        own.role = Self.roleId;
        if (Self.headInfo is { } head)
        {
            (own.avator, own.icon, own.name) = (head.avator, head.icon, head.name);
        }
    }
}
