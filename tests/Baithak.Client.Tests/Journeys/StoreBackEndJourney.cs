/*
 * Checks how the lobby works with whatever store is installed in PurchaseMgr. With a recording
 * store in place, a buy token and a credited order pushed by the server must reach it in that
 * order. With the store set to null, the same messages must still credit the player and leave the
 * recorder untouched.
 */
using Baithak.Client.Tests.Wallet.Store;
using Baithak.Practice.Net;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

public sealed class StoreBackEndJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheLobbyHandsTokensAndOrdersToTheInstalledStoreAndDoesItsOwnWorkWithoutOne()
    {
        Assert.IsType<PracticeStore>(PurchaseMgr.Instance.mCurrentStore);
        var store = new RecordingStore();
        PurchaseMgr.Instance.SetCurrentPurchase(store);
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN, new ResultBuyToken { produceId = "gold_2", token = "t1" });
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, Credit("order-1"));
        _game.UntilText("Purchase complete: 110,000 chips added.");
        Assert.Equal(["Buy t1 gold_2", "Consume order-1"], store.Calls);

        PurchaseMgr.Instance.SetCurrentPurchase(null);
        UIManager.Instance.OpenView(nameof(store_view));
        _game.Run(0.5f);
        UIManager.Instance.CloseView(nameof(store_view));
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN, new ResultBuyToken { produceId = "gold_2", token = "t2" });
        // The sentence awaited for order-2 is the one order-1 already showed, so the earlier
        // message needs time to go before the second credit is pushed.
        _game.Run(6);
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, Credit("order-2"));
        _game.UntilText("Purchase complete: 110,000 chips added.");
        // Still two calls: neither t2 nor order-2 reached the store that was taken out.
        Assert.Equal(2, store.Calls.Count);

        static ResultRecharge Credit(string order) =>
            new() { result = 0, orderID = order, product_id = "gold_2", product_type = "gold", amount = 110_000 };
    }
}
