using gin.common;
using gin.role;

namespace poke;

// The list of friends whose coming online is announced. The screen has no page for it: a script may add the rows and save them.
public sealed partial class setting_view
{
    /// <summary>False while a saved list awaits its reply.</summary>
    private bool _isCanClick = true;

    public List<onlineNotificationItem> searchFriendsItemList { get; } = [];

    public List<onlineNotificationItem> saveItemList { get; } = [];

    /// <summary>The role ids that the server last reported; null before that.</summary>
    public List<string>? _notificationList { get; private set; }

    public onlineNotificationItem CeateonlineNotificationItem() =>
        UIManager.Instantiate(nameof(onlineNotificationItem)).Add<onlineNotificationItem>();

    public onlineNotificationItem? GetItemInSaveList(onlineNotificationItem item) => saveItemList.Find(saved => saved == item);

    /// <summary>Sends the ticked friends to the server.</summary>
    public void OnClickCreate()
    {
        if (!_isCanClick)
        {
            return;
        }

        _isCanClick = false;
        var request = new GetNeedPushFriens();
        request.frole.AddRange(searchFriendsItemList.Where(row => row.GetSeted()).Select(row => row.GetRoleId()));
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_TELL_NEED_FORWARD_NEWS, request);
    }

    private void ListenToFriendList()
    {
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RET_NEED_FORWARD_NEWS, ResponseSendNotificationList, singleRegist: true);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RET_ONLINE_PUSH_FRIEND_LIST, RecieveNotificationList, singleRegist: true);
    }

    private void ReleaseFriendList()
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_NEED_FORWARD_NEWS, ResponseSendNotificationList);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_ONLINE_PUSH_FRIEND_LIST, RecieveNotificationList);
        searchFriendsItemList.ForEach(row => row.ReleaseData());
        searchFriendsItemList.Clear();
    }

    private void ResponseSendNotificationList(S2CMsgData message)
    {
        TipsMessage.Open(message.Decode<RetBoolMsg>().success ? "save success" : "save failed");
        _isCanClick = true;
    }

    private void RecieveNotificationList(S2CMsgData message) => _notificationList = message.Decode<RetFirebaseFriend>().frole;
}
