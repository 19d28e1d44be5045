using gin.game;

namespace poke;

/// <summary>A snapshot of the round's bets so far: seats 0 to 6 as the server lists them, and the whole table as seat 7.</summary>
public sealed class CustomTotalInfoPerSecond
{
    public const int SeatedRows = 7;
    public const int SelfRow = 6;
    public const string Other = "other";

    private CustomTotalInfoPerSecond(List<CustomPerPlayerRaiseInfo> rows) => richmanList = rows;

    public List<CustomPerPlayerRaiseInfo> richmanList { get; }

    /// <summary>
    /// Reads a snapshot, or explains why it cannot: a snapshot of other sizes than the table relies on changes nothing.
    /// </summary>
    /// <param name="selfId">The player's id: a seat-6 entry of anybody else counts as no own chips.</param>
    public static CustomTotalInfoPerSecond? TryRead(TotalInfoPerSecond wire, string selfId, out string? fault)
    {
        fault = wire.richmanList.Count < SeatedRows ? $"{wire.richmanList.Count} rows"
            : wire.richmanList.Exists(row => row.goldList.Count < CustomPerPlayerRaiseInfo.WireCounts) ? "a row short of counts"
            : Math.Min(wire.blackAreadGoldlist.Count, Math.Min(wire.redAreadGoldlist.Count, wire.luckyAreadGoldlist.Count))
                < CustomPerPlayerRaiseInfo.Chips ? "an area short of counts"
            : null;
        if (fault is not null)
        {
            return null;
        }

        List<CustomPerPlayerRaiseInfo> rows = [.. wire.richmanList.Take(SeatedRows).Select(row => new CustomPerPlayerRaiseInfo(row))];
        if (rows[SelfRow].roleId != selfId)
        {
            rows[SelfRow] = new CustomPerPlayerRaiseInfo(rows[SelfRow].roleId);
        }

        var table = new CustomPerPlayerRaiseInfo(Other);
        List<int>[] areas = [wire.blackAreadGoldlist, wire.redAreadGoldlist, wire.luckyAreadGoldlist];
        for (var area = 0; area < areas.Length; area++)
        {
            for (var chip = 0; chip < CustomPerPlayerRaiseInfo.Chips; chip++)
            {
                table.goldList[(area * CustomPerPlayerRaiseInfo.Chips) + chip] = areas[area][chip];
            }
        }

        rows.Add(table);
        return new CustomTotalInfoPerSecond(rows);
    }
}
