/*
 * Takes a typed text and decides which way it goes. A tester's command is tried first; what
 * remains is cut to length and sent to the table or the lobby, depending on the chat type and the
 * open tab. A lobby line must also pass the pause, the gold needed for a colour and the question
 * about its cost. Refusals leave the text in the field, so the player can try again.
 */
using System.Globalization;
using gin.game;
using gin.role;

namespace poke;

public sealed partial class globalChat_view
{
    private const string GmPrefix = "@gm ";

    /// <summary>Sends what the player typed: a tester's command, a line to the table, or a paid line to the lobby.</summary>
    public void Send(string text)
    {
        if (TryGmCommand(text) || text.Length == 0)
        {
            return;
        }

        text = TextHelper.Cut(text, LongestLine);
        // At a table, the lobby tab sends to the lobby; any other tab state means the table.
        if (mCurChatType == chatType.Table && mCurInnerChatType != innerChatType.lobby)
        {
            var chat = new RoomChat { id = RoleInfo.Instance.mSelfId, messageContext = text };
            if (gamechat_view_v1.mWeb is { } send)
            {
                send(eMsgId.CMD_C2S_GAME_CHAT, chat);
            }
            else
            {
                // With no table socket installed, the line is raised as a message inside the
                // client for a listener to handle.
                MsgMgr.Instance.SendMsg(eMsg.eGameChat, chat);
            }

            input_tr.Text = "";
            return;
        }

        if (Lobby.ServerTime < nextSendMsg)
        {
            TipsMessage.OpenKey("TIPS_LOBBY_4");
            return;
        }

        // White needs no gold. For another colour, a balance equal to the configured number is
        // enough.
        if (_curChatColorEnum != eChatColor.eWhite && Lobby.Player.gold < singleValue.GetInt("NUM_CHAT_COLOUR"))
        {
            TipsMessage.OpenKey("LOBBY_TIPS_10");
            return;
        }

        // The key's presence is the whole setting; its value is not read. Once the player has
        // ticked the box, lines go out unasked.
        if (Prefs.HasKey(CostAskedKey))
        {
            SendToLobby(text);
            return;
        }

        var rupees = MailText.TwoDecimals(Lobby.globalCfg?.cost_send_chat ?? 0);
        UIManager.Instance.OpenMessageBox(
            Localization.GetStr("REAL_CHAT_TIPS_1"),
            Localization.Format("REAL_CHAT_TIPS_2", rupees),
            () => SendToLobby(text),
            Localization.GetStr("REAL_CHAT_TIPS_3"),
            onToggle: on =>
            {
                if (on)
                {
                    Prefs.SetString(CostAskedKey, CostAskedKey);
                }
                else
                {
                    Prefs.DeleteKey(CostAskedKey);
                }
            },
            toggle_str: Localization.GetStr("SETTINGS_friend_tips_2"));
    }

    private void SendToLobby(string text)
    {
        // The pause starts at sending, without waiting for an answer: a line sent at server time
        // 100 blocks the next until 105.
        nextSendMsg = Lobby.ServerTime + PauseSeconds;
        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_CHAT, new C2SChat { messageContext = text, messageType = (int)_curChatColorEnum });
        input_tr.Text = "";
    }

    /// <summary>"@gm coins 500" and the like ask for money, experience or room time, which only a development server grants.</summary>
    private bool TryGmCommand(string text)
    {
        var lower = text.ToLowerInvariant();
        if (!lower.StartsWith(GmPrefix, StringComparison.Ordinal) || lower.Split(' ') is not [_, var kind, var amount])
        {
            return false;
        }

        // The position among the names equals the enum value, as gmType counts from 0: coins gives
        // 0 and exp gives 2. That number is sent, so reordering the enum changes the message.
        var type = Array.IndexOf(Enum.GetNames<gmType>(), kind);
        if (type < 0)
        {
            TipsMessage.Open("its a fault farmat !!!");
        }
        else if (int.TryParse(amount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_CLINE_ADD_SOME, new AddRoleInfo { addType = type, number = number });
        }

        // An unknown kind or an unreadable amount also counts as handled, so a mistyped command is
        // not posted as chat.
        return true;
    }

    private void GmGranted(S2CMsgData message)
    {
        // The command stays in the field until the answer arrives.
        input_tr.Text = "";
        TipsMessage.Open("gain success");
    }
}
