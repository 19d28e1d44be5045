/*
 * Brings up the game's notices one after another over a logged-in lobby. Some come as server
 * pushes, others by opening a view or calling the client's own handler. A notice is dismissed
 * after its picture, since the next would otherwise appear on top of it; the lost-server notice
 * comes last and stays open.
 */
using gin.common;
using gin.role;

namespace Baithak.Gallery.Shots;

internal sealed class NoticeShot : GameShot
{
    /// <summary>
    /// Holds blank lines, bullets, a web address and a hashtag, so that the picture shows how the
    /// announcement lays out each of them.
    /// </summary>
    private const string English = "Happy Diwali from all of us at Baithak!\n\nThe lamps are lit all week:\n"
        + "• The daily tournament pays double.\n• Private tables are free for everyone.\n• A gift of chips waits for you each evening.\n\n"
        + "Read more at https://baithak.example/diwali and bring your friends. #baithak";

    /// <summary>
    /// Keeps the same paragraphs and bullets as the English text, so the two languages can be
    /// compared.
    /// </summary>
    private const string Hindi = "बैठक की ओर से दिवाली की शुभकामनाएँ!\n\nपूरे हफ़्ते रौनक रहेगी:\n"
        + "• दैनिक टूर्नामेंट में दोगुना इनाम।\n• प्राइवेट टेबल सबके लिए मुफ़्त।\n• हर शाम चिप्स का तोहफ़ा।\n\n"
        + "पूरी जानकारी https://baithak.example/diwali पर पढ़ें और दोस्तों को भी लाएँ। #baithak";

    protected override void Take(Game game)
    {
        game.LogIn();
        game.Server.Push(eMsgId.CMD_S2C_RET_ANNOUNCEMENT, new AnnouncementItem { title = "", body = Said(English, Hindi), version = 1 });
        game.Click("toggle_img");
        Snap("notice_announcement");
        game.Click("icon_close_tr");

        var head = new PlayerHeadInfo { name = "Meenakshi Iyer", icon = 3, avator = "" };
        game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, new PushAddFriendQuery { role = "10000002", headInfo = head });
        Snap("notice_friend_request", after: 1);
        // The path names the tips view, so the click lands on its own refusal button.
        game.Click("friendAddTips/btnNo");

        game.Server.Push(eMsgId.CMD_S2C_ROLE_BANKRUPT_PROTECTION, new Retbankrupt { success = true });
        Snap("notice_relief", after: 1);
        game.Click("btn_send_tr");

        UIManager.Instance.OpenView(nameof(newGameTips_view));
        Snap("notice_new_game", after: 1);
        game.Click("act1_close_tr");

        GlobalGameUtil.ServerMaintainHandle("SERVER_ERROR_169");
        Snap("notice_maintenance_box", after: 1);
        game.Click("btnSure_tr");

        var notice = Said(
            "We expect to be back by 6 pm. Your chips and gems are safe, and no round has been lost.",
            "उम्मीद है कि हम शाम 6 बजे तक लौट आएँगे। आपके चिप्स और जेम्स पूरी तरह सुरक्षित हैं।");
        // Set on the server before notify_view opens, so that the text is there when the view
        // needs it.
        game.Server.Invoke(realm => realm.Maintenance = new(Notice: notice));
        UIManager.Instance.OpenView(nameof(notify_view));
        Snap("notice_maintenance", after: 1);
        game.Click("notify_view/btnClose_tr");

        GameLobby.TryTimeOutAction();
        Snap("notice_server_lost", after: 1);
    }
}
