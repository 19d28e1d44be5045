using gin.common;

namespace poke;

/// <summary>
/// The player's play-money wallet, upright while the rest of the game lies on its side: the balances, deposits, the way to a
/// withdrawal, the history and the contact details without which none of it opens.
/// </summary>
public sealed partial class wallet_view : UIBase, IMsg
{
    [Bind] public Node Back_tr = null!;
    [Bind("*/topbg/WithDraw_tr")] public Node WithDraw_tr = null!;
    [Bind("*/topbg/selfBallance_txt")] public Label selfBallance_txt = null!;
    [Bind("*/deposited/depositTipBtn_tr")] public Node depositTipBtn_tr = null!;
    [Bind("*/deposited/deposit_txt")] public Label deposit_txt = null!;
    [Bind("*/winnings/winningTipBtn_tr")] public Node winningTipBtn_tr = null!;
    [Bind("*/winnings/winning_txt")] public Label winning_txt = null!;
    [Bind] public Node RecentTransactions_tr = null!;
    [Bind] public Node KYC_tr = null!;
    [Bind] public Node customerBtn_tr = null!;
    [Bind("recharged/recharged_tr")] public Node recharged_tr = null!;
    [Bind("recharged/recharged_tr/rechargedBack_tr")] public Node rechargedBack_tr = null!;
    [Bind("recharged/recharged_tr/ViewNode_tr/complete_tr")] public Node complete_tr = null!;
    [Bind] public Node warning_tr = null!;
    [Bind("warning_tr/depositeWarn_tr")] public Node depositeWarn_tr = null!;
    [Bind("warning_tr/winWarn_tr")] public Node winWarn_tr = null!;

    /// <summary>A step to run once the contact details are known to be complete; the best-package pop-up sets it.</summary>
    public static Action? sureInfoAction;

    private readonly SingleActionCalls mAction = new();

    /// <summary>
    /// Makes the wallet hidden as the lobby's store button is pressed, so that the frame of its release, which turns the screen upright
    /// and lays the wallet out at its new scale, need not make it too.
    /// </summary>
    /// <returns>The wallet made now, else null (one was open or made already).</returns>
    public static UIBase? MakeAhead() => UIManager.Instance.BuildAhead(nameof(wallet_view));

    /// <summary>Turns the screen upright, opens the wallet, and then runs <paramref name="showAc"/>.</summary>
    /// <remarks>
    /// The wallet is made at once, hidden, unless the store button's press made it, and shown once the screen has turned: making it
    /// and drawing it first, each some 10 to 20 ms, then fall in two frames rather than one. The frame of the turn lays it out at the
    /// new size and draws it; it once held the lobby on the screen a frame longer for the wallet's first drawing to fall in the next,
    /// but in the window a frame that shows nothing new waits out the pace's frame before the next, and the player waited longer for
    /// the wallet. The turn is this method's alone: the wallet's making turns nothing, so that a press let go elsewhere leaves the
    /// screen as it was.
    /// </remarks>
    public static void OpenView(Action? showAc)
    {
        UIManager.Instance.BuildAhead(nameof(wallet_view));
        ScreenOriUtil.OriChangeDownDoAc(eOri.ePort, () =>
        {
            UIManager.Instance.OpenView(nameof(wallet_view));
            showAc?.Invoke();
        });
    }

    /// <summary>Turns the screen back to landscape, and then closes the wallet.</summary>
    public static void CloseView() =>
        ScreenOriUtil.OriChangeDownDoAc(eOri.eHori, () => UIManager.Instance.HideOrCloseView(nameof(wallet_view), true, null));

    private static PlayerInfo Player => GameLobby.Instance.Player;

    public override void OnCreate()
    {
        base.OnCreate();
        CreateDeposits();
        FreshBalances();
        ButtonWarp.Get(Back_tr).SetClickFunc(CloseView);
        ComingSoon.Wire(customerBtn_tr, nameof(customer_view), () => customer_view.Open(true));
        ButtonWarp.Get(KYC_tr).SetClickFunc(() => UIManager.Instance.OpenView(nameof(kyc_view)));
        ButtonWarp.Get(RecentTransactions_tr).SetClickFunc(() => UIManager.Instance.OpenView(nameof(kycRecords_view)));
        ButtonWarp.Get(WithDraw_tr).SetClickFunc(OnWithdraw);
        ButtonWarp.Get(depositTipBtn_tr).SetClickFunc(() => ShowWarning(depositeWarn_tr));
        ButtonWarp.Get(winningTipBtn_tr).SetClickFunc(() => ShowWarning(winWarn_tr));
        ButtonWarp.Get(warning_tr, SoundId.None).SetClickFunc(HideNotices);
        ButtonWarp.Get(rechargedBack_tr).SetClickFunc(HideNotices);
        ButtonWarp.Get(complete_tr).SetClickFunc(HideNotices);
        CreateWithdrawal();
        MsgMgr.Instance.Regist([eMsg.eFreshStoreWhenRechargeGem, eMsg.eRefreshHeadInfo, eMsg.UpdateRecharge], this);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_WIN_TO_DEP_RES, OnExchanged, true);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_PLAYER_TRANSFER_PLAYER, OnTransferred, true);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_GET_RARCHARGE_URL, AddCashCallBack, true);
        CustomDebug.Log("walletView_create.............");
        CreateContactForm();
        BuildPackages();
        World.Current.Resized += FitToHeight;
        FitToHeight();
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        FitToHeight();
        FreshBalances();
        ShowContactForm();

        // It shows in the frame in which the screen turns upright, at a new scale, and its large panels are laid out on workers
        // while the frame draws what lies under them.
        World.Current.Renderer.LayOutAhead(Node);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_CHANGE_PHONE_MAIL, OnContactSaved, true);

        // The free-amount screen takes the deposit's reply while it is open, so the wallet takes it back whenever it shows again.
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_GET_RARCHARGE_URL, AddCashCallBack, true);
    }

    public override void OnHide()
    {
        base.OnHide();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_CHANGE_PHONE_MAIL, OnContactSaved);
    }

    public override void OnRelease()
    {
        World.Current.Resized -= FitToHeight;
        base.OnRelease();
        MsgMgr.Instance.UnRegist([eMsg.eFreshStoreWhenRechargeGem, eMsg.eRefreshHeadInfo, eMsg.UpdateRecharge], this);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_WIN_TO_DEP_RES, OnExchanged);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_PLAYER_TRANSFER_PLAYER, OnTransferred);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_GET_RARCHARGE_URL, AddCashCallBack);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_CHANGE_PHONE_MAIL, OnContactSaved);
        MsgHideView.SetShow(hideId, "", false);
        mAction.DoAllAction(0);

        // A step that waited for the contact details belongs to this visit: left by the back key or by the lobby, it must not run on
        // the next visit's save.
        sureInfoAction = null;
        ScreenOriUtil.OriChangeFinal(eOri.eHori);
        CustomDebug.Log("wolletView_OnRelase...............");
    }

    /// <summary>The back key closes the bank-details prompt first.</summary>
    public override void BackBefore() => Guard(() =>
    {
        if (kycFill_tr.Active)
        {
            kycFill_tr.Active = false;
        }
        else
        {
            CloseView();
        }
    });

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eRefreshHeadInfo:
                FreshBalances();
                break;
            case eMsg.UpdateRecharge:
                BuildPackages();
                break;
            case eMsg.eFreshStoreWhenRechargeGem:
                UIManager.Instance.CloseView(nameof(moneyshow_view));
                FreshBalances();
                recharged_tr.Active = true;
                break;
        }

        return false;
    }

    private void FreshBalances()
    {
        selfBallance_txt.Text = RivuBundle.GetText(Player.gem);
        deposit_txt.Text = RivuBundle.GetText(Player.nonExtractableGem);
        winning_txt.Text = RivuBundle.GetText(Player.extractableGem);
    }

    private void ShowWarning(Node explanation)
    {
        warning_tr.Active = true;
        explanation.Active = true;
    }

    private void HideNotices()
    {
        warning_tr.Active = depositeWarn_tr.Active = winWarn_tr.Active = false;
        recharged_tr.Active = false;
    }
}
