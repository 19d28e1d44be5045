namespace poke;

/// <summary>The stake chooser. Its one argument is a <see cref="PlayMethodType"/>, which decides the page that drives it.</summary>
public sealed class PlayInfo_view : UIBase
{
    private const string PrivateTabs = "ViewNode_tr/privateTabs_tr/privateTabs/";
    private const string Ranks = "ViewNode_tr/rankListNode_tr/bg/";
    private const string Details = "ViewNode_tr/detailInfoNode/";
    private const string Games = "ViewNode_tr/gamesNode/";
    private const float InertAlpha = 0.4f;

    [Bind("maskBg_tr")] public Node maskBg_tr = null!;
    [Bind("ViewNode_tr/titleNode/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;

    [Bind("ViewNode_tr/privateTabs_tr")] public Node privateTabs_tr = null!;
    [Bind(PrivateTabs + "privateTabItem{0}_tr", count: 3)] public Node[] privateTabItems = null!;
    [Bind(PrivateTabs + "surTimeNode_tr")] public Node surTimeNode_tr = null!;
    [Bind(PrivateTabs + "surTimeNode_tr/surTime_txt")] public Label surTime_txt = null!;

    [Bind("ViewNode_tr/rankListNode_tr")] public Node rankListNode_tr = null!;
    [Bind(Ranks + "winnerRankItem_tr")] public Node winnerRankItem_tr = null!;
    [Bind(Ranks + "rankScroll_tr")] public Node rankScroll_tr = null!;
    [Bind(Ranks + "rankScroll_tr/Viewport/rankList_tr")] public Node rankList_tr = null!;
    [Bind(Ranks + "rankNoData_tr")] public Node rankNoData_tr = null!;

    [Bind(Details + "bg1/titleBg/OneTabNode_tr")] public Node OneTabNode_tr = null!;
    [Bind(Details + "bg1/twoTabNode_tr")] public Node twoTabNode_tr = null!;
    [Bind(Details + "bg1/twoTabNode_tr/TabGemImage_tr")] public Node TabGemImage_tr = null!;
    [Bind(Details + "bg1/twoTabNode_tr/TabGoldImage_tr")] public Node TabGoldImage_tr = null!;
    [Bind(Details + "bg1/twoTabNode_tr/TabGem_tr")] public Node TabGem_tr = null!;
    [Bind(Details + "bg1/twoTabNode_tr/TabGold_tr")] public Node TabGold_tr = null!;
    [Bind(Details + "bg1/MalayTabNode_tr")] public Node MalayTabNode_tr = null!;
    [Bind(Details + "bg1/MalayTabNode_tr/Tab4Image_tr")] public Node Tab4Image_tr = null!;
    [Bind(Details + "bg1/MalayTabNode_tr/Tab3Image_tr")] public Node Tab3Image_tr = null!;
    [Bind(Details + "bg1/MalayTabNode_tr/Tab4_tr")] public Node Tab4_tr = null!;
    [Bind(Details + "bg1/MalayTabNode_tr/Tab3_tr")] public Node Tab3_tr = null!;
    [Bind(Details + "GoldNode_tr")] public Node GoldNode_tr = null!;
    [Bind(Details + "GemNode_tr")] public Node GemNode_tr = null!;
    [Bind(Details + "soon_tr")] public Node soon_tr = null!;

    [Bind("ViewNode_tr/gamesNode")] public Node gamesNode = null!;
    [Bind(Games + "point_tr")] public Node point_tr = null!;
    [Bind(Games + "patti_tr")] public Node patti_tr = null!;
    [Bind(Games + "pool_tr")] public Node pool_tr = null!;
    [Bind(Games + "point_1v1_tr")] public Node point_1v1_tr = null!;
    [Bind("ViewNode_tr/online_tr")] public Node online_tr = null!;
    [Bind("ViewNode_tr/online_tr/online_txt")] public Label online_txt = null!;

    /// <summary>The page, from the showing to the release.</summary>
    public GameDetailBase? _Base { get; private set; }

    public static void Open(PlayMethodType type) => UIManager.Instance.OpenView(nameof(PlayInfo_view), false, type);

    /// <summary>Opens the page that creates a private table, or offers room time to a player who has none left.</summary>
    public static void OpenPrivatePage()
    {
        if (GameDetail_PrivateTable.CheckRoomTime())
        {
            Open(PlayMethodType.Play_Private);
        }
    }

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);

        // Scripts pass the game type as a plain number.
        var type = (PlayMethodType)Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture);
        var isPrivate = type == PlayMethodType.Play_Private;
        ShowTabsFor(isPrivate);

        _Base = isPrivate ? new GameDetail_PrivateTable(this) : new GameDetail_PublicTable(this);
        _Base.RegistEvent();
        _Base.RegistMsg();
        _Base.OnSwitchGame(type);
        PopIn();
        UpdateChooseRoomState();
        MarkGamesToCome();
    }

    /// <summary>
    /// Has workers lay out the panel's large sliced pictures while the chooser is still hidden, as a public table's page shows them, and
    /// reads their art: the first tap then finds them ready, where its frame used to share the cores with the workers laying them out.
    /// </summary>
    internal void LayOutAhead()
    {
        if (!this.IsAlive() || Node.Active)
        {
            return;
        }

        ShowTabsFor(isPrivate: false);

        // Shown for the moment of it, so that its canvas fits the screen and its layouts are arranged as they will be on show.
        Node.Active = true;
        try
        {
            World.Current.Renderer.LayOutAhead(Node.Require("ViewNode_tr"));
        }
        finally
        {
            Node.Active = false;
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        _Base?.UnRegistMsg();
    }

    public override void OnRelease()
    {
        _Base?.ReleaseDataWhenClose();
        _Base = null;
        base.OnRelease();
    }

    public override void BackBefore() => _Base?.OnClickClose();

    /// <summary>Puts the game tabs in the server's order, and hides those of the games that it has not opened.</summary>
    public void UpdateChooseRoomState()
    {
        var position = 0;
        foreach (var state in GameLobby.Instance.gamStateCfg?.data ?? [])
        {
            var tab = GetChooseRoomGameByName(state.gameName);
            if (state is { isClose: not 0, isChooseRoom: not 0 })
            {
                tab?.SiblingIndex = position++;
            }
            else
            {
                tab?.Active = false;
            }
        }
    }

    public Node? GetChooseRoomGameByName(string gameName)
    {
        var tab = gameName switch
        {
            GameLobby.LobbyIconPoint => point_tr,
            GameLobby.LobbyIconPoint1v1 => point_1v1_tr,
            GameLobby.LobbyIconPool101 => pool_tr,
            GameLobby.LobbyIconPatti => patti_tr,
            _ => null,
        };
        if (tab is null && gameName != GameLobby.LobbyIconRedBlue)
        {
            CustomDebug.LogWarningFormat("dont find game name {0}", gameName);
        }

        return tab;
    }

    /// <summary>Shows the coin or the gem buttons, dimmed while they lead nowhere.</summary>
    internal void ShowStakeRow(eMoneyEnum money, bool isLive)
    {
        GoldNode_tr.Active = money == eMoneyEnum.eGold;
        GemNode_tr.Active = money == eMoneyEnum.eDiamond;
        GoldNode_tr.GetOrAdd<Group>().Alpha = GemNode_tr.GetOrAdd<Group>().Alpha = isLive ? 1 : InertAlpha;
    }

    private void ShowTabsFor(bool isPrivate)
    {
        privateTabs_tr.Active = OneTabNode_tr.Active = isPrivate;
        gamesNode.Active = twoTabNode_tr.Active = online_tr.Active = rankListNode_tr.Active = !isPrivate;
    }

    private void MarkGamesToCome()
    {
        var routes = TableRoutes.Instance;
        ComingSoon.Mark(pool_tr, !routes.IsPlayable(PlayMethodType.Play_Pool));
        ComingSoon.Mark(patti_tr, !routes.IsPlayable(PlayMethodType.Play_TeenPatti));
        ComingSoon.Mark(point_1v1_tr, !routes.IsPlayable(PlayMethodType.Play_Card131V1));
    }
}
