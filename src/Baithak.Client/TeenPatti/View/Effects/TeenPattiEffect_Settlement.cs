/*
 * Sends the pot to the winner found in the table data when Begin runs: 0.8 s of flight and 0.5 s
 * of fading, so the callback comes after 1.3 s. Without a view or a valid seat it comes at once.
 * End calls back early if the flight is not over, and Abandon drops the callback.
 */
namespace poke;

/// <summary>The pot flies to the winner's seat and fades there.</summary>
public sealed class TeenPattiEffect_Settlement : ITeenPattiEffect
{
    private const float FlightSeconds = 0.8f;
    private const float FadeSeconds = 0.5f;

    private Action? mCall;
    private Sequence? mTween;
    private bool mIsFinish;

    public void Begin(Action? callback)
    {
        mCall = callback;
        AudioMgr.Instance.PlayOneShot(SoundId.ChipsCollect);
        var data = TeenPattiDataUtil.mData;
        var seat = data?.mPlayers.GetPlayerById(data.mWinnerId)?.mPos ?? -1;

        // A winner without a seat has no place for the pot to go; the settlement only goes on.
        if (data?.mView is not { } view || seat is < 0 or >= TeenPattiPlayer.SeatCount)
        {
            Done();
            return;
        }

        // The pot node itself moves and ends with alpha 0 at the winner's seat. The bet and deal
        // code sets its alpha back to 1 before throwing chips.
        var pot = view.deskChips_tr;
        mTween = Tween.Sequence()
            .Append(pot.TweenLocalPosition(TeenPattiPlaces.PotDestinations[seat], FlightSeconds).WithEase(Ease.InOutSine))
            .Append(pot.TweenAlpha(0, FadeSeconds))
            .AppendCallback(Done)
            .OwnedBy(pot);
    }

    public void End()
    {
        mTween?.Kill();
        if (!mIsFinish)
        {
            var call = mCall;
            mCall = null;
            call?.Invoke();
        }
    }

    public bool IsFinish() => mIsFinish;

    public void Abandon()
    {
        mTween?.Kill();
        (mCall, mIsFinish) = (null, true);
    }

    private void Done()
    {
        mIsFinish = true;
        var call = mCall;
        mCall = null;
        call?.Invoke();
    }
}
