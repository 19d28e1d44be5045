/*
 * Offers adding, removing and blocking for the player in Shown. ShowFriendship picks the buttons
 * that apply, and their taps send requests through the lobby. Removal and blocking change the
 * local lists only when the server's reply confirms them, after which messages tell other screens
 * to refresh. SendAboutShown must note the player's id first, because OnFriendRemoved uses it to
 * find the friend to drop.
 */
using gin.common;
using gin.role;

namespace poke;

// What can be done about another player: befriending, parting and blocking.
public sealed partial class roleinfo_view_v2
{
    /// <summary>The result with which the server refuses a change of the black list or of the area.</summary>
    private const int Refused = -1;

    [Bind] public Node btnAddFriend_tr = null!;
    [Bind] public Node btnRemoveFriend_tr = null!;
    [Bind] public Node btnAddBlackList_tr = null!;

    private string mCurOperatorRoleID = "";

    private static void AskToBlock()
    {
        // Built before the box opens, so the confirmation blocks the player who was shown when it
        // was asked.
        var request = new AddBlackList { role = Shown.roleId };
        UIManager.OpenKeyBox("LOBBY_TIPS_3", "LOBBY_TIPS_4", "SHARED_18",
            () => Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_BLACKLIST_ADD, request));
    }

    private void BindFriendship()
    {
        OnTap(btnAddFriend_tr, AddFriend);
        OnTap(btnRemoveFriend_tr, RemoveFriend);
        OnTap(btnAddBlackList_tr, AskToBlock);
    }

    private void ShowFriendship(bool isFriend)
    {
        // A friend who came with a social account can only be dropped there.
        var isSocialFriend = Lobby.GetFriendItemData(Shown.roleId) is { from: not 0 };
        // A social friend gets neither the add nor the remove button, only the block.
        btnRemoveFriend_tr.Active = !mIsSelf && isFriend && !isSocialFriend;
        btnAddFriend_tr.Active = !mIsSelf && !isFriend;
        btnAddBlackList_tr.Active = !mIsSelf;
    }

    private void SendAboutShown(eMsgId id)
    {
        mCurOperatorRoleID = Shown.roleId;
        Lobby.SendNetMsg(id, new FriendRequest { fid = mCurOperatorRoleID });
    }

    private void AddFriend()
    {
        SendAboutShown(eMsgId.CMD_C2S_ROLE_GET_RECEIVE_FRIEND_REQUESTS);
        TipsMessage.OpenKey("FRIEND_tips_4");
        Close();
    }

    private void RemoveFriend()
    {
        SendAboutShown(eMsgId.CMD_C2S_ROLE_DELETE_FRIEND_REQ);
        CustomDebug.LogError("删除好友的ID：" + mCurOperatorRoleID);
    }

    private void OnFriendRemoved(S2CMsgData message)
    {
        // Here 0 means success, whereas OnFriendStatus reads 1 in the same field as being a
        // friend.
        if (message.Decode<FriendRequestStatus>().success != 0)
        {
            TipsMessage.Open("remove friend failed");
        }
        else
        {
            TipsMessage.Open("remove friend success");
            Lobby.friendsList.RemoveAll(friend => friend.role == mCurOperatorRoleID);
            CustomDebug.LogError("从本地删除好友信息 ：" + mCurOperatorRoleID);
            MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyFriendFunctionRedPoint);
            MsgMgr.Instance.SendMsg(eMsg.eRefreshFriendListWhenDelete, mCurOperatorRoleID);
        }

        Close();
    }

    private void OnFriendStatus(S2CMsgData message)
    {
        // AddFriend closes the card right after sending, so a reply can arrive during the closing
        // animation; it must not redraw the card then.
        if (!PopUIAnimation.Instance.IsClosing(Node))
        {
            InitData(isSelf: false, isFriend: message.Decode<FriendRequestStatus>().success == 1);
        }
    }

    private void OnBlackListResult(S2CMsgData message)
    {
        var reply = message.Decode<ResultBlackList>();
        if (reply.result == Refused)
        {
            // A refusal is only logged, and the local list stays as it was. Replies of a type
            // other than OptAdd that were not refused fall through without effect.
            CustomDebug.LogError("添加黑名单失败");
        }
        else if (reply.type == ResultBlackList.Otype.OptAdd)
        {
            TipsMessage.OpenKey("LOBBY_7");
            Lobby.AddBlackList(reply.targetRole);
            MsgMgr.Instance.SendMsg(eMsg.eRefreshBlackListWhenAdd, reply);
        }
    }
}
