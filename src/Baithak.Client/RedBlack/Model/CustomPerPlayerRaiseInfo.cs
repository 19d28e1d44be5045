namespace poke;

/// <summary>One player's chips in a snapshot: a count for each area and chip, at area × 5 + chip.</summary>
public sealed class CustomPerPlayerRaiseInfo
{
    public const int Chips = 5;
    public const int Slots = 3 * Chips;

    /// <summary>A wire entry carries five counts for the side bet on, then five for lucky.</summary>
    public const int WireCounts = 2 * Chips;

    public const int BlackFlag = 0;
    public const int RedFlag = 1;

    // The fields of the wire's entry, a PerPlayerRaiseInfo.
    private const int RoleIdField = 1;
    private const int CountsField = 2;
    private const int FlagField = 3;

    public CustomPerPlayerRaiseInfo(string roleId = "") => this.roleId = roleId;

    public string roleId { get; set; }

    public int[] goldList { get; } = new int[Slots];

    /// <summary>The side that the entry said the player backs: <see cref="BlackFlag"/>, <see cref="RedFlag"/> or none.</summary>
    public int Flag { get; private set; }

    /// <summary>
    /// Takes a wire entry, from its encoding, in place of what the row held: its id, and its counts spread over the slots, the colour's
    /// five by its flag, then lucky's five. The id is kept when it is the same, as it is from one second to the next.
    /// </summary>
    /// <returns>How many counts the entry carries; the row is of no use with fewer than <see cref="WireCounts"/>.</returns>
    /// <exception cref="InvalidDataException">The bytes are no encoding of an entry.</exception>
    public int Read(ReadOnlySpan<byte> entry)
    {
        Span<int> counts = stackalloc int[WireCounts];
        var read = Parse(entry, counts, roleId, out var id, out var flag);
        (roleId, Flag) = (id, flag);
        Array.Clear(goldList);
        var colour = flag switch
        {
            BlackFlag => (int)eRBRaiseType.eBlue,
            RedFlag => (int)eRBRaiseType.eRed,
            _ => -1,
        };
        for (var chip = 0; chip < Chips; chip++)
        {
            if (colour >= 0)
            {
                goldList[(colour * Chips) + chip] = counts[chip];
            }

            goldList[((int)eRBRaiseType.eLuck * Chips) + chip] = counts[Chips + chip];
        }

        return read;
    }

    /// <summary>How many counts an entry's encoding carries, read without keeping anything.</summary>
    /// <exception cref="InvalidDataException">The bytes are no encoding of an entry.</exception>
    public static int CountsIn(ReadOnlySpan<byte> entry) => Parse(entry, [], known: null, out _, out _);

    /// <param name="known">The id to keep if the entry's is the same; with none, the id is not read.</param>
    private static int Parse(ReadOnlySpan<byte> entry, Span<int> counts, string? known, out string id, out int flag)
    {
        var read = 0;
        (id, flag) = ("", 0);
        var reader = new WireReader(entry);
        while (reader.TryReadField(out var field, out var wireType))
        {
            switch (field)
            {
                case RoleIdField when known is not null:
                    id = WireReader.Text(reader.ReadDelimited(wireType), known);
                    break;
                case RoleIdField:
                    reader.ReadDelimited(wireType);
                    break;
                case CountsField:
                    read = reader.ReadInt32s(wireType, counts, read);
                    break;
                case FlagField:
                    flag = reader.ReadInt32(wireType);
                    break;
                default:
                    reader.Skip(wireType);
                    break;
            }
        }

        return read;
    }

    /// <summary>What the chips on one area are worth, in thousandths of a rupee.</summary>
    public long GetAreaCoinNumber(int area, IReadOnlyList<int> chipValues)
    {
        var amount = 0L;
        for (var chip = 0; chip < Chips; chip++)
        {
            amount += (long)chipValues[chip] * goldList[(area * Chips) + chip];
        }

        return amount;
    }

    /// <summary>What all the chips are worth.</summary>
    public long Worth(IReadOnlyList<int> chipValues) =>
        GetAreaCoinNumber(0, chipValues) + GetAreaCoinNumber(1, chipValues) + GetAreaCoinNumber(2, chipValues);

    public int Count()
    {
        var sum = 0;
        foreach (var count in goldList)
        {
            sum += count;
        }

        return sum;
    }
}
