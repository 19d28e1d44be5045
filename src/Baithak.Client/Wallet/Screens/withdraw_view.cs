/*
 * Takes a withdrawal from typed text to the server's answer. Characters are filtered as they are
 * typed, the amount is checked when editing ends, and SubmitBtnOnClick repeats the checks before
 * Send, with a confirmation box between them if the config asks for one. PayOutResult then
 * receives the reply. Amounts are compared and sent in thousandths of a rupee, which ToThousandths
 * produces; it reads a prefix of its input, so IsAmount must accept the text first. Result codes
 * share one numbering: CheckNumberIsRight's and the server's both get their wording from TextOf.
 */
using System.Text.RegularExpressions;
using gin.common;
using gin.role;

namespace poke;

/// <summary>
/// A withdrawal of winnings to the bank details on file: the amount is checked against the balance and the limits, perhaps
/// confirmed, and sent; the server's verdict shows in the money screens' box.
/// </summary>
public sealed class withdraw_view : UIBase, IMsg
{
    /// <summary>
    /// Send switches MsgHideView on under this key, and PayOutResult and OnRelease switch it off
    /// under the same one, so all three must agree.
    /// </summary>
    public const string hideId = "withdraw";

    /// <summary>Rupees with up to two decimals; a third decimal is cut off.</summary>
    public const string regex = @"^([0-9]{0,10})(?:\.([0-9]{0,2})){0,1}";

    /// <summary>What the field may hold: digits with at most one point. Anything else is refused, not read in part.</summary>
    private const string AmountText = @"^(?=.*[0-9])[0-9]*(?:\.[0-9]*)?$";

    private const float LockSeconds = 2;
    /// <summary>
    /// Both warning helpers pass this group and slot, and OnRelease names the same group when it
    /// settles mAction_; a warning put in another group would be missed there.
    /// </summary>
    private const int WarningGroup = 0;
    private const int WarningSlot = 0;

    [Bind] public Node Back_tr = null!;
    [Bind("*/Text (1)/haveMoney_txt")] public Label haveMoney_txt = null!;
    [Bind("*/withdraw_money/minTip_txt")] public Label minTip_txt = null!;
    [Bind("*/phone/phone_txt")] public Label phone_txt = null!;
    [Bind("*/banknum/banknum_txt")] public Label banknum_txt = null!;
    [Bind("*/bankInfoname/bankInfoname_txt")] public Label bankInfoname_txt = null!;
    [Bind("*/bankInfocode/bankInfocode_txt")] public Label bankInfocode_txt = null!;
    [Bind("*/email/Scroll View/Viewport/Content/email_txt")] public Label email_txt = null!;
    [Bind] public Node hyperText_tr = null!;
    [Bind] public InputField inputAmount_tr = null!;
    [Bind] public Node submit_tr = null!;
    [Bind] public Label errorTip_txt = null!;

    private readonly SingleActionCalls mAction_ = new();
    private Tween? mTween;

    /// <summary>True for two seconds after a tap on Submit.</summary>
    public bool limtClickTag { get; private set; }

    private static PlayerInfo Player => GameLobby.Instance.Player;

    /// <summary>
    /// May be null, in which case the limit checks apply no minimum or maximum and the texts show 0
    /// for the missing limits.
    /// </summary>
    private static CfgFileUpdate? Config => GameLobby.Instance.globalCfg;

    /// <summary>Typed rupees in thousandths: "100.567" gives 100,560, and text that is no amount gives 0.</summary>
    public static long ToThousandths(string text)
    {
        // The pattern has no end anchor and both groups may be empty, so it matches any text and
        // simply stops at the first character it cannot use: "100,000" would give 100 here.
        var match = Regex.Match(text, regex);
        var whole = match.Groups[1].Value;
        // At most ten digits are captured, which a long holds with room to spare. An empty whole
        // part counts as 0, so ".5" gives 500.
        var rupees = whole.Length > 0 ? long.Parse(whole, System.Globalization.CultureInfo.InvariantCulture) : 0;
        // The number of digits sets the scale: ".5" is 5 * 100 = 500 thousandths and ".05" is 5 *
        // 10 = 50. No fraction, or a bare point as in "5.", adds 0.
        var fraction = match.Groups[2].Value switch
        {
            { Length: 1 } one => (one[0] - '0') * 100,
            { Length: 2 } two => int.Parse(two, System.Globalization.CultureInfo.InvariantCulture) * 10,
            _ => 0,
        };
        return (rupees * Money.Rupee) + fraction;
    }

    /// <summary>The first limit that an amount breaks, in the order balance, minimum, maximum; 0 when it may be sent.</summary>
    public static int CheckNumberIsRight(long amount, long winnings, CfgFileUpdate? config) =>
        amount > winnings ? 4
        : amount < (config?.min_once_withdraw_number ?? 0) ? 6
        : amount > (config?.max_once_withdraw_number ?? long.MaxValue) ? 7
        : 0;

    /// <summary>The text of a result, the client's own or the server's.</summary>
    public static string TextOf(int code, string errMsg = "")
    {
        var config = Config;
        // CheckNumberIsRight yields only 4, 6 and 7 of these; the rest can come from a reply. Only
        // code 10 uses errMsg, and a code without a case shows a general text followed by its
        // number, so an unfamiliar reply still says something.
        return code switch
        {
            >= 1 and <= 5 => Localization.GetStr("REAL_WALLET_TIPS_" + code),
            6 => Localization.Format("REAL_WALLET_TIPS_6", Money.TwoDecimals(config?.min_once_withdraw_number ?? 0)),
            7 => Localization.Format("REAL_WALLET_TIPS_7", Money.TwoDecimals(config?.max_once_withdraw_number ?? 0)),
            8 => Localization.Format("REAL_WALLET_TIPS_8", Money.TwoDecimals(config?.max_daily_withdraw_number ?? 0)),
            9 => Localization.Format("REAL_WALLET_TIPS_9", Money.TwoDecimals(config?.max_daily_withdraw_number_2 ?? 0)),
            10 => Localization.GetStr("REAL_GV_03") + code + ":" + errMsg,
            11 => Localization.GetStr("REAL_TIPS_WITHDRAW_10"),
            _ => Localization.GetStr("REAL_GV_03") + code,
        };
    }

    public override void OnCreate()
    {
        base.OnCreate();
        // Nine characters, the point included, keep the whole part within the ten digits that
        // ToThousandths reads.
        inputAmount_tr.CharacterLimit = 9;
        inputAmount_tr.Filter = TakesCharacter;
        hyperText_tr.Find("label")?.Get<Label>()?.Text = Localization.GetStr("REAL_WALLET_WITHDRAW_35");
        inputAmount_tr.EndEdit += CheckAmount;
        InitInfo();
        ButtonWarp.Get(Back_tr).SetClickFunc(CloseSelf);
        ButtonWarp.Get(hyperText_tr).SetClickFunc(() =>
        {
            CustomDebug.Log("withdraw link: kyc_view");
            UIManager.Instance.OpenView(nameof(kyc_view));
        });
        ButtonWarp.Get(submit_tr).SetClickFunc(SubmitBtnOnClick);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_REQUEST_PAY, PayOutResult, true);
        MsgMgr.Instance.Regist(eMsg.eRefreshHeadInfo, this);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        InitInfo();
    }

    /// <summary>
    /// Undoes the registrations of OnCreate, so that neither a reply nor a refresh reaches a
    /// released view, and switches off MsgHideView in case the view goes before its reply arrives.
    /// </summary>
    public override void OnRelease()
    {
        MsgHideView.SetShow(hideId, "", false);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_REQUEST_PAY, PayOutResult);
        MsgMgr.Instance.UnRegist(eMsg.eRefreshHeadInfo, this);
        mAction_.DoAllAction(WarningGroup);
        base.OnRelease();
    }

    /// <summary>
    /// Only eRefreshHeadInfo is registered, so the message needs no inspection: balance and details
    /// are simply written again.
    /// </summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        InitInfo();
        return false;
    }

    /// <summary>
    /// Runs on creation, on every show and on each refresh message, so it must stay repeatable; it
    /// leaves the typed amount alone.
    /// </summary>
    private void InitInfo()
    {
        haveMoney_txt.Text = RivuBundle.GetText(Player.extractableGem);
        minTip_txt.Text = Localization.Format("REAL_WALLET_WITHDRAW_31", (Config?.min_once_withdraw_number ?? 0) / Money.Rupee);
        var annex = Player.annexs;
        WriteIfStored(phone_txt, annex?.phone);
        WriteIfStored(email_txt, annex?.mail);
        WriteIfStored(banknum_txt, annex?.accountNum);
        WriteIfStored(bankInfoname_txt, annex?.holderName);
        WriteIfStored(bankInfocode_txt, annex?.IFSCCode);

        static void WriteIfStored(Label label, string? stored)
        {
            // An empty or missing detail leaves the label with the text it already has instead of
            // blanking it.
            if (!string.IsNullOrEmpty(stored))
            {
                label.Text = stored;
            }
        }
    }

    private void Warn(int code) => RivuBundle.DoWarning(errorTip_txt, TextOf(code), mAction_, WarningSlot, WarningGroup);

    private void WarnText(string text) => RivuBundle.DoWarning(errorTip_txt, text, mAction_, WarningSlot, WarningGroup);

    /// <summary>Whether the text is an amount at all: "100,000" is not, where reading it in part would withdraw ₹100.</summary>
    public static bool IsAmount(string text) => Regex.IsMatch(text, AmountText);

    /// <summary>Digits and one point go in; anything else is refused with the warning, so "100,000" never reads as ₹100.</summary>
    private bool TakesCharacter(System.Text.Rune typed)
    {
        // A second point is refused by looking at what the field already holds. Points alone still
        // pass, so IsAmount has to check the finished text too.
        var takes = (typed.Value is >= '0' and <= '9') || (typed.Value == '.' && !inputAmount_tr.Text.Contains('.'));
        if (!takes)
        {
            WarnText(Localization.GetStr("WITHDRAW_NOT_AMOUNT"));
        }

        return takes;
    }

    /// <summary>
    /// Gives early feedback when editing ends and sends nothing. Empty text passes silently here,
    /// whereas Submit warns about it.
    /// </summary>
    private void CheckAmount(string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        if (!IsAmount(text))
        {
            WarnText(Localization.GetStr("WITHDRAW_NOT_AMOUNT"));
        }
        else if (CheckNumberIsRight(ToThousandths(text), Player.extractableGem, Config) is not 0 and var code)
        {
            Warn(code);
        }
    }

    private void SubmitBtnOnClick()
    {
        // A tap during the lock gets a toast and does not extend the two seconds.
        if (limtClickTag)
        {
            AndroidUtil.Instance.ShowToast(Localization.GetStr("REAL_TIPS_WITHDRAW_06"));
            return;
        }

        // The lock is set before the checks, so a tap that fails one of them also holds Submit for
        // two seconds.
        limtClickTag = true;
        mTween = Tween.Sequence().InsertCallback(LockSeconds, () => limtClickTag = false);
        var text = inputAmount_tr.Text;
        if (text.Length == 0)
        {
            WarnText(Localization.GetStr("REAL_WALLET_ADDCASH_11"));
            return;
        }

        // Must come before the conversion below, which would otherwise accept the leading part of
        // malformed text as a smaller amount.
        if (!IsAmount(text))
        {
            WarnText(Localization.GetStr("WITHDRAW_NOT_AMOUNT"));
            return;
        }

        // The first broken limit decides the warning. With winnings of 300 rupees and a minimum of
        // 500, typing 400 reports the balance (4), not the minimum (6).
        if (CheckNumberIsRight(ToThousandths(text), Player.extractableGem, Config) is not 0 and var code)
        {
            Warn(code);
            return;
        }

        // With the flag at 1, Send is handed to the box as a callback, so nothing goes out until
        // the player confirms; a missing config counts as no confirmation.
        if (Config is { withdraw_delay_open_flag: 1 })
        {
            UIManager.Instance.OpenMessageBoxPor(
                Localization.GetStr("REAL_TIPS_WITHDRAW_11"),
                Localization.GetStr("REAL_TIPS_WITHDRAW_12"),
                Send,
                Localization.GetStr("REAL_TIPS_WITHDRAW_13"),
                () => { },
                Localization.GetStr("REAL_TIPS_WITHDRAW_14"),
                null,
                28,
                4);
        }
        else
        {
            Send();
        }
    }

    /// <summary>
    /// Reads the field itself instead of taking an amount, which lets it serve both as the box's
    /// callback and as a direct call; the checks lie with SubmitBtnOnClick.
    /// </summary>
    private void Send()
    {
        var amount = ToThousandths(inputAmount_tr.Text);
        var annex = Player.annexs;
        // payAmount is an int, so the amount is capped at 2,147,483,647 thousandths before the
        // cast, which could otherwise wrap round. Bank details are not sent, only phone and mail,
        // with empty text for a missing one.
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_REQUEST_PAY, new RequestPayOut
        {
            payAmount = (int)Math.Min(amount, int.MaxValue),
            phoneNumber = annex?.phone ?? "",
            email = annex?.mail ?? "",
        });
        CustomDebug.Log("withdraw amount: " + amount);
        MsgHideView.SetShow(hideId, hideId, true);
    }

    private void PayOutResult(S2CMsgData message)
    {
        var reply = message.Decode<ResponsePayOut>();
        CustomDebug.Log($"withdraw result: {reply.retCode} {reply.payAmount}");
        // Switched off before the code is looked at, so that success and failure alike release
        // what Send put up.
        MsgHideView.SetShow(hideId, "", false);
        // Success and code 12 have titles and texts of their own; every other code shares one
        // title and takes its wording from TextOf.
        var (title, text) = reply.retCode switch
        {
            0 => (Localization.GetStr("REAL_ADDMONEY_1"), Localization.GetStr("REAL_TIPS_WITHDRAW_01")),
            12 => (Localization.GetStr("REAL_TIPS_WITHDRAW_15"), Localization.GetStr("REAL_TIPS_WITHDRAW_16")),
            _ => (Localization.GetStr("REAL_TIPS_1"), TextOf(reply.retCode, reply.errMsg)),
        };
        real_money_messagebox.ShowMessageBox(title, text);

        // What has been paid out is not offered again: the amount is written afresh for the next withdrawal.
        if (reply.retCode == 0)
        {
            inputAmount_tr.Text = "";
        }
    }
}
