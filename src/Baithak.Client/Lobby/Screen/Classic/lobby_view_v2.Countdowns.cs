/*
 * Keeps the lobby's two timed displays, the daily tournament and the ad reward, up to date. The
 * tournament text is redrawn from OnUpdate about once a second, using the end time that
 * InitDailyPrix stored. The ad reward runs on a tween that calls RefreshAdReward again after a
 * second for as long as the next reward has time left.
 */
namespace poke;

public sealed partial class lobby_view_v2
{
    private const int PrixClosed = 0;
    private const int PrixSigningUp = 1;
    private const int PrixRunning = 2;
    private const float targetOneTime = 1;

    private ButtonWarp tournament = null!;
    private long _timeDailyPrix = -1;
    private float mulOneTime;
    private Tween? rewardFromAdsTween;

    /// <summary>Whether a rewarded video is ready to play.</summary>
    public Func<bool> IsAdLoaded { get; set; } = () => AdMobMgr.Instance.isLoaded;

    /// <summary>Stops the ad-reward countdown.</summary>
    public void RewardsFromAdsDispear() => rewardFromAdsTween?.Kill();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        mulOneTime += Time.Delta;
        // Time gathered before isInit still counts, so the first redraw needn't wait a full second
        // after it.
        if (mulOneTime >= targetOneTime && isInit)
        {
            mulOneTime = 0;
            ShowTournamentTime();
        }
    }

    private void InitDailyPrix()
    {
        // Missing data and the closed state are treated alike: the button is disabled and the
        // stored end time stays as it was.
        if (Lobby.PSinfo is not { state: not PrixClosed } prix)
        {
            tournament.SetBtnState(eBtnState.eDisable);
            return;
        }

        tournament.SetBtnState(eBtnState.eNormal);
        _timeDailyPrix = prix.endSec;
        // A signed-up player is taken to the tournament without a tap once it is running.
        if (prix is { state: PrixRunning, isSigned: true } && UIManager.HasView(ViewNames.Tournament))
        {
            StackUIManager.Instance.AddUi(ViewNames.Tournament);
        }
    }

    private void ShowTournamentTime()
    {
        if (Lobby.PSinfo is { } prix)
        {
            // Stops at zero: with an end of 100 and a server time of 103, the text shows zero and
            // not -3.
            var left = CommonHelper.sec_to_hms(Math.Max(_timeDailyPrix - Lobby.ServerTime, 0));
            signUpGame_txt.Text = prix.state switch
            {
                PrixSigningUp => $"<color={(prix.isSigned ? "#4EE846FF" : "#FFFFFFFF")}>{left}</color>",
                PrixRunning => Localization.GetStr("LOBBY_9"),
                _ => "",
            };
        }
    }

    private void RefreshAdReward()
    {
        // Kills the pending tick first, so that calls from messages and from the tween itself
        // never leave two countdowns running.
        RewardsFromAdsDispear();
        var offered = Lobby.mCurRewardFromAdsItemList.Count > 0 && IsAdLoaded();
        rewardFromAds_tr.Active = offered && !Lobby.mCurRewardFromAdsGainedFinish;
        if (offered && Lobby.mCurRewardFromAdsGainedFinish)
        {
            // Once the rewards are all collected the button is already hidden above, and the list
            // is released.
            Lobby.ReleaseDataWhenRewardsFromAdsFinsihed();
        }
        else if (offered && Lobby.mCurRewardFromAdsItemList.Find(reward => !reward.isGained) is { } next)
        {
            var waiting = next.surplusTime > 0;
            rewardFromAds_tr.Require("readyNode").Active = !waiting;
            rewardFromAds_tr.Require("notReadyNode").Active = waiting;
            if (waiting)
            {
                rewardFromAds_tr.Require<Label>("notReadyNode/timeLabel").Text = CommonHelper.sec_to_hms(next.surplusTime);
                rewardFromAdsTween = Tween.After(1, RefreshAdReward).OwnedBy(Node);
            }
        }
    }
}
