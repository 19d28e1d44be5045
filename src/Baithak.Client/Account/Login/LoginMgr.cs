namespace poke;

/// <summary>The one entry to signing in and out. It survives logout.</summary>
public sealed class LoginMgr : Singleton<LoginMgr>
{
    // PENDING: everything but the current provider.
    private LoginMgr()
    {
    }

    /// <summary>The provider of the last login.</summary>
    public ILogin? mCurrentLogin { get; set; }

    public override void ReleaseIns()
    {
    }
}
