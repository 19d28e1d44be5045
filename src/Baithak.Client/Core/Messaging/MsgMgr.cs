namespace poke;

/// <summary>
/// The bus for notifications inside the client. It survives logout and holds its handlers strongly, so whatever registers must
/// unregister when it ends. Main thread only.
/// </summary>
public sealed class MsgMgr : Singleton<MsgMgr>
{
    private readonly Dictionary<eMsg, List<IMsg>> mHandles_ = [];

    private MsgMgr()
    {
    }

    /// <summary>Adds a handler after the id's others. One that is already there keeps its place.</summary>
    public void Regist(eMsg ms, IMsg? handle)
    {
        if (handle is null)
        {
            return;
        }

        if (!mHandles_.TryGetValue(ms, out var handlers))
        {
            mHandles_[ms] = handlers = [];
        }

        if (!handlers.Contains(handle))
        {
            handlers.Add(handle);
        }
    }

    public void UnRegist(eMsg ms, IMsg? handle)
    {
        if (handle is not null && mHandles_.TryGetValue(ms, out var handlers))
        {
            handlers.Remove(handle);
        }
    }

    public void Regist(ReadOnlySpan<eMsg> ids, IMsg handle)
    {
        foreach (var ms in ids)
        {
            Regist(ms, handle);
        }
    }

    public void UnRegist(ReadOnlySpan<eMsg> ids, IMsg handle)
    {
        foreach (var ms in ids)
        {
            UnRegist(ms, handle);
        }
    }

    /// <summary>Posts as the client itself, whose sender code is 0.</summary>
    public void SendMsg(eMsg ms, object? extra = null) => SendMsg(0, ms, extra);

    /// <summary>
    /// Delivers at once to the handlers registered at this moment, in order, until one returns true. Registrations made or removed
    /// meanwhile count from the next post. A handler's exception reaches the poster.
    /// </summary>
    public void SendMsg(int sender, eMsg ms, object? extra = null)
    {
        if (!mHandles_.TryGetValue(ms, out var handlers))
        {
            return;
        }

        var snapshot = ListPool<IMsg>.Get();
        snapshot.AddRange(handlers);
        try
        {
            foreach (var handler in snapshot)
            {
                if (handler.HandleMsg(sender, ms, extra))
                {
                    return;
                }
            }
        }
        finally
        {
            ListPool<IMsg>.Release(snapshot);
        }
    }

    public override void ReleaseIns()
    {
    }
}
