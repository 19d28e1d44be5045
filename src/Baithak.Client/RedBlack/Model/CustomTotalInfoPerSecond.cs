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
    /// <param name="reuse">A snapshot that nobody reads any more, to be filled in place of a new one: one comes every second.</param>
    public static CustomTotalInfoPerSecond? TryRead(
        TotalInfoPerSecond wire, string selfId, out string? fault, CustomTotalInfoPerSecond? reuse = null)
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

        var snapshot = reuse ?? new CustomTotalInfoPerSecond(new List<CustomPerPlayerRaiseInfo>(SeatedRows + 1));
        var rows = snapshot.richmanList;
        for (var seat = 0; seat < SeatedRows; seat++)
        {
            if (seat < rows.Count)
            {
                rows[seat].Read(wire.richmanList[seat]);
            }
            else
            {
                rows.Add(new CustomPerPlayerRaiseInfo(wire.richmanList[seat]));
            }
        }

        if (rows[SelfRow].roleId != selfId)
        {
            Array.Clear(rows[SelfRow].goldList);
        }

        if (rows.Count == SeatedRows)
        {
            rows.Add(new CustomPerPlayerRaiseInfo(Other));
        }

        var table = rows[SeatedRows];
        ReadOnlySpan<List<int>> areas = [wire.blackAreadGoldlist, wire.redAreadGoldlist, wire.luckyAreadGoldlist];
        for (var area = 0; area < areas.Length; area++)
        {
            for (var chip = 0; chip < CustomPerPlayerRaiseInfo.Chips; chip++)
            {
                table.goldList[(area * CustomPerPlayerRaiseInfo.Chips) + chip] = areas[area][chip];
            }
        }

        return snapshot;
    }
}
