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
