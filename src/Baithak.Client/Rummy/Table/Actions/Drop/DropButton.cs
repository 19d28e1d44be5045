namespace poke;

/// <summary>
/// The Drop button with its cost. When the drop cannot happen at once it shows a box, which is ticked while the server holds the request.
/// </summary>
[BindsTo("ui/table/buttons", "Drop_tr")]
public sealed class DropButton : ButtonWarp
{
    private const float PlainWidth = 117;
    private const float ToggleWidth = 148;

    [Bind("back")] private readonly Node mBack = null!;
    [Bind("toggleGreen")] private readonly Node mToggle = null!;
    [Bind("toggleGray")] private readonly Node mNotToggle = null!;
    [Bind("drop_txt")] private readonly Label mText = null!;
    [Bind("drop_txt/coin")] private readonly Node mCoin = null!;

    public DropButton(Node ob)
        : base(ob) => ob.Bind(this);

    /// <summary>The server's drop states.</summary>
    public enum eDropState
    {
        eNormal,
        eDropped,

        /// <summary>The player drops when their turn comes.</summary>
        eWillDrop,
    }

    /// <summary>A disabled Drop button is hidden.</summary>
    public override void SetBtnState(eBtnState state) => mOb.Active = state == eBtnState.eNormal;

    public void FreshInfo(eDropState state, bool showToggle, bool isPickCard)
    {
        var game = GameLobby.Instance.mCurChooseGameType;
        var isPool = game.IsPool;
        if (Gin13Rummy.Instance.mBeginInfo is not null)
        {
            mText.Text = isPool ? NumberShow.GetShowNumber(Gin13Rummy.Instance.GetDropLostPoint()) : Cost(game, isPickCard) ?? mText.Text;
        }

        mCoin.Active = !isPool;
        mNotToggle.SetScale(showToggle && state == eDropState.eNormal ? 1 : 0);
        mToggle.SetScale(showToggle && state == eDropState.eWillDrop ? 1 : 0);
        mBack.Width = showToggle && state != eDropState.eDropped ? ToggleWidth : PlainWidth;
        SetBtnState(state == eDropState.eDropped ? eBtnState.eDisable : eBtnState.eNormal);
    }

    /// <summary>What the drop costs; a tournament's in its own chips, so that its button does not show an icon without a figure.</summary>
    private static string? Cost(PlayMethodType game, bool isPickCard)
    {
        var amount = Gin13Rummy.Instance.GetGoldFromPoint(XLuaMgr.Instance.mViewEffect.GetDropNumber(isPickCard));
        var inChips = game is PlayMethodType.Play_13 or PlayMethodType.Play_Card131V1 or PlayMethodType.Play_13PRIX;
        return inChips || TableCurrency.ChosenGemPoints
            ? TableCurrency.Figure(amount)
            : null;
    }
}
