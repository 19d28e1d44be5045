using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>
/// One round, from its announcement until it has a winner and everybody's points. It knows nothing of money. A move returns why it is
/// refused, or <see cref="ServerError.None"/>; a refused move changes nothing. One timer at a time drives it on.
/// </summary>
internal sealed partial class RummyRound
{
    /// <summary>Stands for a card that the receiver may not see.</summary>
    private const int FaceDown = -1;

    private const int Refills = 2;

    private readonly Table _table;
    private readonly Func<TimeSpan, Action, IDisposable> _after;
    private readonly Action<RummyRound, RoundPlayer> _finished;
    private readonly List<RoundPlayer> _players;
    private readonly Piles _piles;
    private IDisposable? _timer;
    private Phase _phase;
    private int _nextPlayer;
    private int _turnCount;

    /// <summary>Null while nobody is on turn.</summary>
    private OpenTurn? _turn;

    /// <param name="after">Starts one of the table's timers.</param>
    /// <param name="finished">Hears, once, who has won.</param>
    public RummyRound(
        Table table,
        List<Seat> seats,
        RoundScript script,
        Func<TimeSpan, Action, IDisposable> after,
        Action<RummyRound, RoundPlayer> finished)
    {
        _table = table;
        _after = after;
        _finished = finished;
        Log = new RoundLog(table);

        var cast = seats.OrderBy(seat => seat.IsBot).ToList();
        var parts = script.Parts(people: cast.Count(seat => !seat.IsBot), bots: cast.Count(seat => seat.IsBot));
        var deal = Deal.Shuffle(table.Realm.Random, [.. parts.Select(part => part.Hand)], script);
        WildRank = deal.WildRank;
        _piles = new Piles(deal, script.PileSize is null ? Refills : 0);
        var players = cast.Select((seat, i) => new RoundPlayer(seat, deal.Hands[i], WildRank, parts[i].Play));
        _players = [.. players.OrderBy(player => player.Seat.Position)];
        _nextPlayer = seats.IndexOf(cast[script.FirstPlayer ?? table.Realm.Random.Next(cast.Count)]);
    }

    private enum Phase
    {
        Announced,
        Dealing,
        Playing,

        /// <summary>Play has stopped, and the players are being shown why.</summary>
        Decided,
        Showing,
        Over,
    }

    public RoundLog Log { get; }

    public int WildRank { get; }

    /// <summary>What the deal is played for, as the hands are told.</summary>
    public int Jackpot { get; init; }

    /// <summary>In the order of play.</summary>
    public IReadOnlyList<RoundPlayer> Players => _players;

    public IReadOnlyList<Card> Discards => IsDealt ? _piles.Discards : [];

    public bool IsDealt => _phase != Phase.Announced;

    public bool IsOver => _phase == Phase.Over;

    /// <summary>The seat's part in the round; null for a watcher.</summary>
    public RoundPlayer? Find(Seat seat) => _players.Find(player => player.Seat == seat);

    public RoundSnapshot Snapshot(Seat seat) =>
        new([.. Find(seat)?.Hand ?? []], _turn?.Player.RoleId, [.. _piles.Discards], _piles.ClosedCount, seat.IsConnected);

    public void Start(NotifyBegin notice)
    {
        Log.TellAll(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, notice);
        Schedule(Pace.Countdown, () => DealCards(notice.round));
    }

    /// <summary>Brings someone who has just entered up to date.</summary>
    public void Replay(Seat seat)
    {
        // The declaring card leaves the hand later in the replay, with the declaration.
        var hand = _declarer?.Seat == seat && _declaringCard is { } thrown ? [.. _declarer.Hand, thrown] : Find(seat)?.Hand;
        seat.Send(eMsgId.CMD_S2C_GAME_PLAY, Log.Replay(seat, ReplayedHand.Restore(hand)));

        // The client skips rivals' picks in a replay, and would show the piles as they were when this turn began.
        if (_turn is { Picked: not null } turn && turn.Player.Seat != seat)
        {
            seat.Send(eMsgId.CMD_S2C_GAME_RIVAL_PICK, DescribePick(turn));
        }
    }

    public ServerError Pick(RoundPlayer player, Request request, Pile pile)
    {
        if (_turn is not { } turn || turn.Player != player)
        {
            return ServerError.WrongTurn;
        }

        if (turn.Picked is not null || !Enum.IsDefined(pile))
        {
            return ServerError.PickError;
        }

        if (!MayPick(pile))
        {
            return ServerError.DiscardedJoker;
        }

        NoteOwnMove(player);
        TakeCard(turn, pile, request);
        AwaitMove(turn);
        return ServerError.None;
    }

    public ServerError Discard(RoundPlayer player, Request request, Card card, List<CardGroup> groups)
    {
        if (_turn is not { Picked: not null } turn || turn.Player != player)
        {
            return ServerError.WrongTurn;
        }

        if (!player.Hand.Contains(card))
        {
            return ServerError.HandMismatch;
        }

        NoteOwnMove(player);
        player.Arrange(groups);
        ThrowCard(player, card, request);
        return ServerError.None;
    }

    /// <summary>Drops at once at the start of the player's turn. Otherwise books a drop for their next one, or cancels it.</summary>
    public ServerError AskToDrop(RoundPlayer player, Request request)
    {
        if (!player.IsActive || _phase > Phase.Playing)
        {
            return ServerError.WrongTurn;
        }

        NoteOwnMove(player);
        if (_turn is { Picked: null } turn && turn.Player == player)
        {
            Drop(player, request);
        }
        else
        {
            player.State = player.State == PlayerState.WillDrop ? PlayerState.Playing : PlayerState.WillDrop;
            TellDropState(player, request);
        }

        return ServerError.None;
    }

    public int PointsForLeaving(RoundPlayer player) =>
        !player.IsActive ? player.Points : _phase > Phase.Playing ? player.Judge().Best().Points : player.DropPoints;

    /// <summary>The player's seat has gone. Their points are counted now, and settled with everybody's.</summary>
    public void Leave(RoundPlayer player)
    {
        // The last one in has won, even if they go before they hear it.
        if (player.IsActive && _declarer is null && IsOnePlayerLeft())
        {
            FinishNow();
        }

        // The next player needs an open card to choose from.
        if (_turn is { Picked: { } picked, From: Pile.Open } && _turn.Player == player)
        {
            LayOpen(player, picked);
        }

        var wasActive = player.IsActive;
        player.HasLeft = true;
        if (wasActive)
        {
            player.Points = PointsForLeaving(player);
            player.State = PlayerState.Left;
        }

        Log.TellOthers(player.Seat, eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = player.RoleId, lost_point = player.Points });
        if (wasActive && _phase == Phase.Playing && (_turn?.Player == player || IsOnePlayerLeft()))
        {
            EndTurn();
        }
        else if (wasActive && _phase == Phase.Showing)
        {
            AwaitShows();
        }
    }

    private bool IsOnePlayerLeft() => _players.Count(player => player.IsActive) <= 1;

    private bool MayPick(Pile pile) => pile == Pile.Closed || !_piles.Top(Pile.Open).IsJoker(WildRank);

    private void Schedule(TimeSpan delay, Action action)
    {
        _timer?.Dispose();
        _timer = _after(delay, action);
    }

    private void DealCards(int number)
    {
        _phase = Phase.Dealing;
        _players.ForEach(player => Log.Tell(player.Seat, eMsgId.CMD_S2C_GAME_BEGIN, Describe(player.Hand)));
        Log.Tell(seat => Find(seat) is null, eMsgId.CMD_S2C_GAME_BEGIN, Describe([]));
        Schedule(Pace.Dealing, NextTurn);

        Begin Describe(List<Card> hand)
        {
            var begin = new Begin
            {
                gameId = _table.Id,
                round = number,
                joker = WildRank,
                firstCardId = _piles.Top(Pile.Open).Code,
                bankerId = _players[_nextPlayer].RoleId,
                turn = (int)Pace.Turn.TotalSeconds,
                declareTurn = (int)Pace.Showing.TotalSeconds,
                nextRound = (int)Pace.Payout.TotalSeconds,
                jackpot = Jackpot,
            };
            begin.cards.AddRange(hand.Select(card => card.Code));
            return begin;
        }
    }

    private void NextTurn()
    {
        _phase = Phase.Playing;
        if (IsOnePlayerLeft())
        {
            FinishNow();
            return;
        }

        if (!_piles.TryStock(_table.Realm.Random))
        {
            _phase = Phase.Decided;
            Log.TellAll(eMsgId.CMD_S2C_GAME_NO_CARD, new NoCard());
            Schedule(Pace.NoCardsNotice, FinishNow);
            return;
        }

        RoundPlayer player;
        do
        {
            player = _players[_nextPlayer];
            _nextPlayer = (_nextPlayer + 1) % _players.Count;
        }
        while (!player.IsActive);

        if (player.State == PlayerState.WillDrop)
        {
            Drop(player, request: null);
            return;
        }

        _turnCount++;
        player.Turns++;
        _turn = new OpenTurn(player, _table.Realm.Now + Pace.Turn + Pace.Grace);

        // The client shows a pick before the reply comes, so the player on turn is told the closed pile's top card.
        Log.Tell(player.Seat, eMsgId.CMD_S2C_GAME_TURN, DescribeTurn(player, _piles.Top(Pile.Closed).Code));
        Log.TellOthers(player.Seat, eMsgId.CMD_S2C_GAME_TURN, DescribeTurn(player, FaceDown));
        AwaitMove(_turn);
    }

    private void EndTurn()
    {
        _turn = null;
        Schedule(Pace.CardFlight, NextTurn);
    }

    private Turn DescribeTurn(RoundPlayer player, int pileCard) => new()
    {
        turn = _turnCount,
        id = player.RoleId,
        upCard = _piles.Top(Pile.Open).Code,
        pileCard = pileCard,
        pileNum = _piles.ClosedCount,
    };

    private RivalPick DescribePick(OpenTurn turn) => new()
    {
        id = turn.Player.RoleId,
        card = turn is { From: Pile.Open, Picked: { } card } ? card.Code : FaceDown,
        oddCard = _piles.ClosedCount,
    };

    private void TakeCard(OpenTurn turn, Pile pile, Request? request)
    {
        var card = _piles.Take(pile);
        (turn.Picked, turn.From) = (card, pile);
        turn.Player.Hand.Add(card);
        turn.Player.HasPicked = true;
        Log.Tell(turn.Player.Seat, eMsgId.CMD_S2C_GAME_PICK, new PickCardRsp { card = card.Code, oddCard = _piles.ClosedCount }, request);
        Log.TellOthers(turn.Player.Seat, eMsgId.CMD_S2C_GAME_RIVAL_PICK, DescribePick(turn));
    }

    private void ThrowCard(RoundPlayer player, Card card, Request? request)
    {
        Log.Tell(player.Seat, eMsgId.CMD_S2C_GAME_DISCARD, new DiscardCardRsp { card = card.Code }, request);
        LayOpen(player, card);
        EndTurn();
    }

    private void LayOpen(RoundPlayer player, Card card)
    {
        player.Hand.Remove(card);
        _piles.Discard(card);
        Log.TellOthers(player.Seat, eMsgId.CMD_S2C_GAME_RIVAL_DISCARD, new RivalDiscard { id = player.RoleId, card = card.Code });
    }

    private void Drop(RoundPlayer player, Request? request)
    {
        player.State = PlayerState.Dropped;
        player.Points = player.DropPoints;
        TellDropState(player, request);
        Log.TellOthers(player.Seat, eMsgId.CMD_S2C_GAME_RIVAL_DROPED, new RivalDroped { id = player.RoleId, lostMoney = player.Points });
        EndTurn();
    }

    private void TellDropState(RoundPlayer player, Request? request) => Log.Tell(
        player.Seat,
        eMsgId.CMD_S2C_GAME_DROP_CUR_ROUND,
        new DropCurRoundRsp { dropState = (int)player.State, lostMoney = player.DropPoints },
        request);

    private sealed class OpenTurn(RoundPlayer player, DateTimeOffset deadline)
    {
        public RoundPlayer Player => player;

        public DateTimeOffset Deadline => deadline;

        public Card? Picked { get; set; }

        public Pile From { get; set; }
    }
}
