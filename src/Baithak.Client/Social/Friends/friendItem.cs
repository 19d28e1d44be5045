/*
 * Shows one friend as a row with presence marks, level, chips and buttons for a gift or an invite.
 * Create makes the node and InitData binds it, fills it and lets SetItemState choose which marks
 * and buttons are visible; an invite list then calls RefPrivate to narrow the buttons. The row
 * shares its FriendList record with the list that made it, so presence is written to the record
 * first and the row is redrawn from it.
 */
using gin.role;

namespace poke;

/// <summary>A friend in the friends screen or in a private table's invite list; or the player's own entry, without buttons.</summary>
public sealed class friendItem : Component
{
    private const int Online = 0;
    /// <summary>
    /// Written when a friend leaves, but SetItemState reads any value other than 0 as offline.
    /// </summary>
    private const int Offline = -1;

    [Bind] public Node onlinePoint = null!;
    [Bind] public Node outlinePoint = null!;
    [Bind] public Node bgMask = null!;
    [Bind("*/head_img")] public Image head_img = null!;
    [Bind] public Label name_txt = null!;
    [Bind("*/chips_txt")] public Label chips_txt = null!;
    [Bind("*/level_txt")] public Label level_txt = null!;
    [Bind] public Node onlineLabel = null!;
    [Bind] public Node outlineLabel = null!;
    [Bind] public Node btnSendGold = null!;
    [Bind] public Node btnSendedGold = null!;
    [Bind] public Node btnJoin = null!;
    [Bind] public Node btnInvite = null!;

    /// <summary>The owner's record itself, so that what the owner marks on it shows here.</summary>
    public FriendList mCurFriendData { get; private set; } = null!;

    public string roleId => mCurFriendData.role;

    public static friendItem Create(FriendList record, int index, Node parent) =>
        UIManager.Instantiate(nameof(friendItem), parent).Add<friendItem>().InitData(record, index, parent);

    public friendItem InitData(FriendList record, int index, Node parent)
    {
        // Binding comes first, because the steps below use the bound fields.
        Node.Bind(this);
        mCurFriendData = record;
        ButtonWarp.Get(btnSendGold).SetClickFunc(OnClickSendGolds);
        ButtonWarp.Get(btnInvite).SetClickFunc(OnClickInvite);
        ButtonWarp.Get(head_img.Node).SetClickFunc(OnClickImage);
        ScrollForwarding.Forward(head_img.Node, parent);
        Rows.Place(Node, parent, index, bgMask);
        AvatorSetUtil.SetHead(head_img, record.headInfo, saveImg: true);
        name_txt.Text = GameLobby.ShowpPlayerName(record.headInfo?.name, _single: true);
        level_txt.Text = LevelFormula.LevelText(record.exp);
        chips_txt.Text = NumberShow.GetShowNumber(record.gold, showBM: true, showK: false);
        // SetItemState never touches the join button, so it is hidden here once.
        btnJoin.Active = false;
        SetItemState(record);
        return this;
    }

    public void SetItemState(FriendList record)
    {
        var isOnline = record.isOnLine == Online;
        onlinePoint.Active = onlineLabel.Active = isOnline;
        outlinePoint.Active = outlineLabel.Active = !isOnline;
        // The gift button shows only while the record is not marked as sent, so a redraw after a
        // gift keeps it hidden if the owner has set isSend.
        btnSendGold.Active = !record.isSend;
        btnSendedGold.Active = false;
        // The player's own entry is settled last, since the lines above would already have
        // switched on a presence mark and perhaps the gift button.
        if (record.role == RoleInfo.Instance.mSelfId)
        {
            btnSendGold.Active = btnSendedGold.Active = false;
            onlinePoint.Active = outlinePoint.Active = onlineLabel.Active = outlineLabel.Active = false;
        }
    }

    /// <summary>For the invite list: only the invite button, when <paramref name="canInvite"/>.</summary>
    public void RefPrivate(bool canInvite)
    {
        // Must run after InitData, whose call to SetItemState would show the gift button again.
        btnInvite.Active = canInvite;
        btnJoin.Active = btnSendGold.Active = btnSendedGold.Active = false;
    }

    public void UpdateOnlineAndOutline(bool online)
    {
        mCurFriendData.isOnLine = online ? Online : Offline;
        SetItemState(mCurFriendData);
    }

    /// <summary>
    /// Changes only the buttons, not the record; the caller has to set isSend as well, or the next
    /// SetItemState brings the gift button back.
    /// </summary>
    public void SendGoldsSuccess() => btnSendGold.Active = btnSendedGold.Active = false;

    public string GetRoleAccount() => mCurFriendData.account;

    public void Release() => Node.Destroy();

    public void OnClickSendGolds()
    {
        // A guest login gets a tip and no request is sent.
        if (LoginMgr.Instance.mCurrentLogin?.LoginType == eLoginType.eGuist)
        {
            TipsMessage.OpenKey("FRIEND_11");
            return;
        }

        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_FRIEND_GIFT, new GetFriendGift { frole = roleId });
    }

    public void OnClickInvite()
    {
        // The game's id and detail are read at the tap, so the invite names the game that is
        // current then, not when the row was made.
        var invite = new PrivateGameInvite
        {
            role_id = GameLobby.Instance.Player.roleId,
            game_id = GinEntryUtil.GetNowGameId(),
            game_detail = GinEntryUtil.GetNowGameDetail(),
        };
        invite.friend_role_id.Add(roleId);
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_INVTIE, invite);
        TipsMessage.OpenKey("FRIEND_6");
        // Hidden at once, without waiting for a reply, so one showing of the button sends one
        // invite; RefPrivate(true) can show it again.
        btnInvite.Active = false;
    }

    public void OnClickImage() => Rows.AskForProfile(roleId);
}
