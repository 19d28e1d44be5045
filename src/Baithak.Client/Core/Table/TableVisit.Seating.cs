/*
 * Keeps the visit's picture of its players current from the table's messages: the roster, the own
 * balance, the season and the chat. The methods that return bool are the visit's own parts, which
 * AfterOwnPart runs before the answer to the same message, whether that answer is the visit's or
 * the game's. The callbacks can therefore look up a roster that is already up to date, and they
 * pass the news on over MsgMgr. A part that returns false stops the answer.
 */
using gin.common;
using gin.game;

namespace poke;

// Who comes and goes, who is in auto-play, and what they say.
public sealed partial class TableVisit
{
    private const int MaxChatLines = 30;

    /// <summary>The table's chat, oldest first.</summary>
    public List<RoomChat> Chats { get; } = new(50);

    /// <summary>Has a newcomer's seat say one of the canned greetings.</summary>
    public static void SendPlayerEnter(GamePlayer player)
    {
        // The greeting goes straight to the bus: it is not added to Chats, and nothing is sent to
        // the table.
        var greetings = GameLobby.Instance.mEnterContentIdx;
        var greeting = greetings[World.Current.Random.Next(greetings.Count)];
        MsgMgr.Instance.SendMsg(eMsg.eShowGameChatPop, new RoomChat { id = player.info.roleId, enumMessage = greeting });
    }

    private static void UpdateMatchEndTime(S2CMsgData data) => GinEntryUtil.matchEndTime = data.Decode<MatchEndTime>().endSec;

    private static void EmojiCallBack(S2CMsgData data) => MsgMgr.Instance.SendMsg(eMsg.eGameEmoji, data.Decode<DynamicChat>());

    /// <summary>The own balance at this table, in the currency that the game says that the table counts in.</summary>
    private bool KeepOwnBalance(S2CMsgData data)
    {
        var change = data.Decode<GoldCoinChange>();
        if (RoleInfo.Instance.isSelfId(change.role) && OwnInfo is { } own)
        {
            // The message carries the new balance in its gold field for either currency, and it
            // replaces the stored figure rather than adding to it.
            if (mGame.BalanceInGems)
            {
                own.gem = change.gold;
            }
            else
            {
                own.gold = change.gold;
            }

            MsgMgr.Instance.SendMsg(eMsg.eBuyGoldSuc, 0);
        }

        return true;
    }

    private static bool KeepSeason(S2CMsgData data)
    {
        var update = data.Decode<SeasonInfoUpdateData>();
        // An update is stored only when the index or the score differs: 120 to 135 is kept, while
        // 120 to 120 at the same index leaves the earlier one standing.
        if (update.lastitem.index != update.nowItem.index || update.lastitem.inttergralScore != update.nowItem.inttergralScore)
        {
            SeasonManager.Instance.mRankUpdateInfo = update;
        }

        return true;
    }

    private bool SeatNewcomer(S2CMsgData data)
    {
        Roster.AddOrFresh(new WarpPlayer { mGamePlayer = data.Decode<RivalEnter>().player });
        return true;
    }

    private void RivalEnterCallBack(S2CMsgData data)
    {
        // SeatNewcomer has already put the player in the roster, so this finds the roster's own
        // entry.
        if (Roster.GetPlayerById(data.Decode<RivalEnter>().player.info.roleId) is { } player)
        {
            LogMove(player, "加入游戏");
            MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
            MsgMgr.Instance.SendMsg(eMsg.ePlayerInto, player);
        }
    }

    /// <summary>A player who has gone is marked so; the own player, whom the table has sent away, is taken to the lobby.</summary>
    private bool NoteLeaver(S2CMsgData data)
    {
        var leave = data.Decode<LeaveTable>();
        if (leave.id == OwnInfo?.roleId)
        {
            LeaveAsRemoved();
            // The visit has been released by now, so the answer must not run on it.
            return false;
        }

        // The player is marked but not taken out here, because RivalLevelOrKikeCallBack looks the
        // same id up next.
        if (Roster.GetPlayerById(leave.id) is { } player)
        {
            player.mActionState = ePlayerActionState.eLeaveTable;
            player.mWinState = ePlayerWinState.eFail;
            player.mMisc = leave.lost_point;
        }

        return true;
    }

    private void RivalLevelOrKikeCallBack(S2CMsgData data)
    {
        var leave = data.Decode<LeaveTable>();
        if (Roster.GetPlayerById(leave.id) is not { } player)
        {
            CustomDebug.LogError("在当前的player当中没有对应的玩家X：" + leave.id);
            return;
        }

        LogMove(player, "退出游戏");
        MsgMgr.Instance.SendMsg(eMsg.ePlayerLevelGame, leave.id);
    }

    private void LogMove(WarpPlayer player, string move)
    {
        // A replay feeds old moves through the same handlers, and they are not logged again.
        if (!mIsRebuild)
        {
            CustomDebug.LogWarning(player.mGamePlayer.info.headInfo?.name + move);
        }
    }

    /// <summary>
    /// Without an own player the right side is not evaluated, so the message is not even decoded.
    /// </summary>
    private void GamePlayerPosCallBack(S2CMsgData data) => Roster.mSelfPlayer?.mGamePlayer.pos = data.Decode<GamePlayerPos>().pos;

    private void RefTrusteeshipState(S2CMsgData data)
    {
        var change = data.Decode<S2CChangeTrusteeShip>();
        Roster.FreshTrusteeship(change);
        MsgMgr.Instance.SendMsg(eMsg.eRefTrusteeshipState, change);
    }

    private void GameChatCallBack(S2CMsgData data)
    {
        var line = data.Decode<RoomChat>();
        // At 30 lines the oldest goes before the new one is added, so the count stays at 30.
        if (Chats.Count >= MaxChatLines)
        {
            Chats.RemoveAt(0);
        }

        Chats.Add(line);
        MsgMgr.Instance.SendMsg(eMsg.eShowGameChatPop, line);
        // A line without text, or from someone not in the roster, is still kept and popped up, but
        // makes no radio item and no red point.
        if (!string.IsNullOrEmpty(line.messageContext) && Roster.GetPlayerById(line.id) is { } speaker)
        {
            var name = speaker.mGamePlayer.info.headInfo?.name ?? "";
            var item = new globalChatDataItem { name = name, id = line.id, content = line.messageContext };
            MsgMgr.Instance.SendMsg(eMsg.eRadioTableMsg, item);
            ChatRedPoint.Instance.AddGameChat();
        }
    }
}
