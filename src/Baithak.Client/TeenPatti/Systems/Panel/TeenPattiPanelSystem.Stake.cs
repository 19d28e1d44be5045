/*
 * Shows what the next bet will cost and what the table allows, and blinks the own balance when it
 * runs low. InitPlaninfo fills the stake and limits from the lobby's level, and RefPlaninfo
 * rewrites the limits once a deal has brought its boot. RefBetTips has the panel count again how
 * many bets remain, and the warning drawn from that starts or ends the blink held in
 * ChipContentAni. StopTwinkle is the shorter way out, for when the system is unregistered.
 */
using System.Globalization;

namespace poke;

// The stake of the next bet, the table's limits and the warning of a balance running low.
public sealed partial class TeenPattiPanelSystem
{
    private const float BlinkSeconds = 0.5f;

    /// <summary>
    /// Set while a blink runs. StartTwinkle refuses a second sequence as long as it is set, so
    /// whatever ends a blink must null it.
    /// </summary>
    private SingleAnimation? ChipContentAni;
    /// <summary>
    /// Step reads this at each tick, so a running blink spreads to the stake and the bet label when
    /// the warning rises from low to last bet, with no restart.
    /// </summary>
    private bool mIsFinally;

    /// <summary>Amounts in chips, or in gems with two decimals at a gem table.</summary>
    public static string GetIsGemNum(TeenPattiData data, long amount) => data.mIsGemTable
        ? NumberShow.GetShowNumber(GameLobby.ChangeNumTwo(amount), true, false, false, 2)
        : NumberShow.GetShowNumber(amount, true, false);

    /// <summary>"Name:" and the value in the limits' colour.</summary>
    public static string LimitText(string key, string value) => $"{Localization.GetStr(key)}: <color=#ffc94d>{value}</color>";

    private void RefGoldShow()
    {
        if (Data is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        view.chipContent_txt.Text = GetIsGemNum(data, TeenPattiStakes.StakeShown(data));
        view.chipContent_txt.Color = data.mPanel.mIsGoldLack ? Color.Red : Color.White;
        RefPanelDiscardPack();
        RefOpBtnIsClick();
        RefOpBtnState();
    }

    /// <summary>The first view of the stake, from the lobby's table of levels, before the server has said more.</summary>
    private void InitPlaninfo()
    {
        if (Data is not { } data)
        {
            return;
        }

        // The wrappers must belong to the current view before RefGoldShow runs, since the
        // refreshes it calls keep any wrapper that is already there.
        InitBtnUI();
        // Without a table or a matching level the ante is 0, and the boot and both maxima are then
        // written as 0.
        var ante = _gameColInfo is { } table && StakeLevel.Of(table, GameLobby.Instance.mCurPointIndex) is { } level ? level.Ante : 0;
        data.mBasicBets = ante;
        RefGoldShow();
        WriteLimits(data, ante);
        if (data.mView is { } view && TeenPattiView.Exists)
        {
            view.chip_coin_tr.Active = !data.mIsGemTable;
            view.chip_gem_tr.Active = data.mIsGemTable;
        }
    }

    /// <summary>The limits of the boot that the server has dealt for.</summary>
    private void RefPlaninfo()
    {
        // Before the first deal there is no begin data, and the limits written by InitPlaninfo
        // stay.
        if (Data is { mGameBeginData: { } begin } data)
        {
            WriteLimits(data, begin.basic);
        }
    }

    private static void WriteLimits(TeenPattiData data, int boot)
    {
        if (data.mView is not { } view || !TeenPattiView.Exists)
        {
            return;
        }

        view.blinds_txt.Text = LimitText("SHOW_TEEN_PATTI_2", NumberShow.GetShowNumber(singleValue.GetInt("BLINDS"), true, false));
        view.bootValue_txt.Text = LimitText("SHOW_TEEN_PATTI_3", GetIsGemNum(data, boot));
        // The cast comes before the product, so it is worked out in 64 bits: a boot of 50,000,000
        // times 100 gives 5,000,000,000, which an int cannot hold.
        view.maxChaal_txt.Text = LimitText("SHOW_TEEN_PATTI_4", GetIsGemNum(data, (long)boot * singleValue.GetInt("MAX_CHAAL")));
        view.maxPot_txt.Text = LimitText("SHOW_TEEN_PATTI_1", GetIsGemNum(data, (long)boot * singleValue.GetInt("MAX_POT")));
    }

    private void RefBetTips()
    {
        if (Data is not { } data)
        {
            return;
        }

        var panel = data.mPanel;
        // Must precede the switch, which reads the count that this call renews.
        panel.SetResidualPourNum();
        switch (TeenPattiStakes.WarningFor(panel.mResidualPourNum, panel.mIsPack, panel.mIsGameEnd))
        {
            case BetWarning.None:
                EndTwinkle();
                break;
            case BetWarning.Low:
                StartTwinkle(false);
                break;
            case BetWarning.LastBet:
                StartTwinkle(true);
                break;
            case BetWarning.Broke:
                var page = data.mIsGemTable ? innerStore_view.InnerShopType.Diamond : innerStore_view.InnerShopType.Gold;
                innerStore_view.Instance.Open(page);

                EndTwinkle();
                break;
        }
    }

    private void StartTwinkle(bool isFinally)
    {
        // Set ahead of the early return below, so that a blink already running takes on the new
        // level.
        mIsFinally = isFinally;
        if (isFinally)
        {
            TipsMessage.Open(Localization.GetStr("TIPS_3_PATTI_1"));
            AudioMgr.Instance.PlayOneShot(SoundId.LowBalance);
        }

        if (Data is not { } data || data.GetHeadUiByPos(0) is not { } head || ChipContentAni is not null || !TeenPattiView.Exists)
        {
            return;
        }

        var coinNum = head.UiOb.Require<Label>("coinRoot/coinNum");
        var texMod = 0;
        ChipContentAni = SingleAnimation.Get(head.UiOb);
        // Each round colours and then waits half a second, so the text is white at 0 s, red at 0.5
        // s and white again at 1 s.
        ChipContentAni.ShowAni(Tween.Sequence().AppendCallback(Step).AppendInterval(BlinkSeconds).Loop().OwnedBy(head.UiOb));

        void Step()
        {
            var colour = texMod == 0 ? Color.White : Color.Red;
            coinNum.Color = colour;
            if (mIsFinally && data.mView is { } view)
            {
                view.chipContent_txt.Color = view.BtnBlind_label_txt.Color = colour;
            }

            texMod = (texMod + 1) % 2;
        }
    }

    /// <summary>
    /// The blink may stop on red, so the texts it coloured are set back to white. The field is
    /// nulled even without a table, which lets a later warning start afresh.
    /// </summary>
    private void EndTwinkle()
    {
        if (ChipContentAni is not null && Data is { } data && TeenPattiView.Exists)
        {
            ChipContentAni.ClearAni();
            data.GetHeadUiByPos(0)?.UiOb.Require<Label>("coinRoot/coinNum").Color = Color.White;
            if (data.mView is { } view)
            {
                view.chipContent_txt.Color = view.BtnBlind_label_txt.Color = Color.White;
            }

            mIsFinally = false;
        }

        ChipContentAni = null;
    }

    /// <summary>
    /// Leaves colours and table data alone, unlike EndTwinkle, so it needs neither a hand nor a
    /// view.
    /// </summary>
    private void StopTwinkle()
    {
        ChipContentAni?.ClearAni();
        ChipContentAni = null;
    }
}
