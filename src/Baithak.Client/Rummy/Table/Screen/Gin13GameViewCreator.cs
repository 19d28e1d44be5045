/*
 * Assembles the models that run a 13-card table and hands them to the screen in one list. Init
 * leads to SetFunction, which calls a virtual factory wherever a derived table may put its own
 * model and constructs the rest directly. Models given the session keep the instance current at
 * that moment, while the lambdas look it up again at each call. CreateHead separately supplies the
 * seat widgets.
 */
namespace poke;

/// <summary>Fills the plain 13-card table. The other tables replace some of its factories.</summary>
public class Gin13GameViewCreator : IGameViewCreator
{
    private static Gin13Rummy Session => Gin13Rummy.Instance;

    public virtual void Init(game_view view) => SetFunction(view);

    public virtual GameViewHeadInfo[] CreateHead(Node[] headParent)
    {
        // The pool supplies the nodes, so the template at this path is not loaded here; it would
        // be only if no getter were passed.
        var heads = GameViewUtil.CreateHeadTool(
            headParent,
            "Assets/client_res/prefab/ui/gin13_head.prefab",
            head => new GameView13HeadInfo(head),
            GameObjectPool<gin13HeadPool>.Get);

        // The player's own balance is shown beside the seat instead.
        ((GameView13HeadInfo)heads[0]).mCoinRoot.Parent!.SetScale(0);
        // Index 0 is treated as the player's own seat, so the parents must not be empty and that
        // seat must come first.
        return heads;
    }

    /// <summary>The order matters: models start in it, and hear each message in it.</summary>
    protected virtual void SetFunction(game_view view) => view.AddGameViewFunction(
    [
        CreateHeadControl(),
        new DropCardStaticsTableModel(Session),
        CreateBtnListener(),
        CreateDropModel(),
        new Gin13ViewHandleModel(Session),
        new Gin13CardGroupFunctionModel(),
        CreateDropDeclareShow(),
        CreateGameCenter(),
        new Gin13AssistantModel(Session),
        new Gin13ObjectiveModel(Session),
        new Gin13ViewOpt(),
        CreateShowPop(),
        CreateSound(),
        CreateGinThrowCardBlink(),
        CreateCoinModel(),
        new Gin13GuidModel(),
        new Gin13ObserverModel(Session),
        .. CreateClocks(),
        new GinShowPickWarn(Session, () => Session.mTurn is { } turn && !new GinPokeData(turn.upCard).mIsJoker),
    ]);

    protected virtual game_view.IGameViewFunctionModel CreateHeadControl() => new Gin13Head();

    protected virtual game_view.IGameViewFunctionModel CreateBtnListener() => new Gin13BtnsListener();

    protected virtual game_view.IGameViewFunctionModel CreateDropModel() => new DropBtnModel(Session);

    protected virtual game_view.IGameViewFunctionModel CreateDropDeclareShow() => new Gin13DeskChipShowModel(Session);

    /// <summary>
    /// The screen's static instance must already be set when this runs, because it is passed on at
    /// once.
    /// </summary>
    protected virtual game_view.IGameViewFunctionModel CreateGameCenter() =>
        GameCenterInfo.Create(game_view.mIns!, () => Session.GetPoint2Gold());

    protected virtual game_view.IGameViewFunctionModel CreateShowPop() => new Gin13ShowPop();

    protected virtual game_view.IGameViewFunctionModel CreateCoinModel() => new Gin13CoinModel(Session);

    /// <summary>Whatever counts down on the table beside the turn's own clock; the plain table has nothing.</summary>
    protected virtual IEnumerable<game_view.IGameViewFunctionModel> CreateClocks() => [];

    protected static HandleCardSound CreateSound() => HandleCardSound.CreateHandleCard(
        Session,
    [
        new GinGenSounds(() => Session.mGroups.mCanGin),
        new Gin13PureSequenceSounds(),
        new GinPointSounds(() => Session.mGroups.mInvalidNum),
    ]);

    /// <summary>
    /// The card to blink is the suggested throw; a negative code means there is none, and the last
    /// card of the hand stands in, which needs a hand that is not empty.
    /// </summary>
    protected static GinThrowCardBlink CreateGinThrowCardBlink() => new(
        Session,
        () => Session.mCards.Count == GinPokeGroups.FullHand,
        () => Session.mGroups.GetWillThrowCard() is >= 0 and var card ? card : Session.mCards[^1].mValue);
}
