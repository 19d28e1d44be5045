/*
 * Plays the change from the old season standing to the new one in three variants, each with its
 * own Work. Each Work first draws the standing before the round, then builds one sequence and
 * keeps it in _tween, where EndWork can stop it. The tier and star variants share InitDataBefore
 * and end with the reward tip; the score variant sets up its own start and only closes the page at
 * the end.
 */
namespace poke;

/// <summary>A change of tier: the badge fades to the new tier, its stars pop or go, and the tier's name changes.</summary>
public sealed class RankUpdateAdvenceUpdate(rankUpdate_view view, bool isUp) : RankUpdateBase(view, isUp)
{
    private const float FirstWait = 0.5f;
    private const float First = 0.3f;
    private const float Second = 0.2f;
    private const float Three = 0.5f;
    private const float Four = 0.5f;
    private const float End = 1;

    public override void Work(gin.game.SeasonInfoUpdateData info)
    {
        InitDataBefore(info);
        var (now, nowStars) = (info.nowItem.index, Seasons.GetStarsNum(info.nowItem.index));
        var name = _rankUpdateView.rankDesLabel_txt.Node.GetOrAdd<Group>();
        // A rise pops in the stars the new tier has; a fall starts from a full row and shrinks the
        // surplus. With nowStars 2, a rise moves stars 0 and 1, a fall star 2 and those after it.
        var stars = _isUp ? Enumerable.Range(0, nowStars) : Enumerable.Range(nowStars, SeasonTiers.Stars - nowStars);
        // The badge and the star row are swapped while the badge is faded out. The row is set to
        // none for a rise and full for a fall, which is the start that the star animation below
        // expects.
        var sequence = Tween.Sequence()
            .AppendInterval(FirstWait)
            .Append(_rankHeadAlp.TweenAlpha(0, Second))
            .AppendCallback(() =>
            {
                SetRankSprite(Seasons.GetRank(now));
                SetStaticStars(_isUp ? 0 : SeasonTiers.Stars);
            })
            .Append(_rankHeadAlp.TweenAlpha(1, Second));
        // AnimateStars adds only a callback, which takes no time in the sequence, so the stars
        // move while the old name fades out. The name changes once it is invisible.
        AnimateStars(sequence, [.. stars], First)
            .Append(name.TweenAlpha(0, Second))
            .AppendCallback(() => SetRankText(Seasons.GetRank(now), nowStars))
            .AppendInterval(Three)
            .Append(name.TweenAlpha(1, Four));
        _tween = ShowRewardTipThenClose(sequence, info, (Second, Three), End);
    }
}

/// <summary>A change of stars within a tier: only the stars between the two standings move.</summary>
public sealed class RankUpdateStarUpdate(rankUpdate_view view, bool isUp) : RankUpdateBase(view, isUp)
{
    private const float FirstWait = 0.5f;
    private const float Second = 0.3f;
    private const float Three = 0.2f;
    private const float Four = 0.5f;
    private const float End = 1;

    public override void Work(gin.game.SeasonInfoUpdateData info)
    {
        InitDataBefore(info);
        var (last, now) = (Seasons.GetStarsNum(info.lastitem.index), Seasons.GetStarsNum(info.nowItem.index));
        // Takes the stars between the two counts: from 1 to 3 or from 3 to 1, stars 1 and 2 move.
        // Range throws on a negative count, so _isUp must agree with the direction.
        var stars = _isUp ? Enumerable.Range(last, now - last) : Enumerable.Range(now, last - now);
        var sequence = AnimateStars(Tween.Sequence().AppendInterval(FirstWait), [.. stars], Second);
        _tween = ShowRewardTipThenClose(sequence, info, (Three, Four), End);
    }
}

/// <summary>A change of score alone: the score counts from the old to the new.</summary>
public sealed class RankUpdateNormalUpdate(rankUpdate_view view, bool isUp) : RankUpdateBase(view, isUp)
{
    private const float FirstWait = 0.5f;
    private const float First = 0.5f;
    private const float Second = 0.5f;
    private const float End = 1;

    /// <summary>The level before the round.</summary>
    public int _curId { get; private set; }

    public override void Work(gin.game.SeasonInfoUpdateData info)
    {
        _curId = info.lastitem.index;
        // Tier and target come from the old level and serve for the whole animation, as only the
        // score changes.
        var (tier, target) = (Seasons.GetRank(_curId), Seasons.GetNextRankIntegral(_curId));
        var (lastScore, nowScore) = (info.lastitem.inttergralScore, info.nowItem.inttergralScore);
        SetRankSprite(tier);
        SetRankText(tier, Seasons.GetStarsNum(_curId));
        SetStaticStars(Seasons.GetStarsNum(_curId));
        ShowChange(nowScore - lastScore);
        ShowScore(lastScore, target);
        _rankHeadAlp.Alpha = 1;
        // Stops an earlier run, which would otherwise write to the same labels.
        _tween?.Kill();
        var change = _rankUpdateView.updateLabel_txt.Node.GetOrAdd<Group>();
        // The tween reads and writes this local, so each step redraws the text and the slider at
        // the value in between, from lastScore to nowScore.
        var score = lastScore;
        var sequence = Tween.Sequence()
            .AppendInterval(FirstWait)
            .Append(change.TweenAlpha(0, First))
            .Append(Tween.To(() => score, value => ShowScore(score = value, target), nowScore, Second));
        CloseAtEnd(sequence, End);
        _tween = sequence;
    }
}
