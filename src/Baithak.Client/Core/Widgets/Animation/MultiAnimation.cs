using System.Collections;

namespace poke;

/// <summary>Collects tweens that run side by side on one node, to stop them together.</summary>
public sealed class MultiAnimation : TweenHolder
{
    private readonly List<Tween> mAnis_ = [];

    /// <summary>Null when the node is absent.</summary>
    public static MultiAnimation? Get(Node? ob) => ob.IsAlive() ? Claim<MultiAnimation>(ob) : null;

    public override void ShowAni(Tween? t, bool needComplate = false)
    {
        mAnis_.RemoveAll(static tween => !tween.IsActive);
        if (Adopt(t) is { } tween)
        {
            mAnis_.Add(tween);
        }
    }

    /// <summary>Starts a routine, which <see cref="ClearAni"/> does not stop.</summary>
    public void ShowAni(IEnumerator? ani)
    {
        if (ani is not null)
        {
            StartRoutine(ani);
        }
    }

    public override void ClearAni(bool needComplate = false)
    {
        // Completion callbacks may add to the list.
        while (mAnis_ is [var first, ..])
        {
            mAnis_.RemoveAt(0);
            first.Kill(needComplate);
        }
    }
}
