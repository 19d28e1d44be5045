namespace poke;

/// <summary>The betting areas of the red/black table, and the side that a player has not yet chosen.</summary>
public enum eRBRaiseType
{
    /// <summary>Black, drawn in blue; <c>Black</c> on the wire.</summary>
    eBlue = 0,
    eRed = 1,
    eLuck = 2,
    eNone = 3,
}
