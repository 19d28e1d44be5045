namespace poke;

/// <summary>Actions for a table to run as it is released. Whoever needs them stores this in <see cref="GlobalData"/>.</summary>
public sealed class GameInvoke : IGlobalData
{
    public List<Action?> mReleaseAc { get; } = new(5);

    public eGlobalData getGlobalDataKey() => eGlobalData.eGameInvoke;
}
