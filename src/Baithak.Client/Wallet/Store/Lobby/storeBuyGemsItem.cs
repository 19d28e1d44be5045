/*
 * Fills one gem row from the buying_diamonds table, slides it in from the right and sends its
 * purchase through a StoreRowTap. InitData runs the whole sequence: bind the nodes, fill the row,
 * park it at orgPos_x, then start the entrance. The store may later park and replay the row with
 * ResetPos and ShowAnimation, or replace its price text with SetPrice. The fourth row also tells
 * the store view when its entrance has ended.
 */
using System.Globalization;

namespace poke;

/// <summary>A gem package of the lobby store. Gems are real-money amounts, and show as such.</summary>
[BindsTo("ui/storeBuyGemsItem")]
public sealed class storeBuyGemsItem : Component
{
    /// <summary>
    /// The X at which a parked row waits; the entrance brings it from here to 0.
    /// </summary>
    public const float orgPos_x = 1280;

    /// <summary>The row whose entrance ends last among the first four, when the clip may close again.</summary>
    private const int LastOfFirstFour = 3;

    [Bind] public Node contentNode = null!;
    [Bind("contentNode/buy_yellowborder")] public Node goldFrame = null!;
    [Bind("contentNode/saveNode")] public Node saveNode = null!;
    [Bind("contentNode/saveNode/save_txt")] public Label save_txt = null!;
    [Bind("contentNode/btnPay")] public Node btnPay = null!;
    [Bind("contentNode/btnPay/pay_txt")] public Label pay_txt = null!;
    [Bind("contentNode/normalPriceNode")] public Node normalPriceNode = null!;
    [Bind("contentNode/normalPriceNode/normalPrice_txt")] public Label normalPrice_txt = null!;
    [Bind("contentNode/discountPriceNode")] public Node discountPriceNode = null!;
    [Bind("contentNode/discountPriceNode/oldPrice_txt")] public Label oldPrice_txt = null!;
    [Bind("contentNode/discountPriceNode/nowPrice_txt")] public Label nowPrice_txt = null!;
    [Bind("contentNode/displayNode/gems_img")] public Image showImage = null!;

    private StoreRowTap? _tap;
    private int _index;

    public int mId { get; private set; }

    public store_view? mStoreView { get; private set; }

    public string Price => pay_txt.Text;

    private static lua_table_interface Table => XLuaMgr.Instance.buying_diamonds;

    public int GetId() => mId;

    public int GetKey() => mId;

    public void InitData(Node parent, int key, int index, int lastKey, store_view view)
    {
        // The bound fields are null until this call, so it has to precede SetDisplay and ResetPos,
        // which use them.
        Node.Bind(this);
        Node.SetParent(parent, keepWorldPose: false);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        Node.LocalRotation = Quaternion.Identity;
        (mId, _index, mStoreView) = (key, index, view);
        SetDisplay(key, lastKey);
        // Parking comes before the entrance, which slides from wherever contentNode stands.
        ResetPos();
        ShowAnimation(index);
    }

    public void SetPrice(string price) => pay_txt.Text = price;

    /// <summary>
    /// Amounts are in thousandths of a rupee, and show with two decimals, as every other real-money amount does.
    /// </summary>
    public void SetDisplay(int key, int lastKey)
    {
        var rate = Table.GetInt(key, "extra_gain_rate");
        // A rate other than zero shows the badge with the old and new amounts; zero shows the
        // single normal amount. The two price nodes are never on together.
        saveNode.Active = discountPriceNode.Active = rate != 0;
        normalPriceNode.Active = rate == 0;
        if (rate != 0)
        {
            // The rate is in hundredths of a percent, and the whole division drops any remainder:
            // 2500 shows as 25, and 2550 does too.
            save_txt.Text = Localization.Format("BUY_L_10", (rate / 100).ToString(CultureInfo.InvariantCulture));
            oldPrice_txt.Text = Localization.Format("BUY_L_12", Money.TwoDecimals(Table.GetInt(key, "original_price_obtained")));
            nowPrice_txt.Text = Localization.Format("BUY_L_12", Money.TwoDecimals(Table.GetInt(key, "actual_acquisition")));
        }
        else
        {
            normalPrice_txt.Text = Localization.Format("BUY_L_12", Money.TwoDecimals(Table.GetInt(key, "original_price_obtained")));
        }

        showImage.Picture = AssetManager.Load<Picture>(
            $"Assets/client_res/ui_atlas/store/gems{Table.GetInt(key, "picture_id").ToString(CultureInfo.InvariantCulture)}.asset");
        showImage.SetNativeSize();
        // Only the row whose key equals lastKey gets the gold frame.
        goldFrame.Active = key == lastKey;
        // The price is looked up by the row's purchase tier. A tier without a default price leaves
        // the text empty until SetPrice fills it.
        pay_txt.Text = PurchaseMgr.Instance.mDefaultPrice.GetValueOrDefault(Table.GetStr(key, "purchase_tiers"), "");
        // A new guard starts its 0.6 s at this moment, so refilling the row also blocks an early
        // tap.
        _tap = new StoreRowTap("购买钻石");
        // The handler reads mId when tapped, not when set, so mId must stay the key that the row
        // displays.
        ButtonWarp.Get(btnPay).SetClickFunc(() => _tap.Tap(Table.GetStr(mId, "purchase_tiers")));
    }

    public void ResetPos()
    {
        // A running entrance would otherwise go on moving the row after it is parked.
        contentNode.KillTweens();
        contentNode.AnchoredPosition = contentNode.AnchoredPosition with { X = orgPos_x };
    }

    public void ShowAnimation(int index)
    {
        contentNode.KillTweens();
        // Rows follow each other by 0.2 s and each takes 1 s: the row at index 3 starts at 0.6 s
        // and ends at 1.6 s, after the three before it.
        contentNode.TweenLocalX(0, 1).WithDelay(index * 0.2f).WithEase(Ease.OutBack).OnComplete(() =>
        {
            if (index == LastOfFirstFour)
            {
                mStoreView?.GemItemAniationFinish(true);
            }
        });
    }

    public void ReleaseData() => Node.Destroy();
}
