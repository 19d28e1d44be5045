namespace Baithak.Practice.Tables;

/// <summary>
/// The base of every game's table. It keeps the seats and their sockets; the game supplies the rules. Messages and timers reach it one
/// at a time, on the server's queue. Entering, heartbeats, quitting and switching are answered for it, though a table may take over the
/// last two with <see cref="On{T}"/>.
/// </summary>
public abstract class Table(TableSetup setup)
{
    /// <summary>Longer than the client's three connection attempts.</summary>
    internal static readonly TimeSpan SeatHold = TimeSpan.FromSeconds(45);

    private readonly List<Seat> _seats = [];
    private readonly Dictionary<eMsgId, Action<Seat, Request>> _handlers = [];
    private readonly Dictionary<eMsgId, Type> _bodies = [];

    public Realm Realm => setup.Realm;

    public long Id => setup.Id;

    public Stake Stake => setup.Stake;

    public GameType Game => Stake.Game;

    /// <summary>The creator of a private table; null for a public one.</summary>
    public Player? Host => setup.Host;

    public bool IsPrivate => Host is not null;

    public bool IsClosed { get; private set; }

    /// <summary>Every seat in the order of the chairs, including those that are only reserved.</summary>
    public IReadOnlyList<Seat> Seats => _seats;

    /// <summary>A copy of the list of seats whose players have entered.</summary>
    public IReadOnlyList<Seat> Present => [.. _seats.Where(seat => seat.HasEntered)];

    public abstract int Capacity { get; }

    /// <summary>The chairs that players are given, in the order in which they are given out.</summary>
    protected virtual IEnumerable<int> Chairs => Enumerable.Range(0, Capacity);

    public bool IsFull => _seats.Count >= Capacity;

    /// <summary>Whether a match may put one more player here.</summary>
    public virtual bool IsJoinable => !IsFull;

    /// <summary>The table as match replies and invitations describe it.</summary>
    public virtual GameDetail Describe() => new()
    {
        game_type = (int)Game,
        point2glod = Stake.Level,
        host = Host?.RoleId ?? "",
        headInfo = Host?.ToHead(),
    };

    /// <summary>Whether the player has something at stake: such a seat is kept however long its socket is gone.</summary>
    public abstract bool IsPlaying(Seat seat);

    /// <summary>
    /// Whether a player who goes back to the lobby gives up an entered seat. A game whose client comes back through the lobby after a
    /// lost socket keeps it; the seat is then held as for any lost socket.
    /// </summary>
    public virtual bool IsLeftForTheLobby => true;

    /// <summary>Takes the seat away at its player's wish, and tells the game through <see cref="OnLeave"/>.</summary>
    public void Leave(Seat seat)
    {
        if (!Vacate(seat))
        {
            return;
        }

        if (seat.HasEntered)
        {
            OnLeave(seat);
        }

        CheckDeserted();
    }

    /// <summary>A player has sat down or come back. The game must answer, normally with <see cref="Arrival.Accept"/>.</summary>
    protected abstract void OnEnter(Arrival arrival);

    /// <summary>A player who had entered has quit, switched tables or stayed away too long. The seat is already gone.</summary>
    protected abstract void OnLeave(Seat seat);

    /// <summary>The player's socket is gone; the seat is kept.</summary>
    protected virtual void OnDisconnect(Seat seat)
    {
    }

    /// <summary>A bot has taken a seat at the host's invitation.</summary>
    protected virtual void OnGuestSeated(Seat seat)
    {
    }

    /// <summary>The last human has gone. A game that still has a round to settle overrides this, and closes afterwards.</summary>
    protected virtual void OnDeserted() => Close();

    /// <summary>The requests that this game handles itself, each with what its body decodes to.</summary>
    internal IReadOnlyDictionary<eMsgId, Type> RequestBodies => _bodies;

    /// <summary>Handles a request of seated players. A body that does not decode never reaches the handler.</summary>
    protected void On<T>(eMsgId id, Action<Seat, Request, T> handler)
        where T : class
    {
        _handlers.Add(id, (seat, request) => handler(seat, request, request.Read<T>()));
        _bodies.Add(id, typeof(T));
    }

    /// <summary>Handles a request whose body says nothing.</summary>
    protected void On(eMsgId id, Action<Seat, Request> handler)
    {
        _handlers.Add(id, handler);
        _bodies.Add(id, typeof(EmptyMessage));
    }

    /// <summary>Runs the action later, unless the result is disposed or the table closes first.</summary>
    protected WorkQueue.Delayed After(TimeSpan delay, Action action) => Realm.Queue.After(delay, () =>
    {
        if (!IsClosed)
        {
            action();
        }
    });

    protected void Broadcast(eMsgId id, object message, Seat? except = null)
    {
        foreach (var seat in _seats.Where(seat => seat != except))
        {
            seat.Send(id, message);
        }
    }

    /// <summary>Seats a bot that has accepted an invitation, if it is free and there is room.</summary>
    public bool SeatGuest(Player bot)
    {
        if (IsClosed || IsFull || bot.Seat is not null)
        {
            return false;
        }

        OnGuestSeated(Add(Realm.Bots.Bankroll(bot, Stake), ticket: ""));
        return true;
    }

    /// <summary>Seats a bot whose balance suits the stake. The table must not be full.</summary>
    protected Seat AddBot() => Add(HireBot(_seats.Select(seat => seat.Player)), ticket: "");

    /// <summary>A free bot to seat beside the company, with a balance that suits the stake.</summary>
    protected virtual Player HireBot(IEnumerable<Player> company) => Realm.Bots.Hire(Stake, company);

    /// <summary>Takes the seat away at the game's wish, without <see cref="OnLeave"/>. Send its last messages first.</summary>
    protected void Remove(Seat seat)
    {
        if (Vacate(seat))
        {
            CheckDeserted();
        }
    }

    /// <summary>Frees every seat, stops the timers and takes the table out of the directory.</summary>
    protected void Close()
    {
        IsClosed = true;
        foreach (var seat in _seats.ToList())
        {
            Vacate(seat);
        }

        Realm.Tables.Forget(this);
        OnClosed();
    }

    /// <summary>The table has closed, for whatever reason: settle what it still holds.</summary>
    protected virtual void OnClosed()
    {
    }

    internal Seat Reserve(Player player, string ticket)
    {
        var seat = Add(player, ticket);
        HoldForAWhile(seat);
        return seat;
    }

    internal void Enter(Seat seat, Request request)
    {
        seat.Expiry?.Dispose();
        seat.Connection?.Seat = null;
        seat.Connection = request.Connection;
        seat.Connection.Seat = seat;
        seat.Connection.Player = seat.Player;

        var isReturn = seat.HasEntered;
        seat.HasEntered = true;
        OnEnter(new Arrival(seat, request, isReturn));
    }

    internal void Disconnect(Seat seat)
    {
        seat.Connection = null;
        HoldForAWhile(seat);
        OnDisconnect(seat);
    }

    internal bool TryHandle(Seat seat, Request request)
    {
        if (!_handlers.TryGetValue(request.Id, out var handler))
        {
            return false;
        }

        handler(seat, request);
        return true;
    }

    private Seat Add(Player player, string ticket)
    {
        var position = Chairs.Except(_seats.Select(taken => taken.Position)).First();
        var seat = new Seat(this, player, position, ticket);
        _seats.Insert(_seats.Count(taken => taken.Position < position), seat);
        player.Seat = seat;
        return seat;
    }

    private bool Vacate(Seat seat)
    {
        if (!_seats.Remove(seat))
        {
            return false;
        }

        seat.Expiry?.Dispose();
        seat.Connection?.Seat = null;
        seat.Connection = null;
        seat.Player.Seat = null;
        return true;
    }

    private void HoldForAWhile(Seat seat) => seat.Expiry = After(SeatHold, () =>
    {
        if (seat.HasEntered && IsPlaying(seat))
        {
            HoldForAWhile(seat);
        }
        else
        {
            Leave(seat);
        }
    });

    private void CheckDeserted()
    {
        if (!IsClosed && _seats.All(seat => seat.IsBot))
        {
            OnDeserted();
        }
    }
}
