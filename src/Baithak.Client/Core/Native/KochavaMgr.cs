namespace poke;

/// <summary>Where an install-attribution service would hear of purchases. This build reports to none. It survives logout.</summary>
public sealed class KochavaMgr : Singleton<KochavaMgr>
{
    private KochavaMgr()
    {
    }

    public void SendPrice(gin.role.ResultRecharge charge)
    {
    }

    public override void ReleaseIns()
    {
    }
}
