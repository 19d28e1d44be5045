namespace poke;

/// <summary>The prompt for a player who has come in as a watcher: wait for the next hand, or switch tables.</summary>
public sealed class TeenPattiObserverSystem : SystemBase
{
    private static readonly eMsg[] mMs_ = [eMsg.eFreshPlayer, eMsg.eObserver];

    private ObserverTips? mUIs_;
    private Tween? mTween_;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eObserver:
                Show();
                break;
            case eMsg.eFreshPlayer when TeenPattiDataUtil.mData?.mPlayers.GetIsWatcher() != true:
                Hide();
                break;
        }

        return false;
    }

    public void RemoveTimeTween()
    {
        mTween_?.Kill();
        mTween_ = null;
    }

    private void Show()
    {
        if (mUIs_ is null)
        {
            if (TeenPattiDataUtil.mData?.mView is not { } view)
            {
                return;
            }

            var prompt = AssetManager.Instantiate(ObserverTips.TemplatePath, view.firstView_tr);
            prompt.LocalPosition = Vector3.Zero;
            mUIs_ = new ObserverTips(prompt);
            mUIs_.mDesBack.LocalPosition += new Vector3(0, 50, 0);
        }

        mUIs_.mShowText.Text = Localization.GetStr("SHARED_34");
        mUIs_.mTimeText.Node.Active = false;
        ButtonWarp.Get(mUIs_.mBtnWait, SoundId.Tap).SetClickFunc(Hide);
        ButtonWarp.Get(mUIs_.mBtnSwitch, SoundId.Tap).SetClickFunc(() =>
        {
            MsgMgr.Instance.SendMsg(eMsg.eSwitchTable);
            Hide();
        });
    }

    private void Hide()
    {
        if (mUIs_ is null)
        {
            return;
        }

        if (!mUIs_.mOb.IsDestroyed)
        {
            mUIs_.mOb.Active = false;
        }

        RemoveTimeTween();
    }
}
