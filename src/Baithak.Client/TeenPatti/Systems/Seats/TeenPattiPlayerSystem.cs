namespace poke;

/// <summary>The hand's five seat heads: built with the screen, and kept in step with the players, the turn and the results.</summary>
public class TeenPattiPlayerSystem : SystemBase
{
    private static readonly eMsg[] mMs_ =
    [
        eMsg.eFreshPlayer, eMsg.eFreshTurn, eMsg.eTPSingleGameEnd, eMsg.eGameViewCreate, eMsg.eFreshHeadResult,
        eMsg.eFreshHeadThanDecisions, eMsg.eFreshHeadThanThink, eMsg.ePlayerLevelGame,
    ];

    private readonly ITeenPattiHeadCal mCalcHead_;
    private readonly ITeenPattiHeadFresh mHeadFresh_;
    private readonly ITeenPattiHeadFresh mHeadTimeFresh_;
    private readonly ITeenPattiHeadFresh mHeadResultFresh_;
    private readonly ITeenPattiHeadFresh mHeadThanCardDecisionsFresh_;
    private readonly ITeenPattiHeadFresh mHeadThanCardThinkFresh_;

    public TeenPattiPlayerSystem()
    {
        mCalcHead_ = CreateCalcPos();
        mHeadFresh_ = CreateFresh();
        mHeadTimeFresh_ = CreateTimeFresh();
        mHeadResultFresh_ = CreateResuitFresh();
        mHeadThanCardDecisionsFresh_ = CreateThanCardDecisionsFresh();
        mHeadThanCardThinkFresh_ = CreateThanCardThinkFresh();
    }

    private static TeenPattiData? Data => TeenPattiDataUtil.mData;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        mHeadTimeFresh_.fresh(null);
        (mHeadResultFresh_ as TeenPattiHeadResuitFresh)?.Stop();
        (mHeadThanCardDecisionsFresh_ as TeenPattiThanCardMarks)?.Stop();
        (mHeadThanCardThinkFresh_ as TeenPattiThanCardMarks)?.Stop();
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eGameViewCreate:
                CreateHead();
                break;
            case eMsg.eFreshPlayer:
                FreshHead();
                break;
            case eMsg.eFreshTurn:
                FreshHeadTime();
                ResetThanThinkHead();
                break;
            case eMsg.eTPSingleGameEnd:
                mHeadTimeFresh_.fresh(null);
                break;
            case eMsg.eFreshHeadResult when extra is ResuitFreshType type:
                FreshFor(Data?.ResuitFreshId, head => mHeadResultFresh_.fresh(head, (int)type));
                break;
            case eMsg.eFreshHeadThanDecisions when extra is int answer:
                FreshFor(Data?.DecisionsFreshId, head => mHeadThanCardDecisionsFresh_.fresh(head, answer));
                break;
            case eMsg.eFreshHeadThanThink when Data is { ThinkFreshId: { } asked } data && data.mPlayers.CountSurvivors() > 2:
                FreshFor(asked, mHeadThanCardThinkFresh_.fresh);
                break;
            case eMsg.ePlayerLevelGame when extra is string id:
                ResetPlayerHead(id);
                break;
        }

        return false;
    }

    /// <summary>Nothing builds heads in this way; the screen's template holds their places.</summary>
    protected virtual Node[]? CreateHeadObs() => null;

    protected virtual ITeenPattiHeadCal CreateCalcPos() => new TeenPattiHeadCal();

    protected virtual ITeenPattiHeadFresh CreateFresh() => new TeenPattiHeadFresh();

    protected virtual ITeenPattiHeadFresh CreateTimeFresh() => new TeenPattiHeadTimeFresh();

    protected virtual ITeenPattiHeadFresh CreateResuitFresh() => new TeenPattiHeadResuitFresh();

    protected virtual ITeenPattiHeadFresh CreateThanCardDecisionsFresh() => new TeenPattiThanCardDecisionsFresh();

    protected virtual ITeenPattiHeadFresh CreateThanCardThinkFresh() => new TeenPattiThanCardThinkFresh();

    /// <summary>The five heads in seat order; only the own one shows its chips.</summary>
    protected virtual ITeenPattiHeadUi[] CreateHeadUi(teenPatti_view view) => TeenPattiGameViewCreator.CreateHeadTool(
        [view.head0_tr, view.head1_tr, view.head2_tr, view.head3_tr, view.head4_tr],
        TeenPattiHeadUi.Template,
        (copy, seat) =>
        {
            var head = new TeenPattiHeadUi(copy, seat);
            head.mCoinRoot.Active = seat == 0;
            return head;
        });

    private void CreateHead()
    {
        if (Data is not { mView: { } view } data)
        {
            return;
        }

        data.mHeadUis = CreateHeadUi(view);
        FreshHead();
        MsgMgr.Instance.SendMsg(eMsg.eHeadCreateDown);
    }

    private void FreshHead()
    {
        mCalcHead_.Calc();
        foreach (var head in Data?.mHeadUis ?? [])
        {
            mHeadFresh_.fresh(head);
        }
    }

    private void FreshHeadTime() => FreshFor(Data?.mTurn.TurnRoleId, mHeadTimeFresh_.fresh);

    private void ResetThanThinkHead()
    {
        foreach (var head in Data?.mHeadUis ?? [])
        {
            head.UiOb.Require("thanCardState/think").Active = false;
        }
    }

    private void ResetPlayerHead(string id) => FreshFor(id, head => (head as TeenPattiHeadUi)?.HideMarks());

    /// <summary>Runs the refresher on the role's head, after counting the seats; a role without a seat reaches none.</summary>
    private void FreshFor(string? roleId, Action<ITeenPattiHeadUi> refresh)
    {
        if (Data is not { } data || data.mPlayers.GetPlayerById(roleId) is not { mPos: >= 0 } player)
        {
            return;
        }

        mCalcHead_.Calc();
        if (data.GetHeadUiByPos(player.mPos) is { } head)
        {
            refresh(head);
        }
    }
}
