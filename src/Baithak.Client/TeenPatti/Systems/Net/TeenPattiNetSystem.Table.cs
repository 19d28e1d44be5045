using gin.game;

namespace poke;

// Entering, the seats, the begin notice, time-outs and the season.
public sealed partial class TeenPattiNetSystem
{
    private const int TimeOutsThatEject = 3;

    /// <summary>
    /// Every failure to enter is shown alike. A second enter reply on the same visit comes after a reconnect, which builds the hand
    /// afresh: the replay that follows plays it again from its start.
    /// </summary>
    private void GameEnterCallBack(S2CMsgData message)
    {
        if (message.errorCode != 0)
        {
            Stage(eTeenPattiStage.eBack2Lobby);
            UIManager.OpenKeyBox("OVERTIME_tips_1", "SERVER_ERROR_172", "SHARED_1");
            return;
        }

        // The table has answered: the budget of re-entries after a lost socket is whole again. The visit has seated the roster.
        NetReconnectControl.Instance.ConnectSuc(TeenPattiSession.WebName);
        TeenPattiSession.Current?.Visit.StartHeartbeat();
        if (Data is { mEntered: true } entered)
        {
            MsgMgr.Instance.SendMsg(eMsg.eGameOver);
            UIManager.Instance.CloseAll();
            TeenPattiHand.Build(entered.mIsGemTable);
        }

        if (Data is not { } data)
        {
            return;
        }

        data.mEntered = true;
        data.mUiData.RstUIData();
        data.mPlayers.RebuildWarpPlayer(message.Decode<EnterGameRsp>().players.Select(Seated));
        Post(eMsg.eFreshPlayer);
        Post(eMsg.eGameEnter);
        SendLocalMsgIfObserver();
    }

    private void RivalEnterCallBack(S2CMsgData message)
    {
        var player = message.Decode<RivalEnter>().player;
        if (Data is { } data)
        {
            data.mPlayers.AddOrFreshPlayer(Seated(player));
            data.mPlayers.FreshAllPlayerPos();
            Post(eMsg.eFreshPlayer);
        }
    }

    /// <summary>A player as the roster holds him, seated by the visit before the hand hears of him; without a visit, as sent.</summary>
    private static GamePlayer Seated(GamePlayer player) =>
        TeenPattiSession.Current?.Visit.Roster.GetPlayerById(player.info.roleId)?.mGamePlayer ?? player;

    /// <summary>A player whom the deal describes anew: the roster takes the new record first, as at rummy; the hand shares it.</summary>
    private static GamePlayer Reseated(GamePlayer player)
    {
        TeenPattiSession.Current?.Visit.Roster.AddOrFresh(TableRoster.Wrap(player));
        return Seated(player);
    }

    private void NotifyBeginCallBack(S2CMsgData message)
    {
        if (Data is not { } data)
        {
            return;
        }

        data.mIsInPlayGame = true;
        foreach (var player in message.Decode<NotifyBegin>().players)
        {
            data.mPlayers.AddOrFreshPlayer(Reseated(player));
            data.mUiData.AddHandCardsStateData(new(player.info.roleId, null));
        }

        data.mPlayers.FreshAllPlayerPos();
        Post(eMsg.eFreshPlayer);
    }

    private void TeenPattiTimeOutCallBack(S2CMsgData message)
    {
        if (message.Decode<RoundTimeOutRsp>().count >= TimeOutsThatEject)
        {
            Stage(eTeenPattiStage.eBack2Lobby);
            UIManager.OpenKeyBox("OVERTIME_tips_1", "OVERTIME_tips_3", "SHARED_1");
        }
        else if (Data is { mIsReBuild: false })
        {
            TipsMessage.Open(Localization.GetStr("TIPS_PJ_004"));
        }
    }

    /// <summary>The server has sent the player away for missing turns: the table's own words, not the rummy table's.</summary>
    private void TeenPattiNewTimeOutCallBack(S2CMsgData message)
    {
        message.Decode<gin.common.EmptyMessage>();
        Stage(eTeenPattiStage.eBack2Lobby);
        UIManager.OpenKeyBox("OVERTIME_tips_1", "OVERTIME_tips_3", "SHARED_1");
    }

    private void RivalLeaveCallBack(S2CMsgData message)
    {
        var id = message.Decode<LeaveTable>().id;
        if (Data is not { } data || data.mPlayers.GetPlayerById(id) is null)
        {
            return;
        }

        data.mUiData.AddWillFreshData(new(id, isRemove: true));
        Fresh(eTeenPattiUI.eFreshSingleCardsGrp);
        Post(eMsg.ePlayerLevelGame, id);
        data.mPlayers.RemovePlayer(id);
        Post(eMsg.eFreshPlayer);
    }

    private void UpdatePlayerGolds(S2CMsgData message)
    {
        var change = message.Decode<GoldCoinChange>();
        if (Data is not { } data || data.mPlayers.GetPlayerById(change.role) is not { } player)
        {
            return;
        }

        if (data.mIsGemTable)
        {
            player.mPlayer.info.gem = change.gold;
        }
        else
        {
            player.mPlayer.info.gold = change.gold;
        }

        if (!data.mIsSettleStage)
        {
            Post(eMsg.eFreshPlayer);
        }
    }

    private void UpdateSeasonInfo(S2CMsgData message)
    {
        var update = message.Decode<SeasonInfoUpdateData>();
        if (update.lastitem.index == update.nowItem.index && update.lastitem.inttergralScore == update.nowItem.inttergralScore)
        {
            return;
        }

        SeasonManager.Instance.mRankUpdateInfo = update;
        Fresh(eTeenPattiUI.eRankInfoUpdate);
    }
}
