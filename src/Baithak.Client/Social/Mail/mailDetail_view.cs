/*
 * Fills a pop-up from the CollcetMsg handed to OnShow. FillTexts asks MailContent for the wording
 * and sets up the letter buttons, then FillRewards clones one item per attachment and settles the
 * layout, so the two run in that order. Collecting and removing share one path: Get passes the
 * mail's id to mail_view.Collect and closes. The reply is handled by mail_view, which drops the
 * row and updates the lobby's list.
 */
using gin.role;

namespace poke;

/// <summary>One mail in full, with its attachments and a button that collects them; a letter also has reply, remove and copy-id.</summary>
public sealed class mailDetail_view : UIBase
{
    /// <summary>
    /// Heights of the text area: the smaller one leaves room for the reward strip, the larger one
    /// is used when there is no attachment.
    /// </summary>
    private const float AWARDHASHEIGHT = 295;
    private const float AWARDNOHEIGHT = 440;
    private const string CoinIcon = "Assets/client_res/ui_atlas/common/icon_coin.asset";
    private const string DiamondIcon = "Assets/client_res/ui_atlas/common/icon_diamond.asset";

    [Bind] public Node mask_tr = null!;
    [Bind("*/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("*/title_txt")] public Label title_txt = null!;
    [Bind("*/contentScroll_tr")] public Node contentScroll_tr = null!;
    [Bind("*/content_txt")] public Label content_txt = null!;
    [Bind("*/time_txt")] public Label time_txt = null!;
    [Bind("*/rewards_tr")] public Node rewards_tr = null!;
    [Bind("*/rewardContent_tr")] public Node rewardContent_tr = null!;
    [Bind("*/rewardItem_tr")] public Node rewardItem_tr = null!;
    [Bind("*/btnGet_tr")] public Node btnGet_tr = null!;
    [Bind("*/playerBtns_tr")] public Node playerBtns_tr = null!;
    [Bind("*/btnReply_tr")] public Node btnReply_tr = null!;
    [Bind("*/btnRemove_tr")] public Node btnRemove_tr = null!;
    [Bind("*/btnCopyId_tr")] public Node btnCopyId_tr = null!;

    /// <summary>
    /// Set in OnShow only when the first argument is a mail; Get reads it later to know which id to
    /// collect.
    /// </summary>
    public CollcetMsg? mCurItemData { get; private set; }

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        PopIn();
        if (args is [CollcetMsg mail, ..])
        {
            mCurItemData = mail;
            FillTexts(mail);
            FillRewards(mail);
        }

        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(Close);
        ButtonWarp.Get(btnClose_tr, SoundId.None).SetClickFunc(Close);
        ButtonWarp.Get(btnGet_tr).SetClickFunc(Get);
    }

    public override void BackBefore() => Close();

    private void FillTexts(CollcetMsg mail)
    {
        time_txt.Text = collectGoldsItem.GetBeginTime(mail.annexs?.times ?? 0);
        var fields = MailText.Fields(mail.annexs?.fomatText);
        var type = MailText.TypeOf(fields);
        // Hidden before the type is checked, so a mail of unknown type, which returns just below,
        // shows no letter buttons either.
        playerBtns_tr.Active = false;
        if (type is null)
        {
            return;
        }

        var shown = MailContent.Of(mail, isDetail: true);
        title_txt.Text = shown.Title ?? "";
        // Null content leaves the label's present text alone, whereas a null title blanks its
        // label.
        if (shown.Content is { } content)
        {
            content_txt.Text = content;
        }

        rewards_tr.Active =
            type is not (eMailAnnexEnum.eWITHDRAWAL_INFO or eMailAnnexEnum.eWITHDREFUND or eMailAnnexEnum.ePLAYER_SEND_MAIL);
        if (type == eMailAnnexEnum.ePLAYER_SEND_MAIL)
        {
            var sender = MailText.PlayerParts(fields).Role;
            playerBtns_tr.Active = true;
            ButtonWarp.Get(btnReply_tr).SetClickFunc(() => UIManager.Instance.OpenView(nameof(sendMessage_view), false, sender));
            // Agreeing to remove a letter runs Get, the same request that collects attachments;
            // declining does nothing.
            ButtonWarp.Get(btnRemove_tr).SetClickFunc(() => UIManager.Instance.OpenMessageBox(
                Localization.GetStr("REAL_SHOW_MESSAGE_2"),
                Localization.GetStr("REAL_SHOW_MESSAGE_3"),
                Get,
                Localization.GetStr("REAL_SHOW_MESSAGE_4"),
                () => { },
                Localization.GetStr("REAL_SHOW_MESSAGE_5")));
            ButtonWarp.Get(btnCopyId_tr).SetClickFunc(() =>
            {
                SDKUtil.Instance.CopyStrShearPlate(sender);
                TipsMessage.OpenKey("REAL_TIPS_MESSAGE_5");
            });
        }
    }

    /// <summary>Decides last whether the strip shows: a notice that carries money shows it after all.</summary>
    private void FillRewards(CollcetMsg mail)
    {
        // The count drives both the strip and the text height: two attachments give a visible
        // strip and 295, none gives a hidden strip and 440.
        var items = 0;
        foreach (var (amount, kind) in MailText.Attachments(MailText.Fields(mail.annexs?.fomatText)))
        {
            var item = rewardItem_tr.Clone(rewardContent_tr);
            item.LocalScale = Vector3.One;
            item.Active = true;
            // Kind is compared as text. "0" gets the coin icon and a whole number, "1" the diamond
            // icon and two decimals; another kind would get the diamond icon with a whole number.
            item.Require<Image>("icon").Picture = AssetManager.Load<Picture>(kind == "0" ? CoinIcon : DiamondIcon);
            item.Require<Label>("num").Text = kind == "1"
                ? MailText.TwoDecimals((int)MailText.Number(amount))
                : MailText.Whole(MailText.Number(amount));
            items++;
        }

        rewards_tr.Active = items > 0;
        contentScroll_tr.SizeDelta = contentScroll_tr.SizeDelta with { Y = items > 0 ? AWARDHASHEIGHT : AWARDNOHEIGHT };
    }

    private void Get()
    {
        if (mCurItemData is { } mail)
        {
            // Collect sends nothing while another collect is in flight. Its result is not read
            // here, and the pop-up closes without waiting for the server.
            mail_view.Collect(mail.id);
        }

        Close();
    }

    private void Close()
    {
        // The close button and the mask are registered with SoundId.None because the click sound
        // is played here, which also covers the back key.
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }
}
