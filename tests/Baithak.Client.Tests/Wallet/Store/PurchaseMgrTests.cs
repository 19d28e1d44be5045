/*
 * Checks the store manager's price table and goods lists, and which calls reach a store through
 * its wrapper or through the manager. The test class registers itself as a message handler to
 * catch the prices a store announces, while RecordingStore stands in for a real store and notes
 * its calls in order. The manager is a single shared instance, so the tests work on the same
 * object as the client does.
 */
using Baithak.Client.Tests.Core;
using gin.role;

namespace Baithak.Client.Tests.Wallet.Store;

public sealed class PurchaseMgrTests : ScreenTest, IMsg
{
    /// <summary>
    /// Filled by HandleMsg with whatever comes along with the message.
    /// </summary>
    private readonly List<object?> _prices = [];

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        _prices.Add(extra);
        return false;
    }

    [Fact]
    public void TheDefaultPricesAndTheJoinedListsFollowTheCataloguesInTheirOrder()
    {
        var purchases = PurchaseMgr.Instance;
        Assert.Equal("₹49", purchases.mDefaultPrice["gold_1"]);
        Assert.Equal("₹2,000", purchases.mDefaultPrice["diamond_6"]);
        // Every id is followed by the mark, the last one too, and gold comes before diamonds:
        // gold_1X-Xgold_2X-X and so on.
        var ids = string.Concat(
            Enumerable.Range(1, 6).Select(i => $"gold_{i}X-X").Concat(Enumerable.Range(1, 6).Select(i => $"diamond_{i}X-X")));
        Assert.Equal(ids, purchases.GetGoodsContent(firstUpper: false));
        Assert.Equal(ids.Replace("gold_", "Gold_").Replace("diamond_", "Diamond_"), purchases.GetGoodsContent(firstUpper: true));
        // Null and empty text come back as they are, since they have no first letter to raise.
        Assert.Equal([null, "", "A"], new[] { null, "", "a" }.Select(PurchaseMgr.UpperFirstLetter));
    }

    [Fact]
    public void TheInertStoreNamesTheDefaultTableAndTheWrapperPassesOnOnlyTheStartAndThePrices()
    {
        // Must come before GetGoods, which announces the prices during the call.
        MsgMgr.Instance.Regist(eMsg.eFreshStore, this);
        DumbIAP.Instance.GetGoods();
        // The very same table is handed over, once, and not an equal copy.
        Assert.Same(PurchaseMgr.Instance.mDefaultPrice, Assert.Single(_prices));

        var inner = new RecordingStore();
        IStore wrapper = new GetGoodsDumbIAP(inner);
        wrapper.Init();
        wrapper.GetGoods();
        wrapper.Connect();
        wrapper.Consume("order");
        wrapper.SelfCheck();
        wrapper.Buy("token", "gold_1");
        // Connect, Consume, SelfCheck and Buy stop at the wrapper.
        Assert.Equal(["Init", "GetGoods"], inner.Calls);

        PurchaseMgr.Instance.SetCurrentPurchase();
        PurchaseMgr.Instance.SetCurrentPurchase(inner);
        PurchaseMgr.Instance.SetCurrentPurchase();
        // The list runs on from the wrapper's two calls. The three calls to the manager add a
        // single Init, so calling it without a store does not start the store over and over.
        Assert.Equal(["Init", "GetGoods", "Init"], inner.Calls);
    }
}

/// <summary>A store that notes what it is asked.</summary>
internal sealed class RecordingStore : IStore
{
    public List<string> Calls { get; } = [];

    public void Init() => Calls.Add(nameof(Init));

    public void GetGoods() => Calls.Add(nameof(GetGoods));

    public void Connect() => Calls.Add(nameof(Connect));

    /// <summary>
    /// The arguments are noted too, so a call passed on by mistake would show what it carried.
    /// </summary>
    public void Consume(string purchaseToken) => Calls.Add($"{nameof(Consume)} {purchaseToken}");

    public void SelfCheck() => Calls.Add(nameof(SelfCheck));

    public void Buy(string accountId, string goodsId) => Calls.Add($"{nameof(Buy)} {accountId} {goodsId}");
}
