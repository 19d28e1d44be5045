namespace poke;

/// <summary>
/// A game's table session that lives exactly one visit: the first entry of a match makes it, and it is released when the visit
/// ends. It holds the <see cref="TableVisit"/> and gives the game's pieces the running session, a way to send, and the start of a
/// visit, so that a game adds only what is its own. The Teen Patti and red/black sessions are such; the rummy session, older than
/// this, holds its visit itself.
/// </summary>
public abstract class TableSession<T> : Singleton<T>, ITableGame
    where T : TableSession<T>
{
    protected TableSession() => Visit = new TableVisit(this);

    /// <summary>The running visit; null in the lobby.</summary>
    public static T? Current => Existing;

    public TableVisit Visit { get; }

    /// <summary>The game's name for the log, the lobby's deferred actions and the tutorial: <see cref="ITableGame.Name"/>.</summary>
    public abstract string TableName { get; }

    string ITableGame.Name => TableName;

    public bool IsInGame { get; set; }

    public abstract bool PlaysForGems { get; }

    public virtual bool BalanceInGems => false;

    public abstract TableReentry? Reentry { get; }

    /// <summary>Where requests go: the running visit's socket, or in a test whatever listens.</summary>
    internal static Action<eMsgId, object> Sender { get; set; } = (id, message) => Current?.Visit.SendNetMsg(id, message);

    /// <summary>Sends a request on the table's socket; dropped in the lobby, before the socket and during a replay.</summary>
    public static void Send(eMsgId id, object message) => Sender(id, message);

    public abstract (eMsgId Id, Action<S2CMsgData> Handler)[] GameHandlers();

    public virtual void OnEntered()
    {
    }

    public virtual void OnNewRound(bool isNewTable)
    {
    }

    public virtual List<IRebuildFunction>? RebuildFunctions() => null;

    public abstract void OnQuit();

    public void Release() => StaticRelease();

    /// <summary>Also at logout, which finds the table's pieces still on the bus. The visit ends its stages first.</summary>
    public sealed override void ReleaseIns() => Visit.Release(() =>
    {
        Forget();
        base.ReleaseIns();
    });

    /// <summary>
    /// The running visit when <paramref name="isSameTable"/> says that it is for the table of the match, or else a new one, made
    /// ready by <paramref name="prepare"/> and entered.
    /// </summary>
    protected static T Start(Func<T, bool> isSameTable, Action<T>? prepare = null)
    {
        if (Current is { IsInGame: true } running && isSameTable(running))
        {
            return running;
        }

        StaticRelease();
        var session = Instance;
        prepare?.Invoke(session);
        session.Visit.Enter();
        return session;
    }

    /// <summary>What of the table outlives its pieces and goes with the visit; it runs once the last stage has ended.</summary>
    protected abstract void Forget();
}
