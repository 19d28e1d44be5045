/*
 * Runs a sliding social panel whose four tabs switch content nodes on and off by index. OnCreate
 * wires the buttons and the per-frame countdown once. OnShow registers the network handlers and
 * lobby notices, sends the requests and slides the panel in; OnHide takes the registrations back
 * and releases the friend and black-list rows. Server replies come in through Handlers, lobby
 * notices through HandleMsg. The chosen tab is held in _curTab and the remaining seconds in
 * mSurplusTime.
 */
using System.Globalization;
using gin.role;

namespace poke;

/// <summary>
/// The lobby's social screen: the top players, the player's friends, the best of the day with the time left, and the black list. It
/// follows the friend changes that the lobby announces while it is shown.
/// </summary>
public sealed partial class friends_view : UIBase, IMsg
{
    /// <summary>
    /// The panel starts and ends here, out of its shown place: OnShow sets y to -320 and slides to
    /// initPos_y, and OnClickClose slides back.
    /// </summary>
    private const float defaultPos_y = -320;
    private const float initPos_y = 190;
    private const float SlideSeconds = 0.5f;
    private const int TopRows = 10;

    /// <summary>
    /// OnShow and OnHide pass this same array, so a notice added here is registered and
    /// unregistered together. It also needs a case in HandleMsg, which ignores what it does not
    /// match.
    /// </summary>
    private static readonly eMsg[] Notices =
    [
        eMsg.eRefreshFriendListWhenDelete, eMsg.eRefreshFriendListWhenAdd, eMsg.eRefreshBlackListWhenAdd, eMsg.eRefreshOnlineAndOutLine,
    ];

    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Node mask_tr = null!;
    [Bind("*/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("*/btnInvite_tr")] public Node btnInvite_tr = null!;
    [Bind("*/tabTop25_tr")] public Node tabTop25_tr = null!;
    [Bind("*/tabFriends_tr")] public Node tabFriends_tr = null!;
    [Bind("*/tabBestOfDay_tr")] public Node tabBestOfDay_tr = null!;
    [Bind("*/tabBlackList_tr")] public Node tabBlackList_tr = null!;
    [Bind("*/countdown_txt")] public Label countdown_txt = null!;
    [Bind("*/top25Node_tr")] public Node top25Node_tr = null!;
    [Bind("*/friendsNode_tr")] public Node friendsNode_tr = null!;
    [Bind("*/bestOfDayNode_tr")] public Node bestOfDayNode_tr = null!;
    [Bind("*/blackListNode_tr")] public Node blackListNode_tr = null!;
    [Bind("*/top25Content_tr")] public Node top25Content_tr = null!;
    [Bind("*/friendsContent_tr")] public Node friendsContent_tr = null!;
    [Bind("*/bestOfDayContent_tr")] public Node bestOfDayContent_tr = null!;
    [Bind("*/blackListContent_tr")] public Node blackListContent_tr = null!;
    [Bind("*/noFriends_tr")] public Node noFriends_tr = null!;
    [Bind("*/noBlackList_tr")] public Node noBlackList_tr = null!;

    /// <summary>
    /// OnHide releases these rows and empties the list, so the next show starts without rows from
    /// the last one.
    /// </summary>
    private readonly List<friendItem> friendsItemList = [];
    private readonly List<blackListItem> _blackListItemList = [];
    private readonly List<normalRankItem> top25RankItemList = [];
    private readonly List<normalRankItem> dailyRankItemList = [];

    private List<FriendList> friendsItemData = [];
    /// <summary>
    /// Whole seconds left. CountDown takes one off at a time, and shows zeros for any value below
    /// 1.
    /// </summary>
    private int mSurplusTime;
    /// <summary>
    /// Frame time gathered since the last second was taken off mSurplusTime.
    /// </summary>
    private float _tmpTime;

    /// <summary>
    /// The numeric values index the pages array in SetDetailInfo, so the order here and there must
    /// agree: eBestOfDay is 2 and selects the third pair.
    /// </summary>
    public enum eTabEnum
    {
        eTop25,
        eMyFriends,
        eBestOfDay,
        eBlackList,
    }

    /// <summary>
    /// OnShow hands this back to SetDetailInfo, so an instance shown again opens on the tab it was
    /// left on.
    /// </summary>
    public eTabEnum _curTab { get; private set; } = eTabEnum.eTop25;

    private static GameLobby Lobby => GameLobby.Instance;

    /// <summary>
    /// Builds a new array at each access. Its delegates still equal those registered earlier,
    /// because delegates compare by target and method, so OnHide can name the same handlers without
    /// keeping the first array.
    /// </summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] Handlers =>
    [
        (eMsgId.CMD_S2C_ROLE_RET_TOP_TWENTY_FIVE, GetTop25List),
        (eMsgId.CMD_S2C_ROLE_RET_TOP_TODAY, GetDailyList),
        (eMsgId.CMD_S2C_ROLE_RET_FRIEND_RANKING, GetFriendsList),
        (eMsgId.CMD_S2C_ROLE_BLACKDETAIL_INFO, ResponseBlackListInfo),
        (eMsgId.CMD_S2C_ROLE_BLACKLIST_RESULT, ResponseBlackListResult),
        (eMsgId.CMD_S2C_ROLE_RET_FRIEND_GIFT, GiveGiftState),
    ];

    public override bool IsFullScreenView() => false;

    /// <summary>Hours, minutes and seconds, each of at least two digits.</summary>
    public static string CalcTimeFormat(int s) => string.Join(
        ":",
        Two(s / 3600),
        Two(s % 3600 / 60),
        Two(s % 60));

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(tabTop25_tr).SetClickFunc(OnClickTabTop25);
        ButtonWarp.Get(tabFriends_tr).SetClickFunc(OnClickTabFriends);
        ButtonWarp.Get(tabBestOfDay_tr).SetClickFunc(OnClickBestofDay);
        ButtonWarp.Get(tabBlackList_tr).SetClickFunc(OnClickTabBlackList);
        // Silent here because OnClickClose plays the button sound itself; the same holds for the
        // mask.
        ButtonWarp.Get(btnClose_tr, SoundId.None).SetClickFunc(OnClickClose);
        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(OnClickClose);
        ButtonWarp.Get(btnInvite_tr).SetClickFunc(OnClickInvite);
        // Subscribed here and not in OnShow, since OnHide does not unsubscribe: one more CountDown
        // for each show would count the same frame time several times over.
        onMonoUpdate += CountDown;
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // Comes before the requests sent further down, so that a reply finds its handler in place.
        NetMgr.Instance.RegistHandles(Handlers, singleRegist: true);
        MsgMgr.Instance.Regist(Notices, this);
        ViewNode_tr.AnchoredPosition = new Vector2(0, defaultPos_y);
        SetDetailInfo(_curTab);
        InitBlackListData();
        InitTop25AndDay();
        SingleAnimation.Get(ViewNode_tr).ShowAni(ViewNode_tr.TweenAnchoredY(initPos_y, SlideSeconds));
    }

    public override void OnHide()
    {
        // A rank row opens this popup with its own Node, so it is put away together with the
        // screen.
        OthersOperationMgr.HideIfShown();
        NetMgr.Instance.UnRegistHandles(Handlers);
        MsgMgr.Instance.UnRegist(Notices, this);
        // Clear drops only the references, so each row must be released first or its node would
        // stay behind.
        friendsItemList.ForEach(row => row.Release());
        friendsItemList.Clear();
        _blackListItemList.ForEach(row => row.Release());
        _blackListItemList.Clear();
        base.OnHide();
    }

    /// <summary>
    /// Matches the notice and the type of its payload together, so a known notice with another
    /// payload type, or null, does nothing. The result is false in each case.
    /// </summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms, extra)
        {
            case (eMsg.eRefreshFriendListWhenDelete, string role):
                UpdateDataWhenDeleteFriend(role);
                break;
            case (eMsg.eRefreshFriendListWhenAdd, FriendList friend):
                UpdateDataWhenAddFriend(friend);
                break;
            case (eMsg.eRefreshBlackListWhenAdd, ResultBlackList result):
                RefBlackListAdd(result);
                break;
            case (eMsg.eRefreshOnlineAndOutLine, RetFriendOnLine presence):
                UpdateDataWhenFriendOnlineAndOutLine(presence);
                break;
        }

        return false;
    }

    public void SetDetailInfo(eTabEnum tab)
    {
        (Node Tab, Node Content)[] pages =
        [
            (tabTop25_tr, top25Node_tr), (tabFriends_tr, friendsNode_tr), (tabBestOfDay_tr, bestOfDayNode_tr),
            (tabBlackList_tr, blackListNode_tr),
        ];
        for (var i = 0; i < pages.Length; i++)
        {
            // One comparison drives both the tab's "choose" mark and its content. With eMyFriends
            // (1), the second pair is switched on and the other three off. Each tab node must have
            // a "choose" child.
            pages[i].Tab.Require("choose").Active = pages[i].Content.Active = i == (int)tab;
        }

        _curTab = tab;
    }

    public void OnClickTabTop25() => OnClickTab(eTabEnum.eTop25);

    public void OnClickTabFriends() => OnClickTab(eTabEnum.eMyFriends);

    public void OnClickBestofDay() => OnClickTab(eTabEnum.eBestOfDay);

    public void OnClickTabBlackList() => OnClickTab(eTabEnum.eBlackList);

    /// <summary>
    /// Switching only toggles nodes and sends no request; the data is asked for in OnShow. A tap on
    /// the current tab is ignored.
    /// </summary>
    public void OnClickTab(eTabEnum tab)
    {
        if (tab != _curTab)
        {
            SetDetailInfo(tab);
        }
    }

    public void OnClickClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // CloseView waits for the end of the slide; called at once, it would cut the movement
        // short.
        SingleAnimation.Get(ViewNode_tr).ShowAni(ViewNode_tr.TweenAnchoredY(defaultPos_y, SlideSeconds)
            .OnComplete(() => UIManager.Instance.CloseView(nameof(friends_view))));
    }

    public void OnClickInvite() => UIManager.Instance.OpenView(nameof(share_view));

    /// <summary>
    /// 5 becomes "05", while 12 and 100 stay as they are. CalcTimeFormat(3725) therefore gives
    /// "01:02:05", and hours may run to three digits.
    /// </summary>
    private static string Two(int part) => part.ToString(part < 10 ? "00" : "0", CultureInfo.InvariantCulture);

    private void CountDown()
    {
        // Also covers the time before any remaining seconds are known, as mSurplusTime starts at
        // 0.
        if (mSurplusTime < 1)
        {
            countdown_txt.Text = "00:00:00";
            return;
        }

        _tmpTime += Time.Delta;
        if (_tmpTime >= 1)
        {
            // The label is rewritten only when a second is taken off: with 3600 left, the next
            // text is "00:59:59".
            mSurplusTime--;
            _tmpTime = 0;
            countdown_txt.Text = CalcTimeFormat(mSurplusTime);
        }
    }

    private void InitBlackListData()
    {
        noBlackList_tr.Active = Lobby.IsEmptyBlackList();
        // The details are requested only when the lobby's own list has entries.
        // ResponseBlackListInfo is the handler registered for the reply.
        if (!Lobby.IsEmptyBlackList())
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_BLACKDETAIL_INFO, new GetBlackList { role = Lobby.Player.roleId });
        }
    }

    /// <summary>
    /// Sends a single message, the top-list request. The list of the day has its own reply id and
    /// handler in Handlers.
    /// </summary>
    private void InitTop25AndDay() => Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_TOP_TWENTY_FIVE, new TopTwentyFive());
}
