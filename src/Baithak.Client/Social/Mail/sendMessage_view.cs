/*
 * Takes a role id and a text, checks both on the client, sends them as one request and closes
 * without waiting for a reply. The reply button of mailDetail_view opens it with the sender's id,
 * while mail_view opens it with no argument.
 */
using gin.role;

namespace poke;

/// <summary>Writes a mail to another player by their role id. They find it in their mailbox, with a button to answer.</summary>
public sealed class sendMessage_view : UIBase
{
    private const int RoleIdLength = 8;

    [Bind] public Node mask_tr = null!;
    [Bind("*/userIdInput")] public InputField userIdInput = null!;
    [Bind("*/contentInput")] public InputField contentInput = null!;
    [Bind("*/btnSend_tr")] public Node btnSend_tr = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        contentInput.Placeholder?.Text = Localization.GetStr("REAL_TIPS_MESSAGE_2");
        // A first argument that is not null fills in the receiver; without one the field is left
        // as it is.
        if (args is [{ } receiver, ..])
        {
            userIdInput.Text = receiver.ToString() ?? "";
        }

        ButtonWarp.Get(mask_tr, SoundId.Close).SetClickFunc(CloseSelf);
        ButtonWarp.Get(btnSend_tr).SetClickFunc(Send);
    }

    private void Send()
    {
        var receiver = userIdInput.Text;
        // Only the length is checked, not that the characters are digits: seven or nine characters
        // are refused, as is the player's own id.
        if (receiver.Length != RoleIdLength || receiver == RoleInfo.Instance.mSelfId)
        {
            TipsMessage.OpenKey("REAL_TIPS_MESSAGE_1");
        }
        else if (contentInput.Text.Length == 0)
        {
            TipsMessage.OpenKey("REAL_TIPS_MESSAGE_2");
        }
        else
        {
            var mail = new SendMailReq { receiverRole = receiver, mailMsg = contentInput.Text };
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_PLAYER_SEND_MAIL, mail);
            CloseSelf();
        }
    }
}
