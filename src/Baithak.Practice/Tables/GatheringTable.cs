using System.Runtime.CompilerServices;
using gin.game;

namespace Baithak.Practice.Tables;

/// <summary>
/// A table that plays in rounds, and between them gathers its players: bots come to sit until there are enough, a host waits for
/// company, and a round starts once enough are ready. One timer at a time drives the gathering, and whatever the game schedules in
/// its place replaces it. The game says how a round begins, and who counts as playing in it.
/// </summary>
public abstract class GatheringTable(TableSetup setup) : Table(setup)
{
    /// <summary>How long a public table waits for a second player before it sends the first away.</summary>
    public static readonly TimeSpan MatchWait = TimeSpan.FromSeconds(30);

    /// <summary>How long a private table's host sits alone before bots keep them company.</summary>
    public static readonly TimeSpan HostAlone = TimeSpan.FromSeconds(6);

    public static readonly TimeSpan BeforeRound = TimeSpan.FromSeconds(1);

    /// <summary>How long a public table stands half empty before bots take every seat that it wants filled.</summary>
    public static readonly TimeSpan BotsArrive = TimeSpan.FromSeconds(0.3);

    private const int BotsForCompany = 2;
    private const int MaxChatLength = 80;

    /// <summary>
    /// A seat may speak once in this time, as in the lobby, and show an emoji as often: the client's quick chat paces each of its lists
    /// so, and nothing faster comes from a player.
    /// </summary>
    private static readonly TimeSpan ChatPause = TimeSpan.FromSeconds(1.5);

    /// <summary>How many of the gathering's last steps the table remembers, for a wait that has gone on too long.</summary>
    private const int StepsKept = 12;

    private readonly Dictionary<(string RoleId, eMsgId Kind), DateTimeOffset> _lastSaid = [];
    private readonly Step[] _steps = new Step[StepsKept];
    private int _stepsTaken;

    private WorkQueue.Delayed? _timer;
    private string _scheduled = "";

    /// <summary>Whether a round is on the table, from its announcement until the table has cleared it away.</summary>
    protected abstract bool HasRound { get; }

    /// <summary>The fewest players with whom a round starts.</summary>
    protected abstract int MinPlayers { get; }

    /// <summary>Bots join a public table until it has so many players.</summary>
    protected abstract int WantedPlayers { get; }

    /// <summary>Nobody is dealt in while their socket is down.</summary>
    protected List<Seat> Ready => [.. Present.Where(seat => seat.IsBot || seat.IsConnected)];

    /// <summary>A seat as the others are told of it, in the round if there is one.</summary>
    protected abstract GamePlayer Introduce(Seat seat);

    /// <summary>Starts a round of the game with these players, who are ready and not all bots.</summary>
    protected abstract void BeginRound(List<Seat> seats);

    /// <summary>
    /// What the table has lately done towards its next round, with how many were ready then, and what it has scheduled: told when a
    /// player has waited too long for a deal.
    /// </summary>
    public string Gathering
    {
        get
        {
            var first = Math.Max(0, _stepsTaken - StepsKept);
            var steps = Enumerable.Range(first, _stepsTaken - first).Select(index => _steps[index % StepsKept].ToString());
            var scheduled = string.Join(' ', _scheduled.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            var next = _timer is null ? "nothing" : $"{scheduled[..Math.Min(scheduled.Length, 60)]}, {_timer}";
            return $"{string.Join("; ", steps)}; next {next} (now {Realm.Now:HH:mm:ss.fff})";
        }
    }

    /// <summary>Runs the action after the delay, in place of whatever the table had scheduled.</summary>
    protected void Schedule(TimeSpan delay, Action action, [CallerArgumentExpression(nameof(action))] string what = "")
    {
        _timer?.Dispose();
        (_timer, _scheduled) = (After(delay, action), what);
    }

    /// <summary>Remembers a step of the gathering, with the seats that were ready for a round then.</summary>
    private void Remember(string what)
    {
        var (ready, people) = (0, 0);
        foreach (var seat in Seats)
        {
            var isReady = seat.HasEntered && (seat.IsBot || seat.IsConnected);
            ready += isReady ? 1 : 0;
            people += isReady && !seat.IsBot ? 1 : 0;
        }

        _steps[_stepsTaken++ % StepsKept] = new Step(Realm.Now, what, Seats.Count, ready, people);
    }

    protected override void OnDisconnect(Seat seat) => Remember("a player's socket is lost");

    /// <summary>
    /// Takes the table one step towards its next round, which at a private table only the host can start. At a public one the players
    /// are told when it starts, or, while it waits for a second player, when it gives up: their count down to that moment.
    /// </summary>
    protected void Gather()
    {
        if (IsPrivate)
        {
            Remember("gathers for the host");
            Schedule(HostAlone, KeepHostCompany);
        }
        else if (Present.Count < WantedPlayers && !IsFull)
        {
            Remember("gathers bots");
            Schedule(BotsArrive, SeatBots);
            TellWhen(BotsArrive + BeforeRound);
        }
        else if (Present.Count >= MinPlayers)
        {
            Remember("gathers to start");
            Schedule(BeforeRound, StartRound);
            TellWhen(BeforeRound);
        }
        else
        {
            Remember("gathers, too few");
            Schedule(MatchWait, () => SendAway(Present, eMsgId.CMD_S2C_GAME_MATCH_TIMEOUT));
            TellWhen(MatchWait);
        }
    }

    /// <summary>Gathers after someone has come to a table without a round.</summary>
    protected void GatherNewcomer() => Gather();

    /// <summary>The moment, in whole seconds rounded up, that the players' count down reaches 0.</summary>
    private void TellWhen(TimeSpan delay)
    {
        var at = Realm.Now + delay;
        var seconds = at.ToUnixTimeSeconds() + (at.ToUnixTimeMilliseconds() % 1000 > 0 ? 1 : 0);
        Broadcast(eMsgId.CMD_S2C_GAME_MATCH_END_SEC, new MatchEndTime { endSec = seconds });
    }

    /// <summary>Does nothing without the players for it: whoever comes, returns or leaves next sets the table going again.</summary>
    protected void StartRound()
    {
        var seats = Ready;
        if (!HasRound && seats.Count >= MinPlayers && !seats.TrueForAll(seat => seat.IsBot))
        {
            Remember("starts a round");
            BeginRound(seats);
        }
        else
        {
            Remember(HasRound ? "starts nothing: a round is on" : "starts nothing: too few ready");
        }
    }

    protected override void OnGuestSeated(Seat seat) => Announce(seat);

    /// <summary>Tells everyone else of a seat.</summary>
    protected void Announce(Seat seat) => Broadcast(eMsgId.CMD_S2C_GAME_RIVAL_ENTER, new RivalEnter { player = Introduce(seat) }, seat);

    /// <summary>Answers an enter with everyone at the table, and tells the others of a newcomer.</summary>
    protected void Welcome(Arrival arrival)
    {
        Remember(arrival.IsReturn ? "a player returns" : "a player enters");
        var table = new EnterGameRsp { reconnect = arrival.IsReturn };
        table.players.AddRange(Present.Select(Introduce));
        arrival.Accept(table);
        if (!arrival.IsReturn)
        {
            Announce(arrival.Seat);
        }
    }

    /// <summary>Tells everyone who sits at the table, on which the clients clear the last round away.</summary>
    protected void SendSeating() => Broadcast(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND, Seating());

    protected PrepareNextRound Seating()
    {
        var seating = new PrepareNextRound();
        seating.players.AddRange(Present.Select(Introduce));
        return seating;
    }

    /// <summary>Sends each player the reason, and takes their seat away.</summary>
    protected void SendAway(IEnumerable<Seat> seats, eMsgId reason)
    {
        foreach (var seat in seats)
        {
            seat.Send(reason, new EmptyMessage());
            OnSentAway(seat);
            Remove(seat);
        }
    }

    /// <summary>The seat has been told why it must go, and is about to be taken away.</summary>
    protected virtual void OnSentAway(Seat seat)
    {
    }

    /// <summary>The bots sit down together, so that nobody waits for a table to fill one seat at a time.</summary>
    private void SeatBots()
    {
        while (Present.Count < WantedPlayers && !IsFull)
        {
            Announce(AddBot());
        }

        Gather();
    }

    /// <summary>A host whom nobody has joined still gets a game, with as many bots as the table has room for.</summary>
    private void KeepHostCompany()
    {
        if (!HasRound && Seats.Count == 1)
        {
            for (var i = 0; i < BotsForCompany && !IsFull; i++)
            {
                Announce(AddBot());
            }
        }
    }

    /// <summary>Lets the seated speak to the table, in phrases, words of their own and emoji, the paid ones once they have them.</summary>
    protected void HandleChat()
    {
        On<RoomChat>(eMsgId.CMD_C2S_GAME_CHAT, Chat);
        On<DynamicChat>(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, Emoji);
    }

    private void Chat(Seat seat, Request request, RoomChat chat)
    {
        if (IsTooSoon(seat, eMsgId.CMD_S2C_GAME_CHAT))
        {
            request.Refuse(eMsgId.CMD_S2C_GAME_CHAT, ServerError.BadParameter);
            return;
        }

        Note(seat, eMsgId.CMD_S2C_GAME_CHAT);
        var text = string.Concat((chat.messageContext ?? "").EnumerateRunes().Take(MaxChatLength));
        Broadcast(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = seat.RoleId, enumMessage = chat.enumMessage, messageContext = text });
    }

    private void Emoji(Seat seat, Request request, DynamicChat emoji)
    {
        if (IsTooSoon(seat, eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT))
        {
            request.Refuse(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT, ServerError.BadParameter);
            return;
        }

        if (!Realm.Feature<EmojiFeature>().MaySend(seat.Player, emoji.item, emoji.isAnimation))
        {
            request.Refuse(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT, ServerError.NotEnoughItems);
            return;
        }

        Note(seat, eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT);
        var sent = new DynamicChat { id = seat.RoleId, item = emoji.item, isAnimation = emoji.isAnimation };
        Broadcast(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT, sent);
    }

    private bool IsTooSoon(Seat seat, eMsgId kind) =>
        _lastSaid.TryGetValue((seat.RoleId, kind), out var last) && Realm.Now - last < ChatPause;

    private void Note(Seat seat, eMsgId kind) => _lastSaid[(seat.RoleId, kind)] = Realm.Now;

    /// <param name="Seated">Every seat, reserved ones too.</param>
    /// <param name="Ready">Those who could be dealt in: bots, and people who have entered and whose socket is up.</param>
    private readonly record struct Step(DateTimeOffset At, string What, int Seated, int Ready, int People)
    {
        public override string ToString() => $"{At:HH:mm:ss.fff} {What} ({Seated} seated, {Ready} ready, {People} of them people)";
    }
}
