/*
 * Shows the cash-back state held in the player's record and pages through its log. OnCreate fills
 * the labels and, if the last collect is too recent, starts a countdown that keeps the collect
 * button disabled. Collecting sends a request whose reply, in OnCollected, restarts the countdown
 * and redraws the amounts. The log works as a loop: ChooseTab empties it and requests the first
 * page, OnLogPage appends what came, and WatchDrag, run on each update, asks for the next. The
 * flag reqFliping joins those steps and holds back further requests.
 */
using gin.common;
using gin.role;

namespace poke;

/// <summary>
/// Deposit cash-back: what has come back so far, what waits to be collected, the rule, a countdown to the next collect, and on a
/// second tab the log, twenty entries a page.
/// </summary>
public sealed class cashback_view : UIBase
{
    public const int PageSize = 20;

    /// <summary>How far past its end the list must be pulled for the next page.</summary>
    public const float PullForMore = 50;

    [Bind] public Node maskBg_tr = null!;
    [Bind("ViewNode_tr/titleNode/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("ViewNode_tr/tabsNode/cashBackTab_tr")] public Node cashBackTab_tr = null!;
    [Bind("ViewNode_tr/tabsNode/detailTab_tr")] public Node detailTab_tr = null!;
    [Bind("ViewNode_tr/record_tr")] public Node record_tr = null!;
    [Bind("ViewNode_tr/record_tr/mask_tr")] public ScrollView recordScroll = null!;
    [Bind("ViewNode_tr/record_tr/mask_tr/content_tr")] public Node content_tr = null!;
    [Bind("ViewNode_tr/help_tr")] public Node help_tr = null!;
    [Bind("ViewNode_tr/help_tr/help_txt")] public Label help_txt = null!;
    [Bind("*/totalCashBack_txt")] public Label totalCashBack_txt = null!;
    [Bind("ViewNode_tr/addcash_tr")] public Node addcash_tr = null!;
    [Bind("ViewNode_tr/collectBtn_tr")] public Node collectBtn_tr = null!;
    [Bind("ViewNode_tr/collectBtn_tr/time_txt")] public Label time_txt = null!;
    [Bind("*/colletMoney_txt")] public Label colletMoney_txt = null!;

    /// <summary>
    /// Grows by the pages received, and its length is what RequestPage derives the next page number
    /// from, so nothing else may be added to it.
    /// </summary>
    private readonly List<backCashLog> recordData = [];
    private InfiniteList recordList = null!;
    private ButtonWarp collectBtn = null!;
    private Tween? downTime;
    /// <summary>
    /// The dragging state at the previous WatchDrag call, kept so that the moment of release can be
    /// noticed.
    /// </summary>
    private bool wasDragging;

    /// <summary>Set while a page is on its way, and after the last one came.</summary>
    public bool reqFliping { get; private set; }

    public IReadOnlyList<backCashLog> Records => recordData;

    /// <summary>
    /// Creates the annex and the cash-back record when the player has none and stores them there,
    /// so readers get zeros instead of null. Reading this can therefore change the player's record.
    /// </summary>
    private static BackCash Cash => (GameLobby.Instance.Player.annexs ??= new Annex()).backCash ??= new BackCash();

    private static CfgFileUpdate? Config => GameLobby.Instance.globalCfg;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    /// <summary>"+₹1.234" in green, and anything else in red with a minus sign, 0 included.</summary>
    public static string AmountText(int amount) => amount > 0
        ? "<color=green>+₹" + Money.ThreeDecimals(amount) + "</color>"
        : "<color=red>-₹" + Money.ThreeDecimals(Math.Abs((long)amount)) + "</color>";

    /// <summary>The rule, with a worked cash-back on 280 rupees.</summary>
    public static string HelpText(int ratio) =>
        Localization.Format("Cash_Back_3", Money.WholePercent(ratio), Money.TwoDecimals(Money.Share(280 * Money.Rupee, ratio)));

    public override void OnCreate()
    {
        base.OnCreate();
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_GET_DEPOSIT_CASH_BACK_RES, OnCollected, true);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_BACK_CASH_LOG, OnLogPage, true);
        recordList = recordScroll.Node.GetOrAdd<InfiniteList>();
        // The list counts from 0 and FillRow from 1; FillRow takes the one off again.
        recordList.ItemLoaded += (row, index) => FillRow(row, index + 1);
        onMonoUpdate += WatchDrag;
        ButtonWarp.Get(cashBackTab_tr).SetClickFunc(() => ChooseTab(0));
        ButtonWarp.Get(detailTab_tr).SetClickFunc(() => ChooseTab(1));
        ButtonWarp.Get(btnClose_tr, SoundId.Close).SetClickFunc(CloseSelf);
        ButtonWarp.Get(maskBg_tr, SoundId.Close).SetClickFunc(CloseSelf);
        ButtonWarp.Get(addcash_tr).SetClickFunc(() =>
        {
            // This view closes before the wallet opens.
            CloseSelf();
            wallet_view.OpenView(null);
        });
        collectBtn = ButtonWarp.Get(collectBtn_tr).SetClickFunc(() =>
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_GET_DEPOSIT_CASH_BACK_REQ, new EmptyMessage()));
        totalCashBack_txt.Text = Localization.Format("Cash_Back_14", Money.ThreeDecimals(Cash.totalGem));
        // Compares the seconds since the last collect with the configured wait. With a wait of
        // 3600 and a collect 100 seconds ago, 100 is less than 3600 and the countdown starts at
        // 3500. Without a config the wait counts as 0.
        if (GameLobby.Instance.ServerTime - Cash.lastRewardSec < (Config?.cash_back_collect_time ?? 0))
        {
            StartCountdown();
        }
        else
        {
            time_txt.Node.Active = false;
        }

        colletMoney_txt.Text = "₹" + Money.ThreeDecimals(Cash.totalDeposit);
        help_txt.Text = HelpText(Config?.back_cash_ratio ?? 0);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        PopIn();
    }

    public override void OnRelease()
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_GET_DEPOSIT_CASH_BACK_RES, OnCollected);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_BACK_CASH_LOG, OnLogPage);
        onMonoUpdate -= WatchDrag;
        // The countdown writes to this view's labels and button, so it must end with the view.
        downTime?.Kill();
        base.OnRelease();
    }

    private void ChooseTab(int tab)
    {
        record_tr.Active = tab == 1;
        help_tr.Active = tab == 0;
        detailTab_tr.Find("choose")?.Active = tab == 1;
        cashBackTab_tr.Find("choose")?.Active = tab == 0;
        if (tab == 1)
        {
            // The log starts over each time its tab is chosen, even if it was already open. The
            // data must be emptied before RequestPage, which would otherwise compute a later page
            // from the old rows.
            recordData.Clear();
            recordList.SetCount(0);
            RequestPage();
        }
    }

    private void RequestPage()
    {
        // Raised before sending, so that WatchDrag, which runs on each update, does not ask for
        // the same page again while the reply is awaited.
        reqFliping = true;
        // Pages are numbered from 0: no rows ask for page 0, and 40 rows ask for page 2. The
        // division comes out even because a short page ends the paging.
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_BACK_CASH_LOG, new backCashLogReq { page = recordData.Count / PageSize });
    }

    private void OnLogPage(S2CMsgData message)
    {
        var page = message.Decode<backCashLogRes>();
        CustomDebug.Log($"cash-back log: {page.succ} {page.data.Count}");
        // Zero is success; with any other code the rows stay as they are.
        if (page.succ != 0)
        {
            return;
        }

        recordData.AddRange(page.data);
        // A page with fewer than 20 entries is the last, so the flag stays set and paging stops. A
        // full page clears it; if the log ends exactly there, one more request brings an empty
        // page, and that one stops it.
        reqFliping = page.data.Count < PageSize;
        recordList.SetCount(recordData.Count);
    }

    /// <summary>A drag that ends pulled past the end of the list, or a wheel that reaches it, asks for the next page.</summary>
    private void WatchDrag()
    {
        // True for the single call in which a drag is first seen to be over.
        var ended = wasDragging && !recordScroll.IsDragging;
        wasDragging = recordScroll.IsDragging;
        var view = recordScroll.Node.Size.Y;
        // The distance by which the content's lower end has been pulled above the view's lower
        // edge. With content 1000 high, a view of 600 and a position of 460 this is 60, enough for
        // the next page; at 400 the list is just at its end and this is 0.
        var pulled = content_tr.AnchoredPosition.Y + view - content_tr.Size.Y;
        // Covers reaching the end without a drag. Content that fits inside the view is left out,
        // since it would count as being at the end all the time.
        var atEnd = content_tr.Size.Y > view && recordScroll.Fraction.Y <= 0 && !recordScroll.IsDragging;
        // On the call where a drag ends, only the pull distance counts. The tab check keeps a
        // hidden log from loading pages.
        if (!reqFliping && record_tr.ActiveInHierarchy && ((ended && pulled >= PullForMore) || (atEnd && recordData.Count > 0 && !ended)))
        {
            RequestPage();
        }
    }

    private void FillRow(Node row, int number)
    {
        var entry = recordData[number - 1];
        row.Find("amount")!.Require<Label>().Text = AmountText(entry.amount);
        row.Find("time")!.Require<Label>().Text = entry.time;
        row.Find("reason")!.Require<Label>().Text = Localization.GetStr("Cash_Back_Reason_" + entry.reason);
    }

    private void StartCountdown()
    {
        time_txt.Node.Active = true;
        // Step gives the button back when the time is up, so disabling comes before its first
        // call.
        collectBtn.SetBtnState(eBtnState.eDisable);
        downTime?.Kill();
        // Called at once because the sequence waits a second before its first callback, and the
        // label would show old text until then.
        Step();
        downTime = Tween.Sequence().AppendInterval(1).AppendCallback(Step).Loop().OwnedBy(Node);

        void Step()
        {
            // Worked out afresh from the server's time on each step, not counted down, so a late
            // or skipped step does not make the clock drift.
            var remaining = Cash.lastRewardSec + (Config?.cash_back_collect_time ?? 0) - GameLobby.Instance.ServerTime;
            if (remaining > 0)
            {
                time_txt.Text = CommonHelper.sec_to_hms(remaining);
                return;
            }

            collectBtn.SetBtnState(eBtnState.eNormal);
            time_txt.Node.Active = false;
            // Ends the loop. If the very first call already finds no time left, the sequence is
            // only created after it and stops at its own first callback.
            downTime?.Kill();
        }
    }

    private void OnCollected(S2CMsgData message)
    {
        // Zero means collected. Any other code is passed into the failure text, and the amounts
        // and the button stay as they were.
        var result = message.Decode<retSignIn>().Success;
        TipsMessage.Open(Localization.Format(result == 0 ? "TIPS_COLLECT_1" : "TIPS_COLLECT_2", result));
        if (result != 0)
        {
            return;
        }

        // What was collected now counts among what has come back so far.
        StartCountdown();
        // Both amounts are read again from the player's record; the reply itself supplies only the
        // result code.
        colletMoney_txt.Text = "₹" + Money.ThreeDecimals(Cash.totalDeposit);
        totalCashBack_txt.Text = Localization.Format("Cash_Back_14", Money.ThreeDecimals(Cash.totalGem));
        // Tells listeners to refresh their red points now that a collect has gone through.
        MsgMgr.Instance.SendMsg(eMsg.eFreshRedPoint);
    }
}
