namespace poke;

/// <summary>Why the table turns down a chip before it is sent.</summary>
public enum RedBlackRefusal
{
    None,

    /// <summary>No chip is chosen: the tap is ignored without a word.</summary>
    NoChip,

    /// <summary>The player's stake has reached the table's cap.</summary>
    Cap,

    /// <summary>The player cannot pay for the chip.</summary>
    Balance,

    /// <summary>The player has backed the other colour this round.</summary>
    OtherSide,
}

/// <summary>The client's own rules for a chip, in the order in which they apply.</summary>
public static class RedBlackBets
{
    /// <summary>
    /// Judges a chip on an area. An accepted black or red chip of a player who has not chosen a side chooses it. The cap is tested
    /// before the chip, so the last accepted chip may take the stake past it.
    /// </summary>
    public static RedBlackRefusal Judge(
        int area, int chosenChip, IReadOnlyList<int> chipValues, long ownStake, long cap, long balance, ref eRBRaiseType side)
    {
        if (chosenChip < 0)
        {
            return RedBlackRefusal.NoChip;
        }

        if (ownStake >= cap)
        {
            return RedBlackRefusal.Cap;
        }

        if (balance < chipValues[chosenChip])
        {
            return RedBlackRefusal.Balance;
        }

        var lucky = area == (int)eRBRaiseType.eLuck;
        if (!lucky && side == eRBRaiseType.eNone)
        {
            side = (eRBRaiseType)area;
        }

        return !lucky && (int)side != area ? RedBlackRefusal.OtherSide : RedBlackRefusal.None;
    }
}
