/*
 * Small table effects driven by bus messages: chip colours, emoji, chat bubbles and the top
 * winner's star. Each system names its messages in Heard and reads the round's shared state from
 * RedBlackFightDataUtil.mData, doing nothing while that state or its view is missing. Emoji and
 * chat need eHeadCreateDown first, since it builds the model they show through; both turn a
 * sender's id into a seat with RBSeats. The star instead reads the bet counts of the current
 * snapshot.
 */
using gin.game;

namespace poke;

/// <summary>Turns red every chip that the player can no longer afford.</summary>
public sealed class RBChipTextStateSystem : SystemBase
{
    private static readonly eMsg[] Ids = [eMsg.eFreshPlayer];

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eFreshPlayer && RedBlackFightDataUtil.mData is { mView: { } view } data
            && data.mPlayers.GetHeadData(data.mSelfId) is { } own)
        {
            view.SetChipTextValid(own.mGem, data.mChipNums);
        }

        return false;
    }
}

/// <summary>Shows the emoji that a seated player sends over their head; those behind the others' button show none.</summary>
public sealed class RBEmojiSystem : SystemBase
{
    private const float ShowSeconds = 5;

    private static readonly eMsg[] Ids = [eMsg.eHeadCreateDown, eMsg.eGameEmoji];

    /// <summary>
    /// Null until the first eHeadCreateDown; an emoji that comes earlier is dropped.
    /// </summary>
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
            // Built once, so a repeated eHeadCreateDown keeps the first model and the view its
            // position callback captured.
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

/// <summary>Shows table chat in a bubble at the sender's seat, or at the others' button.</summary>
public sealed class RBPopShowSystem : SystemBase
{
    private static readonly Vector3 LeftSide = new(90, 90, 0);
    private static readonly Vector3 RightSide = new(-90, 90, 0);
    private static readonly eMsg[] Ids = [eMsg.eHeadCreateDown, eMsg.eShowGameChatPop];

    private PopShowModel? mPopShow;

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (RedBlackFightDataUtil.mData is not { mView: { } view } data)
        {
            return false;
        }

        if (ms == eMsg.eHeadCreateDown)
        {
            // Seats 0 to 2 and the player's own seat count as left, the rest as right. The
            // direction list and the bubble's offset both use this test and must agree: seat 1
            // gets eLeft with LeftSide, seat 4 eRight with RightSide.
            static bool Left(int seat) => seat is < 3 or RedBlackFightPlayer.selfIdx;
            var dirs = Enumerable.Range(0, RedBlackFightPlayer.totalCount)
                .Select(seat => Left(seat) ? PopShowModel.eDir.eLeft : PopShowModel.eDir.eRight);
            mPopShow ??= new PopShowModel(
                (seat, _) => view.GetHead(seat).ToWorld(Left(seat) ? LeftSide : RightSide), dirs, view.emojiChat_tr, (_, _) => 0);
        }
        else if (ms == eMsg.eShowGameChatPop && extra is RoomChat chat && mPopShow is not null)
        {
            var seat = RBSeats.Find(data, chat.id);
            // A sender without a seat of their own gives -1, which would be no valid seat here, so
            // the bubble goes to the others' button.
            mPopShow.ShowPop(chat, seat >= 0 ? seat : RedBlackFightPlayer.otherIdx);
        }

        return false;
    }
}

/// <summary>Flies a star to the first area on which the round's top winner bets, once for a colour and once for lucky.</summary>
public sealed class RBMostWinBetEffectSystem : SystemBase
{
    private const int MOSTWINPLAYER = 3;
    private const float Arc = 30;

    private static readonly eMsg[] Ids = [eMsg.eRBEachBet];

    /// <summary>
    /// Index 0 stands for the colour areas, index 1 for lucky. An entry goes false when its star
    /// flies and is not set again, so one instance shows at most two stars.
    /// </summary>
    private readonly bool[] _armed = [true, true];
    private readonly List<Tween> mTweens = [];

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        mTweens.ForEach(tween => tween.Kill());
        mTweens.Clear();
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms != eMsg.eRBEachBet || RedBlackFightDataUtil.mData is not { mView: { } view, mNowRaiseInfo: { } now })
        {
            return false;
        }

        var counts = now.richmanList[MOSTWINPLAYER].goldList;
        (int From, int To)[] ranges = [(0, 10), (10, 15)];
        for (var check = 0; check < _armed.Length; check++)
        {
            if (!_armed[check])
            {
                continue;
            }

            // FindIndex takes a start and a length but returns an index into the whole array, so
            // the second search yields 10 to 14, not 0 to 4. Each area has five slots in a row: a
            // first count in slot 7 gives area 1, one in slot 12 gives area 2.
            var slot = Array.FindIndex(counts, ranges[check].From, ranges[check].To - ranges[check].From, count => count > 0);
            if (slot >= 0)
            {
                _armed[check] = false;
                Fly(view, slot < 5 ? 0 : slot < 10 ? 1 : 2);
            }
        }

        // With both stars flown, later snapshots have nothing to trigger, so the system stops
        // listening.
        if (!_armed[0] && !_armed[1])
        {
            MsgMgr.Instance.UnRegist(eMsg.eRBEachBet, this);
        }

        return false;
    }

    private void Fly(red_black_view view, int area)
    {
        var star = view.star_img.Clone(view.star_img.Parent);
        star.SiblingIndex = view.star_img.SiblingIndex + 1;
        star.Active = true;
        var (start, target) = (view.star_img.LocalPosition, view.GetStarPos(area));
        star.LocalScale = Vector3.Zero;
        // The sine lifts the straight path by 30 units halfway (v = 0.5) and by nothing at either
        // end, so the star still lands on its target.
        var flight = Tween.Progress(
            1, v => star.LocalPosition = Vector3.Lerp(start, target, v) + new Vector3(0, Arc * MathF.Sin(v * MathF.PI), 0));
        mTweens.Add(Tween.Sequence().Append(star.TweenScale(1, 0.3f).WithEase(Ease.OutBack)).Append(flight)
            .Join(star.TweenSizeDelta(new Vector2(48, 40), 1)).OwnedBy(star));
        RedFightHelper.PlayOneShotAudio(SoundId.RewardFly);
    }
}

internal static class RBSeats
{
    /// <summary>The seat of a player among seats 6 down to 0, or -1.</summary>
    public static int Find(RedBlackFightData data, string? id)
    {
        // Starts at the player's own seat, so a player who also sits among the ranked seats is
        // found at their own place first. A null or empty id matches no seat.
        for (var seat = RedBlackFightPlayer.selfIdx; seat >= 0; seat--)
        {
            if (!string.IsNullOrEmpty(id) && data.mPlayers.GetHeadId(seat) == id)
            {
                return seat;
            }
        }

        return -1;
    }
}
