namespace poke;

/// <summary>The marquee: a band over any screen on which the server's broadcasts pass in turn. Idle, it is transparent.</summary>
public sealed class horseLamp_view : UIBase
{
    [Bind("rect_tr")] public Node rect_tr = null!;
    [Bind("rect_tr/mask_tr")] public Node mask_tr = null!;
    [Bind("rect_tr/mask_tr/content_txt")] public Label content_txt = null!;

    private readonly Queue<horseLampItem> mHorseQueue = [];
    private Group mAlphaNode = null!;

    public bool isBegin => mHorseQueue.Count > 0;

    public override bool IsFullScreenView() => false;

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        mAlphaNode = rect_tr.GetOrAdd<Group>();
        mAlphaNode.TakesHits = false;
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        mAlphaNode.Alpha = 0;
    }

    /// <summary>The back key closes the marquee. An idle one cannot be seen, so it hands the key on as well.</summary>
    public override void BackBefore()
    {
        base.BackBefore();
        if (!isBegin)
        {
            UIManager.Instance.BackBefore();
        }
    }

    public void Open() => BeginAni();

    /// <summary>Takes over the lobby's waiting texts, behind those that it has already.</summary>
    public void BeginAni()
    {
        var waiting = GameLobby.Instance.mHorseLampCons;
        waiting.ForEach(text => mHorseQueue.Enqueue(new(text, content_txt, mask_tr.Width)));
        waiting.Clear();
        mAlphaNode.Alpha = isBegin ? 1 : 0;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!mHorseQueue.TryPeek(out var item))
        {
            return;
        }

        if (!item.IsStart)
        {
            item.Start();
        }
        else if (!item.IsEnd)
        {
            item.Update();
        }
        else
        {
            mHorseQueue.Dequeue();
            mAlphaNode.Alpha = isBegin ? 1 : 0;
        }
    }
}
