namespace poke;

/// <summary>Opens a Teen Patti table for chips, or builds the next hand on the one that is open.</summary>
public class TeenPattiEntry : GameEntryBase
{
    private const int TableMusic = 62;

    protected virtual bool IsGem => false;

    /// <summary>For the next hand at the open table, on its socket.</summary>
    public bool IsNextHand { get; init; }

    /// <summary>
    /// Builds the next hand; the table has no view creator for the lobby to keep. A second match reply for the table that is open,
    /// such as the one a login sends back to a running table, builds nothing: the hand that runs keeps its systems alone on the bus.
    /// </summary>
    public override IGameViewCreator? GetCreator()
    {
        if (IsNextHand)
        {
            TeenPattiHand.Build(IsGem);
        }

        return null;
    }

    /// <summary>The hand's stage manager is one of its systems, driven through the bus.</summary>
    public override IGameStageMgr? GetState() => null;

    private bool IsRunning =>
        IsNextHand || (TeenPattiSession.Current is { IsInGame: true } session && session.PlaysForGems == IsGem);

    public override int Enter()
    {
        if (!IsRunning)
        {
            // The visit first: the hand that it then builds hands the visit's messages back to it.
            TeenPattiSession.Start(IsGem);
            TeenPattiHand.Build(IsGem);
            return 0;
        }

        AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(2, TableMusic);
        return 0;
    }
}

/// <summary>The same for gems.</summary>
public sealed class TeenPattiGemEntry : TeenPattiEntry
{
    protected override bool IsGem => true;
}
