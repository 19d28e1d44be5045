namespace poke;

/// <summary>The player's role at a private table.</summary>
public enum ePrivateGameState
{
    NoPrivate = 0,
    PrivateMaster = 1,
    PrivateGuest = 2,
}
