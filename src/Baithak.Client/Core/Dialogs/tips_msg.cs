namespace poke;

/// <summary>The toast panel, which works through the queue that it shares with <see cref="TipsMessage"/>.</summary>
[BindsTo("ui/tipsMessage")]
public sealed class tips_msg : Component
{
    [Bind("transNode")] public Node viewNode = null!;
    [Bind("transNode/bg_img")] public Image bg_img = null!;
    [Bind("transNode/plate")] public Node plate = null!;
    [Bind("transNode/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("transNode/content_txt")] public Label content_txt = null!;

    private Queue<TipsMessage.MsgTipsItem> contentItemQueue = [];
    private TipsItem? curItem;
    private TipsMessage.MsgTipsItem? _shown;
    private float transHeight;
    private float waitTime;
    private float mulWaitTime;
    private Vector2 _fittedTo;
    private float _fullWidth;

    public bool IsBusy => contentItemQueue.Count > 0;

    public void InitData(Queue<TipsMessage.MsgTipsItem> queue, Node parent)
    {
        Node.Bind(this);
        Node.SetParent(parent, keepWorldPose: false);
        Node.ResetPose();
        Node.Stretch();
        contentItemQueue = queue;
        transHeight = bg_img.Node.Height;
        viewNode.AnchoredPosition = new(0, transHeight);
        _fullWidth = plate.Width;
        ButtonWarp.Get(btnClose_tr).SetClickFunc(OnClickClose);
    }

    public void OnClickClose()
    {
        mulWaitTime = 0;
        curItem?.End();
    }

    /// <summary>Slides the toast out now if it is the one showing.</summary>
    public void Withdraw(string content)
    {
        if (_shown?.content == content && curItem is { IsDone: false })
        {
            OnClickClose();
        }
    }

    protected override void OnUpdate()
    {
        if (Node.Rect.Size != _fittedTo)
        {
            FitBetweenCorners(_fittedTo = Node.Rect.Size);
        }

        // Below a banner that waits at the top, and following it as it slides.
        if (Node.Parent is { } area && area.GetInParents<top_view>() is { } top && area.AnchoredPosition.Y != -top.BannerDepth())
        {
            area.AnchoredPosition = new(0, -top.BannerDepth());
        }

        if (curItem is null)
        {
            if (contentItemQueue.TryPeek(out var next))
            {
                // Over overlays that have come to the top view since the last toast.
                Node.Parent?.MakeLastSibling();
                (curItem, waitTime, _shown) = (new(next.content, transHeight, viewNode, content_txt), next.time, next);
                curItem.Start();
            }
        }
        else if (curItem.IsDone)
        {
            // The queue may have been cleared meanwhile, and must not lose the toast that came after the clearing.
            if (contentItemQueue.TryPeek(out var head) && ReferenceEquals(head, _shown))
            {
                contentItemQueue.Dequeue();
            }

            (curItem, _shown) = (null, null);
        }
        else if (curItem.waitStart && (mulWaitTime += Time.Delta) >= waitTime)
        {
            OnClickClose();
        }
    }

    /// <summary>
    /// Narrows the plate, its text and the place of its close button in a landscape window squarer than 16:9, where the lobby's
    /// corners' buttons grow towards the middle of the top edge; an upright window has nothing beside it.
    /// </summary>
    private void FitBetweenCorners(Vector2 size)
    {
        const float Clearance = 10;
        var room = size.X > size.Y ? LobbyShape.RoomBetweenCorners(size) - Clearance : _fullWidth;
        var narrower = Math.Max(_fullWidth - room, 0) - (_fullWidth - plate.Width);
        if (narrower != 0)
        {
            plate.Width -= narrower;
            content_txt.Node.Width -= narrower;
            btnClose_tr.AnchoredPosition -= new Vector2(narrower / 2, 0);
        }
    }
}
