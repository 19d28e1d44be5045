using gin.game;

namespace Baithak.Practice.TeenPatti;

/// <summary>
/// One hand of Teen Patti, from the boot to the settlement, as rules only: it checks every request against the turn, the sight and
/// the limits, moves chips between the players' stakes and the pot, and queues the messages that the table then sends. A request
/// that the rules refuse changes nothing and returns false. Amounts never come from the players: a bet names only its multiple.
/// </summary>
public sealed partial class PattiRound
{
    private readonly List<PattiPlayer> _players;
    private readonly List<PattiNotice> _notices = [];

    /// <param name="players">Everyone dealt in, in any order; each must hold at least the boot.</param>
    /// <param name="hands">Their cards, in the same order.</param>
    public PattiRound(PattiLimits limits, IReadOnlyList<PattiPlayer> players, IReadOnlyList<PattiHand> hands, string dealer)
    {
        if (players.Count < 2 || players.Count != hands.Count)
        {
            throw new ArgumentException("A hand needs two players or more, each with three cards.", nameof(players));
        }

        Limits = limits;
        for (var i = 0; i < players.Count; i++)
        {
            players[i].Hand = hands[i];
        }

        _players = [.. players.OrderBy(player => player.Pos)];
        Dealer = dealer;
        Stake = limits.Boot;
    }

    public PattiLimits Limits { get; }

    public IReadOnlyList<PattiPlayer> Players => _players;

    public string Dealer { get; }

    /// <summary>What a blind player bets at this moment; a seen one bets twice as much.</summary>
    public long Stake { get; private set; }

    public long Pot { get; private set; }

    /// <summary>Whose turn it is; null before the first turn and after the end.</summary>
    public PattiPlayer? Turn { get; private set; }

    /// <summary>Counts the times that the turn has come round past the dealer.</summary>
    public int Round { get; private set; }

    /// <summary>A side show that waits for its answer: who asked, whom, and at which multiple the asker pays for it.</summary>
    public (PattiPlayer Asker, PattiPlayer Asked, int Multiple)? SideShow { get; private set; }

    /// <summary>The player whose side show was refused on this turn: he bets or packs, and asks again only on a later turn.</summary>
    public PattiPlayer? RefusedAsker { get; private set; }

    public bool IsOver => Winner is not null;

    public PattiPlayer? Winner { get; private set; }

    /// <summary>The hand was ended by the pot limit.</summary>
    public bool Forced { get; private set; }

    /// <summary>What the house keeps of the winnings.</summary>
    public long Commission { get; private set; }

    public IEnumerable<PattiPlayer> InHand => _players.Where(player => !player.Packed);

    /// <summary>How many turns have been given, the same player's again after a refused request included.</summary>
    public int TurnsGiven { get; private set; }

    /// <summary>Whether a blind bet may still be doubled.</summary>
    public bool MayDouble => Stake < Limits.StakeCap;

    public PattiPlayer? Find(string roleId) => _players.Find(player => player.RoleId == roleId);

    /// <summary>What the player's next bet costs at the multiple, which the stake cap may bring down to 1.</summary>
    public long CostFor(PattiPlayer player, int multiple) => Stake * (player.Seen ? 2 : 1) * (multiple == 2 && MayDouble ? 2 : 1);

    /// <summary>The messages queued since the last call.</summary>
    public List<PattiNotice> TakeNotices()
    {
        var notices = new List<PattiNotice>(_notices);
        _notices.Clear();
        return notices;
    }

    /// <summary>Everyone puts in the boot; the game-begin message and everyone's balance go out.</summary>
    public void Begin(long gameId, int turnSeconds)
    {
        foreach (var player in _players)
        {
            Pay(player, Limits.Boot, announce: false);
        }

        Tell(eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI, new GemeBegin
        {
            gameId = gameId,
            turn = turnSeconds,
            basic = Limits.Boot,
            banker_id = Dealer,
            player_num = _players.Count,
            prizePool = (int)Pot,
        });
        _players.ForEach(AnnounceBalance);
    }

    /// <summary>The player after the dealer opens.</summary>
    public void FirstTurn() => GiveTurn(After(_players.FindIndex(player => player.RoleId == Dealer)));

    /// <summary>Looks at the cards; allowed out of turn, once, to a player still in the hand.</summary>
    public bool See(string roleId)
    {
        if (Find(roleId) is not { Packed: false, Seen: false } player || IsOver)
        {
            return false;
        }

        Reveal(player);
        return true;
    }

    /// <summary>A blind bet or a chaal, single or doubled.</summary>
    public bool Bet(string roleId, int multiple)
    {
        if (!HasTurn(roleId, out var player) || CostFor(player, multiple) is var cost && cost > player.Balance)
        {
            return false;
        }

        Pay(player, cost, announce: true);
        Stake = player.Seen ? cost / 2 : cost;
        var raise = new RetRaise { role = roleId, types = 1, mingBrand = player.Seen, gold = (int)cost, prizePool = (int)Pot };
        Tell(eMsgId.CMD_S2C_GAME_RAISE, raise);
        if (!player.Seen && ++player.BlindBets >= Limits.Blinds)
        {
            Reveal(player);
        }

        return PassTurn(player);
    }

    public bool Pack(string roleId)
    {
        if (!HasTurn(roleId, out var player))
        {
            return false;
        }

        Fold(player);
        return PassTurn(player);
    }

    /// <summary>
    /// A player leaving in mid-hand packs, in turn or not. When it was his turn the next player's follows; a side show that he had
    /// asked for or been asked is refused, and an asker who stays is given his turn again, as after any refusal.
    /// </summary>
    public void Leave(string roleId)
    {
        if (Find(roleId) is not { Packed: false } player || IsOver)
        {
            return;
        }

        var abandoned = SideShow is var (asker, asked, _) && (asked == player || asker == player) ? SideShow : null;
        if (abandoned is var (_, refuser, _))
        {
            SideShow = null;
            Tell(eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE, new OthervalAttitude { otherValId = refuser.RoleId, agreeStat = false });
        }

        Fold(player);
        if (Turn == player || InHand.Count() < 2)
        {
            PassTurn(player);
        }
        else if (abandoned is var (waiting, _, _))
        {
            RefusedAsker = waiting;
            GiveTurn(waiting);
        }
    }

    /// <summary>
    /// The turn's time ran out: a pending side show counts as refused, and otherwise the turn holder packs.
    /// </summary>
    /// <returns>The player who let the time run out.</returns>
    public PattiPlayer? TimeOut()
    {
        if (SideShow is var (_, asked, _))
        {
            Answer(asked.RoleId, accept: false);
            return asked;
        }

        var late = Turn;
        if (late is not null)
        {
            Pack(late.RoleId);
        }

        return late;
    }

    private bool HasTurn(string roleId, out PattiPlayer player)
    {
        player = Turn!;
        return Turn is { } turn && turn.RoleId == roleId && SideShow is null && !IsOver;
    }

    private void Reveal(PattiPlayer player)
    {
        player.Seen = true;
        Tell(eMsgId.CMD_S2C_GMAE_IS_WATCH, new RetWatchPocker { role = player.RoleId });
        var cards = new RetMingCard { cardType = (int)player.Hand.Category };
        cards.pocker.AddRange(player.Hand.Cards);
        Tell(player.RoleId, eMsgId.CMD_S2C_GAME_MING_CARD_POCKER, cards);
    }

    private void Fold(PattiPlayer player)
    {
        player.Packed = true;
        Tell(eMsgId.CMD_S2C_GAME_DROP_CARD_TEENPATTI, new DropCardTeenPatti { role = player.RoleId });
    }

    private void Pay(PattiPlayer player, long amount, bool announce)
    {
        player.Contributed += amount;
        player.Balance -= amount;
        Pot += amount;
        if (announce)
        {
            AnnounceBalance(player);
        }
    }

    private void AnnounceBalance(PattiPlayer player) =>
        Tell(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, new GoldCoinChange { role = player.RoleId, gold = (int)player.Balance });

    /// <summary>Ends the hand when one player is left or the pot has reached its limit; otherwise the next player's turn.</summary>
    private bool PassTurn(PattiPlayer from)
    {
        if (InHand.Count() < 2)
        {
            Finish(InHand.Single(), [], forced: false);
        }
        else if (Pot >= Limits.PotLimit)
        {
            ForceShow();
        }
        else
        {
            GiveTurn(After(_players.IndexOf(from)));
        }

        return true;
    }

    private void GiveTurn(PattiPlayer player)
    {
        // A turn given back after a refused side show stays in the same betting round.
        if (Turn is not null && player != Turn && player.Pos <= Turn.Pos)
        {
            Round++;
        }

        if (player != RefusedAsker)
        {
            RefusedAsker = null;
        }

        Turn = player;
        TurnsGiven++;
        Tell(eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI, new RoundTeenPatti { role = player.RoleId, round = Round });
    }

    /// <summary>The next player still in the hand after the one at <paramref name="index"/>.</summary>
    private PattiPlayer After(int index)
    {
        for (var step = 1; step <= _players.Count; step++)
        {
            var next = _players[(index + step) % _players.Count];
            if (!next.Packed)
            {
                return next;
            }
        }

        throw new InvalidOperationException("Nobody is left in the hand.");
    }

    /// <summary>The player still in the hand who plays just before this one.</summary>
    private PattiPlayer Before(PattiPlayer player)
    {
        var index = _players.IndexOf(player);
        for (var step = 1; step < _players.Count; step++)
        {
            var previous = _players[(index - step + _players.Count) % _players.Count];
            if (!previous.Packed)
            {
                return previous;
            }
        }

        return player;
    }

    private void Tell(eMsgId id, WireMessage body) => _notices.Add(new(null, id, body));

    private void Tell(string to, eMsgId id, WireMessage body) => _notices.Add(new(to, id, body));
}
