/*
 * Sorts the server's deposit packages into three lists, draws them as rows, and turns the chosen
 * one into a request for a payment address. CreateDeposits must run first, as it fills the page
 * and toggle arrays that OnTab indexes; BuildPackages then fills the lists from rechargeData.
 * Toggles and rows record the choice in curPageIdx and one index for each tab, and FreshCashBack
 * and RequestDeposit read the choice from there. The reply reaches AddCashCallBack, which hands it
 * to OpenPaymentPage. Package amounts are in thousandths of a rupee until they are shown or sent.
 */
using gin.role;

namespace poke;

// The deposit packages in three tabs, the cash-back panel of the selected package, and the deposit request.
public sealed partial class wallet_view
{
    /// <summary>
    /// These index rechargePage and rechargeTog, and each plus one is the server's rechargeType, so
    /// neither the values nor the order of the arrays can change alone.
    /// </summary>
    private const int DealerTab = 0;
    private const int AddCashTab = 1;
    private const int DiscountTab = 2;
    private const string AddCashWait = "addcash";
    private const string DealerLabel = "{0}\n<color=grey><size=22>{1}</size></color>";
    // The rows are dark, so a row that is not chosen reads in a soft lilac rather than grey.
    private static readonly Color OffGrey = Color.Parse("#B8A9D6");

    [Bind("*/cases_tr/tabs/chipDealerTog_tr")] public Toggle chipDealerTog_tr = null!;
    [Bind("*/cases_tr/tabs/chipDealerTog_tr/dealerAward_tr")] public Node dealerAward_tr = null!;
    [Bind("*/cases_tr/tabs/addCashTog_tr")] public Toggle addCashTog_tr = null!;
    [Bind("*/cases_tr/tabs/discountTog_tr")] public Toggle discountTog_tr = null!;
    [Bind] public Node chipDealer_tr = null!;
    [Bind] public Node addCash_tr = null!;
    [Bind] public Node discount_tr = null!;
    [Bind] public Node addCashBtn_tr = null!;
    [Bind] public Node how2pic_tr = null!;
    [Bind] public Node how2video_tr = null!;
    [Bind] public Node moreAmount_tr = null!;
    [Bind] public Node cashback_tr = null!;
    [Bind("*/cashback_tr/elements/totalGetV_txt")] public Label totalGetV_txt = null!;
    [Bind("*/cashback_tr/elements/addCashV_txt")] public Label addCashV_txt = null!;
    [Bind("*/cashback_tr/elements/cashBackV_txt")] public Label cashBackV_txt = null!;
    [Bind("*/cashback_tr/elements/cashBackV_txt/cashBackR_txt")] public Label cashBackR_txt = null!;
    [Bind("*/cashback_tr/elements/instantCashV_txt")] public Label instantCashV_txt = null!;
    [Bind("*/cashback_tr/elements/instantCashV_txt/instantCashR_txt")] public Label instantCashR_txt = null!;

    private Node[] rechargePage = null!;
    private Toggle[] rechargeTog = null!;
    private readonly List<AddCash> chipDealerData = [];
    private readonly List<AddCash> addCashData = [];
    private readonly List<AddCash> discountData = [];
    /// <summary>
    /// Positions in the three lists above. They start at 0, so the first package counts as chosen
    /// until a row sets another; a rebuild with fewer packages can leave one past the end, so
    /// readers check the range.
    /// </summary>
    private int curChipDealerIdx;
    private int curAddCashIdx;
    private int curDiscountIdx;
    private int curPageIdx = AddCashTab;

    private static CfgFileUpdate? Config => GameLobby.Instance.globalCfg;

    /// <summary>
    /// Without a config the end time is 0, which counts as a cash-back that is already over.
    /// </summary>
    private static bool CashBackRuns => GameLobby.Instance.ServerTime < (Config?.cash_back_end_time ?? 0);

    /// <summary>A package's bonus comes with its next purchase.</summary>
    public static bool BonusApplies(AddCash package) => package.alreadyRechargeTime < package.bonusTime || package.bonusTime == 0;

    /// <summary>
    /// The bonus that a deposit of the package brings; nothing once its bonus is used up. Every tab shows this one, as the server pays
    /// no more.
    /// </summary>
    public static long BonusOf(AddCash package) => BonusApplies(package) ? package.bonusMoney : 0;

    private static string Price(long thousandths) => Localization.Format("REAL_AGENT_SHOW_INLET_3", Money.WholeRupees(thousandths));

    /// <summary>
    /// Both amounts must be in the same unit: 50 of 1000 reads as 5%.
    /// </summary>
    private static string Percent(long part, long whole) => Money.Percent(part, whole) + "%";

    private void CreateDeposits()
    {
        rechargePage = [chipDealer_tr, addCash_tr, discount_tr];
        rechargeTog = [chipDealerTog_tr, addCashTog_tr, discountTog_tr];
        for (var index = 0; index < rechargeTog.Length; index++)
        {
            // The handler needs its own copy: it would otherwise share the loop's variable, which
            // is 3 once the loop ends and lies outside the arrays.
            var tab = index;
            rechargeTog[tab].RemoveListeners();
            rechargeTog[tab].ValueChanged += on => OnTab(tab, on);
        }

        addCashTog_tr.IsOn = true;
        // Called directly as well, because setting IsOn on a toggle that is already on may raise
        // no ValueChanged, and the page would then not be set up.
        OnTab(AddCashTab, true);
        ButtonWarp.Get(addCashBtn_tr).SetClickFunc(() => RequestDeposit());
        ButtonWarp.Get(instantCashV_txt.Node).SetClickFunc(ExplainInstantCash);
        ButtonWarp.Get(cashBackV_txt.Node).SetClickFunc(ExplainCashBack);
        ButtonWarp.Get(how2pic_tr).SetClickFunc(() => OpenGuide(GameLobby.Instance.guidePicUrl));
        ButtonWarp.Get(how2video_tr).SetClickFunc(() => OpenGuide(GameLobby.Instance.guideVideoUrl));
        ButtonWarp.Get(moreAmount_tr).SetClickFunc(() => UIManager.Instance.OpenView(nameof(moneyshow_view)));
    }

    private static void OpenGuide(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            Device.OpenUrl(url);
        }
    }

    private void OnTab(int tab, bool on)
    {
        TintLabel(rechargeTog[tab].Node, on);
        rechargePage[tab].Active = on;
        // The discount rows send their request on a tap, so the shared button is hidden on that
        // tab. Reading the toggle rather than the tab argument gives the same answer for the tab
        // going off and the one coming on.
        addCashBtn_tr.Active = !discountTog_tr.IsOn;
        // The tab going off stops here, so only the one coming on sets curPageIdx.
        if (!on)
        {
            return;
        }

        AudioMgr.Instance.PlayOneShot(SoundId.Tap);
        // Must come before FreshCashBack, which looks at curPageIdx to decide whether the panel
        // shows.
        curPageIdx = tab;
        FreshCashBack();
        how2pic_tr.Active = tab == DealerTab && !string.IsNullOrEmpty(GameLobby.Instance.guidePicUrl);
        how2video_tr.Active = tab == DealerTab && !string.IsNullOrEmpty(GameLobby.Instance.guideVideoUrl);
    }

    private static void TintLabel(Node row, bool on) => row.Find("Text")?.Get<Label>()?.Color = on ? Color.White : OffGrey;

    /// <summary>Splits the packages among the tabs and fills their rows.</summary>
    private void BuildPackages()
    {
        // With no records, the lists and rows of the last build stay as they are.
        if (GameLobby.Instance.rechargeData?.records is not { Count: > 0 } records)
        {
            return;
        }

        chipDealerData.Clear();
        addCashData.Clear();
        discountData.Clear();
        // Types 1, 2 and 3 go to the dealer, add-cash and discount lists; a package of another
        // type matches none and is left out.
        foreach (var package in records)
        {
            (package.rechargeType switch { 1 => chipDealerData, 2 => addCashData, 3 => discountData, _ => null })?.Add(package);
        }

        BuildRows(chipDealer_tr.Find("rows")!, chipDealerData, FillDealer, index => curChipDealerIdx = index);
        BuildRows(addCash_tr.Find("page/rows")!, addCashData, FillAddCash, index =>
        {
            curAddCashIdx = index;
            FreshCashBack();
        });
        // These rows are buttons rather than toggles, so no default is chosen; a tap sets
        // curDiscountIdx.
        TransformHelper.GenList(discount_tr.Find("rows")!, discountData.Count, FillDiscount);
        var firstDealer = chipDealerData.FirstOrDefault();
        // The badge on the dealer tab speaks for the first dealer package alone: 1000 with a bonus
        // of 50 gives 5%. A bonus that is used up counts as 0 and hides the badge.
        var dealerPercent = firstDealer is null ? 0 : Money.Percent(BonusOf(firstDealer), firstDealer.rechargeMoney);
        dealerAward_tr.Active = dealerPercent != 0;
        dealerAward_tr.Find("Text")?.Get<Label>()?.Text = dealerPercent + "%";
        // Needed even after the rows are built: with no default package no row calls select, and
        // the panel would still show the old data.
        FreshCashBack();
    }

    private static void BuildRows(Node rows, List<AddCash> packages, Action<AddCash, Node> fill, Action<int> select)
    {
        TransformHelper.GenList(rows, packages.Count, (index, row) =>
        {
            var toggle = row.Require<Toggle>();
            // A row that is used again would otherwise keep the handler of the earlier build and
            // call select for that one too.
            toggle.RemoveListeners();
            toggle.ValueChanged += on =>
            {
                TintLabel(row, on);
                if (on)
                {
                    AudioMgr.Instance.PlayOneShot(SoundId.Tap);
                    select(index);
                }
            };
            fill(packages[index], row);
            TintLabel(row, toggle.IsOn);
        });

        // The first package marked as default wins; with none marked the index is -1, and the
        // current choice is left alone.
        if (packages.FindIndex(package => package.defaultChoose) is >= 0 and var chosen)
        {
            var toggle = rows.GetChild(chosen).Require<Toggle>();
            // Switching off silently and then on makes ValueChanged fire even if the row was
            // already on, so select runs and the stored index agrees with the row shown. The
            // handlers must be attached by now.
            toggle.SetWithoutNotice(false);
            toggle.IsOn = true;
        }
    }

    /// <summary>
    /// The large line is the price and the small one the price plus the bonus: 1000 with a bonus of
    /// 50 reads 1000 over 1050, and just 1000 again once the bonus is used up.
    /// </summary>
    private static void FillDealer(AddCash package, Node row) => row.Find("Text")!.Require<Label>().Text = string.Format(
        DealerLabel,
        Price(package.rechargeMoney),
        Localization.Format("REAL_ADD_CASH_SHOW_5", Money.WholeRupees((long)package.rechargeMoney + BonusOf(package))));

    private static void FillAddCash(AddCash package, Node row)
    {
        var bonus = BonusOf(package);
        row.Find("Text")!.Require<Label>().Text = Price(package.rechargeMoney) + (bonus != 0 ? " + " + Price(bonus) : "");
        var cashBack = row.Find("cashBack")!;
        cashBack.Active = package.rechargeBack != 0 && CashBackRuns;
        // Bonus and cash-back are added into one figure: on 1000, a bonus of 50 and a cash-back of
        // 100 read "+15%".
        cashBack.Find("Text")!.Require<Label>().Text = "+" + Percent(bonus + package.rechargeBack, package.rechargeMoney);
        // The bonus badge gives way to the cash-back badge, whose percentage already includes the
        // bonus.
        row.Find("bonus")!.Active = bonus != 0 && !cashBack.Active;
    }

    private void FillDiscount(int index, Node row)
    {
        var package = discountData[index];
        var bonus = BonusOf(package);
        // The three labels read as a sum across the row: "₹100+", "₹5=", "₹105".
        SetText(row, "cash", "₹" + Money.WholeRupees(package.rechargeMoney) + "+");
        SetText(row, "bonus", "₹" + Money.WholeRupees(bonus) + "=");
        SetText(row, "total", "₹" + Money.WholeRupees(package.rechargeMoney + bonus));
        SetText(row, "price", Price(package.rechargeMoney));
        SetText(row, "award/label", Percent(bonus, package.rechargeMoney));
        ButtonWarp.Get(row, SoundId.None).SetClickFunc(() =>
        {
            // Must be set before RequestDeposit, which takes the package from this index.
            curDiscountIdx = index;
            AudioMgr.Instance.PlayOneShot(SoundId.Tap);
            RequestDeposit();
        });

        static void SetText(Node row, string path, string text) => row.Find(path)!.Require<Label>().Text = text;
    }

    /// <summary>The selected add-cash package while its cash-back runs; null otherwise, also for an index that a rebuild outran.</summary>
    private AddCash? CashBackPackage =>
        curPageIdx == AddCashTab && curAddCashIdx >= 0 && curAddCashIdx < addCashData.Count
        && addCashData[curAddCashIdx] is { rechargeBack: > 0 } package && CashBackRuns
            ? package
            : null;

    private void FreshCashBack()
    {
        var package = CashBackPackage;
        // The panel shows only on the add-cash tab, for a package with a cash-back that is still
        // running; any other state hides it and leaves its texts untouched.
        cashback_tr.Active = package is not null;
        if (package is null)
        {
            return;
        }

        var bonus = BonusOf(package);
        // Price, bonus and cash-back together: 1000, 50 and 100 give 1150.
        totalGetV_txt.Text = Price(package.rechargeMoney + bonus + package.rechargeBack);
        addCashV_txt.Text = Price(package.rechargeMoney);
        cashBackV_txt.Text = Price(package.rechargeBack);
        cashBackR_txt.Text = Localization.Format("Cash_Back_7", Percent(package.rechargeBack, package.rechargeMoney));
        instantCashV_txt.Text = Price(bonus);
        instantCashR_txt.Text = Localization.Format("Cash_Back_6", Percent(bonus, package.rechargeMoney));
    }

    private void ExplainInstantCash()
    {
        // An empty list, or an index beyond the rebuilt one, gives "0%" instead of failing.
        var package = curAddCashIdx < addCashData.Count ? addCashData[curAddCashIdx] : null;
        var percent = package is null ? "0%" : Percent(BonusOf(package), package.rechargeMoney);
        ExplainInBox("Cash_Back_4", Localization.Format("Cash_Back_5", percent), 28, 4);
    }

    private static void ExplainCashBack()
    {
        var ratio = Config?.back_cash_ratio ?? 0;
        // The text takes the ratio and what it yields on 280 rupees; without a config the ratio is
        // 0.
        var example = Money.TwoDecimals(Money.Share(280 * Money.Rupee, ratio));
        ExplainInBox("Cash_Back_2", Localization.Format("Cash_Back_3", Money.WholePercent(ratio), example), 24, 3);
    }

    private static void ExplainInBox(string titleKey, string content, int fontSize, int anchor) => UIManager.Instance.OpenMessageBoxPor(
        Localization.GetStr(titleKey), content, () => { }, Localization.GetStr("REAL_SHOW_TRANSFER_7"), null, "", null, fontSize, anchor);

    /// <summary>Asks for the payment page of the selected package of the current tab.</summary>
    private void RequestDeposit()
    {
        var (packages, index) = curPageIdx switch
        {
            DealerTab => (chipDealerData, curChipDealerIdx),
            DiscountTab => (discountData, curDiscountIdx),
            _ => (addCashData, curAddCashIdx),
        };
        // An empty tab or an outdated index sends nothing and, as the overlay goes up only after
        // the send, leaves no overlay waiting for a reply.
        if (index < 0 || index >= packages.Count)
        {
            return;
        }

        // The request names the package by its price in rupees and its type, not by an id: 100000
        // thousandths on the add-cash tab go out as amount 100 and type 2.
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, new RequestRechargeAddress
        {
            role = RoleInfo.Instance.mSelfId,
            amount = (int)Money.ToRupees(packages[index].rechargeMoney),
            rechargeType = curPageIdx + 1,
        });
        MsgHideView.SetShow(AddCashWait, "", true);
    }

    /// <summary>The payment page opens in the game, or, when the server says so, in the player's browser.</summary>
    public static void AddCashCallBack(S2CMsgData message)
    {
        // Taken down before the error check, so a failed request does not leave the overlay
        // blocking the screen.
        MsgHideView.SetShow(AddCashWait, "", false);
        if (message.errorCode != 0)
        {
            CustomDebug.Log("add cash error :" + message.errorCode);
            return;
        }

        var reply = message.Decode<ResponseRechargeAddress>();
        OpenPaymentPage(reply);
    }

    /// <summary>Goes where a deposit's reply leads: its error box, the browser after asking, or the payment page.</summary>
    internal static void OpenPaymentPage(ResponseRechargeAddress reply)
    {
        // Any code but "0000" ends in the error box, and openType and url are not looked at.
        if (reply.errCode != "0000")
        {
            real_money_messagebox.ShowMessageBox(Localization.GetStr("REAL_TIPS_1"), $"Server Error:{reply.errCode}");
            CustomDebug.Log("add cash error:" + reply.errCode);
        }
        else if (reply.openType == 1)
        {
            // The browser opens only from the box's button; closing the box by a tap beside it
            // drops the address.
            real_money_messagebox.ShowMessageBox(
                Localization.GetStr("REAL_TIPS_1"),
                Localization.GetStr("REAL_WALLET_ADDCASH_13"),
                Localization.GetStr("REAL_WALLET_ADDCASH_14"),
                () => Device.OpenUrl(reply.url));
        }
        else
        {
            // Set before OpenView, because rivu_view passes the address on to its page in
            // OnCreate.
            rivu_view.url = reply.url;
            UIManager.Instance.OpenView(nameof(rivu_view));
        }
    }
}
