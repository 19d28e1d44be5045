namespace poke;

/// <summary>Guards for the buttons that tables share: against quick repeats, and the switch-table button's ten-second rest.</summary>
public static class GameCommonBtn
{
    public const float SwitchRestSeconds = 10;

    /// <summary>A click handler that runs the action only when more than the seconds have passed since it last did.</summary>
    /// <param name="warn">Shown for 5 s when a click comes too soon; nothing when empty.</param>
    public static Action WarpClickFrequency(Action? action, float seconds, string? warn)
    {
        var last = 0f;
        return WarpClickFrequency(action, () => last, now => last = now, seconds, warn);
    }

    /// <summary>The same, with the time of the last use kept by the caller, in seconds of real time.</summary>
    public static Action WarpClickFrequency(Action? action, Func<float> getNow, Action<float> setNow, float seconds, string? warn) => () =>
    {
        var now = (float)Time.Real;
        if (now - getNow() > seconds)
        {
            setNow(now);
            action?.Invoke();
        }
        else if (!string.IsNullOrEmpty(warn))
        {
            TipsMessage.Open(warn);
        }
    };

    /// <summary>
    /// The click handler of a switch-table button labelled <paramref name="showText"/>: the label counts down the rest and the
    /// button greys meanwhile; a click within the rest is refused with a notice.
    /// </summary>
    public static Action SwitchBtnClick(Label showText, Action action, Func<float> getNow, Action<float> setNow)
    {
        showText.Node.GetOrAdd<BtnShowCountDown>()
            .Init(getNow, showText.Node.Parent, SwitchRestSeconds, Localization.GetStr("GV_47"), Localization.GetStr("GV_12"));
        return WarpClickFrequency(action, getNow, setNow, SwitchRestSeconds, Localization.GetStr("TIPS_PJ_020"));
    }
}

/// <summary>The label of a button that rests after use: the seconds left while it rests, and its own word when it is ready.</summary>
public sealed class BtnShowCountDown : Component
{
    private Func<float>? mGetTime;
    private Node? mGrayTrans;
    private float mNeedTime;
    private string mCountDownStr = "";
    private string mNormalStr = "";
    private Tween? mTween;
    private bool? mIsGray;

    public bool isInit { get; private set; }

    private Label mText => Node.Require<Label>();

    public void Init(Func<float> get, Node? grayTrans, float needTime, string countDownStr, string normalStr)
    {
        (mGetTime, mGrayTrans, mNeedTime, mCountDownStr, mNormalStr) = (get, grayTrans, needTime, countDownStr, normalStr);
        isInit = true;
        mIsGray = null;
        Refresh();
        mTween?.Kill();
        mTween = Tween.Sequence().AppendInterval(1).AppendCallback(Refresh).Loop().OwnedBy(Node);
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (!isInit || Node.IsDestroyed)
        {
            return;
        }

        var left = mNeedTime - ((float)Time.Real - mGetTime!());
        var resting = left > 0;
        mText.Text = resting ? string.Format(mCountDownStr, (int)Math.Ceiling(left)) : mNormalStr;
        if (mGrayTrans is not null && mIsGray != resting)
        {
            UIRenderUtil.Instance.GrayAll(mGrayTrans, resting);
            mIsGray = resting;
        }
    }
}
