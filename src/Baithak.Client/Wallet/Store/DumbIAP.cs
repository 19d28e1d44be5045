namespace poke;

/// <summary>A store that sells nothing, and names the catalogue's own prices.</summary>
public sealed class DumbIAP : Singleton<DumbIAP>, IStore
{
    private DumbIAP()
    {
    }

    /// <summary>Serves as the store's start as well as the service's, and does nothing for either.</summary>
    public override void Init()
    {
    }

    public void GetGoods() => MsgMgr.Instance.SendMsg(eMsg.eFreshStore, PurchaseMgr.Instance.mDefaultPrice);

    public void Connect()
    {
    }

    public void Consume(string purchaseToken)
    {
    }

    public void SelfCheck()
    {
    }

    public void Buy(string accountId, string goodsId)
    {
    }
}
