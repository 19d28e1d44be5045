namespace poke;

/// <summary>
/// The opening, the deal, then betting with its countdown. Someone who comes in once betting has begun sits the round out, and sees
/// the six cards at once.
/// </summary>
public sealed class RedBlackFightRoundBegin : IGameStage
{
    private readonly List<ICustomAni> _anis = [];
    private Tween? _tween;

    public int stageName() => (int)eRedBlackFightStage.eRoundBegin;

    public void begin()
    {
        var data = RedBlackFightDataUtil.mData!;
        var view = data.mView!;
        _anis.AddRange(
        [
            new RedBlackFightBeginAni(view.gameBeginAniNode_tr),
            new RedBlackFightDispatchCardsAni(view),
            new NotifyMsgAni(eMsg.eRBBeginAniDown, null, 0),
            new NotifyMsgAni(eMsg.eFreshUI, eRedBlackFightUI.eFreshSelChip, 0.6f),
            new RBTimeShow(data.mBetTime, data.mBetEndTime),
        ]);
        if ((data.mBetEndTime / 1000) - (long)GameLobby.Instance.ServerTime < data.mBetTime)
        {
            view.waitNextTipCenter_tr.Active = true;
            RedBlackFightNetSystem.EnterSettle(true);
            _anis.RemoveRange(0, 2);
            view.ShowCardBacks();
        }

        _tween = AniChain.Play(_anis, 0, () => null, view);
    }

    public void end()
    {
        _anis.ForEach(step => step.EndAni());
        if (_tween is not null)
        {
            RedBlackFightDataUtil.mData?.mView?.TransitAniEnd();
        }

        _tween?.Kill();
        _tween = null;
        _anis.Clear();
    }
}
