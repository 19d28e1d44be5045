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
    /// <summary>The share of moves over which a bot takes its time.</summary>
    private const double LongThoughts = 0.2;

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

        // A side show only where the rules allow one: the player before it, a person as often as a bot, must have seen too.
        if (inHand > 2 && strength is > 0.45 and < 0.75 && round.MayCompare(me) && chance.NextDouble() < 0.3)
        {
            return Afford(round, me, new(PattiMoveKind.Compare));
        }

        // Strong hands mostly raise, and now and then a middling or a weak one does too, so that a raise gives nothing away.
        var raises = strength > 0.7 ? 0.55 : strength > 0.45 ? 0.15 : 0.08;
        var multiple = round.MayDouble && chance.NextDouble() < raises ? 2 : 1;
        return Afford(round, me, new(PattiMoveKind.Bet, multiple));
    }

    /// <summary>
    /// Plays the bot's move. One that the rules refuse packs it, as a person whose time runs out would be, so that the table never
    /// waits on a bot.
    /// </summary>
    /// <returns>Whether the rules took the move that the bot chose.</returns>
    public static bool Play(PattiRound round, PattiPlayer bot, PattiMove move)
    {
        var done = move.Kind switch
        {
            PattiMoveKind.See => round.See(bot.RoleId),
            PattiMoveKind.Bet => round.Bet(bot.RoleId, move.Multiple),
            PattiMoveKind.Pack => round.Pack(bot.RoleId),
            _ => round.AskCompare(bot.RoleId, move.Multiple),
        };
        if (!done)
        {
            round.Pack(bot.RoleId);
        }

        return done;
    }

    /// <summary>
    /// How long a bot takes over a move: mostly one to three and a half seconds, and one move in five it stops to think for longer, as
    /// people do. Its answer to a side show comes only once the asker's client has shown the question reach it, which takes the client
    /// over a second.
    /// </summary>
    public static TimeSpan Thinking(Random chance, bool answering)
    {
        var seconds = (answering ? 2 : 1) + (chance.NextDouble() * 2.5);
        return TimeSpan.FromSeconds(chance.NextDouble() < LongThoughts ? seconds + 1.5 + (chance.NextDouble() * 2.5) : seconds);
    }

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

    private static int BlindDouble(PattiRound round, Random chance) => round.MayDouble && chance.NextDouble() < 0.2 ? 2 : 1;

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
