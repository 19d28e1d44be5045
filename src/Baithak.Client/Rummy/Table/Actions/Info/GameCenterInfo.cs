/*
 * Shows the value of a point on a pooled badge at the centre of the table. Create takes a node
 * from the pool, gives it a new model and binds its parts; Init then hooks the model to the view's
 * placement and to the end of a split view, both of which lead to SetInfoPos. Show reads the value
 * and fades the badge in, and Hide fades it out and returns the node to the pool. Close ends the
 * message registration made by Init.
 */
namespace poke;

/// <summary>The badge on the felt that says what one point is worth.</summary>
[BindsTo("ui/game_info0")]
public class GameCenterInfo : Component, IGameCenter, game_view.IGameViewFunctionModel, IMsg
{
    private const float FadeSeconds = 0.5f;
    private const float SizeOnFelt = 2;

    [Bind("point")] protected Label mPoint_ = null!;
    [Bind("ImageCoin")] protected Image mCoinImg_ = null!;
    [Bind("num_type")] protected Image num_type = null!;

    private game_view mView_ = null!;
    private Func<int> mPoint2Gold_ = null!;

    /// <summary>
    /// True while the node is alive and still lies under this view's secondView_tr. Hide and
    /// SetInfoPos check it, so a late call does not move or release a badge that has left the
    /// table.
    /// </summary>
    private bool IsOnTable => Node.IsAlive() && Node.Parent == mView_.secondView_tr;

    public static GameCenterInfo Create(game_view view, Func<int> point2Gold) => Create<GameCenterInfo>(view, point2Gold);

    public virtual void Init(UIBase ui)
    {
    }

    public virtual void Init(game_view view)
    {
        mView_ = view;
        view.Placed += SetInfoPos;
        MsgMgr.Instance.Regist(eMsg.eSplitViewEnd, this);
    }

    public virtual void Close() => MsgMgr.Instance.UnRegist(eMsg.eSplitViewEnd, this);

    public virtual bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        SetInfoPos();
        return false;
    }

    public virtual void Show()
    {
        // The worth is asked for at each Show and not stored at creation, so the badge follows a
        // changed stake.
        mPoint_.Text = TableCurrency.Figure(mPoint2Gold_());
        SingleAnimation.Get(Node).ShowAni(Node.TweenAlpha(1, FadeSeconds));
    }

    /// <summary>Fades the badge out, and then gives it back to its pool for good.</summary>
    public virtual void Hide()
    {
        if (IsOnTable)
        {
            // The release is the last step of the sequence, because a node given back earlier
            // could be reused while it is still fading.
            SingleAnimation.Get(Node).ShowAni(Tween.Sequence()
                .Append(Node.TweenAlpha(0, FadeSeconds))
                .AppendCallback(() => GameObjectPool<gin13CenterInfoPool>.Release(Node)));
        }
    }

    protected static T Create<T>(game_view view, Func<int> point2Gold)
        where T : GameCenterInfo, new()
    {
        var badge = GameObjectPool<gin13CenterInfoPool>.Get();
        badge.SetParent(view.secondView_tr, keepWorldPose: false);
        // As first sibling the badge comes before the other children of secondView_tr.
        badge.MakeFirstSibling();

        // A badge from the pool still carries the model of an earlier round.
        badge.Get<GameCenterInfo>()?.DestroyNow();
        // The delegate is set before the component joins the node, so it is in place for Show.
        var info = badge.Add(new T { mPoint2Gold_ = point2Gold });
        // Fills the fields marked with Bind from the badge's children; Show and InitIconType need
        // them.
        badge.Bind(info);
        return info;
    }

    protected virtual void InitIconType()
    {
        var gems = TableCurrency.MatchedGems;
        mCoinImg_.Picture = AssetManager.Load<Picture>(gems
            ? "Assets/client_res/ui_atlas/cards/bg_table_chip.asset"
            : "Assets/client_res/ui_atlas/cards/bg_table_golds.asset");
        num_type.Picture = AssetManager.Load<Picture>(gems
            ? "Assets/client_res/ui_atlas/cards/bg_table_chipscore.asset"
            : "Assets/client_res/ui_atlas/cards/bg_table_goldsscore.asset");
        // The two pictures may differ in size, so the image is fitted again after the change.
        num_type.SetNativeSize();
    }

    protected override void OnStart() => InitIconType();

    /// <summary>
    /// Copies the UI camera's rotation at each update, so that the coin keeps facing it when the
    /// camera turns.
    /// </summary>
    protected override void OnUpdate() => mCoinImg_.Node.Rotation = SceneUIInfoMgr.Instance.mUiCamera.Node.Rotation;

    private void SetInfoPos()
    {
        if (IsOnTable)
        {
            // Position and scale both depend on the scene's layout, so they are set again
            // together.
            GameViewUtil.SetWorldPos(mView_.GetScenePos(e3DPos.centerPos), Node);
            Node.SetScale(GameViewUtil.GetWorldScale(SceneUIInfoMgr.Instance.mDefaultScale, SizeOnFelt));
        }
    }
}
