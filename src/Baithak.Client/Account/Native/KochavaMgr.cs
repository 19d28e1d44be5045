namespace poke;

public sealed class KochavaMgr : Singleton<KochavaMgr>
{
    // PENDING: the other hooks.
    private KochavaMgr()
    {
    }

    public void SendPrice(gin.role.ResultRecharge charge)
    {
    }
}
