namespace Baithak.Practice.TeenPatti;

/// <summary>A bot's move at its turn.</summary>
public enum PattiMoveKind
{
    See,
    Bet,
    Pack,
    Compare,
}

/// <param name="Multiple">For a bet or a compare: 1, or 2 to double.</param>
public readonly record struct PattiMove(PattiMoveKind Kind, int Multiple = 1);

/// <summary>
/// How a bot plays. It knows what a player in its chair would: its own cards once seen, the stake, the pot and who is still in.
/// It looks at its cards after a blind round or two, stays in with a fair hand, doubles with a strong one, and asks for a show
/// when it is confident.
/// </summary>
public static class PattiBot
{
    public static PattiMove Decide(PattiRound round, PattiPlayer me, Random chance)
    {
        var inHand = round.InHand.Count();
        if (!me.Seen)
        {
            return chance.NextDouble() < 0.25 + (0.3 * me.BlindBets)
                ? new(PattiMoveKind.See)
                : Afford(round, me, new(PattiMoveKind.Bet, BlindDouble(round, chance)));
        }

        var strength = Strength(me.Hand);
        var pressure = round.Stake / (double)round.Limits.Boot;
        if (strength < 0.35 && chance.NextDouble() < 0.45 + (0.1 * pressure))
        {
            return new(PattiMoveKind.Pack);
        }

        // Hands too good to pack and too weak to ask could otherwise bet on to the pot limit, hundreds of moves, while a player who has
        // packed waits: as the pot grows, a middling hand gives up, and a strong one left head to head asks for the show.
        if (chance.NextDouble() < round.Pot / (double)round.Limits.Boot / 200 && (strength < 0.6 || inHand == 2))
        {
            return strength < 0.6 ? new(PattiMoveKind.Pack) : Afford(round, me, new(PattiMoveKind.Compare));
        }

        // Head to head, the longer it goes on the likelier a show, so that two bots do not bet up to the pot limit.
        if (inHand == 2 && chance.NextDouble() < 0.15 + (0.1 * round.Round) + (strength > 0.6 ? 0.3 : 0) + (pressure > 8 ? 0.3 : 0))
        {
            return Afford(round, me, new(PattiMoveKind.Compare));
        }

        if (inHand > 2 && strength is > 0.45 and < 0.75 && round.RefusedAsker != me && chance.NextDouble() < 0.25)
        {
            return Afford(round, me, new(PattiMoveKind.Compare));
        }

        var multiple = strength > 0.7 && round.MayDouble && chance.NextDouble() < 0.4 ? 2 : 1;
        return Afford(round, me, new(PattiMoveKind.Bet, multiple));
    }

    /// <summary>
    /// How long a bot takes over a move, or over the answer to a side show, which it gives only once the asker's client has shown the
    /// question reach it and the bot think about it: that takes the client over a second.
    /// </summary>
    public static TimeSpan Thinking(Random chance, bool answering) =>
        TimeSpan.FromSeconds((answering ? 2 : 1) + (chance.NextDouble() * 1.5));

    /// <summary>Accepts a side show with a hand that is likely to stand.</summary>
    public static bool AcceptsSideShow(PattiPlayer me, Random chance) => Strength(me.Hand) > 0.4 + (chance.NextDouble() * 0.2);

    /// <summary>A rough chance, from 0 to 1, that the hand beats another's.</summary>
    public static double Strength(PattiHand hand) => hand.Category switch
    {
        PattiCategory.HighCard => Math.Clamp((((hand.Score >> 8) & 15) - 7) / 16.0, 0, 0.45),
        PattiCategory.Pair => 0.55 + (((hand.Score >> 8) & 15) / 60.0),
        PattiCategory.Colour => 0.82,
        PattiCategory.Sequence => 0.88,
        PattiCategory.PureSequence => 0.95,
        _ => 0.99,
    };

    private static int BlindDouble(PattiRound round, Random chance) => round.MayDouble && chance.NextDouble() < 0.1 ? 2 : 1;

    /// <summary>A move the bot can pay for, or a pack.</summary>
    private static PattiMove Afford(PattiRound round, PattiPlayer me, PattiMove move)
    {
        if (round.CostFor(me, move.Multiple) <= me.Balance)
        {
            return move;
        }

        return round.CostFor(me, 1) <= me.Balance ? move with { Multiple = 1 } : new(PattiMoveKind.Pack);
    }
}
