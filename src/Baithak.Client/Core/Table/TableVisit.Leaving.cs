using gin.common;
using gin.game;

namespace poke;

// Every way in which a visit ends.
public sealed partial class TableVisit
{
    private const float AvatarKeepSeconds = 100;

    /// <summary>
    /// The collection waits for the game to be idle, which is after the table's screens have gone and the lobby's have come, or this
    /// long for a player who never leaves the lobby still.
    /// </summary>
    private const float LatestTidySeconds = 10;

    private const int StoreGemPage = 1;

    /// <summary>Goes back to the lobby and releases the session. Whoever gives up a seat sends the quit request first.</summary>
    /// <remarks>
    /// Closing the table, making the lobby's screen again and drawing it whole took one frame of 14 to 15 ms between them: the lobby
    /// is made unseen here and drawn in the frames that follow, as after signing in.
    /// </remarks>
    public void Quit()
    {
        AsynCloseWeb();
        Log.Guard(() =>
        {
            UnregistMsgEvents();
            GameLobby.Instance.tableChatDatas.Clear();
            UIManager.Instance.CloseAll();
            LobbyUtil.OpenLobbyView();
            AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(MusicFadeSeconds, SoundId.LobbyMusic);
            mGame.OnQuit();
            TextureGC.GC(AvatarKeepSeconds);
            mStage?.EndStage();
        });

        mGame.Release();
        mGame.IsInGame = false;
        MsgMgr.Instance.SendMsg(eMsg.eEnterLobby);
        CustomDebug.Log("返回大厅消息==============");
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_GAME_BACK_TO_LOBBY, new EmptyMessage());
        World.Current.WhenIdle(LetGoOfTheTable, LatestTidySeconds);
    }

    /// <summary>Tells the server that the player is leaving, and goes back to the lobby.</summary>
    public void GiveUpSeat()
    {
        SendNetMsg(eMsgId.CMD_C2S_GAME_QUIT, new Quit());
        Quit();
    }

    /// <summary>
    /// A visit leaves much behind, most of it grown old enough that the collector seldom looks at it again, and the next table would
    /// come on top of it. Back in the lobby, at a moment when nothing moves, the table's drawn art leaves memory and a full collection
    /// starts beside the game, on the collector's own thread, which stops the game only for a moment at its start and its end: a
    /// thorough, compacting one stopped every thread for 23 to 33 ms on a loaded machine, and a tap that came in it waited as long.
    /// A player who keeps the lobby busy gets the same, ten seconds on.
    /// </summary>
    /// <remarks>
    /// A young collection asked for after it, to give back at once what the lobby's return had heaped up, stopped its frame for 4 to
    /// 30 ms, and once raised to two generations for 30 or more; the collector now takes that garbage when it would anyway.
    /// </remarks>
    private static void LetGoOfTheTable()
    {
        if (Current is null)
        {
            World.Current.Renderer.LetGoOfArtOffShow();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    private static void OfferGems()
    {
        if (GameLobby.Instance.mIsRemandCase)
        {
            ComingSoon.TryOpen(ViewNames.Store, StoreGemPage);
        }
        else
        {
            ComingSoon.Try(nameof(wallet_view), () => wallet_view.OpenView(null));
        }
    }

    /// <summary>A reply that does not decode is no reply: the player stays.</summary>
    private void QuitCallBack(S2CMsgData data)
    {
        data.Decode<QuitRsp>();
        Quit();
    }

    private void NoEnoughMoneyCallBack(S2CMsgData data)
    {
        data.Decode<EmptyMessage>();
        Quit();
        CustomDebug.LogWarning("金币不足被踢_CMD_S2C_GAME_NO_ENOUGH_MONEY : ");
        if (mGame.PlaysForGems)
        {
            UIManager.OpenKeyBox("TIPS_LACK_GOLD_1", "TIPS_LACK_GEM_2", "BUY_L_05", OfferGems);
        }
        else
        {
            UIManager.OpenKeyBox("TIPS_LACK_GOLD_1", "TIPS_LACK_GOLD_2", "SHARED_16");
        }
    }

    private void PrivateMasterLeave(S2CMsgData data)
    {
        data.Decode<PrivateGameHostLeave>();
        mRoomLive = false;
        GiveUpSeat();
        UIManager.OpenKeyBox("TIPS_PRIVATE_TABLE_1", "TIPS_PRIVATE_TABLE_2", "SHARED_18");
    }

    private void LeaveAsRemoved()
    {
        GiveUpSeat();
        UIManager.OpenKeyBox("TIPS_PRIVATE_TABLE_5", "TIPS_PRIVATE_TABLE_6", "SHARED_18");
    }

    private void LeaveAsRoomTimeIsUp()
    {
        GiveUpSeat();
        UIManager.OpenKeyBox("TIPS_PRIVATE_TABLE_3", "TIPS_PRIVATE_TABLE_4", "SHARED_5");
    }

    private void TurnTimeOutCallBack(S2CMsgData data)
    {
        data.Decode<EmptyMessage>();
        Quit();
        UIManager.OpenKeyBox("OVERTIME_tips_1", "OVERTIME_tips_2", "SHARED_1");
    }

    private void MatchTimeOut(S2CMsgData data)
    {
        data.Decode<EmptyMessage>();
        GameLobby.Instance.AddEnterLobbyAction("match_time_out", () => TipsMessage.OpenKey("REAL_LOBBY_3"));
        mRoomLive = false;
        GiveUpSeat();
    }

    private void DismissTable(S2CMsgData data)
    {
        data.Decode<EmptyMessage>();
        Quit();
        UIManager.OpenKeyBox("SHARED_22", "PRIX_TIPS_20", "PRIX_TIPS_21", () => UIManager.OpenIfPresent(ViewNames.Tournament));
    }

    private void MaintainCallBack(S2CMsgData data) => GlobalGameUtil.ServerMaintainHandle(data, Quit);
}
