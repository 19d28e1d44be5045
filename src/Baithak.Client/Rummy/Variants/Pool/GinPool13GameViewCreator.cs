namespace poke;

/// <summary>
/// Fills the pool table: the 13-card table's models in their order, with heads that show pool points, a centre with the entry, the
/// winnings and the deal, a drop that always asks, and no chips on the felt.
/// </summary>
public class GinPool13GameViewCreator : Gin13GameViewCreator
{
    private const string HeadTemplate = "Assets/client_res/prefab/ui/ginpool13_head.prefab";

    private static readonly Func<Node, GameViewHeadInfo> WrapHead = head => new GameViewPool13HeadInfo(head);

    private static Gin13Rummy Session => Gin13Rummy.Instance;

    public override GameViewHeadInfo[] CreateHead(Node[] headParent) =>
        GameViewUtil.CreateHeadTool(headParent, HeadTemplate, WrapHead, null);

    protected override game_view.IGameViewFunctionModel CreateHeadControl() => new GinPoolHead();

    protected override game_view.IGameViewFunctionModel CreateBtnListener() => new ginPoolBtnListner();

    protected override game_view.IGameViewFunctionModel CreateDropModel() => new PoolDropBtnModel(Session);

    protected override game_view.IGameViewFunctionModel CreateDropDeclareShow() => new PoolDropDeclareShow(Session);

    protected override game_view.IGameViewFunctionModel CreateGameCenter() => pool_game_center.Create();
}
