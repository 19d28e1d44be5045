/*
 * Watches the bet counts in the current snapshot at every eRBEachBet and sends a star from its
 * resting image to the area where the top winner's chips first appear. The two flags in _armed
 * allow one flight per range, and once both are spent the system stops listening. Running flights
 * are kept in mTweens so that unregistering can kill them.
 */
namespace poke;

/// <summary>Flies a star to the first area on which the round's top winner bets, once for a colour and once for lucky.</summary>
public sealed class RBMostWinBetEffectSystem : SystemBase
{
    private const int MOSTWINPLAYER = 3;
    private const float Arc = 30;

    private static readonly eMsg[] Ids = [eMsg.eRBEachBet];

    /// <summary>The top winner's chip slots of a colour and of lucky, looked at with every bet that comes.</summary>
    private static readonly (int From, int To)[] Ranges = [(0, 10), (10, 15)];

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
        for (var check = 0; check < _armed.Length; check++)
        {
            if (!_armed[check])
            {
                continue;
            }

            // The result indexes the whole array, not the range, which is why the area can be read
            // from it below: slot 3 gives area 0, slot 8 area 1, slot 11 area 2. If both colours
            // hold chips, the lower slot wins.
            var slot = Array.FindIndex(counts, Ranges[check].From, Ranges[check].To - Ranges[check].From, count => count > 0);
            if (slot >= 0)
            {
                _armed[check] = false;
                Fly(view, slot < 5 ? 0 : slot < 10 ? 1 : 2);
            }
        }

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
        var flight = Tween.Progress(
            1, v => star.LocalPosition = Vector3.Lerp(start, target, v) + new Vector3(0, Arc * MathF.Sin(v * MathF.PI), 0));
        // The star first grows from nothing in 0.3 seconds, then flies for one second while its
        // size changes alongside.
        mTweens.Add(Tween.Sequence().Append(star.TweenScale(1, 0.3f).WithEase(Ease.OutBack)).Append(flight)
            .Join(star.TweenSizeDelta(new Vector2(48, 40), 1)).OwnedBy(star));
        RedFightHelper.PlayOneShotAudio(SoundId.RewardFly);
    }
}
