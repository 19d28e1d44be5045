using gin.role;

namespace poke;

// Each list holds the newest lines, oldest first. Their content is fit for a rich-text label: what a player typed is escaped.
public sealed partial class GameLobby
{
    private const int ChatLinesKept = 50;
    private const string _greenMask = "<color=#42e14a>{0}</color>";
    private const string _blueMask = "<color=#44a5ff>{0}</color>";
    private const string _purpleMask = "<color=#ff34f8>{0}</color>";

    /// <summary>The lobby chat, with the history that the server sent at login.</summary>
    public List<globalChatDataItem> lobbyChatBackupsDatas { get; } = new(ChatLinesKept);

    /// <summary>The lobby lines that arrived live.</summary>
    public List<globalChatDataItem> lobbyChatDatas { get; } = [];

    public List<globalChatDataItem> tableChatDatas { get; } = [];

    /// <summary>The lobby lines that have arrived since the chat screen last reset this.</summary>
    public int unread { get; set; }

    /// <summary>The colour that the player has chosen for their own lobby lines.</summary>
    public eChatColor mColorSetting { get; set; }

    /// <param name="item">A line just as it was typed.</param>
    public void TableChatInfo(globalChatDataItem item)
    {
        AppendLine(tableChatDatas, item with { content = Markup.Escape(item.content) });
        MsgMgr.Instance.SendMsg(eMsg.eRefreshTableChat);
    }

    private static void AppendLine(List<globalChatDataItem> lines, globalChatDataItem line)
    {
        if (lines.Count >= ChatLinesKept)
        {
            lines.RemoveAt(0);
        }

        lines.Add(line);
    }

    private static globalChatDataItem ToLine(S2CChat chat)
    {
        var mask = (eChatColor)chat.messageType switch
        {
            eChatColor.eBlue => _blueMask,
            eChatColor.eGreen => _greenMask,
            eChatColor.ePurple => _purpleMask,
            _ => "{0}",
        };
        return new() { id = chat.role_id, name = chat.name, content = string.Format(mask, Markup.Escape(chat.messageContext)) };
    }

    private static void ResponseNoTalkInfo(S2CMsgData message) => UIManager.Instance.OpenMessageBox(
        Localization.GetStr("LOBBY_TIPS_5"),
        Localization.Format("LOBBY_TIPS_6", message.Decode<S2CForbiddenChat>().fobiddenHours),
        btnSure_str: Localization.GetStr("TUT_MSG_BUTTON_6"));

    private void LobbyChatInfo(S2CMsgData message)
    {
        var chat = message.Decode<S2CChat>();
        if (IsContainInBlackList(chat.role_id))
        {
            return;
        }

        var line = ToLine(chat);
        AppendLine(lobbyChatBackupsDatas, line);
        AppendLine(lobbyChatDatas, line);
        unread++;
        ChatRedPoint.Instance.AddWordChat();
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyChat);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyChatTips, line);
    }

    private void ChatHostory(S2CMsgData message)
    {
        var history = message.Decode<S2CChatList>().chats.FindAll(chat => !IsContainInBlackList(chat.role_id));
        if (history.Count > 0)
        {
            lobbyChatBackupsDatas.AddRange(history.TakeLast(ChatLinesKept - lobbyChatBackupsDatas.Count).Select(ToLine));
            MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyChatTips, lobbyChatBackupsDatas[^1]);
        }
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] ChatHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_CHAT, LobbyChatInfo),
        (eMsgId.CMD_S2C_ROLE_CHAT_LIST, ChatHostory),
        (eMsgId.CMD_S2C_FORBIDDEN_CHAT_INFO, ResponseNoTalkInfo),
    ];
}
