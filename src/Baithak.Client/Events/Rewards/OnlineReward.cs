namespace poke;

/// <summary>The day's milestones for rounds played, each of which pays once.</summary>
public abstract class OnlineReward
{
    private const int Milestones = 5;

    /// <summary>Whether a milestone has been reached and not yet claimed.</summary>
    public static bool GetIsRewardsCanGet() => Enumerable.Range(0, Milestones).Any(id => IsReached(id) && !GetAwardIsGet(id));

    /// <summary>Whether a milestone has been claimed.</summary>
    public static bool GetAwardIsGet(int id) => ((GameLobby.Instance.Annex.onlineReward >> id) & 1) == 1;

    private static bool IsReached(int id) => XLuaMgr.Instance.online_reward.GetInt(id, "times") <= GameLobby.Instance.Annex.todayBoard;
}
