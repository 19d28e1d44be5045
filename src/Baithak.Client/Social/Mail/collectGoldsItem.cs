/*
 * Fills and runs one mailbox row. InitData binds the nodes, puts the row first under its parent
 * and takes the texts from MailContent and the picture from ShowIcon; a mail of unknown type
 * leaves the row hidden. Collect hands the mail's id to mail_view and does not change the row
 * itself: UpdateGainedState shows it as collected and schedules its removal. ReleaseData removes
 * the row at once and cancels that schedule.
 */
using gin.role;

namespace poke;

/// <summary>One mail in the mailbox: what it says, when it came, and a button to collect it, or to answer or remove a letter.</summary>
public sealed class collectGoldsItem : Component
{
    private const float RemovalDelay = 1.5f;

    [Bind] public Node notGained_tr = null!;
    [Bind("*/icon_img")] public Image icon_img = null!;
    [Bind("*/title_txt")] public Label title_txt = null!;
    [Bind("*/content_txt")] public Label content_txt = null!;
    [Bind("*/time_txt")] public Label labelTime = null!;
    [Bind("*/btnCollect_tr")] public Node btnCollect_tr = null!;
    [Bind("*/playerBtns_tr")] public Node playerBtns_tr = null!;
    [Bind("*/btn_reply")] public Node btn_reply = null!;
    [Bind("*/btn_remove")] public Node btn_remove = null!;
    [Bind] public Node gained_tr = null!;
    [Bind("gained_tr/gainedTitle_txt")] public Label gainedTitle_txt = null!;
    [Bind("*/btnDetail_tr")] public Node btnDetail_tr = null!;

    /// <summary>Runs whether or not the row is on show: a row whose screen hides meanwhile, or that was never shown, still goes.</summary>
    private Tween? _removal;

    /// <summary>
    /// Null until InitData has run, as is mailView, so Collect and UpdateGainedState may only be
    /// used after it.
    /// </summary>
    public CollcetMsg mCurItemData { get; private set; } = null!;

    public mail_view mailView { get; private set; } = null!;

    public static string GetBeginTime(long times) => MailText.GetBeginTime(times);

    public static string SetDetailToSimplify(string text) => MailText.Shorten(text);

    /// <returns>Field 2's values, or null when the text has no field 2.</returns>
    public static string[]? GetItemExtraInfo(string[] fields)
    {
        // Unlike MailText.Field, which gives "" for a missing field, this lets the caller tell a
        // missing field 2 from an empty one.
        if (fields.Length < 3)
        {
            CustomDebug.LogWarning("The mail has no field 2.");
            return null;
        }

        return MailText.Values(fields[2]);
    }

    public void InitData(CollcetMsg data, Node parent, mail_view view)
    {
        Node.Bind(this);
        ButtonWarp.Get(btnCollect_tr).SetClickFunc(Collect);
        ButtonWarp.Get(btn_remove).SetClickFunc(Remove);
        // Reads mCurItemData when tapped, so the detail opens with the mail the row holds at that
        // moment.
        ButtonWarp.Get(btnDetail_tr).SetClickFunc(() => UIManager.Instance.OpenView(nameof(mailDetail_view), false, mCurItemData));
        ScrollForwarding.Forward(btnDetail_tr, parent);
        (mCurItemData, mailView) = (data, view);
        Node.SetParent(parent, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalScale, Node.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
        // Each new row goes before its siblings: adding mail A and then B leaves B ahead of A.
        Node.MakeFirstSibling();
        gained_tr.Active = false;
        notGained_tr.Active = true;
        labelTime.Text = GetBeginTime(data.annexs?.times ?? 0);

        // What a mail says is its writer's and its reader's business, and logs travel to the server.
        var fields = MailText.Fields(data.annexs?.fomatText);
        CustomDebug.Log($"Mail {data.id} of type {fields[0]}");
        if (MailText.TypeOf(fields) is not { } type)
        {
            // The row is only hidden, not destroyed, and already holds its mail, so its owner can
            // still release it like the others.
            Node.Active = false;
            return;
        }

        var shown = MailContent.Of(data, isDetail: false);
        title_txt.Text = shown.Title ?? "";
        // A null body leaves the label's text as it is, whereas a null title is written as empty.
        if (shown.Content is { } content)
        {
            content_txt.Text = content;
        }

        ShowIcon(type, fields, shown.Banner);
        // A letter from a player gets the reply and remove buttons, any other type the collect
        // button, never both.
        playerBtns_tr.Active = type == eMailAnnexEnum.ePLAYER_SEND_MAIL;
        btnCollect_tr.Active = type != eMailAnnexEnum.ePLAYER_SEND_MAIL;
        if (type == eMailAnnexEnum.ePLAYER_SEND_MAIL)
        {
            var sender = MailText.PlayerParts(fields).Role;
            ButtonWarp.Get(btn_reply).SetClickFunc(() => UIManager.Instance.OpenView(nameof(sendMessage_view), false, sender));
        }
    }

    /// <summary>Shows the mail as collected, and takes it away a moment later.</summary>
    public void UpdateGainedState()
    {
        notGained_tr.Active = false;
        gained_tr.Active = true;
        gainedTitle_txt.Text = Localization.GetStr("EMAIL_collect_1");
        // Kept in a field so that ReleaseData can stop it during the delay.
        _removal = Tween.After(RemovalDelay, () =>
        {
            mailView.UpdateNoItemWhenAni();
            Node.Destroy();
        }).OwnedBy(this);
    }

    public void ReleaseData()
    {
        // Without this, a row released during the delay would still call mailView and destroy its
        // node a second time. It is null for a row that was not collected.
        _removal?.Kill();
        Node.Destroy();
    }

    public void Collect() => mail_view.Collect(mCurItemData.id);

    /// <summary>
    /// Asks first; confirming runs the same Collect as the button, and declining does nothing.
    /// </summary>
    public void Remove() => UIManager.Instance.OpenMessageBox(
        Localization.GetStr("REAL_SHOW_MESSAGE_2"),
        Localization.GetStr("REAL_SHOW_MESSAGE_3"),
        Collect,
        Localization.GetStr("REAL_SHOW_MESSAGE_4"),
        () => { },
        Localization.GetStr("REAL_SHOW_MESSAGE_5"));

    private void ShowIcon(eMailAnnexEnum type, string[] fields, string? banner)
    {
        // The banner goes in first so that a portrait can replace it: a gift shows its sender's
        // head if the lobby knows that friend and their headInfo, and otherwise keeps the banner.
        if (banner is not null)
        {
            icon_img.Picture = AssetManager.Load<Picture>(banner);
        }

        var friend = type == eMailAnnexEnum.eMAILTYPE_SEND_GOLD ? GameLobby.Instance.GetFriendItemData(MailText.Field(fields, 2)) : null;
        if (friend?.headInfo is { } head)
        {
            AvatorSetUtil.SetImage(icon_img, head.icon, head.avator, saveImg: false);
        }
        else if (type == eMailAnnexEnum.ePLAYER_SEND_MAIL)
        {
            var sender = MailText.PlayerParts(fields);
            AvatorSetUtil.SetImage(icon_img, sender.Icon, sender.Avatar, saveImg: true);
        }
    }
}
