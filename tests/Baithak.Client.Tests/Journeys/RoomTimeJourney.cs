/*
 * These journeys buy private table time through the client's own screens and check the result
 * against the practice server. Time is sold in two places, the lobby's purchase page and the
 * overlay at the table, and both are taken through success and through a shortage of chips. A
 * purchase passes from a tap on an offer through a confirmation box to the server, whose answer
 * changes the chips and the room time held by the client. The tests share the static GameLobby and
 * view instances, while each test has its own game, disposed when it ends.
 */
using Baithak.Practice.Wallet;

namespace Baithak.Client.Tests.Journeys;

public sealed class RoomTimeJourney : IDisposable
{
    private const int DayPassPrice = 2_000;
    /// <summary>
    /// The room time is an end time in seconds, so a day pass moves it on by 24 * 60 * 60 = 86,400.
    /// </summary>
    private const int Day = 86_400;

    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TimeBoughtInTheLobbyIsAddedAndLeadsToThePrivateTablePage()
    {
        // Both values are taken before the purchase, because the final check is on the
        // differences: 2,000 chips fewer and an end 86,400 seconds later.
        var (chips, ends) = (_game.ServerBalance(), GameLobby.Instance.Player.room_time);
        UIManager.Instance.OpenView(ViewNames.RoomTimePurchase);
        var screen = _game.Find(ViewNames.RoomTimePurchase).Require<privateTablePurchase_view>();
        var titles = screen.Rows.Select(row => _game.Text(row.Require("btnItem/titleLabel")));
        Assert.Equal(["1-day pass", "3-day pass", "7-day pass", "30-day pass"], titles);
        Assert.Equal([false, false, false, true], screen.Rows.Select(row => row.Require("exclusive").Active));

        _game.Click("item_0/btnItem");
        _game.UntilText("Buy 1 days of private table time for 2,000 chips?");
        _game.ClickText("Yes");
        _game.UntilText("Purchase suceess !!!");
        _game.UntilGone(ViewNames.RoomTimePurchase);
        _game.Find(nameof(PlayInfo_view));
        Assert.Equal((chips - DayPassPrice, ends + Day), (_game.ServerBalance(), GameLobby.Instance.Player.room_time));
    }

    [Fact]
    public void AShortageOfChipsOpensTheStoreOnItsChipPage()
    {
        _game.Server.SetBalance(_game.RoleId, Currency.Chips, DayPassPrice - 1);
        // The balance is set on the server, at 1,999 chips. The tap must wait until the client
        // holds the same figure, or it could be judged by the old balance.
        _game.Until(() => GameLobby.Instance.Player.gold == DayPassPrice - 1);
        UIManager.Instance.OpenView(ViewNames.RoomTimePurchase);
        _game.Click("item_0/btnItem");
        _game.UntilText(Localization.GetStr("GV_35"));
        _game.ClickText("Get chips");
        _game.Until(() => _game.IsShown(nameof(store_view)));
        Assert.Equal(store_view.pageType.BuyGolds, _game.Find(nameof(store_view)).Require<store_view>().mCurPageType);
    }

    /// <summary>The overlay's shortage is of chips too: its box says so, and the quick store opens on its chip page.</summary>
    [Fact]
    public void AShortageOfChipsAtTheTableOpensTheQuickStoreOnItsChipPage()
    {
        _game.Server.SetBalance(_game.RoleId, Currency.Chips, DayPassPrice - 1);
        _game.Until(() => GameLobby.Instance.Player.gold == DayPassPrice - 1);
        innerPrivatePurchase_view.Instance.Open();
        _game.Run(0.6f);
        _game.Click("innerPrivatePurchase_view/item_0");
        _game.UntilText(Localization.GetStr("TIPS_LACK_GOLD_4"));
        Assert.Contains(Localization.GetStr("TIPS_LACK_GOLD_1"), _game.Texts());
        _game.ClickText(Localization.GetStr("SHARED_16"));
        _game.Until(() => innerStore_view.IsOpen);
        Assert.Equal(innerStore_view.InnerShopType.Gold, innerStore_view.Instance.mCurPageType);
        // The store is reached through a static instance, so the test closes it rather than leave
        // it open behind itself.
        innerStore_view.Instance.Close();
    }

    [Fact]
    public void TheTablesOverlayGoesWhenAnOfferIsTappedAndTheLobbyClosesItAfterAPurchase()
    {
        var chips = _game.ServerBalance();
        innerPrivatePurchase_view.Instance.Open();
        // Opening twice in a row must still leave one bar, which the next check counts.
        innerPrivatePurchase_view.Instance.Open();
        Assert.Single(_game.FindAll("innerPrivatePurchase_view/buygems_bluebar"));
        _game.Run(0.6f);
        _game.Click("innerPrivatePurchase_view/item_1");
        // This is checked before the purchase is confirmed, so it is the tap that closes the
        // overlay.
        Assert.False(innerPrivatePurchase_view.IsOpen);
        _game.UntilText("Buy 3 days of private table time for 5000 chips?");
        _game.ClickText("Yes");
        _game.UntilText("Purchase suceess !!!");
        Assert.Equal(chips - 5_000, _game.ServerBalance());

        innerPrivatePurchase_view.Instance.Open();
        // The request is sent without tapping an offer, so the overlay stays open until the
        // purchase itself makes it close.
        GameLobby.Instance.SendNetMsg(
            eMsgId.CMD_C2S_ROLE_BUY_PRIVATE_ROOM_TIME, new gin.role.BuyPrivateRoomTime { role_id = _game.RoleId, id = 1 });
        _game.Until(() => !innerPrivatePurchase_view.IsOpen);
        _game.UntilGone("innerPrivatePurchase_view/buygems_bluebar");
    }

    [Fact]
    public void AHostWhoseTimeHasRunOutBuysMoreAtTheTableAndStaysThere()
    {
        _game.Click("lobby_shortcuts/privateTable");
        _game.DoubleClick("stake_0");
        _game.Find("Invite_tr");
        // An end one second before the server's time counts as run out. Only the client's copy is
        // changed here, so the later comparison with the server's record shows that the purchase
        // replaced it.
        GameLobby.Instance.Player.room_time = GameLobby.Instance.ServerTime - 1;

        _game.Click("Invite_tr");
        _game.Until(() => innerPrivatePurchase_view.IsOpen);
        _game.Run(0.6f);
        _game.Click("innerPrivatePurchase_view/item_0");
        _game.ClickText("Yes");
        _game.UntilText("Purchase suceess !!!");
        var ends = _game.Server.Invoke(realm => realm.Accounts.Find(_game.RoleId)!.Record.room_time);
        Assert.Equal(ends, GameLobby.Instance.Player.room_time);
        Assert.True(_game.IsShown(nameof(game_view)));
        Assert.False(_game.IsShown(nameof(PlayInfo_view)));
    }
}
