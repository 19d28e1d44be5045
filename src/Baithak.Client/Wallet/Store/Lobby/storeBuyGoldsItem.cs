/*
 * Fills one chip row from the buy_gold table, slides it in from the right and sends its purchase
 * through a StoreRowTap. InitItem picks one of two looks: the first-purchase offer, or the normal
 * look that ResetItemShow and SetDisplay build. ResetItemShow can also be called alone later, to
 * end the offer on a row already on screen. isShowFinger links the look to the entrance, whose end
 * shows or hides the finger image by it.
 */
using System.Globalization;

namespace poke;

/// <summary>A chip package of the lobby store. The row that carries the first-purchase offer shows it until the store clears it.</summary>
[BindsTo("ui/storeBuyGoldsItem")]
public sealed class storeBuyGoldsItem : Component
{
    public const float orgPos_x = 1280;
    private const string Atlas = "Assets/client_res/ui_atlas/";

    private static readonly Color normalLabelColor = new(63 / 255f, 36 / 255f, 6 / 255f, 1);
    private static readonly Color firstLabelColor = Color.White;

    [Bind] public Node contentNode = null!;
    [Bind("contentNode/discountNode_tr")] public Node discountBg = null!;
    [Bind("contentNode/discountNode_tr/oneLine_tr")] public Node oneLine = null!;
    [Bind("contentNode/discountNode_tr/oneLine_tr/oneline_txt")] public Label oneline_txt = null!;
    [Bind("contentNode/discountNode_tr/twoLine_tr")] public Node twoLine = null!;
    [Bind("contentNode/discountNode_tr/twoLine_tr/twoline_text")] public Label twoline_text = null!;
    [Bind("contentNode/discountNode_tr/twoLine_tr/twoline_disount")] public Label twoline_discount = null!;
    [Bind("contentNode/discountPriceNode_tr")] public Node discountPriceNode = null!;
    [Bind("contentNode/discountPriceNode_tr/oldPrice")] public Label oldPriceTxt = null!;
    [Bind("contentNode/discountPriceNode_tr/nowPrice")] public Label newPriceTxt = null!;
    [Bind("contentNode/normalPriceNode_tr")] public Node normalPriceNode = null!;
    [Bind("contentNode/normalPriceNode_tr/price_txt")] public Label nowPriceTxt = null!;
    [Bind("contentNode/btnPurchase_tr")] public Node btnPurchase = null!;
    [Bind("contentNode/btnPurchase_tr/pay_txt")] public Label payTxt = null!;
    [Bind("contentNode/activiIcon_tr")] public Node activeIcon = null!;
    [Bind("contentNode/frame_tr")] public Node frame_tr = null!;
    [Bind("contentNode/firstIcon")] public Node fingerImage = null!;

    private StoreRowTap? _tap;

    public int mId { get; private set; }

    /// <summary>
    /// True while the row carries the first-purchase offer. The finger image itself stays hidden
    /// until the entrance ends.
    /// </summary>
    public bool isShowFinger { get; private set; }

    public string Price => payTxt.Text;

    private static lua_table_interface Table => XLuaMgr.Instance.buy_gold;

    public int GetId() => mId;

    public int GetKey() => mId;

    public void InitData(Node parent, int key, int index, bool isFirstPurchase)
    {
        // Everything below works on bound fields, which are null before this call.
        Node.Bind(this);
        Node.SetParent(parent, keepWorldPose: false);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        Node.LocalRotation = Quaternion.Identity;
        mId = key;
        InitItem(key, isFirstPurchase);
        ResetPos();
        // The entrance runs last, because its end reads the isShowFinger that InitItem sets and
        // its start is the place that ResetPos gives.
        ShowAnimation(index);
    }

    public void SetPrice(string price) => payTxt.Text = price;

    public void InitItem(int key, bool isFirstPurchase)
    {
        payTxt.Text = PurchaseMgr.Instance.mDefaultPrice.GetValueOrDefault(Table.GetStr(key, "purchase_tiers"), "");
        // Both conditions are needed: the table marks the row with recovery 1, and the player must
        // still have the first purchase open. Any other row takes the normal look.
        if (Table.GetInt(key, "recovery") == 1 && isFirstPurchase)
        {
            isShowFinger = true;
            // The finger waits for the entrance to end, where ShowAnimation turns it on.
            fingerImage.Active = false;
            discountBg.Require<Image>().Picture = Sprite("store/buy_yellow");
            contentNode.Require<Image>().Picture = Sprite("store/buy_bar_purple");
            frame_tr.Active = activeIcon.Active = true;
            // SetDisplay does not run for the offer, so this branch has to set each price and
            // badge node itself; a refilled row would otherwise keep the nodes of its former look.
            discountPriceNode.Active = false;
            normalPriceNode.Active = true;
            nowPriceTxt.Color = firstLabelColor;
            nowPriceTxt.ShadowColor = Color.Black;
            var discount = Table.GetInt(key, "discount");
            // The discount is a multiplier in ten-thousandths: 20000 on an original 500 gives 2 ×
            // 500 = 1000 chips, and the badge text gets 2. The cast drops any fraction of a chip.
            nowPriceTxt.Text = NumberShow.GetShowNumber((long)(discount / 10000f * Table.GetInt(key, "original_price_obtained")));
            oneLine.Active = true;
            twoLine.Active = false;
            oneline_txt.Text = Localization.Format(Table.GetStr(key, "localization_id_2"), discount / 10000);
        }
        else
        {
            ResetItemShow(key);
        }

        // Each filling starts a new 0.6 s guard. ResetItemShow leaves the guard and the click
        // handler as they are.
        _tap = new StoreRowTap("购买");
        ButtonWarp.Get(btnPurchase).SetClickFunc(() => _tap.Tap(Table.GetStr(mId, "purchase_tiers")));
    }

    /// <summary>The look of a row without the first-purchase offer.</summary>
    public void ResetItemShow(int key)
    {
        // Cleared first so that an entrance still running finds false at its end and leaves the
        // finger hidden.
        isShowFinger = false;
        frame_tr.Active = activeIcon.Active = false;
        contentNode.Require<Image>().Picture = Sprite("mail/mail_bar_yellow");
        nowPriceTxt.Color = normalLabelColor;
        nowPriceTxt.ShadowColor = default;
        fingerImage.Active = false;
        // Replaces the badge, its texts and the price nodes that the offer had set.
        SetDisplay(key);
    }

    /// <summary>Puts the row off to the right, where its entrance starts.</summary>
    public void ResetPos()
    {
        // Stops a running entrance, which would pull the row back into view.
        contentNode.KillTweens();
        contentNode.AnchoredPosition = contentNode.AnchoredPosition with { X = orgPos_x };
    }

    public void ShowAnimation(int index)
    {
        contentNode.KillTweens();
        // Rows start 0.2 s apart, so index 2 waits 0.4 s. The callback reads isShowFinger at the
        // end of the slide, so a look changed meanwhile is respected.
        contentNode.TweenLocalX(0, 1).WithDelay(index * 0.2f).WithEase(Ease.OutBack).OnComplete(() => fingerImage.Active = isShowFinger);
    }

    public void ReleaseData() => Node.Destroy();

    /// <summary>
    /// Hides the finger without touching isShowFinger, so the next entrance can show it again.
    /// Nothing is assigned when OrNull gives null.
    /// </summary>
    protected override void OnDisable() => fingerImage.OrNull()?.Active = false;

    private static Picture? Sprite(string name) => AssetManager.Load<Picture>(Atlas + name + ".asset");

    private void SetDisplay(int key)
    {
        var rate = Table.GetInt(key, "extra_gain_rate");
        // The rate decides between the old and new amounts and the single amount; exactly one of
        // the two nodes is on.
        discountPriceNode.Active = rate != 0;
        normalPriceNode.Active = rate == 0;
        if (rate != 0)
        {
            oldPriceTxt.Text = NumberShow.GetShowNumber(Table.GetInt(key, "original_price_obtained"));
            newPriceTxt.Text = NumberShow.GetShowNumber(Table.GetInt(key, "actual_acquisition"));
        }
        else
        {
            nowPriceTxt.Text = NumberShow.GetShowNumber(Table.GetInt(key, "original_price_obtained"));
        }

        var label = Table.GetStr(key, "localization_id");
        // The rate is in hundredths of a percent, so 1500 gives 15; the whole division drops a
        // remainder.
        var bonus = Localization.Format("BUY_L_13", (rate / 100).ToString(CultureInfo.InvariantCulture));
        // The table writes the text "nil" for a row without a name, so this is a comparison of
        // strings and not a null check.
        var hasName = label != "nil";
        discountBg.Require<Image>().Picture = Sprite(hasName ? "store/buy_blue" : "store/buy_red");
        // Two lines are used only when there is both a name and a bonus. A name alone fills the
        // one line, and so does a bonus without a name.
        oneLine.Active = !hasName || rate == 0;
        twoLine.Active = hasName && rate != 0;
        oneline_txt.Text = hasName ? (rate == 0 ? Localization.GetStr(label) : "") : bonus;
        if (hasName && rate != 0)
        {
            twoline_text.Text = Localization.GetStr(label);
            twoline_discount.Text = bonus;
        }
    }
}
