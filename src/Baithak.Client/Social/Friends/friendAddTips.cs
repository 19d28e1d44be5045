using gin.common;
using gin.role;

namespace poke;

/// <summary>
/// The banner of an incoming friend request. It stays over every screen until the player has answered. Over the lobby it rests clear
/// of the corners' buttons, which in a squarer window reach down into its room; over any other screen, a table among them, it keeps
/// to the top edge, and it moves between the two as the screens change beneath it. While it waits it stays the frontmost part of the
/// top layer, above the boxes that the tables and stores open there.
/// </summary>
public sealed class friendAddTips : Component
{
    private const float SlideInSeconds = 0.4f;
    private const float SlideOutSeconds = 0.2f;

    [Bind("transNode")] public Node viewNode = null!;
    [Bind] public Node back_img = null!;
    [Bind] public Image head_img = null!;
    [Bind] public Label name_txt = null!;
    [Bind] public Label content_txt = null!;
    [Bind] public Node btnNo = null!;
    [Bind] public Node btnYes = null!;

    private PushAddFriendQuery? mCurInfo;
    private float _rest;

    private float transHeight => back_img.SizeDelta.Y;

    public void InitData(Node parent, PushAddFriendQuery info)
    {
        Node.Bind(this);
        Node.SetParent(parent, keepWorldPose: false);
        Node.Stretch();
        mCurInfo = info;
        ButtonWarp.Get(btnYes).SetClickFunc(OnClickYes);
        ButtonWarp.Get(btnNo).SetClickFunc(OnClickNo);

        var head = info.headInfo;
        AvatorSetUtil.SetHead(head_img, head);
        name_txt.Text = head?.name ?? "";
        Localization.SetFormat(content_txt, "FRIEND_tips_1", name_txt.Text);

        viewNode.LocalPosition = new Vector3(0, transHeight, 0);
        _rest = Rest();
        SingleAnimation.Get(viewNode).ShowAni(viewNode.TweenLocalY(_rest, SlideInSeconds));
    }

    protected override void OnLateUpdate()
    {
        if (mCurInfo is not null && Node.Parent is { Parent.Children: [.., var front] } root && front != root)
        {
            root.MakeLastSibling();
        }

        if (mCurInfo is not null && Rest() is var rest && rest != _rest)
        {
            _rest = rest;
            SingleAnimation.Get(viewNode).ShowAni(viewNode.TweenLocalY(rest, SlideOutSeconds));
        }
    }

    private float Rest() => LobbyShape.InView ? -LobbyShape.BannerDrop(Node.Parent!.Rect.Height) : 0;

    public void OnClickYes() => Answer(eMsgId.CMD_C2S_ROLE_GET_AGREE_ADD_FRIEND);

    public void OnClickNo() => Answer(eMsgId.CMD_C2S_ROLE_GET_DEL_QUERY_FRIEND);

    private void Answer(eMsgId answer)
    {
        // The buttons can still be hit while the banner slides away.
        if (mCurInfo is not { } request)
        {
            return;
        }

        mCurInfo = null;
        GameLobby.Instance.SendNetMsg(answer, new FriendRequest { fid = request.role });
        SingleAnimation.Get(viewNode).ShowAni(viewNode.TweenLocalY(transHeight, SlideOutSeconds).OnComplete(Node.Destroy));
    }
}
