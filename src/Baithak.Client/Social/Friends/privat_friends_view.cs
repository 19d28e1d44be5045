/*
 * Runs a sliding invitation panel with two pages of friendItem rows. OnShow registers the reply
 * handler and the notices, asks the server for players and builds the friend rows at once from the
 * lobby's list; the player rows follow when ResponsePlyerInfo gets the answer. InitFriendsList
 * fills both row lists and chooses between them by the parent node. Notices update or remove
 * single friend rows or close the panel, and OnHide unregisters and releases the rows of both
 * pages.
 */
using gin.role;

namespace poke;

/// <summary>
/// Invitations to the private table the player sits at: to players whom the server proposes, or to friends. Each row has its own
/// button, for those in the lobby and free; another button invites everyone in the lobby on the page at once.
/// </summary>
public sealed class privat_friends_view : UIBase, IMsg
{
    /// <summary>
    /// The panel enters from this y and returns to it on closing; initPos_y is where it rests while
    /// open.
    /// </summary>
    private const float defaultPos_y = -80;
    private const float initPos_y = 360;
    private const float SlideSeconds = 0.5f;
    /// <summary>
    /// The isOnLine value of someone in the lobby. ResponsePlyerInfo sets neither isOnLine nor
    /// roomNum on the records it makes, so proposed players go by the record's defaults.
    /// </summary>
    private const int Online = 0;
    private static readonly eMsg[] Notices = [eMsg.ePlayerInto, eMsg.eRefreshFriendListWhenDelete, eMsg.eRefreshOnlineAndOutLine];

    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Node mask_tr = null!;
    [Bind("*/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("*/btnPlayer_tr")] public Node btnPlayer_tr = null!;
    [Bind("*/btnFriends_tr")] public Node btnFriends_tr = null!;
    [Bind("*/btnAddAllFriend_tr")] public Node btnAddAllFriend_tr = null!;
    [Bind("*/PlayerNode_tr")] public Node PlayerNode_tr = null!;
    [Bind("*/MyFriendsNode_tr")] public Node MyFriendsNode_tr = null!;
    [Bind("*/playerContent_tr")] public Node playerContent_tr = null!;
    [Bind("*/friendsContent_tr")] public Node friendsContent_tr = null!;
    [Bind("*/noPlayerNode_tr")] public Node noPlayerNode_tr = null!;
    [Bind("*/noFriendsNode_tr")] public Node noFriendsNode_tr = null!;

    private readonly List<friendItem> PlayerItemList = [];
    private readonly List<friendItem> friendsItemList = [];

    public enum pageType
    {
        Players,
        MyFriends,
    }

    /// <summary>
    /// OnShow does not switch any page nodes, so the panel opens with them as they stand, and they
    /// have to agree with this value.
    /// </summary>
    public pageType mCurPageType { get; private set; } = pageType.Players;

    private static GameLobby Lobby => GameLobby.Instance;

    public override bool IsFullScreenView() => false;

    /// <summary>Whether the player sits at the rummy table that is open.</summary>
    public static bool PlayerIsJoin(string roleId)
    {
        // With no game view, or one without table data, nobody counts as seated.
        if (game_view.mIns?.mGameData_ is not { } table)
        {
            return false;
        }

        // Stops at the shorter of the two: with a player count of 4 and 3 entries in mWarpPlayers,
        // only 3 are read. An entry without a player or info yields null, which matches no real
        // id.
        for (var i = 0; i < table.GetPlayerCount() && i < table.mWarpPlayers.Count; i++)
        {
            if (table.mWarpPlayers.getItem(i).mGamePlayer?.info?.roleId == roleId)
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsFriend(string roleId) => Lobby.IsContainFriend(roleId);

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(btnPlayer_tr).SetClickFunc(OnClicPlayer);
        ButtonWarp.Get(btnFriends_tr).SetClickFunc(OnClickMyFriends);
        ButtonWarp.Get(btnAddAllFriend_tr).SetClickFunc(OnAddAllFriand);
        ButtonWarp.Get(btnClose_tr, SoundId.None).SetClickFunc(OnClickClose);
        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(OnClickClose);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // Registered before GetUser sends the request, so that the answer finds its handler.
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_PRIVATE_GAME_PLAYER, ResponsePlyerInfo, singleRegist: true);
        MsgMgr.Instance.Regist(Notices, this);
        ViewNode_tr.AnchoredPosition = new Vector2(0, defaultPos_y);
        GetUser();
        // Needs no answer from the server, so the friend rows are there before the proposed
        // players arrive.
        InitFriendsList(Lobby.friendsList, friendsContent_tr);
        SingleAnimation.Get(ViewNode_tr).ShowAni(ViewNode_tr.TweenAnchoredY(initPos_y, SlideSeconds));
    }

    public override void OnHide()
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_PRIVATE_GAME_PLAYER, ResponsePlyerInfo);
        MsgMgr.Instance.UnRegist(Notices, this);
        PlayerItemList.ForEach(row => row.Release());
        PlayerItemList.Clear();
        friendsItemList.ForEach(row => row.Release());
        friendsItemList.Clear();
        base.OnHide();
    }

    public override void BackBefore() => OnClickClose();

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms, extra)
        {
            // Whatever the payload, this notice closes the panel just as the close button does,
            // sound and slide included.
            case (eMsg.ePlayerInto, _):
                OnClickClose();
                break;
            case (eMsg.eRefreshFriendListWhenDelete, string role):
                UpdateDataWhenDeleteFriend(role);
                break;
            case (eMsg.eRefreshOnlineAndOutLine, RetFriendOnLine presence):
                // Looks among the friend rows only; a change for someone without a row there is
                // passed over.
                if (friendsItemList.Find(row => row.roleId == presence.role) is { } row)
                {
                    row.UpdateOnlineAndOutline(presence.success);
                    row.RefPrivate(presence.success);
                }

                break;
        }

        return false;
    }

    public void OnClicPlayer() => SetChooseTab(pageType.Players);

    public void OnClickMyFriends() => SetChooseTab(pageType.MyFriends);

    public void OnClickAddMoreFriends() => UIManager.Instance.OpenView(nameof(share_view));

    public void OnClickClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        SingleAnimation.Get(ViewNode_tr).ShowAni(ViewNode_tr.TweenAnchoredY(defaultPos_y, SlideSeconds)
            .OnComplete(() => UIManager.Instance.CloseView(nameof(privat_friends_view))));
    }

    /// <summary>Invites everyone on the page who is in the lobby, whether or not they are free, and closes.</summary>
    public void OnAddAllFriand()
    {
        // Only the page on show is used, so rows of the other page are not invited.
        var rows = mCurPageType == pageType.MyFriends ? friendsItemList : PlayerItemList;
        var invited = rows.Where(row => row.mCurFriendData.isOnLine == Online).Select(row => row.roleId).ToList();
        // With nobody in the lobby, neither the message nor the tip goes out, but the panel still
        // closes below.
        if (invited.Count > 0)
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_INVTIE, GetAKeyInformation(invited));
            TipsMessage.OpenKey("FRIEND_16");
        }

        OnClickClose();
    }

    /// <summary>
    /// One message carries all the invited ids, along with the sender and the current game. The ids
    /// go in as given, without a check for duplicates.
    /// </summary>
    public PrivateGameInvite GetAKeyInformation(List<string> invited)
    {
        var invite = new PrivateGameInvite
        {
            role_id = Lobby.Player.roleId,
            game_id = GinEntryUtil.GetNowGameId(),
            game_detail = GinEntryUtil.GetNowGameDetail(),
        };
        invite.friend_role_id.AddRange(invited);
        return invite;
    }

    public void SetChooseTab(pageType page)
    {
        // Choosing the current page again changes nothing, the empty notices included.
        if (page == mCurPageType)
        {
            return;
        }

        var players = page == pageType.Players;
        btnPlayer_tr.Require("choose").Active = players;
        btnFriends_tr.Require("choose").Active = !players;
        PlayerNode_tr.Active = players;
        MyFriendsNode_tr.Active = !players;
        mCurPageType = page;
        noFriendsNode_tr.Active = !players && Lobby.friendsList.Count == 0;
        // Until the server answers there are no player rows, so returning to this page early shows
        // the notice; ResponsePlyerInfo sets it again when the answer comes.
        noPlayerNode_tr.Active = players && PlayerItemList.Count == 0;
    }

    private void GetUser() => Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_PLAYER, new PrivateGamePlayerReq
    {
        role_id = Lobby.Player.roleId,
        game_id = GinEntryUtil.GetNowGameId(),
        game_detail = GinEntryUtil.GetNowGameDetail(),
    });

    private void InitFriendsList(IEnumerable<FriendList> records, Node parent)
    {
        // The parent node decides which list the rows join, so any parent other than
        // playerContent_tr counts as the friends page.
        var rows = parent == playerContent_tr ? PlayerItemList : friendsItemList;
        foreach (var record in records)
        {
            // The number of rows already there is the new row's index, so a further call carries
            // on below them: after 3 rows the next index is 3.
            var row = friendItem.Create(record, rows.Count, parent);
            // The row's own button needs all three: in the lobby, in no room, and not seated at
            // this table. Someone with isOnLine 0 but roomNum 7 gets none, yet OnAddAllFriand
            // would still include them.
            row.RefPrivate(record.isOnLine == Online && record.roomNum == 0 && !PlayerIsJoin(record.role));
            rows.Add(row);
        }
    }

    private void ResponsePlyerInfo(S2CMsgData message)
    {
        // Turns the proposed players into FriendList records so that both pages can share
        // friendItem. OfType drops entries whose baseInfo is null, and friends are left out
        // because the other page lists them.
        var proposed = message.Decode<PrivateGamePlayerResp>().list
            .Select(info => info.baseInfo)
            .OfType<gin.common.ReturnBaseInfo>()
            .Select(player => new FriendList { exp = player.exp, headInfo = player.headInfo, gold = player.gold, role = player.role })
            .Where(record => !IsFriend(record.role))
            .ToList();
        // Set before the new rows are built, hence the check of both counts: the notice shows only
        // if nothing came and nothing was there before.
        noPlayerNode_tr.Active = mCurPageType == pageType.Players && proposed.Count == 0 && PlayerItemList.Count == 0;
        InitFriendsList(proposed, playerContent_tr);
    }

    private void UpdateDataWhenDeleteFriend(string role)
    {
        if (friendsItemList.Find(row => row.roleId == role) is { } row)
        {
            row.Release();
            friendsItemList.Remove(row);
        }
        else
        {
            CustomDebug.Log("No invitation row for the removed friend " + role);
        }

        // Needs the friends page to be the current one, or the notice would appear over the
        // players; SetChooseTab sets it again on a switch.
        noFriendsNode_tr.Active = friendsItemList.Count == 0 && mCurPageType == pageType.MyFriends;
    }
}
