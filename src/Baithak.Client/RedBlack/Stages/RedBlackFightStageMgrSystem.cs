namespace poke;

/// <summary>The stages of a round: the table opens, betting runs, the result shows, and back to the lobby at the round's end.</summary>
public sealed class RedBlackFightStageMgrSystem : StageMgrBase, IMsg
{
    private static readonly eMsg[] Heard = [eMsg.ePlayStage, eMsg.eGameOver, eMsg.eLoginOut];

    public RedBlackFightStageMgrSystem() => MsgMgr.Instance.Regist(Heard, this);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.ePlayStage && extra is int stage)
        {
            PlayStage(stage);
        }
        else if (ms == eMsg.eGameOver)
        {
            MsgMgr.Instance.UnRegist(Heard, this);
            PlayStage((int)eRedBlackFightStage.eBack2Lobby);
        }
        else if (ms == eMsg.eLoginOut)
        {
            // A logout closes every screen itself. The round lets go of the table, and the visit of its socket, without the way to the
            // lobby; the session's release then lets the visit go.
            MsgMgr.Instance.UnRegist(Heard, this);
            RedBlackSession.Current?.Visit.AsynCloseWeb();
            RedBlackEntry.EndRound();
            RedBlackFightShowCoinSystem.LetGoOfSpares();
        }

        return false;
    }

    protected override void InitStage() => mStages =
    [
        new RedBlackFightEnterGame(),
        new RedBlackFightRoundBegin(),
        new RedBlackFightSettlement(),
        new RedBlackFightReadyNextRound(),
        new RedBlackFightBack2Lobby(),
    ];

    protected override IGameStage? GetStage(int stage) => stage >= 0 && stage < mStages.Count ? mStages[stage] : null;
}

public enum eRedBlackFightStage
{
    eEnterGame = 0,
    eRoundBegin = 1,
    eSettlement = 2,
    eNextRoundReady = 3,
    eBack2Lobby = 4,
}
