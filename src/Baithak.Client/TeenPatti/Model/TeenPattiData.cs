namespace poke;

/// <summary>The client's picture of one Teen Patti hand.</summary>
public sealed class TeenPattiData : IGlobalData
{
    /// <summary>False once the player has left the table; the last hand's model stays stored.</summary>
    public bool mIsInGame { get; set; }

    public eGlobalData getGlobalDataKey() => eGlobalData.eTeenPartty;
}
