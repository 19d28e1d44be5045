namespace poke;

/// <summary>The bits of the annex's <c>reward</c>: what the player has been paid once, and the state of the spin wheel.</summary>
[Flags]
public enum AnnexRewardType
{
    TutorialReward_Gin = 1,
    TutorialReward_13Card = 2,

    /// <summary>Set: the wheel is fresh. Clear: a result waits to be collected.</summary>
    SpinCanGainReward = 4,
    SpinFinished = 8,
    FBReward = 16,
}
