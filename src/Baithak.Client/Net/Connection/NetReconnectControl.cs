namespace poke;

/// <summary>Limits how often a table reconnects in a row.</summary>
public sealed class NetReconnectControl : Singleton<NetReconnectControl>
{
    private const int MaxInARow = 2;

    private readonly Dictionary<string, int> mReconnectCount_ = [];

    private NetReconnectControl()
    {
    }

    /// <summary>Counts an attempt. The third in a row is refused, and the count starts again.</summary>
    public bool CanReconnect(string name)
    {
        var count = mReconnectCount_.GetValueOrDefault(name) + 1;
        mReconnectCount_[name] = count > MaxInARow ? 0 : count;
        return count <= MaxInARow;
    }

    public void ConnectSuc(string name) => mReconnectCount_[name] = 0;
}
