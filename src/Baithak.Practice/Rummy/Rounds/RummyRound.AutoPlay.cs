using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>The moves that the server makes: for bots, for players on auto-play, and when a turn runs out.</summary>
internal sealed partial class RummyRound
{
    private const int MissedTurnsBeforeAutoPlay = 2;

    private BotSettings Bots => _table.Realm.Feature<RummyFeature>().Bots;

    public void AskForAutoPlay(RoundPlayer player, bool on)
    {
        player.MissedTurns = 0;
        SetAutoPlay(player, on);
    }

    private void NoteOwnMove(RoundPlayer player) => AskForAutoPlay(player, on: false);

    private void SetAutoPlay(RoundPlayer player, bool on)
    {
        if (player.IsOnAutoPlay == on)
        {
            return;
        }

        player.IsOnAutoPlay = on;
        Log.TellAll(eMsgId.CMD_S2C_GAME_CHANGE_TRUSTEESHIP, new S2CChangeTrusteeShip { roleId = player.RoleId, state = on });
        if (_turn?.Player == player)
        {
            AwaitMove(_turn);
        }
        else if (_phase == Phase.Showing)
        {
            AwaitShows();
        }
    }

    private void AwaitMove(OpenTurn turn)
    {
        if (!turn.Player.IsAutomatic)
        {
            Schedule(turn.Deadline - _table.Realm.Now, () => TimeOut(turn));
            return;
        }

        // Once only bots are left in, those who have dropped should not have to sit through their thinking.
        var botsOnly = _players.TrueForAll(player => player.Seat.IsBot || !player.IsActive);
        Schedule(botsOnly ? Pace.CardFlight : Bots.Thinking(_table.Realm.Chance), () =>
        {
            if (turn.Picked is { } picked)
            {
                FinishTurnFor(turn.Player, picked);
            }
            else
            {
                BeginTurnFor(turn);
            }
        });
    }

    /// <summary>Picks from the closed pile and throws that card back, so the hand stays as its holder left it; but keeps a joker.</summary>
    private void TimeOut(OpenTurn turn)
    {
        if (turn.Picked is not { } picked)
        {
            TakeCard(turn, Pile.Closed, request: null);
            Schedule(Pace.CardFlight, () => TimeOut(turn));
            return;
        }

        var player = turn.Player;
        var card = picked.IsJoker(WildRank) ? BotBrain.ChooseDiscard(player.Hand, WildRank).Card : picked;
        Log.Tell(player.Seat, eMsgId.CMD_S2C_GAME_FORCE_DISCARD, new ForceDiscard { card = card.Code });
        LayOpen(player, card);
        EndTurn();
        SetAutoPlay(player, ++player.MissedTurns >= MissedTurnsBeforeAutoPlay);
    }

    private void BeginTurnFor(OpenTurn turn)
    {
        var player = turn.Player;
        if (player.Play == BotPlay.Leaves)
        {
            _table.Leave(player.Seat);
        }
        else if (player.Play == BotPlay.Drops || GivesUp(player))
        {
            Drop(player, request: null);
        }
        else
        {
            TakeCard(turn, MayPick(Pile.Open) && WantsOpenCard(player) ? Pile.Open : Pile.Closed, request: null);
            AwaitMove(turn);
        }
    }

    /// <summary>Auto-play never drops: that is for the player to decide.</summary>
    private bool GivesUp(RoundPlayer player) =>
        player is { Play: BotPlay.Skilled, Seat.IsBot: true, HasPicked: false } && BotBrain.IsHopeless(player.Hand, WildRank);

    private bool WantsOpenCard(RoundPlayer player) =>
        player.Play == BotPlay.TakesOpenCard
        || (player.Play == BotPlay.Skilled && BotBrain.WantsOpenCard(player.Hand, _piles.Top(Pile.Open), WildRank) && !Slips(player));

    /// <summary>A bot's move is careless as often as its settings say; the server plays on a player's behalf as well as it can.</summary>
    private bool Slips(RoundPlayer player) => player.Seat.IsBot && Bots.Slips(_table.Realm.Chance);

    private void FinishTurnFor(RoundPlayer player, Card picked)
    {
        var (card, declares) = player.Play switch
        {
            BotPlay.Skilled or BotPlay.Declares => BotBrain.ChooseDiscard(player.Hand, WildRank),
            BotPlay.TakesOpenCard => (player.Hand[0], false),
            _ => (picked, false),
        };
        if (player.Play == BotPlay.Skilled && !declares && Slips(player))
        {
            card = BotBrain.CarelessDiscard(player.Hand, WildRank, _table.Realm.Chance);
        }

        if (declares)
        {
            Win(player, card, request: null);
        }
        else
        {
            ThrowCard(player, card, request: null);
        }
    }
}
