namespace poke;

/// <summary>
/// The hand's stage manager. It hears stage requests on the bus and runs them one at a time; at the end of the hand it leaves the
/// bus and asks for nothing more.
/// </summary>
public sealed class TeenPattiStageMgrSystem : StageMgrBase, IMsg
{
    private static readonly eMsg[] mMs_ = [eMsg.ePlayStage, eMsg.eGameOver];

    private TeenPattiStage? mStage_;

    public TeenPattiStageMgrSystem() => MsgMgr.Instance.Regist(mMs_, this);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.ePlayStage when extra is eTeenPattiStage stage:
                PlayStage((int)stage);
                break;
            case eMsg.ePlayStage when extra is int stage:
                PlayStage(stage);
                break;
            case eMsg.eGameOver:
                MsgMgr.Instance.UnRegist(mMs_, this);
                break;
        }

        return false;
    }

    protected override void InitStage()
    {
    }

    protected override IGameStage? GetStage(int stage) => (mStage_ ??= new TeenPattiStage()).GetStage(stage);
}

/// <summary>The six stages of a hand, in the order of their numbers.</summary>
public sealed class TeenPattiStage
{
    private readonly List<IGameStage> mStages_ =
    [
        new TeenPattiEnterGame(), new TeenPattiRoundBegin(), new TeenPattiStagePlay(), new TeenPattiSettlement(),
        new TeenPattiReadyNextRound(), new TeenPattiBack2Lobby(),
    ];

    public IGameStage? GetStage(int i) => i >= 0 && i < mStages_.Count ? mStages_[i] : null;
}
