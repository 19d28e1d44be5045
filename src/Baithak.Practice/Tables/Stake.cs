namespace Baithak.Practice.Tables;

/// <summary>One stake level of a game. Amounts are chips, or thousandths of a gem.</summary>
/// <param name="Ante">What the game is played for: a rummy point, a pool entry, a Teen Patti boot.</param>
/// <param name="Floor">The lowest balance that may sit down.</param>
/// <param name="Ceiling">The highest balance that may sit down.</param>
public sealed record Stake(GameType Game, int Level, int Ante, int Floor, int Ceiling)
{
    public const int Levels = 4;

    public Currency Currency =>
        Game is GameType.RummyGems or GameType.PoolGems or GameType.TeenPattiGems or GameType.DuelGems or GameType.RedBlack
            ? Currency.Gems
            : Currency.Chips;

    /// <summary>The level as the <c>details</c> table defines it, or null when it is not offered.</summary>
    public static Stake? Find(ConfigTables config, GameType game, int level)
    {
        var row = config["details"].Row((int)game);
        if (row?.Int($"value_{level}") is not int ante)
        {
            return null;
        }

        return new Stake(game, level, ante, row.Int($"min_judge_value_{level}") ?? 0, row.Int($"max_judge_value_{level}") ?? int.MaxValue);
    }

    /// <summary>Why the player may not sit down at this level, if there is a reason.</summary>
    public ServerError? Refusal(Player player) => player.Balance(Currency) switch
    {
        var balance when balance < Floor => ServerError.NotEnoughMoney,
        var balance when balance > Ceiling => ServerError.CannotPlay,
        _ => null,
    };
}
