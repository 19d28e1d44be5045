/*
 * Handles a tap on the wallet's withdraw button and the server's replies to conversions and
 * transfers. OnWithdraw draws a number and asks OfferFor for a conversion offer; without one it
 * goes straight to WithdrawGate, otherwise it fills and shows the exchange dialog. Leaving that
 * dialog by its back or close button also leads to WithdrawGate, which opens the withdrawal screen
 * or the bank-details prompt. exchangeBefore and exchangeAfter carry the offer from OnWithdraw to
 * the dialog's button, which CreateWithdrawal wires once as the wallet is created.
 */
using gin.role;

namespace poke;

// The withdraw button: perhaps an offer to turn winnings into deposits with a bonus, then the check that bank details are on file.
public sealed partial class wallet_view
{
    /// <summary>Winnings are converted in whole steps of 500 rupees.</summary>
    public const long ExchangeStep = 500 * Money.Rupee;

    /// <summary>
    /// Serves twice: as the exclusive upper bound of the draw in OnWithdraw and as the divisor of
    /// extraRate in OfferFor, so a change here alters the bonus as well as the odds.
    /// </summary>
    private const int ChanceRange = 10_000;

    [Bind("kyc/kycFill_tr")] public Node kycFill_tr = null!;
    [Bind("kyc/kycFill_tr/kycBack_tr")] public Node kycBack_tr = null!;
    [Bind("kyc/kycFill_tr/ViewNode_tr/GoKyc_tr")] public Node GoKyc_tr = null!;
    [Bind] public Node exchange_tr = null!;
    [Bind("exchange_tr/exhangeBack_tr")] public Node exhangeBack_tr = null!;
    [Bind("exchange_tr/ViewNode_tr/exchangeContent_txt")] public Label exchangeContent_txt = null!;
    [Bind("exchange_tr/ViewNode_tr/exchangeBtn_tr")] public Node exchangeBtn_tr = null!;
    [Bind("exchange_tr/ViewNode_tr/exchangeClose_tr")] public Node exchangeClose_tr = null!;
    [Bind("exchange_tr/ViewNode_tr/before/before_txt")] public Label before_txt = null!;
    [Bind("exchange_tr/ViewNode_tr/after/after_txt")] public Label after_txt = null!;

    /// <summary>
    /// Both are set by OnWithdraw before the dialog shows and read when its button is pressed, so
    /// the amounts sent are the amounts displayed.
    /// </summary>
    private long exchangeBefore;
    private long exchangeAfter;

    /// <summary>The offer for these winnings, or null for none: the tier with the highest place in the list that they reach.</summary>
    /// <param name="draw">A number from 0 to 9,999; the offer shows when it is below the tier's chance.</param>
    public static (long Before, long After, string Rate)? OfferFor(WinToDepBonusCfg? config, long winnings, int draw)
    {
        if (config?.bonusCfg is not { Count: > 0 } tiers)
        {
            return null;
        }

        // Walking from the end makes the last tier reached win, so the list has to run in
        // ascending winMoney: with tiers at 500, 1,000 and 5,000 rupees, winnings of 2,000 pick
        // the second.
        for (var index = tiers.Count - 1; index >= 0; index--)
        {
            var tier = tiers[index];
            if (tier.winMoney <= winnings)
            {
                // A lost draw ends the search; lower tiers are not tried. A probability of 10,000
                // always passes and 0 never does.
                if (draw >= tier.probability)
                {
                    return null;
                }

                // Integer division drops the part below a whole step. Winnings of 1,234 rupees
                // give 1,000; with an extraRate of 250 the bonus is 1,000 * 250 / 10,000 = 25, so
                // after is 1,025 and the rate reads "2.5".
                var before = winnings / ExchangeStep * ExchangeStep;
                var after = before + ((long)tier.extraRate * before / ChanceRange);
                var rate = MathF.Round(tier.extraRate / 100f, 2);
                return (before, after, rate.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return null;
    }

    private void CreateWithdrawal()
    {
        ButtonWarp.Get(exchangeBtn_tr).SetClickFunc(() => GameLobby.Instance.SendNetMsg(
            eMsgId.CMD_C2S_WIN_TO_DEP_REQ, new WinToDepReq { winMoney = (int)exchangeBefore, afterDepMoney = (int)exchangeAfter }));
        // Declining the offer does not cancel the withdrawal: both ways out go on to the
        // bank-details check.
        ButtonWarp.Get(exhangeBack_tr).SetClickFunc(WithdrawGate);
        ButtonWarp.Get(exchangeClose_tr).SetClickFunc(WithdrawGate);
        ButtonWarp.Get(GoKyc_tr).SetClickFunc(() =>
        {
            kycFill_tr.Active = false;
            UIManager.Instance.OpenView(nameof(kyc_view));
        });
        ButtonWarp.Get(kycBack_tr).SetClickFunc(() => kycFill_tr.Active = false);
    }

    private void OnWithdraw()
    {
        var draw = World.Current.Random.Next(ChanceRange);
        if (OfferFor(GameLobby.Instance.win2DepCfg, Player.extractableGem, draw) is not var (before, after, rate))
        {
            WithdrawGate();
            return;
        }

        (exchangeBefore, exchangeAfter) = (before, after);
        var (b, a) = (Money.TwoDecimals(before), Money.TwoDecimals(after));
        exchangeContent_txt.Text = Localization.Format("REAL_TIPS_WIN2DEP_02", b, a, rate);
        before_txt.Text = b;
        after_txt.Text = a;
        exchange_tr.Active = true;
    }

    /// <summary>
    /// Any missing field, or no annex at all, leads to the prompt; a null annex already satisfies
    /// the first test, so the later ones never dereference it. The mail address is not required
    /// here.
    /// </summary>
    private void WithdrawGate()
    {
        exchange_tr.Active = false;
        var annex = Player.annexs;
        if (string.IsNullOrEmpty(annex?.accountNum) || string.IsNullOrEmpty(annex.phone) || string.IsNullOrEmpty(annex.holderName)
            || string.IsNullOrEmpty(annex.IFSCCode))
        {
            kycFill_tr.Active = true;
        }
        else
        {
            UIManager.Instance.OpenView(nameof(withdraw_view));
        }
    }

    /// <summary>
    /// Balances are refreshed whatever the result, but the dialog closes only on 0; after any other
    /// code it stays open with its offer.
    /// </summary>
    private void OnExchanged(S2CMsgData message)
    {
        var success = message.Decode<WinToDepRes>().success;
        TipsMessage.Open(Localization.GetStr(success == 0 ? "REAL_TIPS_WIN2DEP_08" : "REAL_TIPS_WIN2DEP_07"));
        FreshBalances();
        if (success == 0)
        {
            exchange_tr.Active = false;
        }
        else
        {
            CustomDebug.Log("错误" + success);
        }
    }

    /// <summary>The result of a transfer that the dialog above sent.</summary>
    private static void OnTransferred(S2CMsgData message)
    {
        var success = message.Decode<PlayerTransferRes>().success;
        var text = success switch
        {
            0 => Localization.GetStr("REAL_TIPS_TRANSFER_5"),

            // The dialog's own warnings for an empty field or amount would ask for what was typed: the reply says what was wrong.
            1 => Localization.GetStr("REAL_TRANSFER_NO_PLAYER"),
            2 => Localization.GetStr("REAL_TRANSFER_BAD_AMOUNT"),
            5 => Localization.GetStr("REAL_TIPS_TRANSFER_8"),
            3 => Localization.Format("REAL_TIPS_TRANSFER_3", (GameLobby.Instance.globalCfg?.transfer_min_amount ?? 0) / Money.Rupee),
            _ => Localization.GetStr("REAL_TIPS_TRANSFER_" + success),
        };
        // Codes from 7 up also show a tip that carries the number itself, besides the message box
        // below.
        if (success >= 7)
        {
            TipsMessage.Open(Localization.Format("SHARED_49", success));
        }

        UIManager.Instance.OpenMessageBoxPor(
            Localization.GetStr("SHARED_22"), text, () => { }, Localization.GetStr("REAL_ADDMONEY_3"), null, "", null, 28, 4);
    }
}
