using gin.game;

namespace Baithak.Practice.TeenPatti;

// Shows, side shows and the end of the hand.
public sealed partial class PattiRound
{
    /// <summary>
    /// A show when two are left, a side show with the previous player otherwise. A side show needs both to have seen, and is asked
    /// once a turn; one that is not allowed gives the asker the turn again, so that the table never waits on it.
    /// </summary>
    public bool AskCompare(string roleId, int multiple)
    {
        if (!HasTurn(roleId, out var asker))
        {
            return false;
        }

        var cost = CostFor(asker, multiple);
        var previous = Before(asker);
        if (cost > asker.Balance || !MayCompare(asker))
        {
            GiveTurn(asker);
            return false;
        }

        if (InHand.Count() == 2)
        {
            var loser = Compare(asker, previous, cost);
            Finish(loser == asker ? previous : asker, [asker.Reveal(), previous.Reveal()], forced: false);
            return true;
        }

        SideShow = (asker, previous, multiple);
        Tell(eMsgId.CMD_S2C_GAME_RATIO_CARD_INFO, new RatioCardInfo { roleId = asker.RoleId, otherRole = previous.RoleId });
        Tell(previous.RoleId, eMsgId.CMD_S2C_GAME_SHOWASK, new AskName { role_id = asker.RoleId });
        return true;
    }

    /// <summary>
    /// Whether the rules let the player in turn ask for a compare: a show when two are left; a side show when both he and the player
    /// before him have seen, unless his side show has just been refused.
    /// </summary>
    public bool MayCompare(PattiPlayer asker) =>
        InHand.Count() == 2 || (asker.Seen && Before(asker).Seen && asker != RefusedAsker);

    /// <summary>The asked player's answer: accepted, the hands are compared and the loser is out; refused, the asker plays on.</summary>
    public bool Answer(string roleId, bool accept)
    {
        if (SideShow is not var (asker, asked, multiple) || asked.RoleId != roleId)
        {
            return false;
        }

        SideShow = null;
        Tell(eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE, new OthervalAttitude { otherValId = roleId, agreeStat = accept });
        if (!accept)
        {
            RefusedAsker = asker;
            GiveTurn(asker);
            return true;
        }

        // The asker pays at the multiple that he asked at, which was checked against his balance then and shown to him.
        var cost = CostFor(asker, multiple);
        if (cost > asker.Balance)
        {
            GiveTurn(asker);
            return true;
        }

        ShowTo(asker, asked);
        ShowTo(asked, asker);
        Compare(asker, asked, cost);
        return PassTurn(asker);
    }

    /// <summary>What each player's chips come to after the hand: the winner's gain after commission, and every loss.</summary>
    public Dictionary<string, long> Settlement()
    {
        if (Winner is null)
        {
            throw new InvalidOperationException("The hand has not ended.");
        }

        var changes = _players.ToDictionary(player => player.RoleId, player => -player.Contributed);
        changes[Winner.RoleId] = Pot - Winner.Contributed - Commission;
        return changes;
    }

    /// <summary>The asker pays for the compare; the lower hand loses, and the asker loses a tie.</summary>
    private PattiPlayer Compare(PattiPlayer asker, PattiPlayer other, long cost)
    {
        Pay(asker, cost, announce: true);
        Stake = asker.Seen ? cost / 2 : cost;
        var loser = asker.Hand.CompareTo(other.Hand) > 0 ? other : asker;
        loser.Packed = true;
        Tell(eMsgId.CMD_S2C_GAME_RATIO_CARD, new RetRatioCard
        {
            ratioRole = asker.RoleId,
            otherRole = other.RoleId,
            winer = loser == asker ? other.RoleId : asker.RoleId,
            money = (int)cost,
            prizePool = (int)Pot,
            mingBrand = asker.Seen,
        });
        return loser;
    }

    private void ShowTo(PattiPlayer viewer, PattiPlayer shown)
    {
        var cards = new RetPoker { role = shown.RoleId, cardType = (int)shown.Hand.Category };
        cards.poker.AddRange(shown.Hand.Cards);
        Tell(viewer.RoleId, eMsgId.CMD_S2C_GAME_GET_POKER, cards);
    }

    /// <summary>
    /// At the pot limit every hand still in is shown, and the best takes the pot; of equal hands, the first to play after the dealer.
    /// </summary>
    private void ForceShow()
    {
        var dealer = _players.FindIndex(player => player.RoleId == Dealer);
        var order = Enumerable.Range(1, _players.Count)
            .Select(step => _players[(dealer + step) % _players.Count])
            .Where(player => !player.Packed);
        var best = order.Aggregate((best, next) => next.Hand.CompareTo(best.Hand) > 0 ? next : best);
        Finish(best, [.. InHand.Select(player => player.Reveal())], forced: true);
    }

    private void Finish(PattiPlayer winner, List<RolePocker> shown, bool forced)
    {
        (Winner, Forced, Turn, SideShow) = (winner, forced, null, null);
        Commission = (Pot - winner.Contributed) * Limits.CommissionPercent / 100;
        var end = new AllRolePockers { winer = winner.RoleId, force = forced };
        end.packers.AddRange(shown);
        Tell(eMsgId.CMD_S2C_GAME_TEENPATTI_END, end);
        Tell(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, new GoldCoinChange
        {
            role = winner.RoleId,
            gold = (int)(winner.Balance + Pot - Commission),
        });
    }
}
