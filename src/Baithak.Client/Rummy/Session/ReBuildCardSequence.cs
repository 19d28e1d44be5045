/*
 * Subscribes to the message bus in two steps: BeginRebuild waits for the play stage, the play
 * stage adds the card-order message, and the opening of the settlement view drops all three, so an
 * order change outside that window does not reach the hand through here.
 */
namespace poke;

/// <summary>After a rebuild, applies every change of the card order to the hand, from the play stage until the settlement.</summary>
public sealed class ReBuildCardSequence : Singleton<ReBuildCardSequence>, IMsg, IRebuildFunction
{
    private Action<object?>? mAc_;

    private ReBuildCardSequence()
    {
    }

    public void SetUpdateSequenceAction(Action<object?>? ac) => mAc_ = ac;

    public void BeginRebuild()
    {
        // Drops what an earlier rebuild left registered, card orders included, so that a repeated
        // rebuild waits for the play stage again.
        StopListening();
        MsgMgr.Instance.Regist([eMsg.ePlayCardStage, eMsg.eJiesuanViewOpen], this);
    }

    public void EndRebuild()
    {
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.ePlayCardStage:
                MsgMgr.Instance.Regist(eMsg.eUpdateCardSequence, this);
                break;
            case eMsg.eUpdateCardSequence:
                mAc_?.Invoke(extra);
                break;
            case eMsg.eJiesuanViewOpen:
                StopListening();
                break;
        }

        return false;
    }

    public override void ReleaseIns()
    {
        StopListening();
        base.ReleaseIns();
    }

    private void StopListening() => MsgMgr.Instance.UnRegist([eMsg.ePlayCardStage, eMsg.eUpdateCardSequence, eMsg.eJiesuanViewOpen], this);
}
