namespace poke;

/// <summary>Brings the screen in line with the model: the chips' values, the chosen chip, and the colours' win rates.</summary>
public sealed class RedBlackFightUIFreshSystem : SystemBase
{
    public override void RegistMsg()
    {
        base.RegistMsg();
        MsgMgr.Instance.Regist(eMsg.eFreshUI, this);
    }

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        MsgMgr.Instance.UnRegist(eMsg.eFreshUI, this);
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms != eMsg.eFreshUI || RedBlackFightDataUtil.mData is not { mView: { } view } data)
        {
            return false;
        }

        if (extra is eRedBlackFightUI.eFreshInitData)
        {
            view.ShowChipValues(data.mChipNums);
            view.ShowWinRate(data.mBlueWinRate);
        }

        view.ShowSelectedChip(data.mCurrentSelChip);
        return false;
    }
}
