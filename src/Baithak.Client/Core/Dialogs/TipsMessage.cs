namespace poke;

/// <summary>Toasts: short texts that slide in one at a time, over every screen.</summary>
public sealed class TipsMessage : Singleton<TipsMessage>
{
    /// <summary>The one being shown stays at the head until it has slid out.</summary>
    private readonly Queue<MsgTipsItem> contentItemQueue = [];
    private tips_msg? tipsMsg;

    private TipsMessage()
    {
    }

    /// <summary>Queues a toast, unless the same text is waiting or showing.</summary>
    /// <param name="time">Seconds for which it stays fully in view.</param>
    public static void Open(string content, float time = 5) => Instance.Enqueue(new(content, time));

    public bool IsHas(string con) => contentItemQueue.Any(item => item.content == con);

    public void ClearTips() => contentItemQueue.Clear();

    /// <summary>Takes back a toast that no longer holds: it leaves the queue, and slides out at once if it is showing.</summary>
    public static void Withdraw(string content)
    {
        if (Existing is not { } tips || !tips.IsHas(content))
        {
            return;
        }

        // The panel shares the queue, so it is emptied and filled again in place.
        var kept = tips.contentItemQueue.Where(item => item.content != content).ToList();
        tips.contentItemQueue.Clear();
        kept.ForEach(tips.contentItemQueue.Enqueue);
        if (tips.tipsMsg.IsAlive())
        {
            tips.tipsMsg.Withdraw(content);
        }
    }

    public Node CreateTipsMessage() => UIManager.Instantiate("tipsMessage");

    /// <summary>Queues the text of a key, in the current language.</summary>
    internal static void OpenKey(string key) => Open(Localization.GetStr(key));

    /// <summary>Queues the text of a key, with its placeholder filled.</summary>
    internal static void OpenKey(string key, object argument) => Open(Localization.Format(key, argument));

    private void Enqueue(MsgTipsItem item)
    {
        if (!IsHas(item.content))
        {
            contentItemQueue.Enqueue(item);
        }

        if (UIManager.Instance.GetTopView() is top_view top && !(tipsMsg.IsAlive() && tipsMsg.Node.IsWithin(top.Node)))
        {
            tipsMsg = CreateTipsMessage().Add<tips_msg>();
            tipsMsg.InitData(contentItemQueue, top.GetNewChildRoot(nameof(tips_msg)));
        }
    }

    public sealed record MsgTipsItem(string content, float time);
}
