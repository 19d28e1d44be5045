/*
 * Turns a list of cards face up one at a time by chaining: each card's sequence ends in a callback
 * that starts the next, and an index past the last card ends the pass. With isBack set, a second
 * pass turns them face down again before the callback runs. Begin starts the chain, End jumps to
 * the final pose and calls back if that has not happened yet, and Abandon stops without calling
 * back.
 */
namespace poke;

/// <summary>One seat's cards turn face up one after another, and for a compare's glimpse turn down again a second later.</summary>
public sealed class TeenPattiEffect_CardsFlip(List<Node> cardsList, bool isBack) : ITeenPattiEffect
{
    private const float downScale = 0.65f;
    private const float upScale = 0.75f;
    private const float singleTime = 0.15f;
    private const float BackPause = 1;

    private readonly List<Tween> mEffects = [];
    private Action? mCallBack;
    private bool mFinish;

    public bool mIsBack => isBack;

    public void Begin(Action? callback)
    {
        mEffects.Clear();
        mCallBack = callback;
        Flip(0, up: true);
    }

    public void End()
    {
        // The tweens go first, so that no pending step can start another card after the final pose
        // is set.
        KillAll();
        if (mFinish)
        {
            return;
        }

        foreach (var card in cardsList)
        {
            if (!card.IsDestroyed)
            {
                card.LocalScale = new(downScale);
                card.LocalRotation = isBack ? Rotations.Euler(0, 180, 0) : Quaternion.Identity;
            }
        }

        Finish();
    }

    public bool IsFinish() => mFinish;

    public void Abandon()
    {
        KillAll();
        mFinish = true;
    }

    private void KillAll()
    {
        mEffects.ForEach(tween => tween.Kill());
        mEffects.Clear();
    }

    /// <summary>Turns card i, and then the next; after the last, the pass ends.</summary>
    private void Flip(int i, bool up)
    {
        if (i >= cardsList.Count)
        {
            PassEnded(up);
            return;
        }

        var card = cardsList[i];
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // Only the first card of the downward pass waits. It starts at 1 s, is largest at 1.15 s
        // and lies face down at 1.3 s.
        var offset = !up && i == 0 ? BackPause : 0;
        var from = Rotations.ToEuler(card.LocalRotation).Y;
        var target = up ? 0f : 180f;
        var sequence = Tween.Sequence()
            .Insert(offset, card.TweenScale(upScale, singleTime))
            .Insert(offset, Tween.To(() => from, angle => card.LocalRotation = Rotations.Euler(0, from = angle, 0), target, 2 * singleTime))
            .Insert(offset + singleTime, card.TweenScale(downScale, singleTime))
            .AppendCallback(() => Flip(i + 1, up))
            .OwnedBy(card);
        mEffects.Add(sequence);
    }

    private void PassEnded(bool up)
    {
        if (up && isBack)
        {
            Flip(0, up: false);
            return;
        }

        Finish();
    }

    private void Finish()
    {
        mFinish = true;
        // The field is emptied before the call, so a callback that leads back here cannot run
        // twice.
        var callback = mCallBack;
        mCallBack = null;
        callback?.Invoke();
    }
}
