/*
 * Drives the purchase of emojis through the real screens against a practice server: a single one
 * tapped at the table, the rest in one go, and the cost prompt that a tick can silence. Clicks act
 * on the client, while the balances are set and read on the server, so the tests wait for the
 * client's copy to catch up before relying on it. The dialogs take their input from static fields,
 * which must be set before the view is opened.
 */
using Baithak.Practice.Wallet;

namespace Baithak.Client.Tests.Journeys;

public sealed class EmojiPurchaseJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnEmojiTappedAtTheTableIsBoughtWithGemsAndItsPriceReadsAsMoney()
    {
        _game.SitDown();
        var gems = _game.ServerBalance(Currency.Gems);
        game_emoji.Instance.Show();
        _game.Click("dynamicContent_tr/3");
        // Prices are held in thousandths and shown with two decimals, so 2.00 here is the 2,000
        // gems taken below.
        _game.UntilText("2.00");
        _game.Click("buyemoji_view/ok_img");
        _game.UntilText("The emoji is yours!");
        _game.Until(() => GameLobby.Instance.mBuyedEmojis.Contains(3));
        Assert.Equal(gems - 2_000, _game.ServerBalance(Currency.Gems));
        _game.Until(() => GameLobby.Instance.Player.gem == gems - 2_000);
    }

    [Fact]
    public void TheRestAreBoughtTogetherAndTooFewGemsOpenTheQuickStoresGemPage()
    {
        buyemoji_view.mSelectEmoji = 1;
        UIManager.Instance.OpenView(nameof(buyemoji_view));
        _game.Click("buyemoji_view/toggle_img");
        _game.UntilText("14.00");
        // One gem below the 14,000 that the dialog shows as 14.00, to test the boundary from the
        // side that fails.
        _game.Server.SetBalance(_game.RoleId, Currency.Gems, 13_999);
        // The new balance reaches the client later; a click before that would be judged by the old
        // one.
        _game.Until(() => GameLobby.Instance.Player.gem == 13_999);
        _game.Click("buyemoji_view/ok_img");
        _game.UntilGone("buyemoji_view/Root_tr");
        Assert.Equal(innerStore_view.InnerShopType.Diamond, innerStore_view.Instance.mCurPageType);
        Assert.False(innerStore_view.Instance.tabsNode_tr.Active);
        innerStore_view.Instance.Close();

        _game.Server.SetBalance(_game.RoleId, Currency.Gems, 14_000);
        _game.Until(() => GameLobby.Instance.Player.gem == 14_000);
        UIManager.Instance.OpenView(nameof(buyemoji_view));
        _game.Click("buyemoji_view/toggle_img");
        _game.Click("buyemoji_view/ok_img");
        _game.Until(() => GameLobby.Instance.mBuyedEmojis.Count == 6);
        Assert.Equal(0, _game.ServerBalance(Currency.Gems));

        UIManager.Instance.OpenView(nameof(buyemoji_view));
        _game.Click("buyemoji_view/toggle_img");
        // With all of them bought the tick finds nothing left to add, so the total is zero.
        _game.UntilText("0.00");
    }

    [Fact]
    public void TheCostIsAskedUntilTheTickIsConfirmed()
    {
        var sent = 0;
        Assert.True(buyemoji_view_v1.IsShowEmojiCost());
        Ask();
        _game.Click("buyemoji_view_v1/toggle_img");
        _game.Click("buyemoji_view_v1/btnClose_tr");
        _game.UntilGone("buyemoji_view_v1/Root_tr");
        // Closing drops the tick along with the action: nothing was sent and the cost will be
        // asked again.
        Assert.Equal((0, true), (sent, buyemoji_view_v1.IsShowEmojiCost()));

        Ask();
        _game.UntilText(buyemoji_view_v1.CostMessage(6));
        _game.Click("buyemoji_view_v1/toggle_img");
        _game.Click("buyemoji_view_v1/ok_img");
        _game.UntilGone("buyemoji_view_v1/Root_tr");
        Assert.Equal((1, false), (sent, buyemoji_view_v1.IsShowEmojiCost()));
        // Confirming also clears the static action, so a later opening cannot run it a second
        // time.
        Assert.Null(buyemoji_view_v1.mOkConfirmAction);

        void Ask()
        {
            buyemoji_view_v1.mOkConfirmAction = () => sent++;
            buyemoji_view_v1.mSelectEmoji = 6;
            buyemoji_view_v1.mWarnMsg = buyemoji_view_v1.CostMessage(6);
            UIManager.Instance.OpenView(nameof(buyemoji_view_v1));
        }
    }
}
