using System.Globalization;
using gin.game;

namespace poke;

/// <summary>What the three animations of a season update share: the badge, the stars, the score bar and the reward tip.</summary>
public abstract class RankUpdateBase
{
    private static readonly Color Gain = new(0x6D / 255f, 0xF5 / 255f, 0xA8 / 255f);
    private static readonly Color Loss = new(1, 0x8A / 255f, 0x8A / 255f);

    protected RankUpdateBase(rankUpdate_view view, bool isUp)
    {
        (_rankUpdateView, _isUp) = (view, isUp);
        _starsLst = [.. Enumerable.Range(0, SeasonTiers.Stars).Select(i => view.starsListNode_tr.Require($"show_{i}"))];
        _rankHeadAlp = view.seasonRankHead.Node.GetOrAdd<Group>();
    }

    protected rankUpdate_view _rankUpdateView { get; }

    protected bool _isUp { get; }

    protected List<Node> _starsLst { get; }

    protected Group _rankHeadAlp { get; }

    protected Tween? _tween { get; set; }

    private Group RewardTip => _rankUpdateView.rewardsTips_txt.Node.GetOrAdd<Group>();

    protected static SeasonManager Seasons => SeasonManager.Instance;

    public abstract void Work(SeasonInfoUpdateData info);

    /// <summary>Stops the animation; the update is then forgotten.</summary>
    public virtual void EndWork()
    {
        _tween?.Kill();
        _tween = null;
        SeasonManager.Instance.mRankUpdateInfo = null;
    }

    public void SetRewardsCoins(int n)
    {
        if (n > 0)
        {
            _rankUpdateView.rewardsTips_txt.Text = Localization.Format("LOBBY_REWARD_4", NumberShow.GetShowNumber(n));
        }
    }

    public void SetRankSprite(eSeasonRank tier) => _rankUpdateView.seasonRankHead.Picture = tier.Icon;

    public void SetStaticStars(int n)
    {
        foreach (var (i, star) in _starsLst.Index())
        {
            star.SetScale(i < n ? 1 : 0);
        }
    }

    public void SetRankText(eSeasonRank tier, int starNum) => _rankUpdateView.rankDesLabel_txt.Text = tier.Title;

    /// <summary>
    /// The standing before the round, which the tier and star animations start from; their reward tip stays hidden until
    /// <see cref="ShowRewardTipThenClose"/>.
    /// </summary>
    protected void InitDataBefore(SeasonInfoUpdateData info)
    {
        RewardTip.Alpha = 0;
        var (last, lastScore, nowScore) = (info.lastitem.index, info.lastitem.inttergralScore, info.nowItem.inttergralScore);
        SetRewardsCoins(info.totalRewardsGold);
        SetRankSprite(Seasons.GetRank(last));
        SetRankText(Seasons.GetRank(last), Seasons.GetStarsNum(last));
        SetStaticStars(Seasons.GetStarsNum(last));
        ShowChange(nowScore - lastScore);
        ShowScore(lastScore, Seasons.GetNextRankIntegral(last));
        _rankHeadAlp.Alpha = 1;
    }

    protected void ShowChange(int difference)
    {
        var label = _rankUpdateView.updateLabel_txt;
        label.Color = _isUp ? Gain : Loss;
        label.Text = _isUp ? "+" + difference.ToString(CultureInfo.InvariantCulture) : difference.ToString(CultureInfo.InvariantCulture);
    }

    protected void ShowScore(int score, int target)
    {
        _rankUpdateView.integralDetailDes_txt.Text = string.Create(CultureInfo.InvariantCulture, $"{score}/{target}");
        _rankUpdateView.integralSlider_tr.Value = target == 0 ? 0 : (float)score / target;
    }

    /// <summary>Pops stars in from six times their size, or lets them shrink away, each with its sound.</summary>
    protected Sequence AnimateStars(Sequence sequence, IEnumerable<int> stars, float seconds) => sequence.AppendCallback(() =>
    {
        foreach (var i in stars)
        {
            var star = _starsLst[i];
            if (_isUp)
            {
                star.SetScale(6);
            }

            AudioMgr.Instance.PlayOneShot(_isUp ? SoundId.StarGained : SoundId.StarLost);
            star.TweenScale(_isUp ? 1 : 0, seconds);
        }
    });

    /// <summary>Ends a tier or star animation: a rise that earned gold fades its reward tip in, and then the page closes.</summary>
    protected Sequence ShowRewardTipThenClose(Sequence sequence, SeasonInfoUpdateData info, (float Wait, float Fade) tip, float end)
    {
        if (_isUp && info.totalRewardsGold > 0)
        {
            sequence.AppendInterval(tip.Wait).Append(RewardTip.TweenAlpha(1, tip.Fade));
        }

        CloseAtEnd(sequence, end);
        return sequence;
    }

    protected void CloseAtEnd(Sequence sequence, float wait) => sequence.AppendInterval(wait).AppendCallback(() =>
    {
        if (_rankUpdateView.IsAlive())
        {
            _rankUpdateView.ClosePage();
        }
    });
}
