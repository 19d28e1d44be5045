/*
 * Follows a special offer pushed by the server, from its prices and countdown to its purchase, and
 * the two cases in which it closes unsold. Each test signs in for itself, because a Google player
 * can buy while a guest is sent to sign in. Prices are read from the same tables as the client's,
 * so they may change without breaking the tests.
 */
using Baithak.Practice.Store;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

public sealed class SpecialOfferJourney : IDisposable
{
    private readonly Game _game = Game.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheOfferPushedToAShortPlayerOpensCountsDownAndIsBoughtOnce()
    {
        // The server sells the offer only to a player to whom it has made it today.
        _game.LogIn(eLoginType.eGoogle, "Meera");
        var chips = _game.ServerBalance();
        var index = _game.Server.Invoke(realm => realm.Feature<SpecialOfferFeature>().TodaysIndex());
        _game.Server.Invoke(realm => realm.Accounts.Find(_game.RoleId)!.State<SpecialOfferRecord>().Offered = realm.DayOf(realm.Now));
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, new NotifySpecialOffer { index = index, opened = 1, endTime = 3_600 });
        var (usual, now) = (XLuaMgr.Instance.special_offer.GetInt(index, "original_price_obtained"),
            XLuaMgr.Instance.special_offer.GetInt(index, "actual_acquisition"));
        _game.UntilText(NumberShow.GetShowNumber(now));
        var view = _game.Find(nameof(promotion_view)).Require<promotion_view>();
        Assert.Equal((NumberShow.GetShowNumber(usual), XLuaMgr.Instance.buy_gold.GetStr(index, "price_default")),
            (view.original_cargo_txt.PlainText, view.price_txt.PlainText));
        var left = view.targetTime;
        _game.Run(2.5f);
        // In 2.5 seconds a clock of whole seconds ticks two or three times, depending on where in
        // a second it began.
        Assert.InRange(view.targetTime, left - 3, left - 2);

        _game.Click("promotion_view/buy_tr");
        _game.UntilText("This is play money: nothing is charged.");
        _game.ClickText("Buy");
        _game.UntilGone("promotion_view/ViewNode_tr");
        // The balance grows by the offered amount, not by the usual one shown beside it.
        _game.Until(() => _game.ServerBalance() == chips + now);
    }

    [Fact]
    public void AGuestIsSentToSignInAndAnOfferWithNoTimeLeftCloses()
    {
        _game.LogIn();
        _game.Server.Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, new NotifySpecialOffer { index = 2, opened = 1, endTime = 60 });
        _game.UntilText("00:01:00");
        _game.Click("promotion_view/buy_tr");
        _game.UntilText("Sign In to Buy");
        _game.Until(() => !_game.IsShown(nameof(promotion_view)));
        // Closed so that the next push meets a clear lobby.
        _game.Click("comPopWindow_view/btnClose_tr");

        _game.Server.Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, new NotifySpecialOffer { index = 2, opened = 1, endTime = 0 });
        // Without this wait the offer would also be missing from the screen simply because it had
        // not arrived.
        _game.Until(() => GameLobby.Instance.SpecialOffer is { endTime: 0 });
        _game.Run(1);
        Assert.False(_game.IsShown(nameof(promotion_view)));
        // 45,296 is 12 × 3,600 + 34 × 60 + 56.
        Assert.Equal("12:34:56", promotion_view.TranslateTimeStr(45_296));
    }
}
