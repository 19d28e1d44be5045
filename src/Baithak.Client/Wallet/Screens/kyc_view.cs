/*
 * Copies five values from the player's Annex into input fields once, and back into it only after
 * the server has accepted them. OnCreate wires each field's EndEdit to Edited, which shows a
 * warning or notes a change, while Submit runs FirstFault over all five and sends them. What was
 * sent waits in mPhone, mMail, mEBAN, mBAHN and mEBIC until ChangePhoneOrMailCallBack stores it.
 * mIsChange decides whether Back closes the view or opens the tips panel first.
 */
using System.Text.RegularExpressions;
using gin.common;
using gin.role;

namespace poke;

/// <summary>
/// The details that a withdrawal pays out to: phone, e-mail, account number, holder's name and IFSC code. Each field is checked as the
/// player leaves it and all of them on Submit; a save writes them into the player's record. Leaving with changes asks first.
/// </summary>
public sealed class kyc_view : UIBase
{
    public const string hideId = "kycInfo";
    /// <summary>
    /// The pattern only looks for a run of ten digits; with the limit of 10 characters set in
    /// OnCreate, a match means that the whole text is that run.
    /// </summary>
    public const string phoneRegex = wallet_view.phoneRegex;
    public const string emailRegex = wallet_view.emailRegex;
    public const string EBANRegex = @"^\d{6,20}$";
    public const string BAHNRegex = "^[a-zA-Z ]+$";
    public const int IfscLength = 11;

    /// <summary>
    /// Slots handed to DoWarning with mAction_: the phone's warning has one to itself, and the
    /// other four fields share the second.
    /// </summary>
    private const int PhoneSlot = 0;
    private const int OtherSlot = 1;
    private const int WarningGroup = 0;

    [Bind] public Node Back_tr = null!;
    [Bind("*/phone/Image (3)/inputPhone_tr")] public InputField mPhoneInput_ = null!;
    [Bind("*/phone/Image (3)/phoneWarn_txt")] public Label phoneWarn_txt = null!;
    [Bind("*/bankInfo/Image (4)/inputEBAN_tr")] public InputField mEBANInput_ = null!;
    [Bind("*/bankInfo/Image (4)/EBANWarn_txt")] public Label EBANWarn_txt = null!;
    [Bind("*/bankInfo/Image (5)/inputBAHN_tr")] public InputField mBAHNInput_ = null!;
    [Bind("*/bankInfo/Image (5)/BAHNWarn_txt")] public Label BAHNWarn_txt = null!;
    [Bind("*/bankInfo/Image (6)/inputEBIC_tr")] public InputField mEBICInput_ = null!;
    [Bind("*/bankInfo/Image (6)/EBICWarn_txt")] public Label EBICWarn_txt = null!;
    [Bind("*/bankInfo/Image (6)/IFSC_help_tr")] public Node IFSC_help_tr = null!;
    [Bind("*/email/Image (4)/inputEmail_tr")] public InputField mEmailInput_ = null!;
    [Bind("*/email/Image (4)/mailWarn_txt")] public Label mailWarn_txt = null!;
    [Bind] public Node submit_tr = null!;
    [Bind] public Node tips_tr = null!;
    [Bind("tips_tr/tipsBack_tr")] public Node tipsBack_tr = null!;
    [Bind("tips_tr/ViewNode_tr/cancel_tr")] public Node cancel_tr = null!;
    [Bind("tips_tr/ViewNode_tr/notsave_tr")] public Node notsave_tr = null!;

    private readonly SingleActionCalls mAction_ = new();
    /// <summary>
    /// These five hold what the last Submit sent, so the reply stores those values even if the
    /// fields have been edited since.
    /// </summary>
    private string mPhone = "";
    private string mMail = "";
    private string mEBAN = "";
    private string mBAHN = "";
    private string mEBIC = "";
    private bool mFilled;

    /// <summary>Whether a field was edited to a valid value that differs from the record.</summary>
    public bool mIsChange { get; private set; }

    /// <summary>What the holder's name field lets the player type.</summary>
    public static bool HolderNameFilter(System.Text.Rune rune) =>
        rune.Value == ' ' || (rune.IsAscii && char.IsAsciiLetterOrDigit((char)rune.Value));

    /// <summary>
    /// Reading this gives a player without an annex a new one and keeps it in the record, so
    /// callers can read and write its fields without a null check.
    /// </summary>
    private static Annex Annex => GameLobby.Instance.Player.annexs ??= new Annex();

    /// <summary>The first of the five fields that is wrong, as the key of its warning; null when all may be sent.</summary>
    public static (string Field, string? Key)? FirstFault(string account, string holder, string ifsc, string phone, string mail) =>
        account.Length == 0 || !Regex.IsMatch(account, EBANRegex) ? ("account", null)
        : holder.Length == 0 ? ("holder", "REAL_WALLET_WITHDRAW_41")
        : !Regex.IsMatch(holder, BAHNRegex) ? ("holder", "REAL_WALLET_WITHDRAW_43")
        : ifsc.Length == 0 ? ("ifsc", "REAL_WALLET_WITHDRAW_42")
        : ifsc.Length != IfscLength ? ("ifsc", "REAL_WALLET_WITHDRAW_44")
        : !Regex.IsMatch(phone, phoneRegex) ? ("phone", null)
        : mail.Length > 0 && !Regex.IsMatch(mail, emailRegex) ? ("mail", null)
        : null;

    public override void OnCreate()
    {
        base.OnCreate();
        (mPhoneInput_.ContentType, mPhoneInput_.CharacterLimit) = (ContentType.Integer, 10);
        (mEBANInput_.ContentType, mEBANInput_.CharacterLimit) = (ContentType.Integer, 20);
        mBAHNInput_.CharacterLimit = 30;

        // Latin letters and digits, and the spaces that the name's pattern allows between words.
        mBAHNInput_.Filter = HolderNameFilter;
        // The limit equals the required length, so a typed code can only be too short, never too
        // long.
        mEBICInput_.CharacterLimit = IfscLength;
        mEmailInput_.ContentType = ContentType.Email;
        // Each handler reads the stored value when it runs, not when it is wired, so after a save
        // the comparison is with the newly saved value.
        mEmailInput_.EndEdit += text => Edited(text, emailRegex, Annex.mail, mailWarn_txt, null, OtherSlot);
        mPhoneInput_.EndEdit += text => Edited(text, phoneRegex, Annex.phone, phoneWarn_txt, null, PhoneSlot);
        mEBANInput_.EndEdit += text => Edited(text, EBANRegex, Annex.accountNum, EBANWarn_txt, null, OtherSlot);
        // HolderNameFilter lets digits be typed, but this pattern does not take them: "Ravi 2"
        // gets through the filter and then brings up the warning.
        mBAHNInput_.EndEdit += text => Edited(text, BAHNRegex, Annex.holderName, BAHNWarn_txt, "REAL_WALLET_WITHDRAW_43", OtherSlot);
        // The pattern matches any text, so leaving this field never warns; a code of the wrong
        // length is caught on Submit.
        mEBICInput_.EndEdit += text => Edited(text, ".*", Annex.IFSCCode, EBICWarn_txt, null, OtherSlot);
        mPhoneInput_.ValueChanged += text =>
        {
            // Ten is also the character limit, so the number is complete and the keyboard has
            // nothing left to add.
            if (text.Length == 10)
            {
                AndroidUtil.Instance.HideSoftKeyboard();
            }
        };
        ButtonWarp.Get(submit_tr).SetClickFunc(SubConfirmBtnOnClick);
        ButtonWarp.Get(IFSC_help_tr).SetClickFunc(IFSC_helpBtnOnClick);
        ButtonWarp.Get(Back_tr).SetClickFunc(OnBack);
        ButtonWarp.Get(tipsBack_tr).SetClickFunc(() => tips_tr.Active = false);
        ButtonWarp.Get(cancel_tr).SetClickFunc(() => tips_tr.Active = false);
        // Closes without sending, so the Annex keeps its old values.
        ButtonWarp.Get(notsave_tr).SetClickFunc(CloseSelf);
        IFSC_help_tr.Active = IfscSite.Length > 0;
        if (!IFSC_help_tr.Active)
        {
            // Without a lookup site the field takes the room that its help button would have had.
            var field = mEBICInput_.Node;
            (field.SizeDelta, field.AnchoredPosition) = (field.SizeDelta with { X = 0 }, field.AnchoredPosition with { X = 0 });
        }

        // Paired with the UnRegistHandle in OnRelease, which must name the same message and
        // method.
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_CHANGE_PHONE_MAIL, ChangePhoneOrMailCallBack, true);
    }

    /// <summary>The IFSC lookup site, a setting; none on loopback.</summary>
    public static string IfscSite => App.Settings.IfscLookupUrl;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);

        // Coming back from the lookup site must not overwrite what the player has typed meanwhile.
        if (!mFilled)
        {
            InitInfo();
            mFilled = true;
        }
    }

    public override void OnRelease()
    {
        base.OnRelease();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_CHANGE_PHONE_MAIL, ChangePhoneOrMailCallBack);
        // If the view closes while a save is pending, its reply handler is already gone, so the
        // overlay has to be taken down here.
        MsgHideView.SetShow(hideId, "", false);
        mAction_.DoAllAction(WarningGroup);
    }

    private void InitInfo()
    {
        var annex = Annex;
        Fill(mPhoneInput_, annex.phone);
        Fill(mEmailInput_, annex.mail);
        Fill(mEBANInput_, annex.accountNum);
        Fill(mBAHNInput_, annex.holderName);
        Fill(mEBICInput_, annex.IFSCCode);
        // Set after the fills, so the form starts out unchanged even if filling a field has run
        // one of the handlers.
        mIsChange = false;

        static void Fill(InputField field, string stored)
        {
            // A value that is not stored leaves its field as it stands.
            if (stored.Length > 0)
            {
                field.Text = stored;
            }
        }
    }

    private void Edited(string text, string pattern, string stored, Label warning, string? key, int slot)
    {
        // An emptied field neither warns nor counts as a change here; FirstFault refuses an empty
        // required field on Submit, and only the e-mail may stay empty.
        if (text.Length == 0)
        {
            return;
        }

        if (!Regex.IsMatch(text, pattern))
        {
            RivuBundle.DoWarning(warning, key is null ? "" : Localization.GetStr(key), mAction_, slot, WarningGroup);
            return;
        }

        // A field put right takes its warning away at once.
        warning.Color = warning.Color with { A = 0 };
        // Once set, this stays set: changing "A" to "B" and back to "A" still makes Back ask,
        // until a save succeeds.
        mIsChange |= text != stored;
    }

    private void SubConfirmBtnOnClick()
    {
        var (phone, mail) = (mPhoneInput_.Text, mEmailInput_.Text);
        var (account, holder, ifsc) = (mEBANInput_.Text, mBAHNInput_.Text, mEBICInput_.Text);
        // FirstFault stops at the first wrong field, in the order account, holder, IFSC, phone,
        // mail, so one tap shows one warning. With account "123456", holder "A B" and a code of 10
        // characters it returns "ifsc" with the key ending in 44, whatever the phone holds. Null
        // means that no field is wrong, and the pattern then does not match.
        if (FirstFault(account, holder, ifsc, phone, mail) is var (field, key))
        {
            var (label, slot) = field switch
            {
                "account" => (EBANWarn_txt, OtherSlot),
                "holder" => (BAHNWarn_txt, OtherSlot),
                "ifsc" => (EBICWarn_txt, OtherSlot),
                "phone" => (phoneWarn_txt, PhoneSlot),
                _ => (mailWarn_txt, OtherSlot),
            };
            RivuBundle.DoWarning(label, key is null ? "" : Localization.GetStr(key), mAction_, slot, WarningGroup);
            return;
        }

        (mPhone, mEBAN, mBAHN, mEBIC) = (phone, account, holder, ifsc);
        var sendsMail = mail.Length > 0 && Regex.IsMatch(mail, emailRegex);
        // An empty address is sent as empty, and on the reply it leaves the stored one in place.
        mMail = sendsMail ? mail : "";
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_CHANGE_PHONE_MAIL, new ChangePhoneMail
        {
            phone = phone,
            Mail = mMail,
            accountNum = account,
            holderName = holder,
            IFSCCode = ifsc,
        });
        // Stays up until the reply arrives or the view is released.
        MsgHideView.SetShow(hideId, hideId, true);
    }

    private void ChangePhoneOrMailCallBack(S2CMsgData message)
    {
        MsgHideView.SetShow(hideId, "", false);
        var reply = message.Decode<ChangePhoneMailRet>();
        CustomDebug.Log("change phone or mail suc");
        // A Submit that passes the checks always leaves a phone number in mPhone, so an empty one
        // means that this view has sent nothing, and there is nothing to store.
        if (reply.changeCode != ChangePhoneMailEnum.Default || mPhone.Length == 0)
        {
            AndroidUtil.Instance.ShowToast(Localization.GetStr("REAL_WALLET_WITHDRAW_39"));
        }
        else
        {
            var annex = Annex;
            annex.phone = mPhone;
            annex.mail = mMail.Length > 0 ? mMail : annex.mail;
            (annex.accountNum, annex.holderName, annex.IFSCCode) = (mEBAN, mBAHN, mEBIC);
            AndroidUtil.Instance.ShowToast(Localization.GetStr("REAL_WALLET_WITHDRAW_38"));
            // The record now matches what was sent, so Back closes without asking.
            mIsChange = false;
        }

        message.Release();
    }

    private void OnBack()
    {
        if (mIsChange)
        {
            tips_tr.Active = true;
        }
        else
        {
            CloseSelf();
        }
    }

    private void IFSC_helpBtnOnClick()
    {
        // Both statics must be set before OpenView, because rivu_view reads them in OnCreate. The
        // title is empty rather than null, as null would bring up the usual title.
        rivu_view.url = IfscSite;
        rivu_view.title = "";
        UIManager.Instance.OpenView(nameof(rivu_view));
    }
}
