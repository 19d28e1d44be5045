/*
 * Shows a shop panel of three pages over the current game, held by one static instance that Close
 * drops along with its overlay. Open either reuses the live overlay or builds a new one: InitCom
 * binds the nodes and wires the buttons, InitData fills the pages from the Lua tables, and SlideIn
 * brings it into place. Row taps end in Tap, which sends a network message or shows the guest box.
 * Hide slides the overlay out and leaves the teardown to Close, which runs when the tween ends. In
 * between, gameObject is still set while isShow is already false, and Open relies on that
 * difference.
 */
using System.Globalization;
using gin.role;

namespace poke;

/// <summary>
/// The store that slides up over a table: chips, gems and gems for chips, without leaving the game. It is built when it opens and
/// destroyed when it goes.
/// </summary>
public sealed class innerStore_view
{
    /// <summary>
    /// The hidden position: InitCom places the overlay at 300, SlideIn tweens it to 0 and Hide
    /// tweens it back to 300.
    /// </summary>
    public const float orgPosY = 300;
    public const float animationTime = 0.5f;
    public const string ResPath = "Assets/client_res/prefab/ui/innerStore_view.prefab";
    public const string goldItemResPath = "Assets/client_res/prefab/ui/buyGoldsItem.prefab";
    public const string gemItemResPath = "Assets/client_res/prefab/ui/buyGemsItem.prefab";
    public const string exchangGoldItemResPath = "Assets/client_res/prefab/ui/buyExchangeGoldItem.prefab";

    private const string TabDown = "Assets/client_res/ui_atlas/cards/btn_greendown.asset";
    private const string TabUp = "Assets/client_res/ui_atlas/cards/btn_greenup.asset";

    private static readonly Color SelectedLabel = Color.Parse("#40190A");
    private static readonly Color UnselectedLabel = Color.Parse("#C3B2DA");

    /// <summary>
    /// Set by Instance, cleared by Close, and set again by Open when it rebuilds on the same
    /// object. After Close, a reference kept from before is no longer the object that Instance
    /// returns.
    /// </summary>
    private static innerStore_view? _instance;

    /// <summary>
    /// The bound fields are null until InitCom calls Bind on the overlay, so SetPage and ShowNoGem
    /// may only be called once Open has built one.
    /// </summary>
    [Bind("contentNode/constNode/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("contentNode/constNode/tabsNode_tr")] public Node tabsNode_tr = null!;
    [Bind("contentNode/constNode/tabsNode_tr/btnTabGolds_tr")] public Node btnTabGolds_tr = null!;
    [Bind("contentNode/constNode/tabsNode_tr/btnTabExchange_tr")] public Node btnTabExchange_tr = null!;
    [Bind("contentNode/buygolds_tr")] public Node buygolds_tr = null!;
    [Bind("contentNode/buygolds_tr/ScrollView")] public ScrollView goldSr = null!;
    [Bind("contentNode/buygolds_tr/ScrollView/Viewport/goldsItemContent_tr")] public Node goldsItemContent_tr = null!;
    [Bind("contentNode/buygem_tr")] public Node buygem_tr = null!;
    [Bind("contentNode/buygem_tr/ScrollView")] public ScrollView gemSr = null!;
    [Bind("contentNode/buygem_tr/ScrollView/Viewport/gemsItemContent_tr")] public Node gemsItemContent_tr = null!;
    [Bind("contentNode/buyExchange_tr")] public Node buyExchangeGold_tr = null!;
    [Bind("contentNode/buyExchange_tr/ScrollView")] public ScrollView exchangeSr = null!;
    [Bind("contentNode/buyExchange_tr/ScrollView/Viewport/exchangeItemContent_tr")] public Node exchangeGoldItemContent_tr = null!;
    [Bind("back_tr")] public Node btnBack_tr = null!;
    [Bind] public Node noLoginNode_tr = null!;
    [Bind("noLoginNode_tr/ViewNode_tr/boxBtnClose_tr")] public Node boxBtnClose = null!;
    [Bind("noLoginNode_tr/ViewNode_tr/boxBtnSure_tr")] public Node boxBtnSure = null!;
    [Bind("noLoginNode_tr/boxBgmask_tr")] public Node boxMask = null!;
    [Bind] public Node gemNotEnoughNode_tr = null!;
    [Bind("gemNotEnoughNode_tr/boxBgmask1_tr")] public Node noGemMask = null!;
    [Bind("gemNotEnoughNode_tr/ViewNode/boxBtnClose")] public Node btnCloseNoGem = null!;
    [Bind("gemNotEnoughNode_tr/ViewNode/boxBtnSure")] public Node btnBuyGem = null!;

    /// <summary>
    /// The vector handed to each row by its place in the list. Rows past the fourth share the last
    /// entry, so six rows take entries 0, 1, 2, 3, 3 and 3.
    /// </summary>
    private static readonly Vector2[] itemPosList = [new(60, 45), new(60, 45), new(75, 65), new(90, 70)];

    private readonly List<InnerStoreRow> buyGoldsItemList = [];
    private readonly List<InnerStoreRow> buyGemsItemList = [];
    private readonly List<InnerStoreRow> buyExchangeGoldItemList = [];
    private readonly InnerStoreListener _listener;

    private innerStore_view() => _listener = new InnerStoreListener(this);

    public enum InnerShopType
    {
        Gold,
        Diamond,
        ExchangeGold,
    }

    /// <summary>
    /// Makes the object only; no node exists until Open builds the overlay.
    /// </summary>
    public static innerStore_view Instance => _instance ??= new innerStore_view();

    /// <summary>Whether an overlay is up, without bringing the instance into being.</summary>
    public static bool IsOpen => _instance?.gameObject is { IsDestroyed: false };

    /// <summary>
    /// Null before the first build and after Close. It can also hold a destroyed node, when the
    /// layer above it went first, so a null test alone does not prove that there is an overlay to
    /// use.
    /// </summary>
    public Node? gameObject { get; private set; }

    public InnerShopType mCurPageType { get; private set; }

    /// <summary>
    /// False from the moment Hide starts, though the overlay is still there for the length of the
    /// slide.
    /// </summary>
    public bool isShow { get; private set; }

    public IReadOnlyList<InnerStoreRow> GoldRows => buyGoldsItemList;

    public IReadOnlyList<InnerStoreRow> GemRows => buyGemsItemList;

    public IReadOnlyList<InnerStoreRow> ExchangeRows => buyExchangeGoldItemList;

    /// <summary>
    /// Builds the overlay on the page asked for and slides it in; an overlay that is up only changes its page, and one on its way out
    /// comes back.
    /// </summary>
    public void Open(InnerShopType page)
    {
        // In the last seconds of the player's own turn the store would cover the hand until the server played the turn.
        if (Gin13Rummy.Existing is { mIsMyTurn: true } && GlobalDataUtil.Instance.mRoundInfo.isTurnShort)
        {
            return;
        }

        // InitData reads this back to choose the first page, so it has to be set before the build
        // below.
        mCurPageType = page;
        if (gameObject is { IsDestroyed: false } shown)
        {
            SetPage(page);
            if (!isShow)
            {
                isShow = true;
                // SlideIn kills the outgoing tween first, and with it the Close that would have
                // run at its end.
                SlideIn(shown);
            }

            return;
        }

        // The top view takes the overlay with it when it goes.
        if (gameObject is not null)
        {
            // The node is gone but the listener and the row lists are not, so Close clears them.
            // It also drops the static reference, which is put back because this same object goes
            // on to hold the new overlay.
            Close();
            _instance = this;
        }

        var layer = (top_view)UIManager.Instance.GetTopView()!;
        // Close destroys the overlay but not this parent, so a later opening on the same layer
        // finds it and uses it again.
        var parent = layer.Node.Find(nameof(innerStore_view)) ?? layer.GetNewChildRoot(nameof(innerStore_view));
        parent.MakeLastSibling();
        // InitCom has to come first, since InitData fills content nodes that only Bind provides.
        InitCom(CreateUIInstance(parent), parent);
        InitData();
        isShow = true;
        layer.TakeBackKey(gameObject!, Hide);
        SlideIn(gameObject!);
    }

    /// <summary>Slides the overlay out for the player's turn, unless it is on its way out already.</summary>
    public void GiveWayToTurn()
    {
        // Without this test a second Hide would restart the slide at its full length and play the
        // button sound again.
        if (isShow)
        {
            Hide();
        }
    }

    /// <summary>Slides the overlay out, then releases it.</summary>
    public void Hide()
    {
        if (gameObject is not { } overlay)
        {
            return;
        }

        // Cleared before the tween starts, so that an Open during the slide knows to bring the
        // overlay back.
        isShow = false;
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        overlay.KillTweens();
        overlay.TweenAnchoredY(orgPosY, animationTime).OnComplete(Close);
    }

    /// <summary>Releases the overlay at once. Safe at any time.</summary>
    public void Close()
    {
        if (gameObject is not { } overlay)
        {
            return;
        }

        _listener.Listen(false);
        foreach (var row in buyGoldsItemList.Concat(buyGemsItemList).Concat(buyExchangeGoldItemList))
        {
            row.Node.Destroy();
        }

        // Emptied as well as destroyed, because Open may build again on this object and would
        // otherwise add the new rows behind dead ones.
        buyGoldsItemList.Clear();
        buyGemsItemList.Clear();
        buyExchangeGoldItemList.Clear();
        overlay.Destroy();
        gameObject = null;
        _instance = null;
    }

    public void SetPage(InnerShopType page)
    {
        tabsNode_tr.Active = page != InnerShopType.Diamond;
        buygolds_tr.Active = page == InnerShopType.Gold;
        buygem_tr.Active = page == InnerShopType.Diamond;
        buyExchangeGold_tr.Active = page == InnerShopType.ExchangeGold;
        mCurPageType = page;
        // The gem page hides the whole tab bar, so the tabs are repainted only for the two pages
        // that show it.
        if (page != InnerShopType.Diamond)
        {
            ShowTab(btnTabGolds_tr, page == InnerShopType.Gold);
            ShowTab(btnTabExchange_tr, page == InnerShopType.ExchangeGold);
        }

        // The label takes the colour that reads on the tab's picture.
        static void ShowTab(Node tab, bool selected)
        {
            tab.Require<Image>().Picture = AssetManager.Load<Picture>(selected ? TabDown : TabUp);
            tab.GetInChildren<Label>()!.Color = selected ? SelectedLabel : UnselectedLabel;
        }
    }

    internal void ShowNoGem() => gemNotEnoughNode_tr.Active = true;

    internal void RefreshPrices(IReadOnlyDictionary<string, string> prices)
    {
        // Only the chip and gem rows are matched against store prices; exchange rows are left
        // alone. The price is looked up by the row's purchase_tiers text, and a row without one
        // keeps its label and is logged.
        foreach (var (rows, table, missing) in (ReadOnlySpan<(List<InnerStoreRow>, lua_table_interface, string)>)
            [(buyGoldsItemList, XLuaMgr.Instance.buy_gold, "buyGolds中未包含该商品价格!!!!"),
             (buyGemsItemList, XLuaMgr.Instance.buying_diamonds, "buyGems中未包含该商品价格!!!!")])
        {
            foreach (var row in rows)
            {
                if (prices.TryGetValue(table.GetStr(row.mId, "purchase_tiers"), out var price))
                {
                    row.payLabel.Text = price;
                }
                else
                {
                    CustomDebug.LogError(missing + row.mId);
                }
            }
        }
    }

    private static void SlideIn(Node overlay)
    {
        overlay.KillTweens();
        // OutBack carries the overlay slightly past 0 before it settles there.
        overlay.TweenAnchoredY(0, animationTime).WithEase(Ease.OutBack);
    }

    private static Node CreateUIInstance(Node parent) => AssetManager.Instantiate(ResPath, parent);

    private void InitCom(Node overlay, Node parent)
    {
        gameObject = overlay;
        overlay.Bind(this);
        overlay.SetParent(parent, keepWorldPose: false);
        overlay.LocalRotation = Quaternion.Identity;
        overlay.LocalScale = Vector3.One;
        overlay.Stretch();
        overlay.AnchoredPosition = new Vector2(0, orgPosY);
        EventListener.get(btnClose_tr)!.onClick = (_, _) => Hide();
        EventListener.get(btnBack_tr)!.onClick = (_, _) => Hide();
        ButtonWarp.Get(btnTabGolds_tr).SetClickFunc(() => TapTab(InnerShopType.Gold));
        ButtonWarp.Get(btnTabExchange_tr).SetClickFunc(() => TapTab(InnerShopType.ExchangeGold));
        ButtonWarp.Get(boxBtnClose).SetClickFunc(CloseGuestBox);
        ButtonWarp.Get(boxMask).SetClickFunc(CloseGuestBox);
        ButtonWarp.Get(boxBtnSure).SetClickFunc(() => LoginMgr.Instance.Logout(null));
        ButtonWarp.Get(btnCloseNoGem).SetClickFunc(() => gemNotEnoughNode_tr.Active = false);
        EventListener.get(noGemMask)!.onClick = (_, _) => gemNotEnoughNode_tr.Active = false;
        ButtonWarp.Get(btnBuyGem).SetClickFunc(() =>
        {
            if (mCurPageType != InnerShopType.Diamond)
            {
                SetPage(InnerShopType.Diamond);
                gemNotEnoughNode_tr.Active = false;
            }
        });
    }

    private void TapTab(InnerShopType page)
    {
        if (page != mCurPageType)
        {
            SetPage(page);
        }
    }

    private void CloseGuestBox() => PopUIAnimation.Instance.CloseAnimation(noLoginNode_tr, () => noLoginNode_tr.Active = false);

    private void InitData()
    {
        _listener.Listen(true);
        var lua = XLuaMgr.Instance;
        Build(lua.buy_gold, goldItemResPath, goldsItemContent_tr, goldSr, buyGoldsItemList, InnerStoreRow.Kind.Gold);
        Build(lua.buying_diamonds, gemItemResPath, gemsItemContent_tr, gemSr, buyGemsItemList, InnerStoreRow.Kind.Gem);
        Build(lua.exchange_gold, exchangGoldItemResPath, exchangeGoldItemContent_tr, exchangeSr, buyExchangeGoldItemList,
            InnerStoreRow.Kind.Exchange);
        SetPage(mCurPageType);
        // Prices are asked for last, once the rows exist, because RefreshPrices can only write to
        // rows already in the lists.
        if (PurchaseMgr.Instance.mCurrentStore is { } store)
        {
            store.GetGoods();
            store.SelfCheck();
        }
    }

    private void Build(
        lua_table_interface table, string template, Node content, ScrollView scroll, List<InnerStoreRow> rows, InnerStoreRow.Kind kind)
    {
        var keys = table.GetKeys();
        for (var i = 0; i < keys.Count; i++)
        {
            var row = AssetManager.Instantiate(template, content).Add<InnerStoreRow>();
            // The name carries the key to Tap: key 7 gives "Item_7", and Tap parses what follows
            // the last underscore. A changed name format has to keep the key there.
            row.Node.Name = "Item_" + keys[i].ToString(CultureInfo.InvariantCulture);
            row.Fill(kind, keys[i], i < itemPosList.Length ? itemPosList[i] : itemPosList[^1]);
            var listener = EventListener.get(row.Node)!;
            listener.onClick = (_, node) => Tap(kind, node);
            // The row's own listener receives the drags that begin on it, so they are passed on to
            // the scroll view; otherwise the list could not be pulled by its rows.
            listener.onDragBegin = (pointer, _) => scroll.OnDragBegin(pointer);
            listener.onDrag = (pointer, _) => scroll.OnDrag(pointer);
            listener.onDragEnd = (pointer, _) => scroll.OnDragEnd(pointer);
            rows.Add(row);
        }
    }

    /// <summary>The key comes back from the row's name.</summary>
    private void Tap(InnerStoreRow.Kind kind, Node row)
    {
        var key = int.Parse(row.Name[(row.Name.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);
        // Exchange comes before the guest test, so it is sent for a guest too. It carries the
        // table key itself, whereas a purchase carries the row's purchase_tiers text.
        if (kind == InnerStoreRow.Kind.Exchange)
        {
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GEM_TO_GOLD, new Exchange { index = key });
        }
        else if (StoreRowTap.IsGuest)
        {
            noLoginNode_tr.Active = true;
            PopUIAnimation.Instance.OpenAnimation(noLoginNode_tr);
        }
        else
        {
            var table = kind == InnerStoreRow.Kind.Gold ? XLuaMgr.Instance.buy_gold : XLuaMgr.Instance.buying_diamonds;
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = table.GetStr(key, "purchase_tiers") });
        }
    }
}
