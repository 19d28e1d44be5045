/*
 * Shows what a drop costs and sends the request once the player agrees. OnCreate wires the taps
 * once, while OnShow works out the text again at each opening, because the cost and currency
 * depend on the current table. Agreeing sends the drop, stores the don't-ask preference if the box
 * is ticked, and closes; the other ways out only close. DropBtnModel reads that preference to
 * decide whether to open this window at all.
 */
namespace poke;

/// <summary>Asks before a drop, with its cost and a box to stop asking.</summary>
public sealed class dropTipsWindow_view : UIBase
{
    /// <summary>The preference that exists once the player has dropped with the box ticked.</summary>
    public const string DontAskKey = "DonTipsDrop";

    [Bind("bgmask_tr")] public Node bgmask_tr = null!;
    [Bind("ViewNode_tr")] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/btnCancel_tr")] public Node btnCancel_tr = null!;
    [Bind("ViewNode_tr/btnCancel_tr/cancelLabel_txt")] public Label cancelLabel_txt = null!;
    [Bind("ViewNode_tr/contentNode/content_txt")] public Label content_txt = null!;
    [Bind("ViewNode_tr/btnSure_tr")] public Node btnSure_tr = null!;
    [Bind("ViewNode_tr/btnSure_tr/sureLabel_txt")] public Label sureLabel_txt = null!;
    [Bind("ViewNode_tr/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("ViewNode_tr/toggle_img")] public Image toggle_img = null!;
    [Bind("ViewNode_tr/toggleicon_img")] public Image toggleicon_img = null!;

    /// <summary>
    /// Whether the box is ticked. It reaches the preferences only through OnClickSure, so ticking
    /// and then cancelling stores nothing.
    /// </summary>
    private bool isSetSel;

    public override ViewType GetViewType() => ViewType.Notice;

    public override bool IsFullScreenView() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        foreach (var dismiss in (Node[])[bgmask_tr, btnCancel_tr, btnClose_tr])
        {
            EventListener.get(dismiss).onClick = (_, _) => OnClickClose();
        }

        EventListener.get(btnSure_tr).onClick = (_, _) => OnClickSure();
        EventListener.get(toggle_img.Node).onClick = (_, _) => OnClickSetSel();
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow([]);
        InitData();
        PopIn();
    }

    private void InitData()
    {
        var session = Gin13Rummy.Instance;
        // Gem points are tested first, so they decide the text even in a Play_13PRIX game.
        var key = TableCurrency.ChosenGemPoints ? "REAL_DROP_tips_1"
            : GameLobby.Instance.mCurChooseGameType == PlayMethodType.Play_13PRIX ? "PRIX_TIPS_15"
            : "DROP_tips_1";
        // The loss is known in points and has to be converted to gold before it can be shown as a
        // cost.
        var amount = session.GetGoldFromPoint(session.GetDropLostPoint());
        content_txt.Text = Localization.Format(key, TableCurrency.Cost(amount, TableCurrency.ChosenGems));
    }

    private void OnClickSure()
    {
        DropBtnModel.RequestDrop(Gin13Rummy.Instance);
        if (isSetSel)
        {
            // DropBtnModel tests only that the key exists, so writing "0" here would silence the
            // question just the same.
            Prefs.SetString(DontAskKey, "1");
        }

        OnClickClose();
    }

    private void OnClickClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }

    /// <summary>
    /// The field is flipped first and the icon takes the new value, so the two change together.
    /// </summary>
    private void OnClickSetSel() => toggleicon_img.Node.Active = isSetSel = !isSetSel;
}
