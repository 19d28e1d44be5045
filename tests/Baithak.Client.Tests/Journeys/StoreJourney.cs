/*
 * Plays through the store view as a player would: buying chips, exchanging gems, changing pages
 * and receiving new prices. Each test logs in on the shared _game first, because the kind of
 * account decides whether a purchase may start, and then usually calls OpenStore, which returns
 * once the rows are filled and have had time to settle. Store and Row look the view up again at
 * each use, so they stay valid when it is closed and reopened. Clicks go through the screen, while
 * results are read from the view, the server's balance and its list of requests.
 */
using Baithak.Practice.Wallet;

namespace Baithak.Client.Tests.Journeys;

public sealed class StoreJourney : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets a fresh client that
    /// is not yet logged in, and Dispose ends it.
    /// </summary>
    private readonly Game _game = Game.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstChipPurchaseGivesTheOfferAndTheRowThenTakesItsNormalLook()
    {
        _game.LogIn(eLoginType.eGoogle, "Meera");
        var chips = _game.ServerBalance();
        OpenStore();
        var first = Row(0);
        Assert.Equal(("First buy ×2", "100,000", "₹49"), (first.oneline_txt.PlainText, first.nowPriceTxt.PlainText, first.Price));
        Assert.True(first.activeIcon.Active);

        _game.Click(first.btnPurchase);
        _game.UntilText("Buy 100,000 chips for ₹49?");
        _game.ClickText("Buy");
        _game.UntilText("You have received 100,000 chips!");
        Assert.Equal(chips + 100_000, _game.ServerBalance());
        // The server's balance is right as soon as the award shows, but the client keeps its own
        // record of it, which is waited for separately.
        _game.Until(() => GameLobby.Instance.Player.gold == chips + 100_000);
        // The offer doubled the row: 100,000 chips the first time, 50,000 from then on at the same
        // row.
        Assert.Equal(("50,000", false), (Row(0).nowPriceTxt.PlainText, Row(0).activeIcon.Active));
        _game.Click("award_view/btnCollect_tr");
        _game.UntilText($"{chips + 100_000:N0} chips");
    }

    [Fact]
    public void AGuestIsAskedToSignInAndARefusedExchangeLeadsToTheGems()
    {
        _game.LogIn();
        OpenStore();
        _game.Run(0.7f);
        _game.Click(Row(0).btnPurchase);
        _game.UntilText("Sign In to Buy");
        // The sign-in prompt must come before any purchase request, so the server has seen none.
        Assert.Empty(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_QUEST_BUY));
        _game.Click("comPopWindow_view/btnClose_tr");

        // With no gems at all, the first exchange row is refused whatever it costs.
        _game.Server.SetBalance(_game.RoleId, Currency.Gems, 0);
        _game.Click("tabGemToGold_tr");
        _game.Click(Store.ExchangeRows[0].btnPay);
        _game.UntilText("Not Enough Gems");
        _game.ClickText("Add cash");
        _game.Until(() => Store.mCurPageType == store_view.pageType.BuyGems);
    }

    [Fact]
    public void TheStoreOpensOnThePageItIsGivenAndHearsAgainAfterBeingCovered()
    {
        _game.LogIn(eLoginType.eFaceBook, "Ravi");
        (int, store_view.pageType)[] pages =
            [(1, store_view.pageType.BuyGems), (2, store_view.pageType.GemToGold), (7, (store_view.pageType)7)];
        // The page number is kept as given, even 7, and the gem page is shown for 1 alone.
        foreach (var (page, shown) in pages)
        {
            UIManager.Instance.OpenView(nameof(store_view), false, page);
            _game.Until(() => Store.mCurPageType == shown);
            Assert.Equal(page == 1, Store.buyGemsNode_tr.Active);
            UIManager.Instance.CloseView(nameof(store_view));
        }

        OpenStore();
        UIManager.Instance.OpenView(nameof(setting_view));
        _game.Run(0.5f);
        UIManager.Instance.CloseView(nameof(setting_view));
        _game.Until(() => Store.GoldRows.Count == 6);
        // The first message carries no amount. The store must get past it and still hear the
        // second, whose amount is in thousandths: 262,500 becomes ₹262.50.
        MsgMgr.Instance.SendMsg(eMsg.eFreshStoreWhenRechargeGem);
        MsgMgr.Instance.SendMsg(eMsg.eFreshStoreWhenRechargeGem, 262_500L);
        _game.UntilText("You have received ₹262.50 in gems!");
    }

    [Fact]
    public void PricesReplaceTheDefaultsRowByRowAndThePictureWaitsWhileTheFirstPurchaseOfferDoes()
    {
        _game.LogIn(eLoginType.eGoogle, "Meera");
        OpenStore();
        Assert.False(Store.women_img.Active);
        _game.Click("tabBuyGems_tr");
        Assert.True(Store.women_img.Active);
        // The first framed row is also the last row, and the next line makes sure that it is the
        // only one framed.
        Assert.Equal(Store.GemRows.Count - 1, Store.GemRows.ToList().FindIndex(row => row.goldFrame.Active));
        Assert.Single(Store.GemRows, row => row.goldFrame.Active);
        _game.Run(2.5f);

        // Only the gem page moves again: the chip rows wait off to the side, and gem rows in place stay there.
        Dictionary<string, string> prices = new() { ["gold_1"] = "₹45", ["diamond_1"] = "₹48" };
        // The prices name only gold_1 and diamond_1, so the rows without a price log errors, which
        // have to be announced to the game beforehand.
        _game.AllowError("buyGolds中未包含该商品价格!!!!");
        _game.AllowError("buyGems中未包含该商品价格!!!!");
        _game.ExpectError("buyGems中未包含该商品价格!!!!2", () => MsgMgr.Instance.SendMsg(eMsg.eFreshStore, prices));
        // The first row of each page takes the new price, and the second, which has none, keeps
        // its default.
        Assert.Equal(("₹45", "₹99"), (Row(0).Price, Row(1).Price));
        Assert.Equal(("₹48", "₹100"), (Store.GemRows[0].Price, Store.GemRows[1].Price));
        Assert.Equal(storeBuyGoldsItem.orgPos_x, Row(0).contentNode.AnchoredPosition.X);
        Assert.Equal(0, Store.GemRows[0].contentNode.AnchoredPosition.X);

        _game.Click("tabBuyGolds_tr");
        Assert.False(Store.women_img.Active);
        _game.Click("tabGemToGold_tr");
        Assert.True(Store.women_img.Active);
        _game.Run(0.5f);
        Assert.All(Store.ExchangeRows, row => Assert.Equal(1, row.Node.Require<Group>().Alpha));

        // The price is in gems, so its button shows the gem; the coins stand clear of the button and the badge.
        var gem = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/common/icon_diamond.asset");
        Assert.All(Store.ExchangeRows, row =>
        {
            // Assert.Same compares references, so the button must hold the very picture that the
            // asset manager hands out.
            Assert.Same(gem, row.btnPay.Require<Image>("icon").Picture);
            var coins = row.mIcon.Node.ScreenBounds();
            Assert.False(coins.Overlaps(row.btnPay.ScreenBounds()));
            // A hidden badge may lie under the coins; only a visible one has to be clear of them.
            Assert.False(row.discountNode.Active && coins.Overlaps(row.discountNode.ScreenBounds()));
        });
    }

    [Fact]
    public void ARowTakesOneTapInSixTenthsOfASecondAndEachRowCountsItsOwn()
    {
        _game.LogIn(eLoginType.eGoogle, "Meera");
        OpenStore();
        PurchaseMgr.Instance.SetCurrentPurchase(new Wallet.Store.RecordingStore());
        _game.Click(Row(1).btnPurchase);
        _game.Run(0.4f);
        // This tap comes 0.4 s after the first on the same row and is dropped. The tap on the next
        // row follows at once and counts, so the requests are gold_2 from Row(1) and gold_3 from
        // Row(2).
        _game.Click(Row(1).btnPurchase);
        _game.Click(Row(2).btnPurchase);
        _game.Run(0.5f);
        var products = _game.Server.Requests.Of<gin.role.QuestBuy>(eMsgId.CMD_C2S_ROLE_QUEST_BUY).Select(quote => quote.produceId);
        Assert.Equal(["gold_2", "gold_3"], products);
    }

    private store_view Store => _game.Find(nameof(store_view)).Require<store_view>();

    private storeBuyGoldsItem Row(int index) => Store.GoldRows[index];

    private void OpenStore()
    {
        _game.Click("lobby_shortcuts/store");
        _game.Until(() => Store.GoldRows.Count == 6);
        // The rows are there before they have finished moving in, so the extra time lets them
        // reach their places before a test clicks or measures them.
        _game.Run(2.5f);
    }
}
