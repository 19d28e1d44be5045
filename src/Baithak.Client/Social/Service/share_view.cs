/*
 * Asks the server for the invite code each time it is shown, and meanwhile shows the code already
 * held in GameLobby, if there is one. The reply updates both GameLobby and the label. The three
 * share buttons end in Offer, which asks the player first and then copies the link; the Facebook
 * one gets there only when the current login is a Facebook one.
 */
using gin.role;

namespace poke;

/// <summary>
/// The player's invite code, what sharing and inviting pay, and three ways to pass the link on. On the desktop each of them copies the
/// link: there is no Facebook or WhatsApp app to open.
/// </summary>
public sealed class share_view : UIBase
{
    [Bind] public Node mask_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind("*/nameLabel_txt")] public Label nameLabel_txt = null!;
    [Bind("*/shareFbBtn_tr")] public Node shareFbBtn_tr = null!;
    [Bind("*/shareWhatsAppBtn_tr")] public Node shareWhatsAppBtn_tr = null!;
    [Bind("*/shareLocalBtn_tr")] public Node shareLocalBtn_tr = null!;
    [Bind("*/shareResuleDes_txt")] public Label shareResuleDes_txt = null!;
    [Bind("*/friendResultDes_txt")] public Label friendResultDes_txt = null!;
    [Bind("*/BtnClose_tr")] public Node BtnClose_tr = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    /// <summary>The link with the player's role id and the code known now, which may still be empty.</summary>
    public static string GetShareUrl() =>
        Localization.Format("FRIEND_SHARE_LINK_1", RoleInfo.Instance.mSelfId, GameLobby.Instance.mInviteCode);

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // Registered before the request is sent, so that the reply finds its handler; OnHide takes
        // it off again.
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RET_INVATATION_CODE, ReceiveInviteCode, singleRegist: true);
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_INVITATION_CODE, new gin.common.EmptyMessage());
        PopIn();
        InitData();
    }

    public override void OnHide()
    {
        base.OnHide();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_INVATATION_CODE, ReceiveInviteCode);
    }

    public override void BackBefore() => OnClickClose();

    public void OnClickClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }

    public void OnClickFacebookInvite()
    {
        // With another kind of login, or none, the click logs out and starts a Facebook login
        // instead. Nothing is offered then, and this method leaves the screen open.
        if (LoginMgr.Instance.mCurrentLogin?.LoginType != eLoginType.eFaceBook)
        {
            LoginMgr.Instance.Logout(null);
            LoginMgr.Instance.Login(eLoginType.eFaceBook, eLoginEffect.eHideMs);
            return;
        }

        Offer("FRIEND_TITAL_1", "FRIEND_17");
    }

    public void OnClickWhatsAppInvite() => Offer("FRIEND_TITAL_2", "FRIEND_18");

    public void OnClickLocalInvite() => Offer("FRIEND_TITAL_3", "FRIEND_19");

    /// <summary>
    /// Reads a configured number by its key and shortens it for display; the limit on invited
    /// friends goes through the same formatting as the chip amounts.
    /// </summary>
    private static string Amount(string key) => NumberShow.GetShowNumber(singleValue.GetInt(key), showBM: true, showK: false);

    private void InitData()
    {
        ButtonWarp.Get(BtnClose_tr, SoundId.None).SetClickFunc(OnClickClose);
        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(OnClickClose);
        ButtonWarp.Get(shareFbBtn_tr).SetClickFunc(OnClickFacebookInvite);
        ButtonWarp.Get(shareWhatsAppBtn_tr).SetClickFunc(OnClickWhatsAppInvite);
        ButtonWarp.Get(shareLocalBtn_tr).SetClickFunc(OnClickLocalInvite);
        shareResuleDes_txt.Text = Localization.Format("FRIEND_13", Amount("GOLDS_SHARE_GET"));
        friendResultDes_txt.Text = Localization.Format("FRIEND_14", Amount("GOLDS_INVITE_FRIEND"), Amount("MAX_INVITE_FRIEND"));
        // An empty code leaves the label untouched until ReceiveInviteCode fills it.
        if (GameLobby.Instance.mInviteCode.Length > 0)
        {
            nameLabel_txt.Text = GameLobby.Instance.mInviteCode;
        }
    }

    private void ReceiveInviteCode(S2CMsgData message)
    {
        // A missing code is stored as an empty string, because InitData reads its Length and would
        // fail on null.
        GameLobby.Instance.mInviteCode = message.Decode<InvitationCodeReward>().inviteRole ?? "";
        nameLabel_txt.Text = GameLobby.Instance.mInviteCode;
    }

    /// <summary>Tells the player how to share, then copies the link when they agree; the screen closes at once.</summary>
    private void Offer(string title, string text)
    {
        // The link is built inside the callback, when the player agrees, so a code that arrives
        // while the box is open is still included.
        UIManager.Instance.OpenMessageBox(
            Localization.GetStr(title),
            Localization.Format(text, RoleInfo.Instance.mSelfId),
            () => SocialClipboard.Copy(GetShareUrl()),
            Localization.GetStr("SHARED_18"));
        OnClickClose();
    }
}
