namespace poke;

/// <summary>A platform's service for in-app purchases.</summary>
public interface IStore
{
    void Init();

    /// <summary>Answers by posting <see cref="eMsg.eFreshStore"/> with the price text of each product.</summary>
    void GetGoods();

    void Connect();

    /// <param name="purchaseToken">The order id of a purchase whose result the server has reported.</param>
    void Consume(string purchaseToken);

    void SelfCheck();

    /// <param name="accountId">The token that the server has issued for this purchase.</param>
    void Buy(string accountId, string goodsId);
}
