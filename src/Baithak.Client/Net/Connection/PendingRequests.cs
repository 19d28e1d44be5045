namespace poke;

/// <summary>A connection's requests that await their paired replies. The waiting overlay is up while there are any.</summary>
internal sealed class PendingRequests(string overlayKey)
{
    private const float mRetryTimeDelay = 5;
    private const string OverlayInfo = "webSoket";

    private readonly List<PairMsgData> mPairMsg_ = [];

    public bool Any => mPairMsg_.Count > 0;

    /// <param name="tryTime">How many periods of five seconds to wait. Nothing is sent again.</param>
    public void Add(eMsgId request, byte[] body, uint session, int tryTime, Action? failCallBack)
    {
        mPairMsg_.Add(new PairMsgData(request, NetMgr.GetPairSeverMs(request), session, body, tryTime, failCallBack)
        {
            mRemainTryTime = tryTime,
            mCheckTime = Time.Real + mRetryTimeDelay,
        });
        MsgHideView.SetShow(overlayKey, OverlayInfo, true);
    }

    public PairMsgData? Find(eMsgId request) => mPairMsg_.Find(pair => pair.mC2S == request);

    /// <summary>Ends the oldest request that expects this reply, if any does.</summary>
    public void RemovePair(eMsgId reply)
    {
        for (var i = 0; i < mPairMsg_.Count; i++)
        {
            if (mPairMsg_[i].mS2C == reply)
            {
                RemoveAt(i);
                return;
            }
        }
    }

    public void Clear()
    {
        mPairMsg_.Clear();
        MsgHideView.SetShow(overlayKey, OverlayInfo, false);
    }

    /// <summary>Gives up every request, oldest first, telling each caller that waited: its socket is gone.</summary>
    public void Abandon()
    {
        if (!Any)
        {
            return;
        }

        PairMsgData[] abandoned = [.. mPairMsg_];
        Clear();
        foreach (var pair in abandoned)
        {
            Log.Guard(pair.mFailCallBack);
        }
    }

    /// <summary>Times the oldest request, and gives it up when its periods are over. Called once a frame.</summary>
    public void Check()
    {
        while (mPairMsg_ is [{ mRemainTryTime: <= 0 } expired, ..])
        {
            CustomDebug.Log($"{expired.mC2S}:尝试次数{expired.mReTryTime},被移除");
            RemoveAt(0);
            Log.Guard(expired.mFailCallBack);
        }

        if (mPairMsg_ is [var oldest, ..] && Time.Real > oldest.mCheckTime)
        {
            oldest.mRemainTryTime--;
            oldest.mCheckTime = Time.Real + mRetryTimeDelay;
        }
    }

    private void RemoveAt(int index)
    {
        mPairMsg_.RemoveAt(index);
        if (!Any)
        {
            Clear();
        }
    }

    public sealed record PairMsgData(eMsgId mC2S, eMsgId mS2C, uint mSession, byte[] mBts, int mReTryTime, Action? mFailCallBack)
    {
        public int mRemainTryTime { get; set; }

        public double mCheckTime { get; set; }
    }
}
