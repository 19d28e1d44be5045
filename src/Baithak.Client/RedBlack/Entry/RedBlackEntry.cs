using gin.common;
using gin.game;

namespace poke;

/// <summary>
/// Builds one round of the red/black table: its model, its systems in their order on the bus, and its first stage. The socket
/// outlives the round: <see cref="rbWeb"/> owns it.
/// </summary>
public sealed class RedBlackEntry : GameEntryBase
{
    public override IGameViewCreator? GetCreator()
    {
        RedBlackFightDataUtil.ClearData();
        var data = new RedBlackFightData(RoleInfo.Instance.mSelfId);
        GlobalData.Instance.SetData(data);

        var net = new RedBlackFightNetSystem();
        _ = new RedBlackFightBtnListenerSystem();
        _ = new RedBlackFightPlayerSystem();
        _ = new RedBlackFightStageMgrSystem();
        _ = new RedBlackFightUIFreshSystem();
        _ = new RedBlackFightFreshCoins();
        _ = new RedBlackFightShowCoinSystem();
        _ = new RedBlackFightSettlementSystem();
        _ = new RBPopShowSystem();
        _ = new RBEmojiSystem();
        _ = new WifiSystem(() => RedBlackFightDataUtil.mData!.mView!.commonBtn_tr, -40, -150);
        _ = new RBMostWinBetEffectSystem();
        _ = new RBChipTextStateSystem();
        data.mWeb = net;
        MsgMgr.Instance.SendMsg(eMsg.ePlayStage, 0);
        return null;
    }

    public override IGameStageMgr? GetState() => null;

    public override int Enter()
    {
        AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(2, SoundId.TableMusic);
        return 0;
    }

    /// <summary>Ends this round, and builds the next on the same socket.</summary>
    public static void NextRound()
    {
        EndRound();
        RedFightHelper.DoAllAction(RedFightActionName.eGameOver);
        new RedBlackEntry().EnterGame();
    }

    /// <summary>Leaves the table: the quit request, the round's end, the socket closed, and back in the lobby.</summary>
    public static void Quit()
    {
        RedBlackFightDataUtil.mData?.mWeb?.SendNetMsg(eMsgId.CMD_C2S_GAME_QUIT, new Quit());
        EndRound();
        NetMgr.Instance.CloseGameWeb();
        RedFightHelper.DoAllAction(RedFightActionName.eGameOver);
        RedFightHelper.DoAllAction(RedFightActionName.eGameQuit);
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_GAME_BACK_TO_LOBBY, new EmptyMessage());
    }

    /// <summary>Every system of the round lets go; the stage machine takes the player to the lobby.</summary>
    internal static void EndRound()
    {
        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        MsgMgr.Instance.SendMsg(eMsg.eQuitGame);
    }
}
