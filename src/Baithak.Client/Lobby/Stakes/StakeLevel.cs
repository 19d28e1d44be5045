using gin.role;

namespace poke;

/// <summary>One level of a game's stake table. Amounts are chips, or thousandths in a gem game.</summary>
/// <param name="Floor">The lowest balance that may sit down.</param>
/// <param name="Ceiling">The highest balance that may sit down.</param>
public readonly record struct StakeLevel(int Floor, int Ceiling, int Ante)
{
    public const int Count = 4;

    private const int Closed = -1;
    private const int HighestShownCeiling = 1_500_000_000;

    public bool IsOpen => Ceiling != Closed;

    /// <summary>Null for a level that tables do not have.</summary>
    public static StakeLevel? Of(GameChipsControl table, int level) => level switch
    {
        0 => new(table.enterFloorLV0, table.enterCeilingLV0, table.anteLV0),
        1 => new(table.enterFloorLV1, table.enterCeilingLV1, table.anteLV1),
        2 => new(table.enterFloorLV2, table.enterCeilingLV2, table.anteLV2),
        3 => new(table.enterFloorLV3, table.enterCeilingLV3, table.anteLV3),
        _ => null,
    };

    public static StakeLevel[] All(GameChipsControl table) => [.. Enumerable.Range(0, Count).Select(level => Of(table, level)!.Value)];

    /// <summary>The lowest level that the balance has not outgrown; 0 if it has outgrown them all.</summary>
    public static int Suggest(GameChipsControl table, long balance) =>
        Math.Max(0, Array.FindIndex(All(table), level => level.Ceiling > balance));

    public string RangeText(eMoneyEnum money) =>
        Ceiling > HighestShownCeiling ? $"{money.Show(Floor)}+" : $"{money.Show(Floor)}-{money.Show(Ceiling)}";

    /// <summary>Why the player may not sit down at this level, if there is a reason.</summary>
    public StakeRefusal? Refusal(eMoneyEnum money) =>
        money.Balance < Floor || money.Balance > Ceiling ? new StakeRefusal(money, IsLacking: money.Balance < Floor) : null;
}
