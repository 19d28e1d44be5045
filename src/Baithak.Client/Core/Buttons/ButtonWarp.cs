namespace poke;

public enum eBtnState
{
    eNormal,
    eDisable,
}

/// <summary>Makes a node a button: a sound, a disabled state with a tip, and one click action. Whoever makes it keeps it.</summary>
public class ButtonWarp(Node ob)
{
    private Action<PointerEvent, Node>? mClickDel_;
    private Action<eBtnState>? mBtnStateEffect_;

    public Node mOb { get; } = ob;

    public virtual eBtnState mState { get; protected set; }

    /// <summary>The key of the toast that a tap shows while the button is disabled.</summary>
    public virtual string? mDisableStr { get; set; }

    /// <summary>The sound of a tap; negative for none.</summary>
    public virtual int mAudioKey { get; set; }

    /// <summary>Replaces whatever click action the node had.</summary>
    public Action<PointerEvent, Node>? onClick
    {
        set
        {
            mClickDel_ = value;
            EventListener.get(mOb).onClick = BtnClick;
        }
    }

    public static ButtonWarp Get(Node ob, int audio = SoundId.Tap) => new(ob) { mAudioKey = audio };

    public virtual ButtonWarp SetClickFunc(Action<PointerEvent, Node>? action)
    {
        onClick = action;
        return this;
    }

    public ButtonWarp SetClickFunc(Action action) => SetClickFunc((_, _) => action());

    /// <summary>A disabled button is greyed whole, unless a state effect takes care of the look.</summary>
    public virtual void SetBtnState(eBtnState state)
    {
        if (state == mState)
        {
            return;
        }

        if (mBtnStateEffect_ is not null)
        {
            mBtnStateEffect_(state);
        }
        else
        {
            UIRenderUtil.Instance.GrayAll(mOb, state == eBtnState.eDisable);
            mOb.Get<Button>()?.Interactable = state != eBtnState.eDisable;
        }

        mState = state;
    }

    /// <summary>Disables or enables the button, greying only the node's own graphic.</summary>
    public void Gray(bool isGray)
    {
        UIRenderUtil.Instance.GrayCur(mOb, isGray);
        mOb.Get<Button>()?.Interactable = !isGray;
        mState = isGray ? eBtnState.eDisable : eBtnState.eNormal;
    }

    public void SetStateEffect(Action<eBtnState>? effect) => mBtnStateEffect_ = effect;

    public void BtnClick(PointerEvent data, Node ob)
    {
        if (mState == eBtnState.eDisable)
        {
            if (!string.IsNullOrEmpty(mDisableStr))
            {
                TipsMessage.OpenKey(mDisableStr);
            }

            return;
        }

        if (mAudioKey >= 0)
        {
            AudioMgr.Instance.PlayOneShot(mAudioKey);
        }

        mClickDel_?.Invoke(data, ob);
    }
}
