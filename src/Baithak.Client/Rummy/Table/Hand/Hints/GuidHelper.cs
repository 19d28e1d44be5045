namespace poke;

/// <summary>What the first-game hints of one table screen share: the overlay, and the right to it.</summary>
/// <param name="getGuid">Finds a hint by its class.</param>
[BindsTo("ui/guid_node")]
public sealed class GuidHelper(game_view view, Func<Type, Gin13GuidModel.IGuidNode?> getGuid)
{
    private const float PlacingInterval = 0.1f;

    /// <summary>The least room, in the overlay's units, between the bubble and a pile's tag.</summary>
    private const float TagClearance = 4;

    private const int FarSeat = 3;

    [Bind("leftArrow")] public Node mLeftArrow = null!;
    [Bind("rightArrow")] public Node mRightArrow = null!;
    [Bind("describe_root")] public Node mDescribeRoot = null!;
    [Bind("describe_root/describe")] public Label mDescribe = null!;
    [Bind("hand")] public Node mHand = null!;

    private Node? mOb_;

    public game_view mView { get; } = view;

    /// <summary>A hint is on the screen; there is only one at a time.</summary>
    public bool mIsDoingGuid { get; set; }

    /// <summary>The point at the depth of <paramref name="selfWorld"/> that is seen over <paramref name="refWorld"/>.</summary>
    public static Vector3 world2world(Vector3 refWorld, Vector3 selfWorld) =>
        SceneUIInfoMgr.Instance.mUiCamera.AtDepthOf(refWorld, selfWorld);

    /// <summary>Makes the overlay, unless another hint has.</summary>
    public void AddGuideNode()
    {
        if (mOb_ is null)
        {
            mOb_ = AssetManager.Instantiate("Assets/client_res/prefab/ui/guid_node.prefab", mView.firstView_tr);
            mOb_.Bind(this);

            // The piles lie on the table, and so sit lower on a squarer window; they also slide in, and the window may be resized.
            MultiAnimation.Get(mOb_)!.ShowAni(Tween.After(PlacingInterval, KeepDescribePlaced).Loop());
        }
    }

    public Gin13GuidModel.IGuidNode? GetGuidNode(Type type) => getGuid(type);

    /// <summary>
    /// Sets the bubble midway between the far seat and the highest tag of a pile, which are always a little more than its height apart;
    /// should they come closer, the tags are kept clear rather than the seat.
    /// </summary>
    public void PlaceDescribe()
    {
        var overlay = mDescribeRoot.Parent!;
        var middle = overlay.LocalToScreen().X;
        if (overlay.ScreenToLocal(new(middle, PilesTop())) is not { } floor)
        {
            return;
        }

        var lowest = floor.Y + TagClearance + (mDescribeRoot.Height / 2);
        var y = FarSeatBottom() is { } seat && overlay.ScreenToLocal(new(middle, seat)) is { } ceiling
            ? MathF.Max((floor.Y + ceiling.Y) / 2, lowest)
            : lowest;
        mDescribeRoot.LocalPosition = mDescribeRoot.LocalPosition with { Y = y };
    }

    private void KeepDescribePlaced()
    {
        if (mDescribeRoot.LocalScale.Y > 0)
        {
            PlaceDescribe();
        }
    }

    /// <summary>The screen height of the top of the pile tags on show, or else of the closed pile.</summary>
    private float PilesTop()
    {
        var (top, markers) = (float.MinValue, mView.warnPick_tr);
        for (var i = 0; i < markers.ChildCount; i++)
        {
            top = MathF.Max(top, TopOfShown(markers.GetChild(i).Find("pileTag")));
        }

        top = MathF.Max(top, TopOfShown(mView.circleBlure_tr.Find("pileTag")));
        return top > float.MinValue ? top : mView.pileCard_tr.ScreenBounds().Top;

        static float TopOfShown(Node? tag) => tag is { ActiveInHierarchy: true } ? tag.ScreenBounds().Top : float.MinValue;
    }

    /// <summary>The screen height of the bottom of the far seat's avatar, name and plate.</summary>
    private float? FarSeatBottom()
    {
        if (mView.mHeadInfo.Length <= FarSeat)
        {
            return null;
        }

        var seat = mView.mHeadInfo[FarSeat];
        var bottom = seat.mHead.Node.ScreenBounds().Bottom;
        if (seat.mName is { } name)
        {
            bottom = MathF.Min(bottom, name.Node.ScreenBounds().Bottom);
        }

        // An empty seat has its plate shrunk away.
        if (seat is GameView13HeadInfo { mCoinRoot: { LocalScale.X: > 0 } balance } && balance.Find("plate") is { } plate)
        {
            bottom = MathF.Min(bottom, plate.ScreenBounds().Bottom);
        }

        return bottom;
    }
}
