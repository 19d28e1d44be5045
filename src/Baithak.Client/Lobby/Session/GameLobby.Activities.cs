using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    private readonly List<Tween> activityTweens = [];
    private Tween? totalSurplusTime_RewardFromAds;
    private Tween? mCurItemSurplusTime_RewardFromAds;

    /// <summary>The open activities. The seconds that each has left count down by themselves, also below zero.</summary>
    public Dictionary<ActivityType, ActiveType> openActivityItemDic { get; } = [];

    /// <summary>Whether the spin wheel is used up.</summary>
    public bool spinFinish { get; set; }

    public List<int> spinTaskStateList { get; } = [];

    public List<int> lastRewardIndexList { get; } = [];

    /// <summary>For the lucky spin's screen; a script sets it before opening that.</summary>
    public S2CLuckySpinData? _curLuckSpinData { get; set; }

    /// <summary>The daily tournament.</summary>
    public PrixState? PSinfo { get; set; }

    public List<eSkipDetail> mMaskSkipDetails { get; } = [eSkipDetail.SpecialSale, eSkipDetail.Prix];

    public Dictionary<eRedPointEnum, bool> mRedPointFreshs { get; } = [];

    /// <summary>Today's rewards for watching ads. The wait for the first one that is not taken counts down by itself.</summary>
    public List<RewardItem> mCurRewardFromAdsItemList { get; private set; } = [];

    /// <summary>Whether all of today's rewards for ads are taken.</summary>
    public bool mCurRewardFromAdsGainedFinish { get; set; }

    /// <summary>The seconds until the rewards for ads begin anew.</summary>
    public int mRewardFromAdsTotalSurplusTime { get; set; }

    public bool IsOpenSpinActivity() => openActivityItemDic.ContainsKey(ActivityType.LuckSpin);

    public bool GetRedPointShow(eRedPointEnum _enum) => mRedPointFreshs.GetValueOrDefault(_enum);

    /// <summary>Stops the countdown to the next reward for an ad, and keeps this one in its place.</summary>
    public void UpdateCurrentTween_RewardFromAds(Tween? _tween)
    {
        mCurItemSurplusTime_RewardFromAds?.Kill();
        mCurItemSurplusTime_RewardFromAds = _tween;
    }

    /// <summary>Stops both countdowns of the rewards for ads.</summary>
    public void ReleaseDataWhenRewardsFromAdsFinsihed()
    {
        UpdateCurrentTween_RewardFromAds(null);
        totalSurplusTime_RewardFromAds?.Kill();
        totalSurplusTime_RewardFromAds = null;
    }

    private void ReceiveActivityData(S2CMsgData message)
    {
        var open = message.Decode<ActiveIsOpen>().activeInfo;
        StopActivityCountdowns();
        openActivityItemDic.Clear();
        foreach (var activity in open)
        {
            openActivityItemDic[(ActivityType)activity.type] = activity;
        }

        foreach (var activity in openActivityItemDic.Values)
        {
            activityTweens.Add(Every(1, () => activity.time--));
        }

        AskForSpinData();
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyActivity);
    }

    private void StopActivityCountdowns()
    {
        activityTweens.ForEach(countdown => countdown.Kill());
        activityTweens.Clear();
    }

    private void CloseActivity(S2CMsgData message)
    {
        var type = (ActivityType)message.Decode<ActiveClose>().type;
        if (type == ActivityType.LuckSpin)
        {
            UIManager.Instance.CloseView("dial_view");
        }

        openActivityItemDic.Remove(type);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyActivity);
    }

    private void ReceiveRewardsFromAdsData(S2CMsgData message)
    {
        var rewards = message.Decode<RewardFromAds>();
        mCurRewardFromAdsItemList = rewards.itemList;
        mCurRewardFromAdsGainedFinish = rewards.gainFinsh;
        CustomDebug.Log("mCurRewardFromAdsGainedFinish :" + rewards.gainFinsh);
        if (!rewards.gainFinsh)
        {
            StartAdCountdowns(rewards.resetSurplusTime);
        }

        MsgMgr.Instance.SendMsg(eMsg.eUpdateLobbyRewardsFromAds);
        MsgMgr.Instance.SendMsg(eMsg.eUpdateRewardsFromAds);
    }

    private void StartAdCountdowns(int secondsToReset)
    {
        mRewardFromAdsTotalSurplusTime = secondsToReset;
        if (secondsToReset < 0)
        {
            CustomDebug.LogError("服务器发送的看广告倒计时为负, number: " + secondsToReset);
        }

        totalSurplusTime_RewardFromAds ??= Every(1, () => mRewardFromAdsTotalSurplusTime--);
        if (mCurRewardFromAdsItemList.FindIndex(item => !item.isGained) is >= 0 and var next)
        {
            // The countdown can outlive this list, and the next may be shorter.
            UpdateCurrentTween_RewardFromAds(Every(1, () => mCurRewardFromAdsItemList.ElementAtOrDefault(next)?.surplusTime -= 1));
        }
    }

    private void RefDailyPrix(S2CMsgData message)
    {
        PSinfo = message.Decode<PrixState>();
        MsgMgr.Instance.SendMsg(eMsg.eRefDailyPrixInfo);
        mMaskSkipDetails.Remove(eSkipDetail.Prix);
    }

    private void ResponseSeasonRewards(S2CMsgData message)
    {
        mRedPointFreshs[eRedPointEnum.eSeasonRewards] = message.Decode<BigRewardStatus>().updatestatus;
        MsgMgr.Instance.SendMsg(eMsg.eFreshRedPoint);
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] ActivitiesHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN, ReceiveActivityData),
        (eMsgId.CMD_S2C_ROLE_ACTIVE_IS_CLOSE, CloseActivity),
        (eMsgId.CMD_S2C_ROLE_RET_REWARD_FORM_ADS, ReceiveRewardsFromAdsData),
        (eMsgId.CMD_S2C_ROLE_PRIX_STATE, RefDailyPrix),
        (eMsgId.CMD_S2C_ROLE_NOTIFY_SEASON_BOX_REWARD, ResponseSeasonRewards),
    ];
}
