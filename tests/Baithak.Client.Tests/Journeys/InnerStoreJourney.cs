/*
 * Exercises the store that slides in over the lobby or a table: its pages, exchanging gems for
 * chips, buying chips with an account, and the ways it closes. There is one store at a time,
 * reached through Instance, and closing it discards it. Purchases are checked both by the messages
 * on the screen and by the requests or balances on the server. Clicks wait until the slide is
 * over, because the rows move until then.
 */
using Baithak.Practice.Wallet;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

public sealed class InnerStoreJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads Instance anew each time, which gives another store once the old one has closed. Code
    /// that asks whether the store is gone must therefore use IsOpen.
    /// </summary>
    private static innerStore_view Store => innerStore_view.Instance;

    [Fact]
    public void ItIsBuiltOnceSlidesInOnThePageAskedForAndIsGoneAfterClosing()
    {
        innerStore_view.Instance.Close();
        Assert.Same(innerStore_view.Instance, innerStore_view.Instance);
        Store.Open(innerStore_view.InnerShopType.ExchangeGold);
        // The second call must find the first store and not build another, as the count of content
        // nodes shows.
        Store.Open(innerStore_view.InnerShopType.ExchangeGold);
        Assert.Single(_game.FindAll("innerStore_view/contentNode"));
        // The store slides vertically and rests at zero.
        _game.Until(() => Store.gameObject!.AnchoredPosition.Y == 0);
        Assert.True(Store.buyExchangeGold_tr.Active);
        _game.Click("btnTabExchange_tr");
        Assert.Equal(innerStore_view.InnerShopType.ExchangeGold, Store.mCurPageType);
        _game.Click("btnTabGolds_tr");
        Assert.True(Store.buygolds_tr.Active);

        // Opened again on its way out, it comes back rather than go.
        Store.Hide();
        _game.Run(0.2f);
        Store.Open(innerStore_view.InnerShopType.Gold);
        _game.Run(1);
        Assert.True(innerStore_view.IsOpen);
        Assert.Equal((0f, true), (Store.gameObject!.AnchoredPosition.Y, Store.buygolds_tr.Active));

        // Keeps the old object for the comparison, since after the close the property no longer
        // leads to it.
        var store = Store;
        _game.Click("innerStore_view/back_tr");
        _game.Until(() => !innerStore_view.IsOpen);
        Assert.NotSame(store, innerStore_view.Instance);
    }

    [Fact]
    public void TheBackKeyClosesTheStoreAndLeavesTheScreenBelowWithoutAskingToQuit()
    {
        Store.Open(innerStore_view.InnerShopType.ExchangeGold);
        _game.Until(() => Store.gameObject!.AnchoredPosition.Y == 0);

        _game.Back();
        _game.Until(() => !innerStore_view.IsOpen);
        // One press is used up by the store; the question about quitting comes with the second
        // press, when nothing lies over the lobby.
        Assert.False(_game.IsShown(nameof(messagebox_model)));

        _game.Back();
        _game.Find(nameof(messagebox_model));
    }

    [Fact]
    public void AnExchangeRowShowsAndBuysItsOwnOfferAndARefusalShowsTheGemBox()
    {
        _game.Server.SetBalance(_game.RoleId, Currency.Gems, 30_000);
        _game.Until(() => GameLobby.Instance.Player.gem == 30_000);
        Store.Open(innerStore_view.InnerShopType.ExchangeGold);
        var rows = Store.ExchangeRows;
        Assert.Equal(["10,000", "25,000", "52,500"], rows.Take(3).Select(row => row.rewardLabel.PlainText));
        Assert.Equal(Color.White, rows[1].payLabel.Color);
        // The colour tells what 30,000 gems can pay for: the second offer is white, the third is
        // not.
        Assert.NotEqual(Color.White, rows[2].payLabel.Color);

        _game.Run(0.6f);
        // Items are numbered from one, so Item_2 is rows[1] and sends index 2. A slip by one would
        // show up as a different amount of chips.
        _game.Click("innerStore_view/Item_2");
        _game.UntilText("You have received 25,000 chips!");
        Assert.Equal([2], _game.Server.Requests.Of<Exchange>(eMsgId.CMD_C2S_ROLE_GEM_TO_GOLD).Select(exchange => exchange.index));
        _game.Until(() => !innerStore_view.IsOpen);
        _game.Click("award_view/btnCollect_tr");

        Store.Open(innerStore_view.InnerShopType.ExchangeGold);
        _game.Run(0.6f);
        // The third offer was already too dear before the purchase, so this click leads to the gem
        // box and not to a second exchange.
        _game.Click("innerStore_view/Item_3");
        _game.Until(() => Store.gemNotEnoughNode_tr.Active);
        _game.Click("gemNotEnoughNode_tr/ViewNode/boxBtnSure");
        // From the gem box the store turns to the gem page with its tabs hidden, so the player is
        // held to that purpose.
        Assert.Equal((innerStore_view.InnerShopType.Diamond, false), (Store.mCurPageType, Store.tabsNode_tr.Active));
    }

    [Fact]
    public void AGuestIsSentToSignInAndAnAccountBuysChipsThere()
    {
        Store.Open(innerStore_view.InnerShopType.Gold);
        _game.Until(() => Store.gameObject!.AnchoredPosition.Y == 0);
        _game.Click("innerStore_view/Item_2");
        _game.Until(() => Store.noLoginNode_tr.Active);
        // A guest is stopped before anything is ordered, so the server has seen no purchase.
        Assert.Empty(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_QUEST_BUY));
        _game.Click("noLoginNode_tr/ViewNode_tr/boxBtnSure_tr");
        // Signing in leaves this lobby, and a store that stayed open would lie over the login.
        _game.Until(() => !innerStore_view.IsOpen, what: "the store to go with the guest");

        _game.LogIn(eLoginType.eGoogle, "Meera");
        // Taken after the login, because the account has a balance of its own and the guest's
        // would be the wrong base.
        var chips = _game.ServerBalance();
        Store.Open(innerStore_view.InnerShopType.Gold);
        _game.Until(() => Store.gameObject!.AnchoredPosition.Y == 0);
        var rows = Store.GoldRows;
        Assert.Equal((false, true, "10%"), (rows[0].discountNode.Active, rows[1].discountNode.Active, rows[1].discountLabel.PlainText));
        _game.Click("innerStore_view/Item_2");
        _game.UntilText("Buy 110,000 chips for ₹99?");
        _game.ClickText("Buy");
        _game.UntilText("You have received 110,000 chips!");
        Assert.Equal(chips + 110_000, _game.ServerBalance());
        _game.Until(() => !innerStore_view.IsOpen);
    }

    [Fact]
    public void TheStoreGoesWithTheTableThatOpenedIt()
    {
        _game.SitDownPatti(players: 2);
        Store.Open(innerStore_view.InnerShopType.Gold);
        _game.Until(() => Store.gameObject!.AnchoredPosition.Y == 0);

        // Leaves by the visit itself and not by a button, so nothing in the store is told to
        // close.
        TableVisit.Current!.GiveUpSeat();
        _game.Until(() => GameLobby.Instance.mIsInLobby, what: "the lobby");
        Assert.False(innerStore_view.IsOpen);
        // IsOpen alone could be false while the nodes are still in the tree, so the tree is
        // searched too.
        Assert.Empty(_game.FindAll("innerStore_view/contentNode"));
    }
}
