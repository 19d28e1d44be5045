namespace poke;

/// <summary>The games that a private table can be created for.</summary>
public enum ePrivateGameType
{
    Play_13 = PlayMethodType.Play_13,
    Play_Gin = PlayMethodType.Play_Gin,
    Play_Rummy500 = PlayMethodType.Play_Rummy500,
}
