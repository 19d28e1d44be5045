namespace Baithak.Practice.Account;

/// <summary>
/// Keeps anybody from filling the server with accounts, which every player would pay for in slower rounds: a connection may open only
/// a few, and the whole server only a few a second. Only the queue may use it.
/// </summary>
internal sealed class NewAccountLimit(Func<DateTimeOffset> now)
{
    public const int PerConnection = 10;
    public const int PerSecond = 10;

    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly Queue<DateTimeOffset> _recent = [];

    /// <summary>Counts a new account against the connection, if the limits allow one.</summary>
    /// <param name="madeOnConnection">How many the connection has made so far; it goes up by one if the answer is yes.</param>
    public bool TryTake(ref int madeOnConnection)
    {
        var time = now();
        while (_recent.TryPeek(out var made) && time - made >= Second)
        {
            _recent.Dequeue();
        }

        if (madeOnConnection >= PerConnection || _recent.Count >= PerSecond)
        {
            return false;
        }

        madeOnConnection++;
        _recent.Enqueue(time);
        return true;
    }
}
