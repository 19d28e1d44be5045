using System.Collections;

namespace poke;

/// <summary>Keeps one animation a node: each new one stops the last where it is.</summary>
public sealed class SingleAnimation : TweenHolder
{
    public IEnumerator? mAni_ { get; private set; }

    public Tween? mTween_ { get; private set; }

    public static SingleAnimation Get(Node ob) => Claim<SingleAnimation>(ob);

    public override void ShowAni(Tween? t, bool needComplate = false)
    {
        ClearAni(needComplate);
        mTween_ = Adopt(t);
    }

    /// <summary>Runs a routine in place of the last animation, activating the node for it.</summary>
    public void ShowAni(IEnumerator? ani, bool needComplate = false)
    {
        ClearAni(needComplate);
        mAni_ = ani;
        if (ani is not null)
        {
            Node.Active = true;
            StartRoutine(ani);
        }
    }

    public override void ClearAni(bool needComplate = false)
    {
        StopAllRoutines();
        mAni_ = null;
        mTween_?.Kill(needComplate);

        // A completion callback may have handed over another.
        mTween_?.Kill();
        mTween_ = null;
    }
}
