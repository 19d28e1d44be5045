namespace poke;

/// <summary>Seat arithmetic: what each seat bet since the last snapshot, what it pays for, and who collects the chips.</summary>
public static class RedBlackSeats
{
    public const int SelfSeat = 6;
    public const int OtherSeat = 7;
    public const int Seats = 8;

    /// <summary>
    /// Each row's chips since the previous snapshot; with none, all of them. Row 7, the whole table, keeps only what the seven seated
    /// rows do not account for.
    /// </summary>
    /// <param name="into">Rows to fill in place of new ones, as a snapshot comes every second.</param>
    public static CustomPerPlayerRaiseInfo[] Deltas(
        CustomTotalInfoPerSecond now, CustomTotalInfoPerSecond? previous, CustomPerPlayerRaiseInfo[]? into = null)
    {
        var deltas = into ?? new CustomPerPlayerRaiseInfo[Seats];
        for (var row = 0; row < Seats; row++)
        {
            (deltas[row] ??= new CustomPerPlayerRaiseInfo()).roleId = now.richmanList[row].roleId;
            for (var slot = 0; slot < CustomPerPlayerRaiseInfo.Slots; slot++)
            {
                deltas[row].goldList[slot] = now.richmanList[row].goldList[slot] - (previous?.richmanList[row].goldList[slot] ?? 0);
            }
        }

        deltas[OtherSeat].roleId = CustomTotalInfoPerSecond.Other;
        for (var slot = 0; slot < CustomPerPlayerRaiseInfo.Slots; slot++)
        {
            for (var row = 0; row < OtherSeat; row++)
            {
                deltas[OtherSeat].goldList[slot] -= deltas[row].goldList[slot];
            }
        }

        return deltas;
    }

    /// <summary>
    /// What each seat's new chips cost it, by seat; 0 for a seat with none. The player pays once, at the first seat that shows them,
    /// however many seats they hold.
    /// </summary>
    /// <param name="into">Amounts to overwrite in place of new ones.</param>
    public static long[] Debits(CustomPerPlayerRaiseInfo[] deltas, string selfId, IReadOnlyList<int> chipValues, long[]? into = null)
    {
        var debits = into ?? new long[Seats];
        Array.Clear(debits);
        var selfPaid = false;
        for (var seat = 0; seat < Seats; seat++)
        {
            if (deltas[seat].Count() <= 0)
            {
                continue;
            }

            var own = deltas[seat].roleId == selfId;
            if (!(own && selfPaid))
            {
                debits[seat] = deltas[seat].Worth(chipValues);
            }

            selfPaid |= own;
        }

        return debits;
    }

    /// <summary>The seats that collect the chips: each winner from seat 7 down, the player once; the others' button if none won.</summary>
    public static List<int> Collectors(IReadOnlyList<int> goldChange, IReadOnlyList<string?> seatIds, string selfId)
    {
        var seats = new List<int>(4);
        var selfCounted = false;
        for (var seat = goldChange.Count - 1; seat >= 0; seat--)
        {
            if (goldChange[seat] <= 0)
            {
                continue;
            }

            var own = seatIds[seat] == selfId;
            if (!(own && selfCounted))
            {
                seats.Add(seat);
            }

            selfCounted |= own;
        }

        if (seats.Count == 0)
        {
            seats.Add(OtherSeat);
        }

        return seats;
    }

    /// <summary>How many of <paramref name="chips"/> each collector takes: equal shares, and the rest to the last.</summary>
    public static int[] Shares(int chips, int collectors)
    {
        var shares = new int[collectors];
        var each = chips / collectors;
        Array.Fill(shares, each);
        shares[^1] = chips - (each * (collectors - 1));
        return shares;
    }
}
