namespace poke;

/// <summary>Where the player stands in the current turn of a rummy round.</summary>
public sealed class RoundInfo : IGlobalData
{
    public bool isDiscard { get; set; }

    public bool isMyTurn { get; set; }

    /// <summary>Whether the player's own turn is in its last seconds, when the store may no longer cover the hand.</summary>
    public bool isTurnShort { get; set; }

    public eGlobalData getGlobalDataKey() => eGlobalData.eRoundInfo;
}
