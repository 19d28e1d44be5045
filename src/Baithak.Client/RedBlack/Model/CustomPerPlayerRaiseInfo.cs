using gin.game;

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

    public CustomPerPlayerRaiseInfo(string roleId = "") => this.roleId = roleId;

    /// <summary>Spreads a wire entry's counts over the slots: the colour's five by its flag, then lucky's five.</summary>
    /// <remarks>The entry must carry <see cref="WireCounts"/> counts.</remarks>
    public CustomPerPlayerRaiseInfo(PerPlayerRaiseInfo wire)
        : this(wire.roleId ?? "") => Read(wire);

    public string roleId { get; set; }

    public int[] goldList { get; } = new int[Slots];

    /// <summary>Takes a wire entry's counts in place of these, as the constructor from one does.</summary>
    public void Read(PerPlayerRaiseInfo wire)
    {
        roleId = wire.roleId ?? "";
        Array.Clear(goldList);
        var colour = wire.betflag switch
        {
            BlackFlag => (int)eRBRaiseType.eBlue,
            RedFlag => (int)eRBRaiseType.eRed,
            _ => -1,
        };
        for (var chip = 0; chip < Chips; chip++)
        {
            if (colour >= 0)
            {
                goldList[(colour * Chips) + chip] = wire.goldList[chip];
            }

            goldList[((int)eRBRaiseType.eLuck * Chips) + chip] = wire.goldList[Chips + chip];
        }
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
