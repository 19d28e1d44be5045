namespace poke;

/// <summary>One key's wish for the waiting overlay. It lapses by itself, so that a lost reply cannot lock the screen.</summary>
public sealed class MsgHideData(string id, string info) : MsgHideView.IControlHide
{
    private const double mTimeOut_ = 15;

    private bool mNeedShow_;
    private double mTime_;

    public string mId { get; } = id;

    public string mInfo { get; } = info;

    public bool NeedShow() => mNeedShow_ && Time.Real - mTime_ < mTimeOut_;

    public void SetShow(bool show)
    {
        mNeedShow_ = show;
        mTime_ = Time.Real;
    }
}
