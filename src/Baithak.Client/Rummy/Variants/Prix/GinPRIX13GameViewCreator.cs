namespace poke;

/// <summary>
/// Fills the tournament table: the 13-card table's models in their order, with heads and a coin model that count tournament chips,
/// the tournament's buttons and chat bubbles, and a countdown to the end of the day's play.
/// </summary>
public class GinPRIX13GameViewCreator : Gin13GameViewCreator
{
    private const string HeadTemplate = "Assets/client_res/prefab/ui/prix_head.prefab";

    private static readonly Func<Node, GameViewHeadInfo> WrapHead = head => new GameViewPRIX13HeadInfo(head);

    private static Gin13Rummy Session => Gin13Rummy.Instance;

    public override GameViewHeadInfo[] CreateHead(Node[] headParent)
    {
        var heads = GameViewUtil.CreateHeadTool(headParent, HeadTemplate, WrapHead, null);

        // The player's own chips are shown beside the seat instead.
        ((GameViewPRIX13HeadInfo)heads[0]).mCoinRoot.Parent!.SetScale(0);
        return heads;
    }

    protected override game_view.IGameViewFunctionModel CreateHeadControl() => new GinPrixHead();

    protected override game_view.IGameViewFunctionModel CreateBtnListener() => new ginPRIXBtnListner();

    protected override game_view.IGameViewFunctionModel CreateGameCenter() =>
        GinPrixGameCenterInfo.Create(game_view.mIns!, () => Session.GetPoint2Gold());

    protected override game_view.IGameViewFunctionModel CreateShowPop() => new PRIXShowPop();

    protected override game_view.IGameViewFunctionModel CreateCoinModel() => new Gin13CoinModelPRIX(Session);

    protected override IEnumerable<game_view.IGameViewFunctionModel> CreateClocks() => [new countdownModel()];
}
