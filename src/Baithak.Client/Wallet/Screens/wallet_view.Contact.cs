using System.Collections;
using System.Text.RegularExpressions;
using gin.common;
using gin.role;

namespace poke;

// The contact form: a name, a phone number and an e-mail address, which the wallet needs before anything else.
public sealed partial class wallet_view
{
    public const string nameRegex = "^[a-zA-Z ]+$";

    /// <summary>Not anchored: the text must hold a run of ten digits.</summary>
    public const string phoneRegex = "[0-9]{10}";

    public const string emailRegex = "^" + MailLocal + @"(?:\." + MailLocal + ")*@(" + MailLabel + @"\.)+" + MailLabel + "$";

    /// <summary>The waiting overlay of a save.</summary>
    public const string hideId = "kycInfo";

    private const string MailLocal = @"[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+";
    private const string MailLabel = "[A-Za-z0-9]+(?:-[A-Za-z0-9]+)?";
    private const int PhoneSlot = 0;
    private const int MailAndNameSlot = 1;
    private const int WarningGroup = 0;

    /// <summary>The frames that the wallet has to itself when it opens, the turn's and its first drawing, before the form opens.</summary>
    private const int FramesBeforeTheForm = 2;

    [Bind] public Node rechargeInfo_tr = null!;
    [Bind("rechargeInfo_tr/rechargeInfoBack_tr")] public Node rechargeInfoBack_tr = null!;
    [Bind("rechargeInfo_tr/ViewNode_tr/rechargeInfoBtn_tr")] public Node rechargeInfoBtn_tr = null!;
    [Bind("rechargeInfo_tr/ViewNode_tr/rechargeInfoClose_tr")] public Node rechargeInfoClose_tr = null!;
    [Bind("rechargeInfo_tr/ViewNode_tr/email/Image (4)/inputEmail_tr")] public InputField mEmailInput = null!;
    [Bind("rechargeInfo_tr/ViewNode_tr/email/Image (4)/mailWarn_txt")] public Label mailWarn_txt = null!;
    [Bind("rechargeInfo_tr/ViewNode_tr/phone/Image (3)/inputPhone_tr")] public InputField mPhoneInput = null!;
    [Bind("rechargeInfo_tr/ViewNode_tr/phone/Image (3)/phoneWarn_txt")] public Label phoneWarn_txt = null!;
    [Bind("rechargeInfo_tr/ViewNode_tr/name/Image (4)/inputName_tr")] public InputField mNameInput = null!;
    [Bind("rechargeInfo_tr/ViewNode_tr/name/Image (4)/nameWarn_txt")] public Label nameWarn_txt = null!;

    private string mPhone = "";
    private string mMail = "";
    private string mName = "";

    private void CreateContactForm()
    {
        (mPhoneInput.ContentType, mPhoneInput.CharacterLimit) = (ContentType.Integer, 10);
        mEmailInput.ContentType = ContentType.Email;
        (mNameInput.ContentType, mNameInput.CharacterLimit) = (ContentType.Name, 30);
        mEmailInput.EndEdit += text => CheckField(text, emailRegex, mailWarn_txt, "", MailAndNameSlot);
        mPhoneInput.EndEdit += text => CheckField(text, phoneRegex, phoneWarn_txt, "", PhoneSlot);
        mNameInput.EndEdit += text =>
            CheckField(text, nameRegex, nameWarn_txt, Localization.GetStr("REAL_WALLET_WITHDRAW_43"), MailAndNameSlot);
        ButtonWarp.Get(rechargeInfoBtn_tr).SetClickFunc(SaveContact);
        ButtonWarp.Get(rechargeInfoBack_tr).SetClickFunc(DismissContactForm);
        ButtonWarp.Get(rechargeInfoClose_tr).SetClickFunc(DismissContactForm);
    }

    private void ShowContactForm()
    {
        var annex = Player.annexs;
        FillIfStored(mPhoneInput, annex?.phone);
        FillIfStored(mEmailInput, annex?.mail);
        FillIfStored(mNameInput, annex?.holderName);
        if (!IsContactMissing)
        {
            rechargeInfo_tr.Active = false;
            TakesTaps = true;
            RunSureInfoAction();
        }
        else if (!rechargeInfo_tr.Active)
        {
            TakesTaps = false;
            StartRoutine(OpenContactFormOverTheWallet());
        }

        static void FillIfStored(InputField field, string? stored)
        {
            if (!string.IsNullOrEmpty(stored))
            {
                field.Text = stored;
            }
        }
    }

    private static bool IsContactMissing => Player.annexs is not { } annex || string.IsNullOrEmpty(annex.phone)
        || string.IsNullOrEmpty(annex.mail) || string.IsNullOrEmpty(annex.holderName);

    /// <summary>Whether the wallet's buttons answer a tap: not while it shows without the details, before the form.</summary>
    private bool TakesTaps
    {
        set => Node.GetOrAdd<Baithak.Engine.Drawing.Group>().Interactable = value;
    }

    /// <summary>
    /// The form opens over the wallet once the wallet has been drawn: in the frame after the turn upright the wallet was drawn whole
    /// at its new scale, and the form's scrim blurred all of it, in one frame. Until then the wallet stops a tap and does nothing.
    /// </summary>
    private IEnumerator OpenContactFormOverTheWallet()
    {
        for (var asked = Time.Frame; Time.Frame <= asked + FramesBeforeTheForm;)
        {
            yield return null;
        }

        TakesTaps = true;
        rechargeInfo_tr.Active = IsContactMissing;
    }

    private void CheckField(string text, string pattern, Label warning, string message, int slot)
    {
        if (text.Length > 0 && !Regex.IsMatch(text, pattern))
        {
            RivuBundle.DoWarning(warning, message, mAction, slot, WarningGroup);
        }
    }

    private void SaveContact()
    {
        var (name, phone, mail) = (mNameInput.Text, mPhoneInput.Text, mEmailInput.Text);
        if (name.Length == 0 || !Regex.IsMatch(name, nameRegex))
        {
            var key = name.Length == 0 ? "REAL_WALLET_WITHDRAW_41" : "REAL_WALLET_WITHDRAW_43";
            RivuBundle.DoWarning(nameWarn_txt, Localization.GetStr(key), mAction, MailAndNameSlot, WarningGroup);
        }
        else if (!Regex.IsMatch(phone, phoneRegex))
        {
            RivuBundle.DoWarning(phoneWarn_txt, "", mAction, PhoneSlot, WarningGroup);
        }
        else if (!Regex.IsMatch(mail, emailRegex))
        {
            RivuBundle.DoWarning(mailWarn_txt, "", mAction, MailAndNameSlot, WarningGroup);
        }
        else
        {
            var annex = Player.annexs;
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_CHANGE_PHONE_MAIL, new ChangePhoneMail
            {
                phone = phone,
                Mail = mail,
                accountNum = annex?.accountNum ?? "",
                IFSCCode = annex?.IFSCCode ?? "",
                holderName = name,
            });
            (mPhone, mName, mMail) = (phone, name, mail);
            MsgHideView.SetShow(hideId, "", true);
        }
    }

    private void OnContactSaved(S2CMsgData message)
    {
        MsgHideView.SetShow(hideId, "", false);
        if (message.errorCode != 0)
        {
            CustomDebug.Log("change phone or mail fail:" + message.errorCode);
            message.Release();
            return;
        }

        if (message.Decode<ChangePhoneMailRet>().changeCode != ChangePhoneMailEnum.Default || mPhone.Length == 0)
        {
            AndroidUtil.Instance.ShowToast(Localization.GetStr("REAL_WALLET_WITHDRAW_39"));
        }
        else
        {
            // A record that came without its annex takes one here, or the saved details would be lost and the form never close.
            var annex = Player.annexs ??= new Annex();
            annex.phone = mPhone;
            annex.mail = mMail.Length > 0 ? mMail : annex.mail;
            annex.holderName = mName;
            AndroidUtil.Instance.ShowToast(Localization.GetStr("REAL_WALLET_WITHDRAW_38"));
            RunSureInfoAction();
            rechargeInfo_tr.Active = false;
        }

        message.Release();
    }

    private static void RunSureInfoAction()
    {
        var pending = sureInfoAction;
        sureInfoAction = null;
        pending?.Invoke();
    }

    /// <summary>The wallet cannot be used without the details, so leaving the form leaves the wallet.</summary>
    private void DismissContactForm()
    {
        sureInfoAction = null;
        CloseView();
    }
}
