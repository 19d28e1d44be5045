/*
 * Shows a player's season standing, the ranking list and, for the player's own card, the reward
 * boxes. LoadSeason asks for the ranking; OnSeasonRanking and OnSeasonData each store their reply
 * and call BuildSeasonIfReady, which draws once both are there. The boxes' states are packed in
 * _seasonReward.boxReward, which StateOfBox reads and OnBoxClaimed updates after the server
 * confirms a claim. The rules panel is separate and fills its rows when first opened.
 */
using System.Globalization;
using gin.common;
using gin.role;

namespace poke;

// The season page and its rules. The page needs two replies, which may come in either order.
public sealed partial class roleinfo_view_v2
{
    private const int Boxes = 4;
    /// <summary>
    /// Box n takes the three bits from bit 3n up, so box 2 lies in bits 6 to 8.
    /// </summary>
    private const int BitsABox = 3;
    private const int BoxMask = (1 << BitsABox) - 1;
    private const int BoxReached = 1;
    private const int BoxClaimed = 2;

    /// <summary>The texts of one to five stars are "GV_42" to "GV_46".</summary>
    private const int StarTextBase = 41;

    [Bind] public Node seasonInfo = null!;
    [Bind] public Image seasonInfoBg_img = null!;
    [Bind] public Label seasonTime_txt = null!;
    [Bind] public Label seasonPos_txt = null!;
    [Bind] public Label rank_txt = null!;
    [Bind] public Node seasonRankHead_tr = null!;
    [Bind] public Node rewardsNode_tr = null!;
    [Bind] public Node seasonNote_tr = null!;
    [Bind("*/rewardsNode_tr/awardItem_{0}", count: Boxes)] public Node[] _awardsItemList = null!;
    [Bind("*/expSlider_tr")] public Slider _slider = null!;
    [Bind] public Label expLabel_txt = null!;
    [Bind] public Label myRank_txt = null!;
    [Bind] public Node seasonRankItem_tr = null!;
    [Bind] public Node rankListContent_tr = null!;
    [Bind] public Node seasonWaiting_tr = null!;

    [Bind] public Node rewardRulesNode_tr = null!;
    [Bind] public Node rewardRulesMask_tr = null!;
    [Bind] public Node btnCloseRules_tr = null!;
    [Bind] public Node ruleItemRes_tr = null!;
    [Bind] public Node ruleContent_tr = null!;

    private SeasonRankDataS2C? _rankListInfo;
    /// <summary>
    /// Season of a player other than the signed-in one; the player's own comes from SeasonManager
    /// instead.
    /// </summary>
    private SeasonInfo? _seasonInfo;
    /// <summary>
    /// The signed-in player's box states. Null until their season data arrives, which also holds
    /// back their page.
    /// </summary>
    private SeasonRewardInfo? _seasonReward;
    /// <summary>
    /// Set once the page has been drawn. Until then each LoadSeason sends the ranking request
    /// again.
    /// </summary>
    private bool _seasonInfoInit;
    private bool _ruleInit;

    /// <summary>Wires the season page's controls.</summary>
    public void BindCom()
    {
        _slider.Interactable = false;
        OnTap(seasonRankHead_tr, OpenRules);
        OnTap(btnCloseRules_tr, ReturnToCard);
        OnPlainTap(rewardRulesMask_tr, ReturnToCard);
    }

    /// <summary>
    /// Leaves the box's state alone: it changes in OnBoxClaimed, so a claim that fails keeps the
    /// box open to claim.
    /// </summary>
    private static void ClaimBox(int box)
    {
        AudioMgr.Instance.PlayOneShot(SoundId.ChipsCollect);
        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_SEASON_BOX_REWARD, new SeasonNeedIndex { rewardIndex = box });
    }

    private void LoadSeason()
    {
        if (!_seasonInfoInit)
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_PULL_SEASON_TOP_RANK, new SeasonRankDataC2S { role = Shown.roleId });
        }
    }

    private void OnSeasonRanking(S2CMsgData message)
    {
        _rankListInfo = message.Decode<SeasonRankDataS2C>();
        BuildSeasonIfReady();
    }

    private void OnSeasonData(S2CMsgData message)
    {
        var data = message.Decode<GetSeasonData>();
        // The reply names its player, and that decides which field it fills, whichever card is
        // open.
        if (RoleInfo.Instance.isSelfId(data.role))
        {
            _seasonReward = data.seasonReward;
        }
        else
        {
            _seasonInfo = data.seanson;
        }

        BuildSeasonIfReady();
    }

    private void BuildSeasonIfReady()
    {
        // For the player's own card, the missing reward counts as a missing season, so the boxes
        // are not drawn before their states are known.
        var season = !mIsSelf ? _seasonInfo : _seasonReward is null ? null : SeasonManager.Instance.GetMySeasonInfo();
        if (_rankListInfo is null || season is null)
        {
            return;
        }

        _seasonInfoInit = true;
        (seasonWaiting_tr.Active, seasonInfo.Active) = (false, true);
        ShowStanding(season);
        ShowRanking(_rankListInfo);
        (rewardsNode_tr.Active, seasonNote_tr.Active) = (mIsSelf, !mIsSelf);
        for (var box = 0; mIsSelf && box < Boxes; box++)
        {
            ShowBox(box);
        }
    }

    private void ShowStanding(SeasonInfo season)
    {
        var levels = SeasonManager.Instance;
        var level = season.seasonLev;
        // The level is split into a tier and the stars within it, and next is the score the bar
        // counts towards.
        var (tier, stars, next) = (levels.GetRank(level), levels.GetStarsNum(level), levels.GetNextRankIntegral(level));
        CustomDebug.LogWarning($"_starNum ={stars}||seasonLev ={level}||seasonId = {season.seasonId}");

        seasonRankHead.Get(seasonRankHead_tr).InitData(tier, stars, needRankLabel: false);
        // Picture numbers are one above the tier's own number, so tier 0 uses "season_bg1".
        seasonInfoBg_img.Picture = Art($"season_bg{(int)tier + 1}");
        // Three stars give "GV_44".
        rank_txt.Text = $"{tier.Title} {Localization.GetStr($"GV_{stars + StarTextBase}")}";
        // A next of zero or less shows a full bar and avoids the division; a score of 150 with a
        // next of 600 fills a quarter.
        _slider.Value = next > 0 ? (float)season.score / next : 1;
        expLabel_txt.Text = $"{season.score}<color=#000000>/{next}</color>";
        seasonTime_txt.Text = season.timeDescript;
        seasonPos_txt.Text = $"S{season.seasonId}";
    }

    private void ShowRanking(SeasonRankDataS2C ranking)
    {
        myRank_txt.Text = ranking.myRank > 0 ? ranking.myRank.ToString(CultureInfo.InvariantCulture) : "--";
        // A later reply draws the page again, so the old rows must go first or the list would
        // grow.
        rankListContent_tr.DestroyChildren();
        foreach (var entry in ranking.allRanklist)
        {
            seasonRankItem.Get(TransformHelper.AddRow(seasonRankItem_tr, rankListContent_tr)).InitData(entry);
        }
    }

    /// <summary>
    /// A boxReward of 10 is binary 001 010: box 0 reads 2 and is claimed, box 1 reads 1 and can be
    /// claimed, boxes 2 and 3 read 0 and are not reached. A missing reward reads as all zeros, and
    /// so do not-reached boxes.
    /// </summary>
    private eSeasonRewardState StateOfBox(int box) => (((_seasonReward?.boxReward ?? 0) >> (box * BitsABox)) & BoxMask) switch
    {
        BoxReached => eSeasonRewardState.eNoGain,
        BoxClaimed => eSeasonRewardState.eGained,
        _ => eSeasonRewardState.eNoReach,
    };

    private void ShowBox(int box)
    {
        var state = StateOfBox(box);
        var icon = _awardsItemList[box].Require<Image>("icon");
        _awardsItemList[box].Require("gainedSign").Active = state == eSeasonRewardState.eGained;
        icon.Color = state == eSeasonRewardState.eGained ? new Color(0.5f, 0.5f, 0.5f) : Color.White;
        UIRenderUtil.Instance.GrayAll(icon.Node, state == eSeasonRewardState.eNoReach);
        // ShowBox runs again after a claim. Without the stop and the reset of the scale, the
        // endless punch of a claimable box would go on, or leave the icon at an odd size.
        icon.Node.KillTweens();
        icon.Node.SetScale(1);
        if (state == eSeasonRewardState.eNoGain)
        {
            icon.Node.PunchScale(new Vector3(0.3f), 3.5f, vibrato: 3, elasticity: 0.5f).WithEase(Ease.InQuad).Loop();
            OnPlainTap(icon.Node, () => ClaimBox(box));
        }
    }

    private void OnBoxClaimed(S2CMsgData message)
    {
        var claim = message.Decode<SeasonGotStatus>();
        if (!claim.getstatus)
        {
            return;
        }

        // A level's reward is claimed with the same request, and its index names no box.
        if (_seasonReward is not null && claim.rewardIndex is >= 0 and < Boxes)
        {
            var shift = claim.rewardIndex * BitsABox;
            // The old bits are cleared before the new state goes in, since 1 combined with 2 would
            // give 3, which reads as not reached. With boxReward 10 and box 1, clearing leaves 2
            // and adding 16 gives 18.
            _seasonReward.boxReward = (_seasonReward.boxReward & ~(BoxMask << shift)) | (BoxClaimed << shift);
            ShowBox(claim.rewardIndex);
        }

        // From here on, a level's reward is handled like a box's: the award is shown for both.
        var amount = NumberShow.GetShowNumber(claim.goldNum);
        var type = claim.rewardtype == 0 ? award_view.eRewardType.Gold : award_view.eRewardType.Gem;
        award_view.Open(type, Localization.Format("LOBBY_REWARD_4", amount), amount);
        // The red dot goes out only when no box is left to claim.
        if (Enumerable.Range(0, Boxes).All(box => StateOfBox(box) != eSeasonRewardState.eNoGain))
        {
            Lobby.mRedPointFreshs[eRedPointEnum.eSeasonRewards] = false;
            MsgMgr.Instance.SendMsg(eMsg.eFreshRedPoint);
        }
    }

    private void OpenRules()
    {
        ShowPanel(rewardRulesNode_tr);
        if (_ruleInit)
        {
            return;
        }

        _ruleInit = true;
        // One row for each tier that eSeasonRank declares, so a new tier gets its row without a
        // change here.
        foreach (var tier in Enum.GetValues<eSeasonRank>())
        {
            seasonRulesItem.Get(TransformHelper.AddRow(ruleItemRes_tr, ruleContent_tr)).InitData(XLuaMgr.Instance.season, tier);
        }
    }
}
