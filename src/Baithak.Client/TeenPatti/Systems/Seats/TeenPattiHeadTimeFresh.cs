namespace poke;

/// <summary>The ring that counts a turn down on the turn holder's head, red for its last fifth.</summary>
public sealed class TeenPattiHeadTimeFresh : ITeenPattiHeadFresh
{
    public static readonly Color colorGreen = new(0.21568628f, 0.8039216f, 0.078431375f, 0.7f);
    public static readonly Color colorRed = new(0.68235296f, 0.05882353f, 0.05882353f, 0.7f);

    private const float Tick = 0.1f;

    private TeenPattiHeadUi? mCurTimeUi_;
    private Tween? _tween;

    public void fresh(ITeenPattiHeadUi? head)
    {
        if (mCurTimeUi_ is not null)
        {
            DisableTime(mCurTimeUi_);
        }

        if (head is not TeenPattiHeadUi ui || TeenPattiDataUtil.mData is not { mUiId2HeadId.Count: > 0 } data)
        {
            return;
        }

        ShowTimeCor(data.mTurn.mTurnTime, ui.mTimeImg, data.mTurn.mIsMyTurn);
        mCurTimeUi_ = ui;
    }

    public void fresh(ITeenPattiHeadUi? head, int type)
    {
    }

    /// <summary>Counts a turn of <paramref name="time"/> seconds down on a ring. The table starts its timers by the turn instead.</summary>
    public void ShowTime(float time, Image ring) => ShowTimeCor(time, ring, TeenPattiDataUtil.mData?.mTurn.mIsMyTurn == true);

    /// <summary>Stops the running timer where it is.</summary>
    public void DestroyTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>Whether the ring is red with so many whole seconds left of the total.</summary>
    public static bool IsWarning(int wholeSecondsLeft, float total) => wholeSecondsLeft <= 0.2f * total;

    private void DisableTime(TeenPattiHeadUi ui)
    {
        _tween?.Kill();
        _tween = null;
        if (!ui.UiOb.IsDestroyed)
        {
            ui.mTimeImg.FillAmount = 0;
        }
    }

    private void ShowTimeCor(float total, Image ring, bool myTurn)
    {
        _tween?.Kill();
        var (time, warned) = (total, false);
        Step();
        _tween = Tween.Sequence().AppendInterval(Tick).AppendCallback(Step).Loop().OwnedBy(ring.Node);
        SingleAnimation.Get(ring.Node).ShowAni(_tween);

        void Step()
        {
            time -= Tick;
            var whole = Math.Max(0, (int)time);
            var warning = IsWarning(whole, total);
            if (warning && myTurn && !warned)
            {
                warned = true;
                MsgMgr.Instance.SendMsg(eMsg.eTurnTimeWarn);
            }

            // A turn of no length shows as spent rather than as nothing at all.
            ring.FillAmount = total > 0 ? time / total : 0;
            ring.Color = warning ? colorRed : colorGreen;
        }
    }
}
