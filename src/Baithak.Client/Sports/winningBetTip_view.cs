/*
 * Asks the player to confirm one bet before it goes to the server. OnShow unpacks eight positional
 * values handed over by winning_goals_view.SetBtnSubmit, writes the stake on the button and builds
 * the message, and Confirm sends the bet from those stored fields. Confirm also posts a local
 * message, which winning_goals_view answers by flying the tapped row to the bet log. With the tick
 * set, it stores a preference that makes SetBtnSubmit skip the dialog from then on.
 */
using gin.game;

namespace poke;

/// <summary>Confirms a sports bet: the stake, what it would bring, and what the handicap asks of the chosen side.</summary>
public sealed class winningBetTip_view : UIBase
{
    private const string BetTipKey = "winningBetTip";
    private const string GemPath = "Assets/client_res/ui_atlas/common/icon_diamond.asset";
    private const string CoinPilePath = "Assets/client_res/ui_atlas/cards/bg_table_golds.asset";

    [Bind("ViewNode_tr/btnSure_tr")] public Node btnSure_tr = null!;
    [Bind("ViewNode_tr/btnSure_tr/goldText")] public Label goldText = null!;
    [Bind("ViewNode_tr/btnSure_tr/goldText/Image")] public Image goldImage = null!;
    [Bind("ViewNode_tr/contentNode/content_txt")] public Label content_txt = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("bgmask_tr")] public Node bgmask_tr = null!;
    [Bind("ViewNode_tr/toggle_img")] public Node toggle_img = null!;
    [Bind("ViewNode_tr/toggleicon_img")] public Node toggleicon_img = null!;

    private int mCurrencyCategory;
    private int num;
    private long raceId;
    private string label = "";
    private int vect;
    private int resultNum;
    private int aToConcede;
    private string team = "";
    private bool isSaveOpen;

    public override ViewType GetViewType() => ViewType.Pop;

    /// <summary>
    /// The casts unbox, so order and exact type must match the OpenView call: a raceId boxed as an
    /// int would throw here rather than widen to long.
    /// </summary>
    public override void OnShow(object?[] objs)
    {
        base.OnShow(objs);
        (mCurrencyCategory, num, raceId, label) = ((int)objs[0]!, (int)objs[1]!, (long)objs[2]!, (string)objs[3]!);
        (vect, resultNum, aToConcede, team) = ((int)objs[4]!, (int)objs[5]!, (int)objs[6]!, (string)objs[7]!);

        // Category 0 is paid in coins and any other value in gems; the payout text below is chosen
        // by the same test.
        goldImage.Picture = AssetManager.Load<Picture>(mCurrencyCategory != 0 ? GemPath : CoinPilePath);
        goldText.Text = NumberShow.GetShowNumber(num, showBM: true, showK: true);
        var payout = Localization.Format(mCurrencyCategory != 0 ? "WG_CONTENT_23" : "WG_CONTENT_16", NumberShow.GetShowNumber(resultNum));
        var handicap = WinningGoalsRules.TenthsText(aToConcede);
        var side = Markup.Escape(team);

        // The side backed comes first, so that the player sees which button was pressed.
        var backing = vect is WinningGoalsRules.SideA or WinningGoalsRules.SideB ? Localization.Format("WG_CONFIRM_ON", side) + "\n" : "";
        // With a handicap of 0 the payout stands alone; otherwise a line on the margin goes above
        // it. A side that is neither A nor B leaves backing empty, so the last arm writes the
        // label's own text back unchanged.
        content_txt.Text = backing + (aToConcede, vect) switch
        {
            (0, _) => payout,
            (_, WinningGoalsRules.SideA) => Localization.Format(
                "WG_CONTENT_21", side, handicap, WinningGoalsRules.LeastWinningMargin(aToConcede)) + "\n" + payout,
            (_, WinningGoalsRules.SideB) => Localization.Format(
                "WG_CONTENT_24", side, handicap, WinningGoalsRules.GreatestLosingMargin(aToConcede)) + "\n" + payout,
            _ => content_txt.Text,
        };

        ButtonWarp.Get(btnClose_tr).SetClickFunc(onClickClose);
        ButtonWarp.Get(bgmask_tr).SetClickFunc(onClickClose);
        ButtonWarp.Get(toggle_img).SetClickFunc(() => toggleicon_img.Active = isSaveOpen = !isSaveOpen);
        ButtonWarp.Get(btnSure_tr).SetClickFunc(Confirm);
        // The tick is drawn from the field, which OnShow does not reset, so it agrees with what
        // Confirm will test.
        toggleicon_img.Active = isSaveOpen;
        PopIn();
    }

    public void onClickClose() => UIManager.Instance.CloseView(nameof(winningBetTip_view), this);

    private void Confirm()
    {
        var bet = new WinningGoalsBetItem { roleId = RoleInfo.Instance.mSelfId, raceId = raceId, label = label, betTarget = vect };
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_BET_WINNINGGOALS_BY_RACE_ID, bet);
        MsgMgr.Instance.SendMsg(0, eMsg.eFreshStoreWhenRechargeGem);
        if (isSaveOpen)
        {
            // SetBtnSubmit looks only at whether the key exists, so the value stored here plays no
            // part.
            Prefs.SetString(BetTipKey, "true");
        }

        onClickClose();
    }
}
