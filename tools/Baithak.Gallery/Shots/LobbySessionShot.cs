/*
 * Feeds encoded server messages straight into the client's message handler, so the lobby's pop-ups
 * can be pictured without a server. Views are closed between pictures, so that one pop-up does not
 * cover the next.
 */
using Baithak.Wire;
using gin.common;
using gin.role;

namespace Baithak.Gallery.Shots;

internal sealed class LobbySessionShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        SceneUIInfoMgr.LoadMainScene();
        // Reading the property makes sure the lobby exists before messages reach it.
        _ = GameLobby.Instance;
        var ui = UIManager.Instance;

        Push(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, new PushAddFriendQuery
        {
            role = "10000002",
            headInfo = new PlayerHeadInfo { name = "Meenakshi Iyer", icon = 3, avator = "" },
        });
        GameLobby.TryTimeOutAction();
        Snap("friend_request_and_lost_server");
        ui.CloseAll(includeTopView: true);

        Push(eMsgId.CMD_S2C_ROLE_BANKRUPT_PROTECTION, new Retbankrupt { success = true });
        Snap("relief");
        ui.CloseAll();

        ui.OpenView(nameof(ChatRoot));
        Snap("chat_root");
        ui.CloseAll();

        ScreenOriUtil.ChangeOri(eOri.ePort);
        real_money_messagebox.ShowMessageBox(Localization.GetStr("NET_6"), Localization.Format("SHARED_49", 7));
        Snap("money_box");
    }

    /// <summary>
    /// Encoding the object first makes it pass through the client's normal message handling.
    /// </summary>
    private static void Push(eMsgId id, object message) => NetMgr.Instance.HandleMsg(new S2CMsgData(id, WireCodec.Encode(message)));
}
