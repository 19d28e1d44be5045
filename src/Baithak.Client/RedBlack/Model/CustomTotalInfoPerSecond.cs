namespace poke;

/// <summary>A snapshot of the round's bets so far: seats 0 to 6 as the server lists them, and the whole table as seat 7.</summary>
public sealed class CustomTotalInfoPerSecond
{
    public const int SeatedRows = 7;
    public const int SelfRow = 6;
    public const string Other = "other";

    private const int Areas = 3;

    // The fields of the wire's snapshot, a TotalInfoPerSecond.
    private const int RowsField = 1;
    private const int RedField = 2;
    private const int BlackField = 3;
    private const int LuckyField = 4;

    private CustomTotalInfoPerSecond(List<CustomPerPlayerRaiseInfo> rows) => richmanList = rows;

    public List<CustomPerPlayerRaiseInfo> richmanList { get; }

    /// <summary>
    /// Reads a snapshot from its encoding, a TotalInfoPerSecond, or explains why it cannot: a snapshot of other sizes than the table
    /// relies on, or no snapshot at all, changes nothing. The bytes are read where they lie, as one comes every second: decoded into a
    /// message first, its rows, lists and texts were the most that a frame of the table allocated.
    /// </summary>
    /// <param name="selfId">The player's id: a seat-6 entry of anybody else counts as no own chips.</param>
    /// <param name="reuse">A snapshot that nobody reads any more, to be filled in place of a new one; untouched if this one is refused.
    /// </param>
    public static CustomTotalInfoPerSecond? TryRead(
        ReadOnlySpan<byte> body, string selfId, out string? fault, CustomTotalInfoPerSecond? reuse = null)
    {
        try
        {
            fault = Fault(body);
        }
        catch (InvalidDataException error)
        {
            fault = $"no snapshot: {error.Message}";
        }

        if (fault is not null)
        {
            return null;
        }

        var snapshot = reuse ?? new CustomTotalInfoPerSecond(new List<CustomPerPlayerRaiseInfo>(SeatedRows + 1));
        var rows = snapshot.richmanList;
        while (rows.Count <= SeatedRows)
        {
            rows.Add(new CustomPerPlayerRaiseInfo(rows.Count == SeatedRows ? Other : ""));
        }

        // The whole table's row takes the areas' counts: black's five, red's, then lucky's.
        var table = rows[SeatedRows].goldList;
        Span<int> areaCounts = stackalloc int[Areas];
        var reader = new WireReader(body);
        var seat = 0;
        while (reader.TryReadField(out var field, out var wireType))
        {
            if (field == RowsField)
            {
                var entry = reader.ReadDelimited(wireType);
                if (seat < SeatedRows)
                {
                    rows[seat++].Read(entry);
                }
            }
            else if (AreaOf(field) is var area and >= 0)
            {
                var counts = table.AsSpan(area * CustomPerPlayerRaiseInfo.Chips, CustomPerPlayerRaiseInfo.Chips);
                areaCounts[area] = reader.ReadInt32s(wireType, counts, areaCounts[area]);
            }
            else
            {
                reader.Skip(wireType);
            }
        }

        if (rows[SelfRow].roleId != selfId)
        {
            Array.Clear(rows[SelfRow].goldList);
        }

        return snapshot;
    }

    /// <summary>Why the bytes make no snapshot that the table can use, read without keeping anything; null if they do.</summary>
    /// <exception cref="InvalidDataException">The bytes are no encoding of a snapshot.</exception>
    private static string? Fault(ReadOnlySpan<byte> body)
    {
        var (rows, thin) = (0, false);
        Span<int> areaCounts = stackalloc int[Areas];
        var reader = new WireReader(body);
        while (reader.TryReadField(out var field, out var wireType))
        {
            if (field == RowsField)
            {
                rows++;
                thin |= CustomPerPlayerRaiseInfo.CountsIn(reader.ReadDelimited(wireType)) < CustomPerPlayerRaiseInfo.WireCounts;
            }
            else if (AreaOf(field) is var area and >= 0)
            {
                areaCounts[area] = reader.ReadInt32s(wireType, [], areaCounts[area]);
            }
            else
            {
                reader.Skip(wireType);
            }
        }

        var fewest = Math.Min(areaCounts[0], Math.Min(areaCounts[1], areaCounts[2]));
        return rows < SeatedRows ? $"{rows} rows"
            : thin ? "a row short of counts"
            : fewest < CustomPerPlayerRaiseInfo.Chips ? "an area short of counts"
            : null;
    }

    /// <summary>Black's area 0, red's 1 and lucky's 2, for the fields that carry their counts; -1 for any other field.</summary>
    private static int AreaOf(int field) => field switch
    {
        BlackField => 0,
        RedField => 1,
        LuckyField => 2,
        _ => -1,
    };
}
