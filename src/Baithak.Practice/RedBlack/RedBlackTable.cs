using gin.game;
using static gin.game.Statenotify.GameStatus;

namespace Baithak.Practice.RedBlack;

/// <summary>
/// The red/black table: rounds follow one another while anyone is there. Each shows the richest players and the biggest winners,
/// opens betting, reports everyone's chips once a second, deals a hand to black and one to red, and pays out.
/// </summary>
public sealed partial class RedBlackTable : GatheringTable
{
    public static readonly int[] ChipValues =
        [1 * Balances.Gem, 5 * Balances.Gem, 10 * Balances.Gem, 50 * Balances.Gem, 100 * Balances.Gem];

    /// <summary>How long betting lasts, as the client counts it down.</summary>
    public static readonly TimeSpan BetTime = TimeSpan.FromSeconds(15);

    /// <summary>The time that the client's opening and dealing take, added to the betting.</summary>
    public static readonly TimeSpan Opening = TimeSpan.FromSeconds(4);

    /// <summary>How long the result stands before the next round; the client's settlement takes a little over 13 seconds.</summary>
    public static readonly TimeSpan ResultTime = TimeSpan.FromSeconds(13.5);

    public const int MaxBetLimit = 5_000 * Balances.Gem;

    private const int Featured = 3;
    private const int HistoryLength = 20;

    /// <summary>The rounds whose two hands the history lists, black's then red's, as many as its grid holds.</summary>
    private const int HandsHistoryLength = 12;
    private const int BotCount = 12;

    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The second's snapshot, written over for each player and encoded as it is sent: its rows and lists made anew were most of what
    /// the table allocated while its bots bet.
    /// </summary>
    private readonly TotalInfoPerSecond _snapshot = new();

    private readonly List<RoundResult> _history = [];
    private readonly Dictionary<Player, long> _winnings = [];
    private readonly Dictionary<Player, (long Staked, int Won)> _records = [];
    private Round? _round;
    private RedBlackBets? _spareBets;
    private int _roundCount;

    public RedBlackTable(TableSetup setup)
        : base(setup) => RegisterRequests();

    public override int Capacity => 40;

    /// <summary>A player leaves by quitting; the lobby is also the way back to the table after a lost socket.</summary>
    public override bool IsLeftForTheLobby => false;

    /// <summary>The results of the last rounds, oldest first.</summary>
    public IReadOnlyList<RoundResult> History => _history;

    /// <summary>What is on the table and not yet settled.</summary>
    internal long Held => _round is { IsSettled: false } round ? round.Bets.Bettors.Sum(round.Bets.StakeOf) : 0;

    protected override bool HasRound => _round is not null;

    /// <summary>The round's number, whether it is settled, the chips on each area and the player's own; null between rounds.</summary>
    public (int Number, bool IsSettled, int[] Totals, PerPlayerRaiseInfo Own)? Betting(Player player) =>
        _round is { } round ? (round.Number, round.IsSettled, round.Bets.Totals, round.Bets.Row(player.RoleId, player)) : null;

    /// <summary>Whether red won the settled round, and what it gave the player back; null while no round stands settled.</summary>
    internal (bool RedWon, long Paid)? Result(Player player) =>
        _round?.Outcome is { } outcome ? (outcome.RedWon, outcome.Returns.GetValueOrDefault(player)) : null;

    protected override int MinPlayers => 1;

    protected override int WantedPlayers => BotCount + 1;

    private static long NowMs(Realm realm) => realm.Now.ToUnixTimeMilliseconds();

    /// <summary>Anyone with chips in the round keeps the seat, socket or not.</summary>
    public override bool IsPlaying(Seat seat) => _round?.Bets.Has(seat.Player) ?? false;

    protected override void OnEnter(Arrival arrival)
    {
        if (_round is { } round)
        {
            ShowTo(arrival.Seat, round, arrival.IsReturn);
            return;
        }

        // The client counts as connected only once the table is shown, so the bots sit down at once and the round starts.
        while (Present.Count < WantedPlayers && !IsFull)
        {
            AddBot();
        }

        StartRound();
    }

    protected override void OnLeave(Seat seat)
    {
        // Chips already on the table stay there until the result, which pays their player all the same.
    }

    protected override void OnDeserted()
    {
        if (_round is { IsSettled: false } round)
        {
            Settle(round);
        }

        Close();
    }

    protected override GamePlayer Introduce(Seat seat) => new() { info = seat.Player.ToPublicInfo(), pos = seat.Position };

    protected override void BeginRound(List<Seat> seats)
    {
        var bots = Present.Where(seat => seat.IsBot).Select(seat => seat.Player).ToList();
        var richest = bots.OrderByDescending(bot => bot.Balances.Gems).Take(Featured).ToList();
        var winners = bots.Except(richest).OrderByDescending(bot => _winnings.GetValueOrDefault(bot)).Take(Featured).ToList();
        var betEnd = NowMs(Realm) + (long)(BetTime + Opening).TotalMilliseconds;
        var bets = _spareBets?.Cleared() ?? new RedBlackBets(ChipValues);
        _spareBets = null;
        var round = _round = new Round(++_roundCount, richest, winners, bets, betEnd);
        round.BotSides = bots.ToDictionary(bot => bot, _ => Realm.Chance.Next(2));
        foreach (var seat in Present)
        {
            ShowTo(seat, round, isReturn: false);
        }

        round.Second = () => Second(round);
        Schedule(Tick, round.Second);
    }

    private void Second(Round round)
    {
        if (round != _round)
        {
            return;
        }

        if (NowMs(Realm) >= round.BetEnd)
        {
            SendSnapshots(round);
            Settle(round);
            Schedule(ResultTime, NextRound);
            return;
        }

        BotsBet(round);
        SendSnapshots(round);
        Schedule(Tick, round.Second!);
    }

    private void NextRound()
    {
        Broadcast(eMsgId.CMD_S2C_GAME_BLACKRED_TURN, new Statenotify { status = GameNextRound, gameId = Id, gameRound = _roundCount });

        // The round is over and read no more: its bets are emptied for the next.
        (_spareBets, _round) = (_round?.Bets, null);
        StartRound();
        if (_round is null)
        {
            Gather();
        }
    }

    /// <summary>
    /// What someone arriving or coming back sees: the table, and the betting if it is open. A player who comes back while the result
    /// stands, as after a socket lost just before it, is told the result once more after a <see cref="GameSettle"/> turn, which
    /// says that it is booked: the balances already hold its winnings.
    /// </summary>
    private void ShowTo(Seat seat, Round round, bool isReturn)
    {
        seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_SHOW, Show(round));
        if (round.IsSettled)
        {
            if (isReturn && round.Outcome is { } outcome)
            {
                var booked = new Statenotify { status = GameSettle, gameId = Id, gameRound = round.Number };
                seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_TURN, booked);
                seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE, Result(round, seat.Player, outcome));
            }

            return;
        }

        seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_TURN, new Statenotify
        {
            status = GamePlayerBet,
            BetEndTime = round.BetEnd,
            gameId = Id,
            gameRound = round.Number,
        });
        seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_TURN, new Statenotify { status = GameRunning, gameId = Id, gameRound = round.Number });

        // Before the first of the round's snapshots too: chips put down in its first second are shown only by this one.
        seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_RAISE, Snapshot(round, seat.Player));
    }

    private BeginGameShow Show(Round round)
    {
        var show = new BeginGameShow
        {
            bluewinRate = _history.Count == 0 ? 50 : _history.Count(result => !result.RedWon) * 100 / _history.Count,
            waitBetTime = (int)BetTime.TotalSeconds,
            maxBetLimit = MaxBetLimit,
        };
        show.jettonPos.AddRange(ChipValues);
        show.richmanList.AddRange(Featuring(round.Richest));
        show.winmanList.AddRange(Featuring(round.Winners));
        return show;
    }

    private static IEnumerable<playerInfo> Featuring(List<Player> players) => Enumerable.Range(0, Featured).Select(place =>
        place < players.Count
            ? new playerInfo { headInfo = players[place].ToHead(), roleid = players[place].RoleId, gem = players[place].Balances.Gems }
            : new playerInfo { headInfo = new PlayerHeadInfo { name = "" }, roleid = "", gem = 0 });

    /// <summary>Each player's snapshot, sent from the seats themselves rather than a copy of them: sending changes none.</summary>
    private void SendSnapshots(Round round)
    {
        for (var i = 0; i < Seats.Count; i++)
        {
            if (Seats[i] is { HasEntered: true, IsBot: false } seat)
            {
                seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_RAISE, Snapshot(round, seat.Player, _snapshot));
            }
        }
    }

    /// <param name="into">A snapshot sent before, whose rows and lists are written over; a new one if none.</param>
    private static TotalInfoPerSecond Snapshot(Round round, Player viewer, TotalInfoPerSecond? into = null)
    {
        var snapshot = into ?? new TotalInfoPerSecond();
        var rows = snapshot.richmanList;
        for (var place = 0; place <= Round.SeatCount; place++)
        {
            if (rows.Count == place)
            {
                rows.Add(new PerPlayerRaiseInfo());
            }

            var player = place < Round.SeatCount ? round.SeatedAt(place) : viewer;
            round.Bets.Fill(rows[place], player?.RoleId ?? "", player);
        }

        snapshot.blackAreadGoldlist.Clear();
        snapshot.redAreadGoldlist.Clear();
        snapshot.luckyAreadGoldlist.Clear();
        for (var chip = 0; chip < RedBlackBets.Chips; chip++)
        {
            snapshot.blackAreadGoldlist.Add(round.Bets.Totals[(RedBlackOdds.Black * RedBlackBets.Chips) + chip]);
            snapshot.redAreadGoldlist.Add(round.Bets.Totals[(RedBlackOdds.Red * RedBlackBets.Chips) + chip]);
            snapshot.luckyAreadGoldlist.Add(round.Bets.Totals[(RedBlackOdds.Lucky * RedBlackBets.Chips) + chip]);
        }

        return snapshot;
    }

    /// <param name="RedWon">Black won otherwise: the best card's suit settles a tie, so there are no draws.</param>
    /// <param name="BlackType">Black's hand type.</param>
    /// <param name="RedType">Red's hand type.</param>
    public sealed record RoundResult(bool RedWon, int BlackType, int RedType);

    private sealed class Round(int number, List<Player> richest, List<Player> winners, RedBlackBets bets, long betEnd)
    {
        /// <summary>The seats shown about the table: the richest, then the winners.</summary>
        public const int SeatCount = 2 * Featured;

        public int Number => number;

        /// <summary>The round's next second, made once for the round rather than every second.</summary>
        public Action? Second { get; set; }

        public List<Player> Richest => richest;

        public List<Player> Winners => winners;

        /// <summary>Seats 0 to 5: the richest, then the winners; null where there are too few.</summary>
        public IEnumerable<Player?> Seated => Enumerable.Range(0, SeatCount).Select(SeatedAt);

        /// <summary>The player at one of the seats of <see cref="Seated"/>, asked every second without a query.</summary>
        public Player? SeatedAt(int place) =>
            place < Featured ? richest.ElementAtOrDefault(place) : winners.ElementAtOrDefault(place - Featured);

        public RedBlackBets Bets => bets;

        /// <summary>When betting closes, in the server's epoch milliseconds.</summary>
        public long BetEnd => betEnd;

        public Dictionary<Player, int> BotSides { get; set; } = [];

        public bool IsSettled { get; set; }

        /// <summary>The hands and what each bettor got back; null until the round is settled.</summary>
        public Outcome? Outcome { get; set; }
    }

    /// <param name="Returns">Each bettor's gross return.</param>
    private sealed record Outcome(ThreeCardHand Black, ThreeCardHand Red, bool RedWon, Dictionary<Player, long> Returns);
}
