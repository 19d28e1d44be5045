/*
 * Binds the lobby's nodes to fields and passes the view's life cycle on to a LobbyBase. OnCreate
 * must run first: it looks up the two nodes whose paths depend on the layout, then builds the
 * LobbyBase with this view as its argument. OnShow, OnHide, OnRelease and BackBefore then forward
 * to that object, the first three after their base call. The bound nodes are public, so code that
 * holds the view can reach them directly.
 */
namespace poke;

/// <summary>The lobby screen: it finds its nodes by its <see cref="LobbyLayout"/>; the rest is for <see cref="LobbyBase"/>.</summary>
public sealed class lobby_view_real15 : UIBase
{
    /// <summary>
    /// The paths of the other bound fields all start with this node, and OnCreate searches below it
    /// for HeadInfo. Renaming it in the view's art therefore means changing each path here.
    /// </summary>
    [Bind("AlphaEvent_tr")] public Node AlphaEvent_tr = null!;
    [Bind("AlphaEvent_tr/dim_tr")] public Node dim_tr = null!;
    [Bind("AlphaEvent_tr/buychip_tr")] public Node buychip_tr = null!;
    [Bind("AlphaEvent_tr/buychip_tr/cashBackTip_tr")] public Node cashBackTip_tr = null!;
    [Bind("AlphaEvent_tr/buychip_tr/cashBackTip_tr/cashBackRate_txt")] public Label cashBackRate_txt = null!;
    [Bind("AlphaEvent_tr/buychip_tr/cashBackTip_tr/cashBackDownTime_txt")] public Label cashBackDownTime_txt = null!;
    [Bind("AlphaEvent_tr/HeadInfo/headCoin/headCoinLabel_txt")] public Label headCoinLabel_txt = null!;
    [Bind("AlphaEvent_tr/HeadInfo/headGem/headGemLabel_txt")] public Label headGemLabel_txt = null!;
    [Bind("AlphaEvent_tr/HeadInfo/headLv/headLv_txt")] public Label headLv_txt = null!;
    [Bind("AlphaEvent_tr/ItemsContainer_tr")] public Node ItemsContainer_tr = null!;
    [Bind("AlphaEvent_tr/ItemsContainer_tr/Content/redblack/_RedBlack_tr")] public Node _RedBlack_tr = null!;
    [Bind("AlphaEvent_tr/ItemsContainer_tr/Content/13card/_13card_tr")] public Node _13card_tr = null!;
    [Bind("AlphaEvent_tr/ItemsContainer_tr/Content/3patti/_3Patti_tr")] public Node _3Patti_tr = null!;
    [Bind("AlphaEvent_tr/ItemsContainer_tr/Content/pool/_Pool_tr")] public Node _Pool_tr = null!;
    [Bind("AlphaEvent_tr/ItemsContainer_tr/Content/13card1v1/_13card1v1_tr")] public Node _13card1v1_tr = null!;
    [Bind("AlphaEvent_tr/menuNode/btnFriends_tr")] public Node btnFriends_tr = null!;
    [Bind("AlphaEvent_tr/menuNode/btnMail_tr")] public Node btnMail_tr = null!;
    [Bind("AlphaEvent_tr/menuNode/btnMail_tr/mailRedPoint_tr")] public Node mailRedPoint_tr = null!;
    [Bind("AlphaEvent_tr/menuNode/btnMail_tr/mailRedPoint_tr/mailNum_txt")] public Label mailNum_txt = null!;
    [Bind("AlphaEvent_tr/menuNode/btnHelp_tr")] public Node btnHelp_tr = null!;
    [Bind("AlphaEvent_tr/menuNode/btnSetting_tr")] public Node btnSetting_tr = null!;
    [Bind("AlphaEvent_tr/btnWinninggoals_tr")] public Node btnWinninggoals_tr = null!;
    [Bind("AlphaEvent_tr/btnWinninggoals_tr/winningClubNum_txt")] public Label winningClubNum_txt = null!;
    [Bind("AlphaEvent_tr/agent_tr")] public Node agent_tr = null!;
    [Bind("AlphaEvent_tr/agent_tr/agentNum_txt")] public Label agentNum_txt = null!;
    [Bind("AlphaEvent_tr/lobbyChat_tr")] public Node lobbyChat_tr = null!;
    [Bind("AlphaEvent_tr/lobbyChat_tr/unread_txt")] public Label unread_txt = null!;
    [Bind("AlphaEvent_tr/vipBtn_tr")] public Node vipBtn_tr = null!;
    [Bind("AlphaEvent_tr/vipBtn_tr/vipRedPoint_tr")] public Node vipRedPoint_tr = null!;
    [Bind("AlphaEvent_tr/customBtn_tr")] public Node customBtn_tr = null!;
    [Bind("AlphaEvent_tr/cashBackBtn_tr")] public Node cashBackBtn_tr = null!;
    [Bind("AlphaEvent_tr/cashBackBtn_tr/cashBackRedPoint_tr")] public Node cashBackRedPoint_tr = null!;
    [Bind("AlphaEvent_tr/cashBackBtn_tr/cashBackTick_txt")] public Label cashBackTick_txt = null!;

    /// <summary>
    /// Null until OnCreate has built it, which is why the later callbacks use a null-conditional
    /// call and do nothing before then.
    /// </summary>
    private LobbyBase? _lobbyBase;

    /// <summary>
    /// Has no Bind attribute because its path is not constant: OnCreate takes it from the
    /// LobbyLayout chosen by the node's name.
    /// </summary>
    public Image headImage_img { get; private set; } = null!;

    public Node roleInfoRedPoint_tr { get; private set; } = null!;

    public override void OnCreate()
    {
        base.OnCreate();
        // AlphaEvent_tr must be bound by now. Both layout paths are relative to HeadInfo, not to
        // the view's root.
        var (head, layout) = (AlphaEvent_tr.Require("HeadInfo"), LobbyLayout.Of(Node.Name));
        headImage_img = head.Require<Image>(layout.HeadImage);
        roleInfoRedPoint_tr = head.Require(layout.RedPoint);
        // Built only after the two layout nodes are set, so that LobbyBase can already read them
        // from the view it receives.
        _lobbyBase = new LobbyBase(this);
        _lobbyBase.OnCreate();
        // A static hand-over to another view class, written once per creation and not on later
        // shows.
        lobby_view_v2.inboxPosition = btnMail_tr.Position;
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        _lobbyBase?.OnShow();
        _lobbyBase?.UpdateLobbyGameState();
    }

    public override void OnHide()
    {
        base.OnHide();
        _lobbyBase?.OnHide();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        _lobbyBase?.OnRelease();
    }

    public override void BackBefore() => _lobbyBase?.OnBackBefore();
}
