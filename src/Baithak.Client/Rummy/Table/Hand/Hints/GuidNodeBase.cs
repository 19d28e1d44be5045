namespace poke;

/// <summary>A hint that a device shows once. It waits on the bus for its moment; the declaration phase ends and silences it.</summary>
/// <param name="ownMessages">What the hint listens to besides the declaration phase.</param>
public abstract class GuidNodeBase(params eMsg[] ownMessages) : Gin13GuidModel.IGuidNode, IMsg
{
    private const float BubbleSeconds = 0.3f;
    private const float FadedHandAlpha = 0.6f;

    private readonly eMsg[] _messages = [eMsg.eDeclaringTime, eMsg.eGameDeclarCallBack, .. ownMessages];
    private bool _begun;

    /// <summary>The preference whose presence says that the hint has been shown.</summary>
    public abstract string mPlayerPref_ { get; }

    protected GuidHelper mHelper_ { get; private set; } = null!;

    public void Init(GuidHelper helper)
    {
        mHelper_ = helper;
        if (!isDone())
        {
            helper.AddGuideNode();
            MsgMgr.Instance.Regist(_messages, this);
        }
    }

    public void Close() => MsgMgr.Instance.UnRegist(_messages, this);

    public bool isDone() => Prefs.HasKey(mPlayerPref_);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms is eMsg.eDeclaringTime or eMsg.eGameDeclarCallBack)
        {
            EndGuid();
            Close();
        }
        else
        {
            OnMessage(ms, extra);
        }

        return false;
    }

    /// <summary>Ends the hint for good, if it has begun.</summary>
    public void EndGuid()
    {
        if (!_begun)
        {
            return;
        }

        _begun = false;
        Close();
        Prefs.SetInt(mPlayerPref_, 1);
        HideOverlay();
    }

    protected static void EnableUI(Node part, bool enable) => part.SetScale(enable ? 1 : 0);

    protected abstract void OnMessage(eMsg ms, object? extra);

    protected bool isCanNotDoingGuid() => mHelper_.mIsDoingGuid || Gin13Rummy.Instance.isRebuild();

    protected void BeginGuid() => _begun = mHelper_.mIsDoingGuid = true;

    /// <summary>Clears the overlay, and leaves it to the next hint.</summary>
    protected void HideOverlay()
    {
        mHelper_.mIsDoingGuid = false;
        foreach (var part in (ReadOnlySpan<Node>)[mHelper_.mLeftArrow, mHelper_.mRightArrow, mHelper_.mHand, mHelper_.mDescribeRoot])
        {
            SingleAnimation.Get(part).ClearAni();
            EnableUI(part, false);
        }
    }

    /// <summary>Pops the bubble up with a text.</summary>
    protected void DoDescribeAni(string key, float delay = 0)
    {
        var bubble = mHelper_.mDescribeRoot;
        mHelper_.mDescribe.Text = Localization.GetStr(key);
        mHelper_.PlaceDescribe();
        EnableUI(bubble, false);
        SingleAnimation.Get(bubble).ShowAni(bubble.TweenScale(1, BubbleSeconds).WithEase(Ease.OutBack).WithDelay(delay));
    }

    /// <summary>The anchored position at which the pointing hand is seen over a point of the world.</summary>
    protected Vector2 PlaceHandOver(Vector3 world)
    {
        var hand = mHelper_.mHand;
        hand.Position = GuidHelper.world2world(world, hand.Position);
        return hand.AnchoredPosition;
    }

    /// <summary>Has the pointing hand make a stroke several times, fading as it goes, and then ends the hint.</summary>
    protected void ShowStrokes(Vector2 from, Vector2 to, float delay, float seconds, int strokes, float endAt)
    {
        var (hand, image) = (mHelper_.mHand, mHelper_.mHand.Require<Image>());
        (hand.AnchoredPosition, image.Alpha) = (from, 1);
        EnableUI(hand, true);
        SingleAnimation.Get(hand).ShowAni(Tween.Sequence()
            .Insert(delay, hand.TweenAnchoredPosition(to, seconds).Loop(strokes))
            .Insert(delay, image.TweenAlpha(FadedHandAlpha, seconds).Loop(strokes))
            .InsertCallback(endAt, EndGuid));
    }
}
