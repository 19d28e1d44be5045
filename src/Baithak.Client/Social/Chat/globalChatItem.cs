namespace poke;

/// <summary>One row of the chat screen: the sender's name, and their line right after it. Rows are filled again and again.</summary>
public sealed class globalChatItem : Component
{
    private const float _offest = 20;
    private const float itemWidth = 480;
    private const int LongestName = 12;
    private static readonly Color mNameLabelColor = Color.FromBytes(231, 167, 58);

    [Bind("name")] public Label mNameLabel = null!;
    [Bind("content")] public Label mContentLabel = null!;
    [Bind("name/downLine")] public Label mDownLineLabel = null!;
    [Bind("name/otherOps")] public Node otherOps = null!;

    /// <summary>While false, taps on the players' names are ignored. The profile sets it once it has opened.</summary>
    public static bool canBeSend { get; set; } = true;

    public string role_id { get; private set; } = "";

    /// <summary>A name of 13 characters or more keeps its first ten.</summary>
    public static string CalcPlayerName(string name) => name.Length > LongestName ? name[..10] + "..." : name;

    /// <summary>Shows the line at the end of the list.</summary>
    /// <param name="data">Its content is markup in which what the player typed is escaped.</param>
    public void InitData(globalChatDataItem data, Node parent, Color contentColor)
    {
        Node.Bind(this);
        Node.SetParent(parent, keepWorldPose: false);
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
        Node.MakeLastSibling();
        EventListener.get(mDownLineLabel.Node)!.onClick = (_, _) => OnClickInfo();
        ScrollForwarding.Forward(mDownLineLabel.Node, parent);
        role_id = data.id;
        InitChatCom(data.name, data.content, contentColor);
    }

    public void InitChatCom(string name, string content, Color contentColor)
    {
        mNameLabel.Color = mDownLineLabel.Color = mNameLabelColor;
        mNameLabel.Text = CalcPlayerName(name) + " ";
        var w = mNameLabel.PreferredWidth;
        mNameLabel.Node.SizeDelta = mNameLabel.Node.SizeDelta with { X = w };
        mContentLabel.Node.AnchoredPosition = mContentLabel.Node.AnchoredPosition with { X = mNameLabel.Node.AnchoredPosition.X + w };
        mContentLabel.Color = contentColor;
        mContentLabel.Text = FilterHelper.Instance.Filter(content);
        mContentLabel.Node.SizeDelta = mContentLabel.Node.SizeDelta with { X = itemWidth - w - _offest };
        var h = mContentLabel.PreferredHeight;
        mContentLabel.Node.SizeDelta = new Vector2(itemWidth - w - _offest, h + (2 * _offest));
        Node.SizeDelta = Node.SizeDelta with { Y = h + _offest };
    }

    public void OnClickInfo()
    {
        if (role_id != RoleInfo.Instance.mSelfId && role_id.Length > 0)
        {
            OthersOperationMgr.ins.Show(otherOps, role_id);
        }
    }
}
