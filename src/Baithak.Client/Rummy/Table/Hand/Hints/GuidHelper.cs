namespace poke;

/// <summary>What the first-game hints of one table screen share: the overlay, and the right to it.</summary>
/// <param name="getGuid">Finds a hint by its class.</param>
[BindsTo("ui/guid_node")]
public sealed class GuidHelper(game_view view, Func<Type, Gin13GuidModel.IGuidNode?> getGuid)
{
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
        }
    }

    public Gin13GuidModel.IGuidNode? GetGuidNode(Type type) => getGuid(type);
}
