/*
 * Fills a row for one season level from SeasonManager and shows either a claim button or a status
 * text, a choice that later calls to UpdateState can change.
 */
using gin.common;

namespace poke;

/// <summary>A row with the reward of one season level. It asks for the reward; the reply is for its screen to handle.</summary>
[BindsTo("ui/season/reward_item")]
public sealed class seasonRewardItem : SeasonWidget<seasonRewardItem>
{
    [Bind("seasonRankHead")] public Node _rankHead = null!;
    [Bind("coins/value")] public Label _goldsLabel = null!;
    [Bind("btnReward")] public Node _btnCollect = null!;
    [Bind("stateDesLabel")] public Label _stateLabel = null!;

    /// <summary>The level; -1 until the row is filled.</summary>
    public int mRankId { get; private set; } = -1;

    public void InitData(int rankId, eSeasonRewardState state)
    {
        mRankId = rankId;
        var levels = SeasonManager.Instance;
        seasonRankHead.Get(_rankHead).InitData(levels.GetRank(rankId), levels.GetStarsNum(rankId), needRankLabel: true);
        _goldsLabel.Text = NumberShow.GetShowNumber(levels.GetRankRewards(rankId));
        UpdateState(state);
        ButtonWarp.Get(_btnCollect).SetClickFunc(OnClickGetReward);
    }

    public void UpdateState(eSeasonRewardState state)
    {
        // A number outside the enum, such as 3, leaves the button and the text as they were.
        if (!Enum.IsDefined(state))
        {
            return;
        }

        // The button shows for eNoGain, reached but unclaimed; eGained and eNoReach show the text
        // instead, ROLE_16 and ROLE_17.
        _btnCollect.Active = state == eSeasonRewardState.eNoGain;
        _stateLabel.Node.Active = !_btnCollect.Active;
        _stateLabel.Text = Localization.GetStr(state == eSeasonRewardState.eGained ? "ROLE_16" : "ROLE_17");
    }

    /// <summary>
    /// Sending leaves the row as it is, so the button stays until UpdateState gets another state.
    /// </summary>
    public void OnClickGetReward() =>
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_SEASON_BOX_REWARD, new SeasonNeedIndex { rewardIndex = mRankId });
}
