/*
 * Keeps one emoji model for the round: eHeadCreateDown builds it, eGameEmoji plays on it for a
 * sender whom RBSeats can seat, and unregistering ends it. Emoji that arrive before the heads
 * exist are dropped.
 */
using gin.game;

namespace poke;

/// <summary>Shows the emoji that a seated player sends over their head; those behind the others' button show none.</summary>
public sealed class RBEmojiSystem : SystemBase
{
    private const float ShowSeconds = 5;

    private static readonly eMsg[] Ids = [eMsg.eHeadCreateDown, eMsg.eGameEmoji];

    private EmojiShowModelSeq? mEmoji_;

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        mEmoji_?.End();
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (RedBlackFightDataUtil.mData is not { mView: { } view } data)
        {
            return false;
        }

        if (ms == eMsg.eHeadCreateDown)
        {
            // Later eHeadCreateDown messages leave the existing model, and the view it captured,
            // in place.
            mEmoji_ ??= new EmojiShowModelSeq((seat, _) => view.GetHeadPos(seat), view.emojiChat_tr);
        }
        else if (ms == eMsg.eGameEmoji && extra is DynamicChat emoji && mEmoji_ is not null
            && RBSeats.Find(data, emoji.id) is var seat and >= 0)
        {
            mEmoji_.ShowEmoji(emoji, seat, ShowSeconds);
        }

        return false;
    }
}
