/*
 * Runs the lobby's store screen as three tabbed lists, with rows built from the catalogue tables
 * at each show and dropped at each hide. OnShow turns listening on, sets the page named by its
 * argument, builds the rows of all three pages, and only then asks the current store for its
 * goods. Prices, balance changes and credited amounts come back as messages through HandleMsg,
 * which hears them only between OnShow and OnHide. The row lists and the first-purchase flag
 * therefore hold for one show, while the balances are read from the player's record each time they
 * are written.
 */
using gin.common;

namespace poke;

/// <summary>
/// The lobby's store: chips and gems for money, and gems for chips. A purchase ends in the lobby, which tells this screen what it
/// credited; the balances follow the player's record.
/// </summary>
public sealed partial class store_view : UIBase, IMsg
{
    private const string TabSprites = "Assets/client_res/ui_atlas/ranklist/";
    // The tabs' heights below the top of the screen: the chosen one stands a little higher.
    private const float tabSelectWidth = 300, tabSelectHeight = 113, tabSelectPos_y = -137;
    private const float tabNormalWidth = 290, tabNormalHeight = 113, tabNormalPos_y = -149;
    private const float choosePos_y = 20, normalPos_y = 15;

    /// <summary>
    /// Listen hands this same array to Regist and UnRegist, so an added notice is also dropped on
    /// hide. It needs its own case in HandleMsg as well, or it ends in the default branch and does
    /// nothing.
    /// </summary>
    private static readonly eMsg[] Notices =
        [eMsg.eRefreshHeadInfo, eMsg.eFreshStore, eMsg.eFreshStoreWhenRechargeGold, eMsg.eFreshStoreWhenRechargeGem];

    [Bind] public Node btnClose_tr = null!;
    [Bind] public Node normalNode_tr = null!;
    [Bind] public Node selectNode_tr = null!;
    [Bind] public Node tabBuyGolds_tr = null!;
    [Bind] public Label coins_txt = null!;
    [Bind] public Node goldsLabel_tr = null!;
    [Bind] public Node tabBuyGems_tr = null!;
    [Bind] public Label gems_txt = null!;
    [Bind] public Node gemsLabel_tr = null!;
    [Bind] public Node tabGemToGold_tr = null!;
    [Bind] public Label gemtogold_txt = null!;
    [Bind] public Node gemToGoldLabel_tr = null!;
    [Bind] public Node buyGoldsNode_tr = null!;
    [Bind] public Node buyGoldsContent_tr = null!;
    [Bind] public Node buyGemsNode_tr = null!;
    [Bind] public Node gemViewport_tr = null!;
    [Bind] public Node buyGemsContent_tr = null!;
    [Bind] public Node buyGemToGoldNode_tr = null!;
    [Bind] public Node buyGemToGoldContent_tr = null!;
    [Bind] public Node women_img = null!;

    /// <summary>
    /// The three lists only grow in the Init methods, so each show relies on the OnHide before it
    /// having emptied them.
    /// </summary>
    private readonly List<storeBuyGoldsItem> goldsItemList = [];
    private readonly List<storeBuyGemsItem> gemsItemList = [];
    private readonly List<storeBuyGemToGoldItem> gemToGoldItemList = [];
    /// <summary>
    /// Lets Listen ignore a repeated request, such as the one from OnRelease after OnHide has
    /// already stopped the listening.
    /// </summary>
    private bool _isListening;

    /// <summary>
    /// The order matters: callers pass the page as a number, which OnShow casts back, and 0 is also
    /// the page for a show without an argument. With this order 0 opens BuyGolds, 1 BuyGems and 2
    /// GemToGold.
    /// </summary>
    public enum pageType
    {
        BuyGolds,
        BuyGems,
        GemToGold,
    }

    public const string goldItemResPath = "Assets/client_res/prefab/ui/storeBuyGoldsItem.prefab";
    public const string gemItemResPath = "Assets/client_res/prefab/ui/storeBuyGemsItem.prefab";
    public const string gemtogoldItemResPath = "Assets/client_res/prefab/ui/BuyGemToGoldItem.prefab";

    /// <summary>Kept as given, also outside the three pages.</summary>
    public pageType mCurPageType { get; private set; }

    /// <summary>Whether the first-purchase offer still waits; set from the player's record at every show.</summary>
    public bool isFirstPurchase { get; private set; } = true;

    public IReadOnlyList<storeBuyGoldsItem> GoldRows => goldsItemList;

    public IReadOnlyList<storeBuyGemsItem> GemRows => gemsItemList;

    public IReadOnlyList<storeBuyGemToGoldItem> ExchangeRows => gemToGoldItemList;

    private static PlayerInfo Player => GameLobby.Instance.Player;

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(tabBuyGolds_tr).SetClickFunc(() => SwitchTo(pageType.BuyGolds));
        ButtonWarp.Get(tabBuyGems_tr).SetClickFunc(() => SwitchTo(pageType.BuyGems));
        ButtonWarp.Get(tabGemToGold_tr).SetClickFunc(() => SwitchTo(pageType.GemToGold));
        ButtonWarp.Get(btnClose_tr, SoundId.Button).SetClickFunc(() => UIManager.Instance.CloseView(nameof(store_view)));
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // This comes before InitData because a store may post its prices from within GetGoods, as
        // PracticeStore does, and a notice sent before registration would not reach this screen.
        Listen(true);
        // An empty argument list or a null first argument gives page 0. Otherwise the value is
        // converted to a number, so a boxed 1 gives BuyGems, while text that is no number throws.
        // The cast checks no range.
        var page = args is [{ } first, ..] ? (pageType)Convert.ToInt32(first, System.Globalization.CultureInfo.InvariantCulture) : 0;
        SetTabState(page);
        AudioMgr.Instance.PlayOneShot(SoundId.StoreOpen);
        InitData();
    }

    /// <summary>Rows live for one show. A store that another screen covers stops listening until it shows again.</summary>
    public override void OnHide()
    {
        base.OnHide();
        Listen(false);
        // The rows must release their data before the lists are cleared, since the lists are what
        // this screen reaches them by.
        goldsItemList.ForEach(row => row.ReleaseData());
        gemsItemList.ForEach(row => row.ReleaseData());
        gemToGoldItemList.ForEach(row => row.ReleaseData());
        goldsItemList.Clear();
        gemsItemList.Clear();
        gemToGoldItemList.Clear();
    }

    public override void OnRelease()
    {
        // Covers a release that comes while the screen is still listening, so that neither manager
        // keeps a handler of a released screen.
        Listen(false);
        base.OnRelease();
    }

    /// <summary>
    /// Returns true for the credit notices that it takes and false for the rest. A notice whose
    /// payload has another type than its case asks for falls to the default branch and is ignored;
    /// only the gem notice is taken whatever it carries.
    /// </summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eRefreshHeadInfo:
                ShowBalances();
                return false;
            case eMsg.eFreshStore when extra is IReadOnlyDictionary<string, string> prices:
                RefreshPrices(prices);
                return false;
            // The amount must be posted as a long: a boxed int does not match this pattern, and
            // the award would not appear.
            case eMsg.eFreshStoreWhenRechargeGold when extra is long chips:
                AwardChips(chips);
                return true;
            case eMsg.eFreshStoreWhenRechargeGem:
                // The sports bets post this without an amount, when there is nothing to show.
                if (extra is long gems)
                {
                    award_view.Open(award_view.eRewardType.Gem, Localization.Format("SETTINGS_INVITE_CODE_7", Money.TwoDecimals(gems)),
                        Money.TwoDecimals(gems));
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>Switches the clip of the gem page, which is off while the rows slide in.</summary>
    public void GemItemAniationFinish(bool show) => gemViewport_tr.Require<Mask>().Enabled = show;

    private void Listen(bool on)
    {
        // Calls that change nothing stop here, which keeps each registration paired with exactly
        // one removal.
        if (on == _isListening)
        {
            return;
        }

        _isListening = on;
        if (on)
        {
            NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_GEM_TO_GOLD, ExchangeBack, singleRegist: true);
            MsgMgr.Instance.Regist(Notices, this);
        }
        else
        {
            NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_GEM_TO_GOLD, ExchangeBack);
            MsgMgr.Instance.UnRegist(Notices, this);
        }
    }

    private void InitData()
    {
        // A record without annexs counts as a player who has not bought yet, so the offer still
        // waits. The flag must be set before InitGoldsData, which hands it to every chip row.
        isFirstPurchase = !(Player.annexs?.shoping ?? false);
        InitGoldsData();
        InitGemsData();
        InitGemToGoldData();
        // Asked last, when the rows exist for the prices to be written to. PracticeStore's
        // GetGoods posts the default prices as eFreshStore, which returns through HandleMsg to
        // RefreshPrices. With no store installed this step is skipped.
        if (PurchaseMgr.Instance.mCurrentStore is { } store)
        {
            store.GetGoods();
            store.SelfCheck();
        }
    }

    /// <summary>
    /// Runs at every show and again on eRefreshHeadInfo. The gem balance goes to two labels,
    /// because the gem tab and the exchange tab each have their own.
    /// </summary>
    private void ShowBalances()
    {
        coins_txt.Text = Localization.Format("BUY_L_06", NumberShow.GetShowNumber(Player.gold));
        gems_txt.Text = gemtogold_txt.Text = Localization.Format("BUY_L_07", Money.TwoDecimals(Player.gem));
    }

    private void InitGoldsData()
    {
        // The picture and the first-purchase offer exclude each other: the picture shows only once
        // the player has made a purchase.
        women_img.Active = !isFirstPurchase;
        ShowBalances();
        var keys = XLuaMgr.Instance.buy_gold.GetKeys();
        for (var i = 0; i < keys.Count; i++)
        {
            var row = AssetManager.Instantiate(goldItemResPath, buyGoldsContent_tr).Add<storeBuyGoldsItem>();
            row.InitData(buyGoldsContent_tr, keys[i], i, isFirstPurchase);
            goldsItemList.Add(row);
        }
    }

    private void InitGemsData()
    {
        var keys = XLuaMgr.Instance.buying_diamonds.GetKeys();
        for (var i = 0; i < keys.Count; i++)
        {
            var row = AssetManager.Instantiate(gemItemResPath, buyGemsContent_tr).Add<storeBuyGemsItem>();
            // Each row also learns the last key of the catalogue. Reading keys[^1] inside the loop
            // is what keeps an empty catalogue from throwing, as the loop body then does not run.
            row.InitData(buyGemsContent_tr, keys[i], i, keys[^1], this);
            gemsItemList.Add(row);
        }
    }

    private void InitGemToGoldData()
    {
        foreach (var key in XLuaMgr.Instance.exchange_gold.GetKeys())
        {
            var row = AssetManager.Instantiate(gemtogoldItemResPath, buyGemToGoldContent_tr).Add<storeBuyGemToGoldItem>();
            row.InitData(buyGemToGoldContent_tr, key);
            gemToGoldItemList.Add(row);
        }
    }
}
