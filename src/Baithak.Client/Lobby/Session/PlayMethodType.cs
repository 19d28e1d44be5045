namespace poke;

/// <summary>The kinds of table. The numbers travel on the wire.</summary>
public enum PlayMethodType
{
    Play_TeenPatti = 0,

    /// <summary>Not a table of its own: <see cref="ePrivateGameType"/> says which game is meant.</summary>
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

/// <summary>The player's role at a private table.</summary>
public enum ePrivateGameState
{
    NoPrivate,
    PrivateMaster,
    PrivateGuest,
}

/// <summary>The game of a private table, numbered as in <see cref="PlayMethodType"/>.</summary>
public enum ePrivateGameType
{
    Play_13 = 2,
    Play_Gin = 3,
    Play_Rummy500 = 4,
}
