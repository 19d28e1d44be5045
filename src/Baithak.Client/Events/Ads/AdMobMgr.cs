namespace poke;

/// <summary>A second ads service, which is dormant: it loads nothing and plays nothing. It survives logout.</summary>
public sealed class AdMobMgr : Singleton<AdMobMgr>
{
    private AdMobMgr()
    {
    }

    public enum eAdLoadState
    {
        eNone,
        eLoading,
        eSuc,
        eFail,
        ePlayed,
    }

    public eAdLoadState mAdLoadState { get; }

    public bool isLoaded => mAdLoadState == eAdLoadState.eSuc;

    /// <summary>No ad is ever loaded, so <paramref name="action"/> never runs.</summary>
    public void PlayAdmob(Action? action)
    {
    }

    public override void ReleaseIns()
    {
    }
}
