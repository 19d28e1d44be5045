/*
 * Draws a ladder of rungs from the list kept by GameLobby and redraws it whenever that list or a
 * cool-down changes. OnShow subscribes to the messages and fills the rows; UpdateDisplayState then
 * finds the first ungained rung and hands it to ShowCurrent, which offers either the watch button
 * or a countdown. A click plays a video, whose callback sends the request; the reply arrives in
 * UpdateRewardState, which marks the rung and redraws or closes. The timers live in three fields
 * that the redraws share, and OnHide unsubscribes and kills them.
 */
using gin.role;

namespace poke;

/// <summary>
/// The day's ladder of five rewards for watched adverts, each after a cool-down, and the countdown to the ladder's new start. A video
/// watched to its end asks the server for the rung; the reward shows once the server has paid it.
/// </summary>
public sealed class rewardsFromAds_view : UIBase, IMsg
{
    private const int Rows = 5;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Green = NumberShowAni.Gain;

    [Bind] public Node mask_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Label surplusTime_txt = null!;
    [Bind] public Node btnClose1_tr = null!;
    [Bind] public Label curRewardLabel_txt = null!;
    [Bind] public Node normalStateNode_tr = null!;
    [Bind] public Node btnWathchAds_tr = null!;
    [Bind] public Node DetailInfoBtn_tr = null!;
    [Bind] public Label curRewardNumLabel_txt = null!;
    [Bind] public Node watchVideoBtn_tr = null!;
    [Bind] public Node gainedStateNode_tr = null!;
    [Bind] public Node btnNextRewardSurplus_tr = null!;
    [Bind] public Label nextSurplus_txt = null!;
    [Bind("ViewNode_tr/rows_tr/row_{0}", count: Rows)] public Node[] rows = null!;

    /// <summary>
    /// Filled from rows on each show and emptied on hide, so a redraw that comes while it is empty
    /// touches no row.
    /// </summary>
    private readonly List<Node> mRewardItemList = [];
    /// <summary>
    /// For this and the two timers below, null means not running. The redraws start them with ??=,
    /// so a timer that is killed must also be set to null or it would not start again.
    /// </summary>
    private Tween? mTotalSurplusTimeTween;
    private Tween? mCurItemSurplusTimeTween;
    private Tween? canGainRewardBtnTransTween;

    /// <summary>The first rung not yet gained; -1 when all are.</summary>
    public int mCurItemIndex { get; private set; } = -1;

    private static List<RewardItem> Rungs => GameLobby.Instance.mCurRewardFromAdsItemList;

    /// <summary>
    /// Null when the index is -1, and also when the list has become shorter than the index since
    /// the last redraw.
    /// </summary>
    private RewardItem? Current => mCurItemIndex >= 0 && mCurItemIndex < Rungs.Count ? Rungs[mCurItemIndex] : null;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(btnWathchAds_tr).SetClickFunc(OnClickWatchVideo);
        // These three are given no click sound of their own because OnClickClosePage plays it.
        foreach (var close in new[] { btnClose1_tr, btnNextRewardSurplus_tr, mask_tr })
        {
            ButtonWarp.Get(close, SoundId.None).SetClickFunc(OnClickClosePage);
        }
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        PopIn();
        RegsiterMessage();
        InitData();
    }

    public override void OnHide()
    {
        UnRegisterMessage();
        ReleaseData();
        base.OnHide();
    }

    /// <summary>Hours, minutes and seconds; hours may take more than two digits.</summary>
    public static string TranslateTimeStr(int t) => dial_view.TranslateTimeStr(t);

    public void InitData()
    {
        mRewardItemList.Clear();
        mRewardItemList.AddRange(rows);
        UpdateDisplayState();
    }

    public void RegsiterMessage()
    {
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RET_REWARD_ADS_TYPE, UpdateRewardState, singleRegist: true);
        MsgMgr.Instance.Regist(eMsg.eUpdateRewardsFromAds, this);
    }

    public void UnRegisterMessage()
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_REWARD_ADS_TYPE, UpdateRewardState);
        MsgMgr.Instance.UnRegist(eMsg.eUpdateRewardsFromAds, this);
    }

    public void ReleaseData()
    {
        // The same three fields are cleared below: a dead timer left in one would make ??= skip
        // the start at the next show, and its countdown would stand still.
        foreach (var timer in new[] { mTotalSurplusTimeTween, mCurItemSurplusTimeTween, canGainRewardBtnTransTween })
        {
            timer?.Kill();
        }

        (mTotalSurplusTimeTween, mCurItemSurplusTimeTween, canGainRewardBtnTransTween) = (null, null, null);
        mRewardItemList.Clear();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        UpdateDisplayState();
        return false;
    }

    /// <summary>
    /// Runs the tick once at once, so a label is filled without waiting for the first interval, and
    /// then again after each interval. That first run happens before the caller has stored the
    /// returned tween in its field.
    /// </summary>
    private static Tween Every(float seconds, Action tick)
    {
        tick();
        return Tween.After(seconds, tick).Loop();
    }

    private static string Amount(RewardItem rung) => NumberShow.GetShowNumber(rung.rewardNum);

    public void UpdateDisplayState()
    {
        // A redraw keeps the running timer. The tick only prints the remaining time that GameLobby
        // holds; it does not count down itself.
        mTotalSurplusTimeTween ??= Every(1, () =>
            surplusTime_txt.Text =
                Localization.Format("LUCKY_SPIN_01", TranslateTimeStr(GameLobby.Instance.mRewardFromAdsTotalSurplusTime)));
        // FindIndex gives -1 when no rung is left, and also for an empty list. With rungs gained,
        // gained, open, open, open it gives 2: rows 0 and 1 are marked, row 2 is current, and rows
        // 3 and 4 stay white.
        mCurItemIndex = Rungs.FindIndex(rung => !rung.isGained);
        CustomDebug.Log("当前没有领取的项索引 : " + mCurItemIndex);
        var allGained = mCurItemIndex < 0;
        // Both state nodes start hidden and ShowCurrent turns one of them on, so with all rungs
        // gained neither shows.
        normalStateNode_tr.Active = gainedStateNode_tr.Active = false;
        for (var i = 0; i < mRewardItemList.Count; i++)
        {
            var row = mRewardItemList[i];
            // The rows are fixed but the list may be shorter: with three rungs, rows 3 and 4 hide.
            var rung = i < Rungs.Count ? Rungs[i] : null;
            row.Active = rung is not null;
            if (rung is null)
            {
                continue;
            }

            // The mark follows the position before the current rung. The allGained test is needed
            // because no i is below -1.
            var gained = allGained || i < mCurItemIndex;
            row.Require("signed").Active = gained;
            row.Require<Image>("icon").Color = gained ? Grey : Color.White;
            row.Require<Label>("numlabel").Color = gained ? Green : Color.White;
            row.Require<Label>("numlabel").Text = Amount(rung);
            // Cleared for each row first, so the countdown of a rung that was current before does
            // not linger; ShowCurrent turns it on again only for a rung still cooling down.
            row.Require("itemSurplusTimeNode").Active = false;
            if (i == mCurItemIndex)
            {
                ShowCurrent(row, rung);
            }
        }

        if (allGained)
        {
            curRewardLabel_txt.Text = Localization.GetStr("WATCH_content_6");
        }
    }

    private void ShowCurrent(Node row, RewardItem rung)
    {
        // Type 0 is gold and any other value counts as gems. UpdateRewardState uses the same rule,
        // so the two must change together.
        var gem = rung.rewardType != 0;
        if (rung.surplusTime <= 0)
        {
            (normalStateNode_tr.Active, gainedStateNode_tr.Active) = (true, false);
            curRewardNumLabel_txt.Text = Amount(rung);
            curRewardLabel_txt.Text = Localization.Format(gem ? "WATCH_content_3" : "WATCH_content_2", Amount(rung));
            DetailInfoBtn_tr.Require<Label>("label").Text = Localization.GetStr(gem ? "WATCH_button_7" : "WATCH_button_6");
            DetailInfoBtn_tr.Require("icon_coin").Active = !gem;
            DetailInfoBtn_tr.Require("icon_diamond").Active = gem;
            // The ready and the waiting state each stop the other's timer, so the button swap and
            // the cool-down never run together.
            mCurItemSurplusTimeTween?.Kill();
            mCurItemSurplusTimeTween = null;
            // The first flip comes at once and the next ones every three seconds. Each node is
            // flipped on its own, so they take turns only if they start in opposite states.
            canGainRewardBtnTransTween ??= Every(3, () =>
            {
                DetailInfoBtn_tr.Active = !DetailInfoBtn_tr.Active;
                watchVideoBtn_tr.Active = !watchVideoBtn_tr.Active;
            });
            return;
        }

        curRewardLabel_txt.Text = Localization.Format(gem ? "WATCH_content_5" : "WATCH_content_4", Amount(rung));
        canGainRewardBtnTransTween?.Kill();
        canGainRewardBtnTransTween = null;
        (normalStateNode_tr.Active, gainedStateNode_tr.Active) = (false, true);
        row.Require("itemSurplusTimeNode").Active = true;
        // Each tick reads Current afresh instead of the captured rung, so it follows a list whose
        // entries have been replaced.
        mCurItemSurplusTimeTween ??= Every(1, () =>
        {
            // When the cool-down has run out the timer ends itself. The field must be null before
            // the redraw, because the redraw may find another waiting rung and has to be able to
            // start a new timer with ??=.
            if (Current is not { } current || current.surplusTime <= 0)
            {
                mCurItemSurplusTimeTween?.Kill();
                mCurItemSurplusTimeTween = null;
                UpdateDisplayState();
                return;
            }

            row.Require<Label>("itemSurplusTimeNode/timeLabel").Text = nextSurplus_txt.Text = TranslateTimeStr(current.surplusTime);
        });
    }

    /// <summary>A video watched to its end asks the server for the rung; a skipped or failed one gives nothing.</summary>
    private void OnClickWatchVideo()
    {
        if (Current is not null)
        {
            // The request has an empty body and does not name the rung. Nothing is marked here;
            // that waits for the reply in UpdateRewardState.
            AdsManager.ShowRewardedVideo(() =>
                GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_REWARD_ADS_ITEM, new gin.common.EmptyMessage()));
        }
    }

    /// <summary>The server has paid the rung, or refused. With every rung gained there is none to mark.</summary>
    private void UpdateRewardState(S2CMsgData message)
    {
        // After a refusal the rung stays ungained and the page unchanged, so the player can watch
        // again.
        if (!message.Decode<RewardAdsType>().success || Current is not { } rung)
        {
            return;
        }

        var (type, key) = rung.rewardType != 0
            ? (award_view.eRewardType.Gem, "WATCH_tips_2")
            : (award_view.eRewardType.Gold, "WATCH_tips_1");
        award_view.Open(type, Localization.Format(key, Amount(rung)), Amount(rung));
        // Must be set before the redraw below, since FindIndex moves to the next rung only once
        // this one counts as gained.
        rung.isGained = true;
        var lobby = GameLobby.Instance;
        // mCurItemIndex still points at the rung just paid, as only a redraw moves it. With five
        // rungs the last has index 4, and 5 == 4 + 1 ends the ladder.
        if (Rungs.Count == mCurItemIndex + 1)
        {
            lobby.mCurRewardFromAdsGainedFinish = true;
        }
        else
        {
            // The server's new ladder, with the next rung's cool-down, follows at once.
            UpdateDisplayState();
        }

        MsgMgr.Instance.SendMsg(eMsg.eUpdateLobbyRewardsFromAds);
        // Closing depends on the lobby's flag, so after the last rung there is no redraw: the
        // lobby's data is released and the page closes.
        if (lobby.mCurRewardFromAdsGainedFinish)
        {
            lobby.ReleaseDataWhenRewardsFromAdsFinsihed();
            CloseSelf();
        }
    }

    private void OnClickClosePage()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }
}
