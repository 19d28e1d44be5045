/*
 * Keeps a bottom panel of chat rows in step with the lines the current table holds. The phrase
 * buttons are built once on creation; each show slides the panel up, registers for the refresh
 * message and redraws, and each such message redraws again. Taps and typed text go out through the
 * static connection and are not drawn here: a line appears when it is in the table's chat data and
 * a refresh runs. Closing plays the slide backwards and hides the view at its end.
 */
using System.Globalization;
using gin.game;

namespace poke;

/// <summary>
/// An older, simpler table chat that rises from the bottom: the table's last lines, quick phrases and a line to type. Nothing in the
/// client opens it or gives it a way to send; a script may do both.
/// </summary>
public sealed class gamechat_view : UIBase, IMsg
{
    /// <summary>
    /// The anchored height at which the panel rests while open; Close brings it back to 0.
    /// </summary>
    private const float ShownY = 720;
    private const float SlideSeconds = 0.4f;
    /// <summary>
    /// Applied when a typed line is sent, not while it is being typed.
    /// </summary>
    private const int LongestLine = 80;

    [Bind] public Node root_tr = null!;
    [Bind("root_tr/back/down_tr")] public Node down_tr = null!;
    [Bind("root_tr/input_tr")] public InputField mInput = null!;
    [Bind("root_tr/btnSend_tr")] public Node btnSend_tr = null!;
    [Bind("root_tr/PreContentItem_tr")] public Node PreContentItem_tr = null!;
    [Bind("root_tr/ContentItem_tr")] public Node ContentItem_tr = null!;
    [Bind("root_tr/Chat_Scroll_View/Viewport/ChatContent_tr")] public Node ChatContent_tr = null!;
    [Bind("root_tr/PreItem_Scroll_View/Viewport/PreContent_tr")] public Node PreContent_tr = null!;

    /// <summary>
    /// Scratch list for surplus rows. It is emptied and refilled at each refresh, so nothing may
    /// rely on its content between calls.
    /// </summary>
    private readonly List<Node> mNeedDesChild = new(100);

    /// <summary>The table's connection; nothing sets it, so unless a script does the view only shows.</summary>
    public static IWebUserInterface? mWeb { get; set; }

    public override void OnCreate()
    {
        base.OnCreate();
        ChatContent_tr.GetOrAdd<ChangeChatScrollView>();
        var phrases = XLuaMgr.Instance.phrase_chat;
        // Walks keys 1 to GetLength() inclusive, so the phrase table must be numbered from 1
        // without gaps. Zero stays free to mean "no phrase" in TextOf.
        for (var key = 1; key <= phrases.GetLength(); key++)
        {
            var item = PreContentItem_tr.Clone(PreContent_tr);
            item.Active = true;
            // The node's name carries the phrase key, and ItemClickCallBack parses it back from
            // there. Renaming an item would change or break what its tap sends.
            item.Name = key.ToString(CultureInfo.InvariantCulture);
            item.Require<Label>("item_txt").Text = Localization.GetStr(phrases.GetStr(key, "value"));
            ButtonWarp.Get(item).SetClickFunc(() => ItemClickCallBack(item));
            ScrollForwarding.Forward(item, PreContent_tr);
        }

        ButtonWarp.Get(down_tr, SoundId.None).SetClickFunc(Close);
        ButtonWarp.Get(btnSend_tr).SetClickFunc(SendInput);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        SingleAnimation.Get(root_tr).ShowAni(root_tr.TweenAnchoredY(ShownY, SlideSeconds).WithEase(Ease.OutCubic));
        // Registered per show, so a hidden view does not redraw. The refresh right after it picks
        // up lines that came in the meantime.
        MsgMgr.Instance.Regist(eMsg.eFreshGameChat, this);
        FreshMessages();
    }

    public override void OnHide()
    {
        // Leaving the refresh message first means that whatever the clear message sets off no
        // longer redraws this view.
        MsgMgr.Instance.UnRegist(eMsg.eFreshGameChat, this);
        MsgMgr.Instance.SendMsg(eMsg.eClearGameChat);
        base.OnHide();
    }

    public override void OnRelease()
    {
        // Repeats the two steps of OnHide, so that a release without a hide before it also ends
        // the registration.
        MsgMgr.Instance.UnRegist(eMsg.eFreshGameChat, this);
        MsgMgr.Instance.SendMsg(eMsg.eClearGameChat);
        base.OnRelease();
    }

    /// <summary>
    /// The kind of message is not checked, because the view registers for just one. A second
    /// registration would need a branch here.
    /// </summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        FreshMessages();
        return true;
    }

    /// <summary>Shows the table's last lines, one item a line; items beyond them go.</summary>
    public void FreshMessages()
    {
        // With no table on screen, or one without game data, the method returns and leaves the
        // present rows as they are.
        if (game_view.mIns is not { mGameData_: { } table } view)
        {
            return;
        }

        var lines = table.GetChatData();
        // The index of a line is also the index of the row it is written to, so existing rows are
        // refilled in place.
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (view.GetFunctionModel<IGameViewHead>()?.GetHeadInfoById(line.id) is null)
            {
                CustomDebug.Log("No seat for the chat line of " + line.id);
                continue;
            }

            var item = i < ChatContent_tr.ChildCount ? ChatContent_tr.GetChild(i) : ContentItem_tr.Clone(ChatContent_tr);
            item.Active = true;
            var format = Localization.GetStr(line.id == RoleInfo.Instance.mSelfId ? "WHITE_NAME_MODULE" : "BLUE_NAME_MODULE");
            if (table.GetPlayerById(line.id) is not { } player)
            {
                continue;
            }

            // The name is chosen by a player and goes into a markup pattern, so it is escaped;
            // otherwise markup inside the name would take effect.
            var name = Markup.Escape(GameLobby.ShowpPlayerName(player.mGamePlayer.info.headInfo?.name, _single: true));
            item.GetChild(0).Require<Label>().Text = string.Format(CultureInfo.InvariantCulture, format, name);
            item.GetChild(1).Require<Label>().Text = TextOf(line);
        }

        mNeedDesChild.Clear();
        // Rows past the last line are surplus: with five rows and three lines, rows 3 and 4 are
        // collected. They are destroyed after the walk, so the child list is not changed while it
        // is being indexed.
        for (var i = lines.Count; i < ChatContent_tr.ChildCount; i++)
        {
            mNeedDesChild.Add(ChatContent_tr.GetChild(i));
        }

        mNeedDesChild.ForEach(item => item.Destroy());
    }

    /// <summary>
    /// Typed text wins over a phrase number if both are present. A phrase travels as its key and is
    /// translated here, so each reader sees it in their own language. A line with neither gives an
    /// empty text.
    /// </summary>
    private static string TextOf(RoomChat line) => line switch
    {
        { messageContext.Length: > 0 } => line.messageContext,
        { enumMessage: > 0 } => Localization.GetStr(XLuaMgr.Instance.phrase_chat.GetStr(line.enumMessage, "value")),
        _ => "",
    };

    private void ItemClickCallBack(Node item)
    {
        var phrase = int.Parse(item.Name, CultureInfo.InvariantCulture);
        // Without a connection the send is skipped, yet the panel still closes.
        mWeb?.SendNetMsg(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { id = RoleInfo.Instance.mSelfId, enumMessage = phrase });
        Close();
    }

    private void SendInput()
    {
        // An empty field is ignored. After a typed line the panel stays open for the next one,
        // unlike after a phrase.
        var text = mInput.Text;
        if (text.Length == 0)
        {
            return;
        }

        mWeb?.SendNetMsg(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat
        {
            id = RoleInfo.Instance.mSelfId,
            messageContext = TextHelper.Cut(text, LongestLine),
        });
        mInput.Text = "";
    }

    /// <summary>
    /// Hiding waits for the end of the slide, since hiding at once would cut the animation off.
    /// </summary>
    private void Close() => SingleAnimation.Get(root_tr).ShowAni(root_tr.TweenAnchoredY(0, SlideSeconds).WithEase(Ease.InCubic)
        .OnComplete(() => UIManager.Instance.HideView(nameof(gamechat_view), this)));
}
