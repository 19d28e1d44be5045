/*
 * Keeps the player's friends and blocked role ids, and handles the server's messages about them.
 * FriendsHandlers pairs each message id with its handler, which decodes the message and, where the
 * friend list is concerned, changes it before it announces the change through MsgMgr, so that
 * listeners read the new state. Other handlers show a banner, a toast or a player's details
 * without touching the list. The black list is changed only by local calls here, and the lobby
 * chat consults it to drop lines from blocked senders.
 */
using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    private const int FriendOnline = 0;
    private const int FriendOffline = 1;
    private const string RequestBannerName = "addFriendPopNode";

    /// <summary>In the server's order. Despite its name, <c>isOnLine</c> is 0 for a friend who is online.</summary>
    public List<FriendList> friendsList { get; private set; } = [];

    /// <summary>The Facebook ids that were last sent to the server.</summary>
    public List<string>? facebookFriendsList { get; private set; }

    /// <summary>The role ids that the player has blocked.</summary>
    public List<string> mBlackList { get; } = [];

    /// <summary>
    /// Scans from the front and returns the first record with this role id, or null if there is
    /// none. The other lookups by id in this class rely on that null to skip unknown friends.
    /// </summary>
    public FriendList? GetFriendItemData(string? id) => friendsList.Find(friend => friend.role == id);

    public bool IsContainFriend(string? id) => GetFriendItemData(id) is not null;

    /// <summary>Marks whether today's gift was sent, in those of the records that are in the friend list.</summary>
    public void UpdateFriendsSendGoldState(IEnumerable<FriendList> friends, bool isSend)
    {
        // The loop sets a flag but never alters the list, so friendsList itself may be passed in.
        foreach (var friend in friends.Where(friendsList.Contains))
        {
            friend.isSend = isSend;
        }
    }

    /// <summary>
    /// The assignment is skipped when no friend has this id.
    /// </summary>
    public void UpdateFriendsSendGoldState(string id, bool isSend) => GetFriendItemData(id)?.isSend = isSend;

    /// <summary>Replaces the black list with role ids that are separated by semicolons.</summary>
    public void AnalysisBlackList(string blackListInfo)
    {
        mBlackList.Clear();
        // Empty entries are dropped, so "12;;34;" gives just "12" and "34".
        mBlackList.AddRange(blackListInfo.Split(';', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Changes the local list only: telling the server is the caller's business.</summary>
    public void AddBlackList(string role)
    {
        // Keeps a repeated call from adding a second copy, since RemoveBlackList takes out only
        // one entry per call.
        if (!IsContainInBlackList(role))
        {
            mBlackList.Add(role);
        }
    }

    /// <inheritdoc cref="AddBlackList"/>
    public void RemoveBlackList(string role) => mBlackList.Remove(role);

    public bool IsEmptyBlackList() => mBlackList.Count == 0;

    public bool IsContainInBlackList(string role) => mBlackList.Contains(role);

    public void GetFaceBookFriendsData(List<string> friends)
    {
        CustomDebug.LogError("receive facebook friends :" + friends.Count);
        // An empty list sends no request and leaves the ids of the previous call in place.
        if (friends.Count > 0)
        {
            // This keeps the caller's own list, while the request gets its ids added to a list of
            // its own.
            facebookFriendsList = friends;
            var request = new GetFaceBookFriendList();
            request.frole.AddRange(friends);
            SendNetMsg(eMsgId.CMD_C2S_ROLE_FACEBOOK_FRIEND_LIST, request);
        }
    }

    /// <summary>
    /// The name is another player's text, so it is escaped before it goes into the toast. A missing
    /// record or headInfo passes null to the escaping.
    /// </summary>
    private static void ToastAbout(FriendList? friend, string key) => TipsMessage.OpenKey(key, Markup.Escape(friend?.headInfo?.name));

    private static void AddFriendPopPanel(S2CMsgData message)
    {
        // With friend requests switched off, or no top_view to hold the banner, the request is
        // dropped undecoded and not kept for later.
        if (!SystemSetting.Instance.FriendsRequest || UIManager.Instance.GetTopView() is not top_view top)
        {
            return;
        }

        var request = message.Decode<PushAddFriendQuery>();
        var root = top.Node.Find(nameof(friendAddTips)) ?? top.GetNewChildRoot(nameof(friendAddTips));
        // One banner at a time: while one with this name is under the root, a further request is
        // decoded but not shown.
        if (root.Find(RequestBannerName) is null)
        {
            var banner = UIManager.Instantiate(nameof(friendAddTips), root);
            // The check above searches for this name, so without it a second request would put
            // another banner over the first.
            banner.Name = RequestBannerName;
            banner.Add<friendAddTips>().InitData(root, request);
            top.KeepToastsBelow(banner.Require("transNode/back_img"));
        }
    }

    private static void AddFriendRefuseResponse(S2CMsgData message)
    {
        var refusal = message.Decode<RetDelQueryFriend>();
        if (refusal.success)
        {
            // Despite its name, refusal.name is a whole friend record, from which ToastAbout takes
            // the player's name.
            ToastAbout(refusal.name, "FRIEND_tips_2");
        }
        else
        {
            CustomDebug.LogError("dispear error by system");
        }
    }

    private void AddFriendAgreeResponse(S2CMsgData message)
    {
        // A record without headInfo is ignored here. Unlike AddFriendSuccessResponse, this adds
        // the friend without a toast.
        if (message.Decode<RetAgreAddFriend>().info is { headInfo: not null } friend)
        {
            AddFriend(friend);
        }
    }

    private void AddFriendSuccessResponse(S2CMsgData message)
    {
        // Only a missing record is ignored here; one without headInfo is still added.
        if (message.Decode<RetAgreAddFriend>().info is { } friend)
        {
            AddFriend(friend);
            ToastAbout(friend, "FRIEND_tips_3");
        }
    }

    private void AddFriend(FriendList friend)
    {
        // The list grows before the two messages go out, because their listeners may read it at
        // once.
        friendsList.Add(friend);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyFriendFunctionRedPoint);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshFriendListWhenAdd, friend);
    }

    private void UpdateStateOnlineAndOutline(S2CMsgData message)
    {
        var presence = message.Decode<RetFriendOnLine>();
        // A success of true stores 0 and false stores 1. For a role that is not in the list
        // nothing is stored, yet both messages are still sent.
        GetFriendItemData(presence.role)?.isOnLine = presence.success ? FriendOnline : FriendOffline;
        MsgMgr.Instance.SendMsg(eMsg.eRefreshOnlineAndOutLine, presence);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyFriendFunctionRedPoint);
    }

    private void FriendsListRequest(S2CMsgData message)
    {
        // The list is replaced, not refilled, so code that holds on to the earlier one no longer
        // sees changes.
        friendsList = message.Decode<RetFriendList>().data;
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyFriendFunctionRedPoint);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyMailFunctionRedPoint);
    }

    private void RemoveFriendShipMsg(S2CMsgData message)
    {
        // The role is kept apart from the record because the delete message carries it even when
        // no friend was found to remove.
        var role = message.Decode<RetDelFriend>().info?.role ?? "";
        if (GetFriendItemData(role) is { } friend)
        {
            friendsList.Remove(friend);
        }

        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyFriendFunctionRedPoint);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshFriendListWhenDelete, role);
    }

    private void ResponseUserInfo(S2CMsgData message)
    {
        // In restricted mode the reply is dropped, so no player details open.
        if (!mIsRemandCase)
        {
            // The view takes its player from this static property, so it is set before the view
            // opens.
            roleinfo_view_v2.selectPlayerData = RoleDisplayInfo.From(message.Decode<RetRoleInfo>().baseInfo);
            UIManager.Instance.OpenView(nameof(roleinfo_view_v2));
        }
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] FriendsHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, AddFriendPopPanel),
        (eMsgId.CMD_S2C_ROLE_RET_AGREE_ADD_FRIEND, AddFriendAgreeResponse),
        (eMsgId.CMD_S2C_ROLE_RET_FRIEND_FOR_AM_INFO, AddFriendSuccessResponse),
        (eMsgId.CMD_S2C_ROLE_RET_DEL_QUERY_FRIEND, AddFriendRefuseResponse),
        (eMsgId.CMD_S2C_ROLE_RET_FRIEND_ONLINE, UpdateStateOnlineAndOutline),
        (eMsgId.CMD_S2C_ROLE_RET_FRIEND_LIST, FriendsListRequest),
        (eMsgId.CMD_S2C_ROLE_DEL_FRIEND, RemoveFriendShipMsg),
        (eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO, ResponseUserInfo),
    ];
}
