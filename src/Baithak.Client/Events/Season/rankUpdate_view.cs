using gin.game;

namespace poke;

/// <summary>
/// Shows the change of the player's season standing after a round, as a change of tier, of stars within a tier, or of score alone.
/// It has no control of its own: it closes itself when its animation has run, and an update is shown at most once.
/// </summary>
public sealed class rankUpdate_view : UIBase
{
    [Bind] public Node maskUI_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/seasonRankHead")] public Image seasonRankHead = null!;
    [Bind("ViewNode_tr/seasonRankHead/rankDesLabel_txt")] public Label rankDesLabel_txt = null!;
    [Bind("ViewNode_tr/seasonRankHead/starsListNode_tr")] public Node starsListNode_tr = null!;
    [Bind("ViewNode_tr/integralDetail/integralSlider_tr")] public Slider integralSlider_tr = null!;
    [Bind("ViewNode_tr/integralDetail/integralDetailDes_txt")] public Label integralDetailDes_txt = null!;
    [Bind("ViewNode_tr/integralDetail/integralDetailDes_txt/updateLabel_txt")] public Label updateLabel_txt = null!;
    [Bind("ViewNode_tr/rewardsTips_txt")] public Label rewardsTips_txt = null!;

    /// <summary>The animation that runs; null before it starts and after it ends.</summary>
    public RankUpdateBase? _curUpdateItem { get; private set; }

    /// <summary>Whether a stored update changed the level, which alone opens the pop-up.</summary>
    public static bool IsOpenRankUpdateView() =>
        SeasonManager.Instance.mRankUpdateInfo is { } update && update.lastitem.index != update.nowItem.index;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        PopIn();
        if (!InitData())
        {
            SeasonManager.Instance.mRankUpdateInfo = null;
            CloseSelf();
        }
    }

    public override void OnHide()
    {
        _curUpdateItem?.EndWork();
        _curUpdateItem = null;
        base.OnHide();
    }

    /// <summary>Plays the closing, then ends the animation and closes.</summary>
    public void ClosePage() => PopUIAnimation.Instance.CloseAnimation(Node, () =>
    {
        _curUpdateItem?.EndWork();
        _curUpdateItem = null;
        CloseSelf();
    });

    /// <returns>False, with the error logged, when there is no update to show or the season table lacks one of its levels.</returns>
    private bool InitData()
    {
        if (SeasonManager.Instance.mRankUpdateInfo is not { } update)
        {
            CustomDebug.LogError("the rankUpdateInfo is not set");
            return false;
        }

        var seasons = SeasonManager.Instance;
        if (!seasons.HasLevel(update.lastitem.index) || !seasons.HasLevel(update.nowItem.index))
        {
            CustomDebug.LogError($"the season has no level {update.lastitem.index} or {update.nowItem.index}");
            return false;
        }

        _curUpdateItem = HandleData(update);
        _curUpdateItem.Work(update);
        return true;
    }

    private RankUpdateBase HandleData(SeasonInfoUpdateData update)
    {
        var seasons = SeasonManager.Instance;
        var (last, now) = (update.lastitem.index, update.nowItem.index);
        if (seasons.GetRank(last) != seasons.GetRank(now))
        {
            return new RankUpdateAdvenceUpdate(this, seasons.GetRank(now) > seasons.GetRank(last));
        }

        return seasons.GetStarsNum(last) == seasons.GetStarsNum(now)
            ? new RankUpdateNormalUpdate(this, update.nowItem.inttergralScore > update.lastitem.inttergralScore)
            : new RankUpdateStarUpdate(this, seasons.GetStarsNum(now) > seasons.GetStarsNum(last));
    }
}
