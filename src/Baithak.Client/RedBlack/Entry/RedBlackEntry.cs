namespace poke;

/// <summary>
/// Builds one round of the red/black table: its model, its systems in their order on the bus, and its first stage. The socket
/// outlives the round: the visit of <see cref="RedBlackSession"/> owns it.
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

    /// <summary>The first round starts the visit, whose socket then connects; every later round only swaps the music again.</summary>
    public override int Enter()
    {
        if (RedBlackSession.Current is { IsInGame: true })
        {
            AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(2, SoundId.TableMusic);
        }
        else
        {
            RedBlackSession.Start();
        }

        return 0;
    }

    /// <summary>Ends this round, and builds the next on the same socket.</summary>
    public static void NextRound()
    {
        EndRound();
        RedFightHelper.DoAllAction(RedFightActionName.eGameOver);
        new RedBlackEntry().EnterGame();
    }

    /// <summary>Every system of the round lets go; the stage machine takes the player to the lobby.</summary>
    internal static void EndRound()
    {
        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        MsgMgr.Instance.SendMsg(eMsg.eQuitGame);
    }
}
