namespace poke;

/// <summary>The places of the classic lobby's tiles. Each member bears the name of its <see cref="PlayMethodType"/>.</summary>
public enum LobbyItemShowOrder
{
    Play_13,
    Play_TeenPatti,
    Play_Pool,
    Null,
    Play_MalayRy_4,
    Play_Texas,
    Play_Rummy500Tow,
    Play_Gin,
    Play_Rummy500,
    Play_RedBlackFight,
}
