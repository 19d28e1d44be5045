namespace poke;

/// <summary>Lets another store start and name its prices, and keeps it from selling anything.</summary>
public sealed class GetGoodsDumbIAP(IStore store) : IStore
{
    private readonly IStore mStore_ = store;

    public void Init() => mStore_.Init();

    public void GetGoods() => mStore_.GetGoods();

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
