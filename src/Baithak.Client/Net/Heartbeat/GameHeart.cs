/*
 * Times each heartbeat from just before it leaves on the heartbeat thread until its reply, and
 * posts the resulting grade to the main thread.
 */
namespace poke;

/// <summary>The heartbeat of a table's socket, which also grades the network by its reply times.</summary>
public sealed class GameHeart : HeartBase
{
    private readonly MainThreadActionHandle _mainThread = MainThreadActionHandle.Instance;
    private double mSendTime_;

    /// <summary>
    /// Upper bounds are exclusive: 499 ms is eGood, 500 is eNormal and 2000 is eLost.
    /// </summary>
    public static eNetQuality Grade(double milliseconds) => milliseconds switch
    {
        < 500 => eNetQuality.eGood,
        < 1000 => eNetQuality.eNormal,
        < 2000 => eNetQuality.eBad,
        _ => eNetQuality.eLost,
    };

    public override void HeartCallBack(S2CMsgData obj)
    {
        base.HeartCallBack(obj);
        SetQuality(Grade(GetUtcTime() - Volatile.Read(ref mSendTime_)));
    }

    protected override void SendHeart() => SendKeepAlive(eMsgId.CMD_C2S_GAME_KEEPALIVE);

    protected override void HeartCheck(bool res)
    {
        if (res)
        {
            SetQuality(eNetQuality.eLost);
        }
        else
        {
            // Stored before the request leaves, so that even an instant reply is measured from
            // this beat.
            Volatile.Write(ref mSendTime_, GetUtcTime());
        }
    }

    private void SetQuality(eNetQuality quality) => _mainThread.AddAction(() => GameViewData.mNetQuality.SetQuality(quality));
}
