namespace poke;

public enum eSeasonRewardState
{
    /// <summary>The score has not got there yet.</summary>
    eNoReach,

    /// <summary>Claimed.</summary>
    eGained,

    /// <summary>Reached, and waiting to be claimed.</summary>
    eNoGain,
}
