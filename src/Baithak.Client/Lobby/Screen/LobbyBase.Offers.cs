/*
 * Runs the lobby's timed offers: two bonus figures that roll up, and the cash-back offer with a
 * countdown to its end and another to its next collection. While the lobby is shown, PollBonuses
 * counts frame time and sends a request whenever a bonus's interval has passed; the eQuizRankBonus
 * and eWinClubsBonus messages then start the rolls. StartOfferCountdown runs on login, while
 * RefreshCashBackCollection starts and stops its own tween. Both tweens are kept in fields so that
 * OnRelease can kill them.
 */
using gin.common;

namespace poke;

public sealed partial class LobbyBase
{
    private const float RollSeconds = 5;
    private const float RollFrom = 0.8f;

    private Tween? cashBackDowntimeSeq;
    private Tween? cbCollectSeq;
    private float winClubBounsTime;
    private float quizRankBonusTime;

    private static long OfferSecondsLeft => (Lobby.globalCfg?.cash_back_end_time ?? 0) - Lobby.ServerTime;

    /// <summary>
    /// Missing data counts as zero, which puts the result far below zero, so the caller must check
    /// the configuration before it trusts that the wait is over.
    /// </summary>
    private static long SecondsToCollection =>
        (Lobby.Annex.backCash?.lastRewardSec ?? 0) + (Lobby.globalCfg?.cash_back_collect_time ?? 0) - Lobby.ServerTime;

    /// <summary>
    /// A bonus of 1000 starts at 800 and reaches 1000 in five seconds; null leaves the label as it
    /// was.
    /// </summary>
    private static void Roll(Label label, long? bonus)
    {
        if (bonus is { } target)
        {
            label.Node.GetOrAdd<NumberRollAnim>().Init((long)(target * RollFrom), target, Show, RollSeconds);
        }

        void Show(long amount) => label.Text = Localization.Format("REAL_AGENT_SHOW_INLET_3", Money.TwoDecimals(amount));
    }

    /// <summary>
    /// The caller's counter goes back to zero after a request, so time beyond the interval is not
    /// carried over.
    /// </summary>
    private static void Poll(ref float waited, long interval, eMsgId request)
    {
        if (interval == 0)
        {
            return;
        }

        waited += Time.Delta;
        if (waited >= interval)
        {
            waited = 0;
            Lobby.SendNetMsg(request, new EmptyMessage());
        }
    }

    private void WinClubsBonus() => Roll(mView.winningClubNum_txt, Lobby.winClubsBonus?.winClubsBonus);

    private void QuizRankBonus() => UIBase.Guard(() => Roll(mView.agentNum_txt, Lobby.quizRankBonus?.quizRankBonus));

    private void PollBonuses()
    {
        Poll(ref quizRankBonusTime, Lobby.quizRankBonus?.intervals ?? 0, eMsgId.CMD_C2S_QUIZ_RANK_BONUS);
        Poll(ref winClubBounsTime, Lobby.winClubsBonus?.intervals ?? 0, eMsgId.CMD_C2S_WIN_CLUBS_BONUS);
    }

    private void RefreshCashBackRate() => mView.cashBackRate_txt.Text = "+" + Localization.Format("Cash_Back_7", $"{Lobby.maxCashBack}%");

    private void StartOfferCountdown()
    {
        // Login completion can come more than once, and an earlier loop would go on ticking beside
        // the new one.
        cashBackDowntimeSeq?.Kill();
        cashBackDowntimeSeq = Tween.After(1, ShowOfferTime).Loop();
        ShowOfferTime();
    }

    private void ShowOfferTime()
    {
        var left = OfferSecondsLeft;
        mView.cashBackTip_tr.Active = left > 0 && !Lobby.mIsRemandCase;
        mView.cashBackDownTime_txt.Text = CommonHelper.DaysAndHms(Math.Max(left, 0));
    }

    /// <summary>
    /// Shows the red dot, which says "Collect now", when there is cash-back to collect and it may be collected; counts down to when it
    /// may; and with nothing waiting, says so as the other offers do, with the amount.
    /// </summary>
    private void RefreshCashBackCollection()
    {
        var left = SecondsToCollection;
        var cooling = left > 0;
        var waiting = Lobby.Annex.backCash?.totalDeposit ?? 0;
        // Without the configuration the collection delay reads as zero, so "not cooling" alone
        // would prove nothing.
        var ready = !cooling && Lobby.globalCfg is not null && waiting > 0;
        mView.cashBackTick_txt.Node.Active = !ready;
        mView.cashBackRedPoint_tr.Active = ready;
        if (cooling)
        {
            mView.cashBackTick_txt.Text = CommonHelper.sec_to_hms(left);
            // This method is its own tick and is also called by RedPointFresh, so a running loop
            // is kept.
            cbCollectSeq ??= Tween.After(1, RefreshCashBackCollection).Loop();
        }
        else
        {
            // Capped before the cast, as a larger amount would not fit an int.
            mView.cashBackTick_txt.Text = RivuBundle.GetText((int)Math.Min(waiting, int.MaxValue));
            cbCollectSeq?.Kill();
            cbCollectSeq = null;
        }
    }
}
