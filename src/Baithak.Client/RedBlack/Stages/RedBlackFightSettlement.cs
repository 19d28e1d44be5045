/*
 * Builds the four result steps, lays them on one timeline after the view's transition and, on end,
 * stops that timeline and each step. Slot order is playing order: counted from the end of the
 * transition, the steps start at 0, 4.6, 7.6 and 10 s.
 */
namespace poke;

/// <summary>The result: both hands turn, the winning areas light, the chips go to the winners, and the wins float up.</summary>
public sealed class RedBlackFightSettlement : IGameStage
{
    private readonly ICustomAni[] _mAnis = new ICustomAni[4];
    private Tween? _tween;

    public int stageName() => (int)eRedBlackFightStage.eSettlement;

    public void begin()
    {
        _tween?.Kill();
        var data = RedBlackFightDataUtil.mData!;
        var (view, settle) = (data.mView!, data.mSettle!);
        view.HideChipBar();
        _mAnis[0] = new RedBlackFightOpenResultAni(view, settle);
        _mAnis[1] = new RedBlackFightFrameLightAni(view, settle);
        _mAnis[2] = new RBWinGoldsV2(view);
        _mAnis[3] = new RBPlayerShowWin();
        var transition = view.TransitAniBegin(chipBegin: false);
        // WinData is called as each step starts, not here, so seat positions are read at that
        // moment.
        _tween = AniChain.Play(_mAnis, transition, () => WinData(data), view);
        data.SetCurrentSelectChip(-1, save: false);
        MsgMgr.Instance.SendMsg(eMsg.eFreshUI, eRedBlackFightUI.eFreshSelChip);
    }

    public void end()
    {
        // Killed before the steps are ended, so none can start after its own EndAni.
        _tween?.Kill();
        _tween = null;
        RedBlackFightDataUtil.mData?.mView?.TransitAniEnd();
        foreach (var step in _mAnis)
        {
            // The slots are null if end comes before any begin.
            step?.EndAni();
        }
    }

    private static RBWinGoldsV2.Data WinData(RedBlackFightData data)
    {
        var seats = RedBlackSeats.Collectors(data.mSettle!.goldChange, data.mPlayers.HeadIds, data.mSelfId);
        // Areas are numbered 1 for red and 0 for black, as RBWinGoldsV2 expects.
        return new RBWinGoldsV2.Data(data.mSettle.winState ? 1 : 0, [.. seats.Select(seat => data.mView!.GetHeadPos(seat))]);
    }
}
