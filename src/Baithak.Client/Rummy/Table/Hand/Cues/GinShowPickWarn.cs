namespace poke;

/// <summary>From the start of the player's turn until the pick, lights the piles that a card may be taken from.</summary>
/// <param name="showDiscard">Whether the open card may be taken; without it, always.</param>
public sealed class GinShowPickWarn(Gin13Rummy session, Func<bool>? showDiscard = null) : TableModel(session)
{
    private NotifyPickCard _closedPile = null!;
    private NotifyPickCard _discardPile = null!;

    protected override eMsg[] Messages { get; } = [eMsg.eFreshTurn, eMsg.ePickCard, eMsg.eGameDeclarCallBack, eMsg.eGameOverCallback];

    public override void Init(game_view view)
    {
        base.Init(view);
        var camera = SceneUIInfoMgr.Instance.mMainCamera;
        _closedPile = new(view.warnPick_tr, camera) { mRefTr = view.pileCard_tr };
        _discardPile = new(view.warnPick_tr, camera) { mRefTr = view.Table_tr };
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        if (ms == eMsg.eFreshTurn && Session.mIsMyTurn)
        {
            ShowWarn();
        }
        else
        {
            HideWarn();
        }
    }

    public void ShowWarn()
    {
        _closedPile.ShowEffect(true);
        _discardPile.ShowEffect(showDiscard?.Invoke() ?? true);
    }

    public void HideWarn()
    {
        _closedPile.ShowEffect(false);
        _discardPile.ShowEffect(false);
    }
}
