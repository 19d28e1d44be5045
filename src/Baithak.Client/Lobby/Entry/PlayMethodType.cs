namespace poke;

/// <summary>The games, by the numbers that travel as <c>gameType</c>. A game played for gems is a type of its own.</summary>
public enum PlayMethodType
{
    Play_TeenPatti = 0,

    /// <summary>A private table, whose game is <see cref="GameLobby.ePrivateGameType"/>.</summary>
    Play_Private = 1,
    Play_13 = 2,
    Play_Gin = 3,
    Play_Rummy500 = 4,
    Play_Pool = 5,
    Play_Rummy500Tow = 6,
    Play_RedBlackFight = 7,
    Play_Texas = 8,
    Play_MalayRy_3 = 9,
    Play_MalayRy_4 = 10,
    Play_13Gem = 11,
    Play_PoolGem = 12,
    Play_TeenPattiGem = 13,
    Play_Card131V1 = 14,
    Play_Card131V1Gems = 15,
    Null = 16,
    Play_13PRIX = 100,
}
