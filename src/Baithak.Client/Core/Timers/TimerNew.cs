namespace poke;

/// <summary>One-shot timers on real time, for scripts. Due timers run once a frame, earliest first.</summary>
public sealed class TimerNew : Component
{
    /// <summary>The id that stands for no timer.</summary>
    public const ulong NoTimer = ulong.MaxValue;

    private static TimerNew? mInstance__;
    private static ulong mId_;

    // Latest first, so that the next timer due comes off the end.
    private readonly BenarySearchList<TimerData> mDatas_ = new(200, (left, right) => right.mTimeStamp.CompareTo(left.mTimeStamp));

    private static TimerNew Instance =>
        mInstance__.IsAlive() ? mInstance__ : mInstance__ = new Node("TimerNew______") { KeptAcrossScenes = true }.Add<TimerNew>();

    /// <summary>Runs the action once after the delay in seconds, whatever <paramref name="repeat"/> says.</summary>
    /// <returns>The id that cancels it.</returns>
    public static ulong AddTimer(float mDelay, Action? ac, int repeat = 0)
    {
        var id = mId_++;
        Instance.mDatas_.Add(new TimerData(id, repeat, Time.Real + mDelay, ac));
        return id;
    }

    /// <summary>Cancels the timer if it has not run, and sets the id to <see cref="NoTimer"/>.</summary>
    public static void RemoveTimer(ref ulong id)
    {
        if (id == NoTimer)
        {
            return;
        }

        var cancelled = id;
        Instance.mDatas_.Remove(timer => timer.mId == cancelled);
        id = NoTimer;
    }

    public static void ClearAll() => mInstance__?.mDatas_.Clear();

    protected override void OnUpdate()
    {
        while (mDatas_.Count > 0 && mDatas_[^1].mTimeStamp < Time.Real)
        {
            var timer = mDatas_[^1];
            mDatas_.RemoveAt(mDatas_.Count - 1);
            timer.mCallBack?.Invoke();
        }
    }

    public readonly record struct TimerData(ulong mId, int mRepeatTime, double mTimeStamp, Action? mCallBack);
}
