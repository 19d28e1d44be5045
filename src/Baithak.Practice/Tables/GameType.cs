namespace Baithak.Practice.Tables;

/// <summary>The games, by the numbers that travel as <c>gameType</c>.</summary>
public enum GameType
{
    TeenPatti = 0,
    Rummy = 2,
    Gin = 3,
    Rummy500 = 4,
    Pool = 5,
    Rummy500Duo = 6,
    RedBlack = 7,
    RummyGems = 11,
    PoolGems = 12,
    TeenPattiGems = 13,
    Duel = 14,
    DuelGems = 15,
    Prix = 100,
}
