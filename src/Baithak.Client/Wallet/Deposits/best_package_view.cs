/*
 * Shows the offer held in GameLobby.bestPkg as amount, bonus and their sum. OnShow wires the
 * buttons and fills the labels. Buy closes the popup, leaves the request for the offer in
 * wallet_view.sureInfoAction and opens the wallet, so nothing is sent from here directly.
 */
using gin.role;

namespace poke;

/// <summary>
/// One deposit offer that the server pushes: buying it opens the wallet, which sends the request once the contact details are on
/// file.
/// </summary>
public sealed class best_package_view : UIBase
{
    [Bind] public Node mask_tr = null!;
    [Bind("*/buyCount_txt")] public Label buyCount_txt = null!;
    [Bind("*/buyDesc_txt")] public Label buyDesc_txt = null!;
    [Bind("*/bounsCount_txt")] public Label bounsCount_txt = null!;
    [Bind("*/bounsDesc_txt")] public Label bounsDesc_txt = null!;
    [Bind("ViewNode_tr/totalNow_txt")] public Label totalNow_txt = null!;
    [Bind("ViewNode_tr/totalOrigin_txt")] public Label totalOrigin_txt = null!;
    [Bind("ViewNode_tr/btnNor_tr")] public Node btnNor_tr = null!;
    [Bind("ViewNode_tr/btnNor_tr/btnNor_txt")] public Label btnNor_txt = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    /// <summary>The deposit request of an offer, in whole rupees; it shows no waiting overlay.</summary>
    public static RequestRechargeAddress RequestOf(BestPkgInfo offer) => new()
    {
        role = RoleInfo.Instance.mSelfId,
        amount = (int)Money.ToRupees(offer.amount),
        bonus = (int)Money.ToRupees(offer.bonus),
    };

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        ButtonWarp.Get(btnNor_tr).SetClickFunc(Buy);
        ButtonWarp.Get(btnClose_tr, SoundId.None).SetClickFunc(Close);
        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(Close);
        // Without an offer an empty one stands in, so the labels are built from its default
        // amounts instead of failing on null. Buy makes its own check and then only closes.
        var offer = GameLobby.Instance.bestPkg ?? new BestPkgInfo { roleId = "" };
        // The amount without bonus serves twice, as the sum to pay and as the original total. The
        // description below reads it back from the label, so this line has to come first.
        buyCount_txt.Text = totalOrigin_txt.Text = Money.WholeRupees(offer.amount);
        buyDesc_txt.Text = Localization.Format("BONUS_SHOW_2", buyCount_txt.Text);
        bounsCount_txt.Text = Money.WholeRupees(offer.bonus);
        bounsDesc_txt.Text = Localization.Format("BONUS_SHOW_3", bounsCount_txt.Text);
        // The cast makes the addition run in 64 bits, so two large amounts cannot overflow. An
        // amount of 500000 and a bonus of 50000 thousandths make 550 rupees.
        totalNow_txt.Text = Money.WholeRupees((long)offer.amount + offer.bonus);
        PopIn();
    }

    private void Close()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }

    private void Buy()
    {
        Close();
        // The offer is held in a local, so the action below sends the one that was bought even if
        // bestPkg is replaced before the wallet runs it.
        if (GameLobby.Instance.bestPkg is { } offer)
        {
            // Set before the wallet is opened, so that the action is in place when the wallet
            // needs it.
            wallet_view.sureInfoAction = () => GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, RequestOf(offer));
            wallet_view.OpenView(null);
        }
    }
}
