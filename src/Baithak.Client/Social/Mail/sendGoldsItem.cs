/*
 * Builds one friend's row when InitData is called, and asks the server to send that friend a gift
 * when its button is pressed. The row keeps the friend's data for the click, and its owner ends it
 * with ReleaseData.
 */
using gin.role;

namespace poke;

/// <summary>A row that offers a friend today's gift of chips. No screen of the client lists these; a script may.</summary>
public sealed class sendGoldsItem : Component
{
    [Bind("*/head_img")] public Image head_img = null!;
    [Bind("*/title_txt")] public Label title_txt = null!;
    [Bind("*/content_txt")] public Label content_txt = null!;
    [Bind("*/btnSend_tr")] public Node btnSend_tr = null!;

    public FriendList? mCurData { get; private set; }

    public void InitData(FriendList data, Node parent)
    {
        // Binding comes first, since the fields used below are null until then.
        Node.Bind(this);
        ButtonWarp.Get(btnSend_tr).SetClickFunc(Send);
        mCurData = data;
        Node.SetParent(parent, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalScale, Node.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
        AvatorSetUtil.SetHead(head_img, data.headInfo);
        title_txt.Text = Localization.GetStr("EMAIL_send_1");
        content_txt.Text = Localization.Format("EMAIL_send_2", singleValue.GetInt("NUM_SEND_GOLD"), data.headInfo?.name);
    }

    public void ReleaseData() => Node.Destroy();

    private void Send()
    {
        // A guest login gets a tip instead of a request. With no current login the comparison is
        // false, so the request goes out.
        if (LoginMgr.Instance.mCurrentLogin?.LoginType == eLoginType.eGuist)
        {
            TipsMessage.OpenKey("FRIEND_11");
        }
        else if (mCurData is { } friend)
        {
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_FRIEND_GIFT, new GetFriendGift { frole = friend.role });
        }
    }
}
