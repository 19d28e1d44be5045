/*
 * Keeps a timer and a waiting queue per position. An emoji that comes while its position's timer
 * is active is queued; otherwise it is shown, and the timer's end pulls the next. Two 3-second
 * emoji sent to position 2 at 0 s and 1 s show from 0 to 3 and from 3 to 6.
 */
using gin.game;

namespace poke;

/// <summary>Shows one emoji at a time at each of the positions 0 to 7; later ones wait their turn.</summary>
public sealed class EmojiShowModelSeq(Func<int, string, Vector3> posGet, Node parent) : EmojiShowModel(posGet, parent)
{
    private const int Positions = 8;

    private readonly Queue<InnerData>?[] mPosEmoji_ = new Queue<InnerData>?[Positions];
    private readonly Tween?[] mPosTween_ = new Tween?[Positions];

    /// <summary>
    /// A position outside 0 to 7 throws on the array access.
    /// </summary>
    public override void ShowEmoji(DynamicChat data, int pos, float time, object? extra = null)
    {
        var emoji = new InnerData(data, pos, time, extra);
        if (mPosTween_[pos] is { IsActive: true })
        {
            GetPosEmoji(pos).Enqueue(emoji);
        }
        else
        {
            IntershowEmoji(emoji);
        }
    }

    /// <summary>Forgets the emoji that wait. Those on show stay for their time.</summary>
    public override void End()
    {
        for (var pos = 0; pos < Positions; pos++)
        {
            mPosTween_[pos]?.Kill();
            mPosEmoji_[pos]?.Clear();
        }
    }

    private Queue<InnerData> GetPosEmoji(int pos) => mPosEmoji_[pos] ??= new(4);

    private void IntershowEmoji(InnerData d)
    {
        base.ShowEmoji(d.data, d.pos, d.time, d.extra);
        mPosTween_[d.pos] = Tween.After(d.time, () => ShowNext(d.pos)).OwnedBy(mParent_);
    }

    private void ShowNext(int pos)
    {
        // Cleared first, so that with nothing waiting the position is left free for the next emoji
        // to show at once.
        mPosTween_[pos] = null;
        if (GetPosEmoji(pos).TryDequeue(out var next))
        {
            IntershowEmoji(next);
        }
    }

    private readonly record struct InnerData(DynamicChat data, int pos, float time, object? extra);
}
