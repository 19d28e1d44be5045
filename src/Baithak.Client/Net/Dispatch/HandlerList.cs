namespace poke;

/// <summary>The handlers of one command id, which may come and go while a message is being handed to them.</summary>
internal sealed class HandlerList
{
    private readonly List<Action<S2CMsgData>> _handlers = [];
    private int _removals;

    public int Count => _handlers.Count;

    public bool Contains(Action<S2CMsgData> handler) => _handlers.Contains(handler);

    public void Add(Action<S2CMsgData> handler) => _handlers.Add(handler);

    public void Remove(Action<S2CMsgData> handler) => _removals += _handlers.Remove(handler) ? 1 : 0;

    public void Clear()
    {
        _handlers.Clear();
        _removals++;
    }

    /// <summary>
    /// Calls each handler that is still registered when its turn comes. One added meanwhile is called too, unless a handler has been
    /// removed: then it is a replacement, which waits for the next message.
    /// </summary>
    public void Deliver(in S2CMsgData message)
    {
        var removals = _removals;
        var turn = ListPool<Action<S2CMsgData>>.Get();
        turn.AddRange(_handlers);
        try
        {
            for (var i = 0; i < turn.Count; i++)
            {
                if (_handlers.Contains(turn[i]))
                {
                    turn[i](message.Unread());
                }

                while (removals == _removals && turn.Count < _handlers.Count)
                {
                    turn.Add(_handlers[turn.Count]);
                }
            }
        }
        finally
        {
            ListPool<Action<S2CMsgData>>.Release(turn);
        }
    }
}
