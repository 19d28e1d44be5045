namespace poke;

/// <summary>The toast panel, which works through the queue that it shares with <see cref="TipsMessage"/>.</summary>
[BindsTo("ui/tipsMessage")]
public sealed class tips_msg : Component
{
    [Bind("transNode")] public Node viewNode = null!;
    [Bind("transNode/bg_img")] public Image bg_img = null!;
    [Bind("transNode/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("transNode/content_txt")] public Label content_txt = null!;

    private Queue<TipsMessage.MsgTipsItem> contentItemQueue = [];
    private TipsItem? curItem;
    private TipsMessage.MsgTipsItem? _shown;
    private float transHeight;
    private float waitTime;
    private float mulWaitTime;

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
        ButtonWarp.Get(btnClose_tr).SetClickFunc(OnClickClose);
    }

    public void OnClickClose()
    {
        mulWaitTime = 0;
        curItem?.End();
    }

    protected override void OnUpdate()
    {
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
}
