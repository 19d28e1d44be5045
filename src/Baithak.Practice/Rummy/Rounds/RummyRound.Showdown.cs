using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>How a round ends: a declaration, the losers' shows, and the count.</summary>
internal sealed partial class RummyRound
{
    private RoundPlayer? _declarer;

    /// <summary>Null also when the declarer had not picked.</summary>
    private Card? _declaringCard;
    private DateTimeOffset _showDeadline;

    /// <summary>
    /// On the player's turn, claims the round; in the showdown, lays the hand down. Either way the hand is judged at its best,
    /// whatever its groups. A claim that does not stand is refused, and the turn goes on.
    /// </summary>
    /// <param name="thrown">The fourteenth card, if the client has named one.</param>
    public ServerError Declare(RoundPlayer player, Request request, Card? thrown, List<CardGroup> groups)
    {
        if (_phase == Phase.Showing && player.IsActive)
        {
            NoteOwnMove(player);
            player.Arrange(groups);
            Show(player, request);
            AwaitShows();
            return ServerError.None;
        }

        if (_turn is not { } turn || turn.Player != player)
        {
            return ServerError.WrongTurn;
        }

        if (thrown is { } named && (turn.Picked is null || !player.Hand.Contains(named)))
        {
            return ServerError.HandMismatch;
        }

        // Just after a pick the client's verdict may still be that on thirteen cards, which names none to throw.
        var judge = player.Judge();
        thrown ??= turn.Picked is null ? null : judge.WinningDiscard();
        var wins = thrown is { } card ? judge.Without(card).IsComplete : turn.Picked is null && judge.Best().IsComplete;
        if (!wins)
        {
            return ServerError.CardCannotBePlayed;
        }

        NoteOwnMove(player);
        player.Arrange(groups);
        Win(player, thrown, request);
        return ServerError.None;
    }

    /// <summary>Ends the round as it stands. Without a declaration, the best hand still in play wins.</summary>
    public void FinishNow()
    {
        if (IsOver)
        {
            return;
        }

        _phase = Phase.Over;
        _turn = null;
        _timer?.Dispose();
        foreach (var player in _players.Where(player => player.IsActive))
        {
            player.Points = player.Judge().Best().Points;
            player.State = PlayerState.Shown;
        }

        var winner = _declarer ?? _players.MinBy(player => (player.IsOut, player.Points, player.Judge().Best().Deadwood))!;
        winner.Points = 0;
        _finished(this, winner);
    }

    private void Win(RoundPlayer player, Card? thrown, Request? request)
    {
        _phase = Phase.Decided;
        _turn = null;
        _declarer = player;
        _declaringCard = thrown;
        player.State = PlayerState.Shown;

        // Whoever declares before picking has no card to spare, and the client throws one from the closed pile for them.
        var card = thrown ?? _piles.Take(Pile.Closed);
        player.Hand.Remove(card);
        Log.TellAll(eMsgId.CMD_S2C_GAME_RIVAL_SHOWTIME, new RivalDeclareShowTime { id = player.RoleId, declareCard = card.Code });
        TellVerdict(player, request);
        Schedule(Pace.DeclaringThrow, CallForShows);
    }

    private void CallForShows()
    {
        _phase = Phase.Showing;
        _showDeadline = _table.Realm.Now + Pace.Showing + Pace.Grace;
        Log.TellAll(eMsgId.CMD_S2C_GAME_DECLARE_TURN, new DeclareTurn());
        AwaitShows();
    }

    /// <summary>Hands that the server plays are shown one by one; the others have until the deadline.</summary>
    private void AwaitShows()
    {
        var waiting = _players.FindAll(player => player.IsActive);
        if (waiting.Count == 0)
        {
            Schedule(Pace.CardFlight, FinishNow);
            return;
        }

        var next = waiting.Find(player => player.IsAutomatic) ?? waiting[0];
        Schedule(next.IsAutomatic ? Bots.Thinking(_table.Realm.Chance) / 2 : _showDeadline - _table.Realm.Now, () =>
        {
            Show(next, request: null);
            AwaitShows();
        });
    }

    private void Show(RoundPlayer player, Request? request)
    {
        player.Points = player.Judge().Best().Points;
        player.State = PlayerState.Shown;
        TellVerdict(player, request);
        Log.TellOthers(player.Seat, eMsgId.CMD_S2C_GAME_RIVAL_DECLARE, new RivalDeclare { id = player.RoleId, misc = player.Points });
    }

    private void TellVerdict(RoundPlayer player, Request? request)
    {
        var verdict = new DeclareRsp { succeed = player == _declarer, winner = _declarer!.RoleId };
        var shown = _players.Where(other => other.State == PlayerState.Shown);
        verdict.declares.AddRange(shown.Select(other => new PlayerDeclare { id = other.RoleId, misc = other.Points }));
        Log.Tell(player.Seat, eMsgId.CMD_S2C_GAME_DECLARE, verdict, request);
    }
}
