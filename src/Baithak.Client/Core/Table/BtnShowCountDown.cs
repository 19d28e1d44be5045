namespace poke;

/// <summary>Counts a button's cool-down down on its label, and greys the button until it is over.</summary>
public sealed class BtnShowCountDown : Component
{
    private Func<double> mGetTime = () => 0;
    private float mNeedTime;
    private string mCountDownStr = "";
    private string mNormalStr = "";
    private Label? mText;
    private Tween? mTween;
    private Node? mGrayTrans;
    private bool mIsGray;

    public bool isInit { get; private set; }

    /// <param name="get">When the button was last used, in real seconds.</param>
    /// <param name="countDownStr">The label while cooling down, with the whole seconds left as its argument.</param>
    public void Init(Func<double> get, Node? grayTrans, float needTime, string countDownStr, string normalStr)
    {
        (mGetTime, mGrayTrans, mNeedTime, mCountDownStr, mNormalStr) = (get, grayTrans, needTime, countDownStr, normalStr);
        isInit = true;
        if (IsRunning)
        {
            OnEnable();
        }
    }

    /// <summary>Puts an initialised countdown on a label, or initialises the one that it has.</summary>
    public static BtnShowCountDown Attach(
        Label label, Func<double> get, Node? grayTrans, float needTime, string countDownStr, string normalStr)
    {
        var countDown = label.Node.Get<BtnShowCountDown>() ?? new BtnShowCountDown();
        countDown.Init(get, grayTrans, needTime, countDownStr, normalStr);
        return countDown.Node is null ? label.Node.Add(countDown) : countDown;
    }

    protected override void OnEnable()
    {
        if (!isInit)
        {
            CustomDebug.LogError("BtnShowClock没有初始化");
            return;
        }

        mTween?.Kill();
        SetGray(SecondsLeft > 0);
        Tick();
        mTween = Tween.Sequence().AppendInterval(1).AppendCallback(Tick).Loop().OwnedBy(Node);
    }

    protected override void OnDisable() => mTween?.Kill();

    private double SecondsLeft => mNeedTime - (Time.Real - mGetTime());

    private void Tick()
    {
        var left = SecondsLeft;
        (mText ??= Node.Require<Label>()).Text = left > 0 ? string.Format(mCountDownStr, (int)left) : mNormalStr;
        SetGray(left > 0);
    }

    private void SetGray(bool gray)
    {
        if (gray != mIsGray)
        {
            mIsGray = gray;
            UIRenderUtil.Instance.GrayAll(mGrayTrans, gray);
        }
    }
}
