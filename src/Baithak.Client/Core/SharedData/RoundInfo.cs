namespace poke;

/// <summary>Where the player stands in the current turn of a rummy round.</summary>
public sealed class RoundInfo : IGlobalData
{
    public bool isDiscard { get; set; }

    public bool isMyTurn { get; set; }

    public eGlobalData getGlobalDataKey() => eGlobalData.eRoundInfo;
}
