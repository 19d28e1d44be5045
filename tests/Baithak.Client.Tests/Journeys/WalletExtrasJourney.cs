/*
 * Plays visits to the wallet's side screens from end to end, against a practice server whose
 * accounts the tests can change and read directly. xUnit builds the class anew for each test, so
 * each one starts in the lobby with its own Game and disposes it afterwards. A test typically
 * prepares the account, drives the screens by node name, then compares the client's record, the
 * server's balance and the requests the server recorded. Money is held in gems, a thousand to the
 * rupee, so the 500_000 a player starts with shows as ₹500.
 */
using Baithak.Client.Tests.Wallet;
using Baithak.Practice.Account;
using Baithak.Practice.Core;
using Baithak.Practice.Lobby;
using Baithak.Practice.Wallet;
using gin.common;
using gin.role;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Journeys;

/// <summary>The history's pages, a transfer, the VIP collect and the cash-back countdown.</summary>
public sealed class WalletExtrasJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, so an assertion sees the client's record as it stands at that moment.
    /// The server keeps its own, which is why several tests also compare with ServerBalance.
    /// </summary>
    private static PlayerInfo Me => GameLobby.Instance.Player;

    private void Server(Action<Realm, Player> change) => _game.ChangeAccount(change);

    /// <summary>
    /// Saves the contact details on the server before the wallet is opened, so that the wallet's
    /// contact form does not come up in front of the screen under test.
    /// </summary>
    private void FillContact() => Server((realm, player) =>
    {
        (player.Annex.phone, player.Annex.mail, player.Annex.holderName) = ("9876543210", "asha@example.com", "Asha Rao");
        realm.Accounts.Save(player);
    });

    [Fact]
    public void AHistoryOfFortyFiveRecordsComesInPagesWithTwentyRowsAtMost()
    {
        FillContact();
        Server((realm, player) =>
        {
            // Wins and losses of ₹1 alternate, 22 of each, so the balance ends where it began.
            // With the opening ₹500 credit that makes 45 records: pages of 20, 20 and 5.
            for (var round = 0; round < 44; round++)
            {
                realm.Ledger.Settle("rummy round", new Posting(player, Currency.Gems, round % 2 == 0 ? 1_000 : -1_000));
            }
        });
        wallet_view.OpenView(() => UIManager.Instance.OpenView(nameof(kycRecords_view)));
        _game.Find("kycDetailItem_3");
        var history = _game.Find("kycRecords_view").Require<kycRecords_view>();
        var most = 0;
        // Scrolls until the third page has been asked for; the limit of 30 turns an endless wait
        // into a failed check. The row count is sampled after every scroll because the list drops
        // rows as it goes, and a passing excess would not show at the end.
        for (var turn = 0; turn < 30 && _game.Server.Requests.Of<RealRecentReq>(CMD_C2S_REAL_RECENT_REQ).Count < 3; turn++)
        {
            _game.Scroll("ScrollView_tr", 12);
            most = Math.Max(most, history.Rows.Count);
        }

        // Place counts from zero, so 44 is the forty-fifth and last record.
        _game.Until(() => history.Rows[^1].Place == 44);

        // The last page held fewer than twenty, so a pull past the end asks for it again, and it replaces the stored one.
        _game.Scroll("ScrollView_tr", 12);
        Assert.Equal([1, 2, 3, 3], _game.Server.Requests.Of<RealRecentReq>(CMD_C2S_REAL_RECENT_REQ).Select(asked => asked.pageNum));
        Assert.Equal(44, history.Rows[^1].Place);
        Assert.InRange(most, 10, 20);
        var loss = history.Rows.First(row => row._contentLabel.Text.StartsWith('-'));
        Assert.Equal(Color.Parse("#c94545"), loss._contentLabel.Color);
        Assert.Equal("Lost at rummy", loss._titleLabel.Text);
    }

    [Fact]
    public void ATransferSendsTheAmountAndTheWalletShowsTheResult()
    {
        FillContact();
        var friend = _game.Server.Invoke(realm => realm.Accounts.FindOrCreate(LoginType.Guest, "friend").RoleId);
        wallet_view.OpenView(() => UIManager.Instance.OpenView(nameof(transfer_view), false, friend));
        _game.Click("okay_tr");
        Assert.Equal("Enter an amount.", _game.Text("amountWarn_txt"));
        _game.Type("amount_tr", "2500000");
        // Clicking another field takes the focus from the amount, and the warning is read only
        // after that. ₹2,500,000 is far above the ₹500 held.
        _game.Click("id_tr");
        Assert.Equal("Your balance does not cover the amount and its fee.", _game.Text("amountWarn_txt"));
        _game.Type("amount_tr", "150");
        _game.Click("id_tr");
        Assert.Contains("Fee ₹3.00, ₹153.00 in all", _game.Text("amountWarn_txt"));
        _game.Click("okay_tr");
        _game.UntilText("The gems have been sent.");
        // The request carries the amount in gems and without the fee: 150 typed is 150_000 sent.
        Assert.Equal(150_000, Assert.Single(_game.Server.Requests.Of<PlayerTransferReq>(CMD_C2S_PLAYER_TRANSFER_PLAYER)).gem);
        // The sender pays the fee on top: 500_000 - 150_000 - 3_000 = 347_000. The friend gains
        // only the amount, going from 500_000 to 650_000.
        _game.Until(() => Me.gem == 500_000 - 153_000);
        Assert.Equal(Me.gem, _game.ServerBalance(Currency.Gems));
        Assert.Equal(650_000, _game.Server.Invoke(realm => realm.Accounts.Find(friend)!.Balances.Gems));
    }

    /// <summary>A refusal is read after the dialog has closed: it says why, not what to type.</summary>
    [Fact]
    public void ATransferToNoPlayerSaysSo()
    {
        FillContact();
        wallet_view.OpenView(() => UIManager.Instance.OpenView(nameof(transfer_view), false, "99999999"));
        _game.Type("amount_tr", "150");
        _game.Click("id_tr");
        _game.Click("okay_tr");
        _game.UntilText("No player who can receive gems has that ID.");
        Assert.False(_game.IsShown(nameof(transfer_view)));
        Assert.Equal(500_000, Me.gem);
    }

    [Fact]
    public void TheVipBonusRollsDownOnceAndARefusalKeepsTheButton()
    {
        Server((realm, player) =>
        {
            // Makes the daily bonus ₹100 and pushes the levels, so that client and server work
            // from the same figure. The account then has ₹5,000 of bonus left, with today's share
            // still to collect.
            var levels = realm.Feature<OffersFeature>().VipLevels;
            levels.data[1].vipDailyBonus = 100_000;
            player.Push(CMD_S2C_VIP_CFGS, levels);
            var vip = player.Annex.vip!;
            (vip.totalScore, vip.restVipBonus, vip.dailyVipBonus) = (150, 5_000_000, true);
        });
        _game.Click("vipBtn_tr");
        Assert.Equal("₹5,000", _game.Text("restCashBonus_txt"));
        // The right-hand panel ends above the dialog's frame, as the left one does, and its buttons stand clear of its edges.
        _game.Run(1);
        // Screen Y grows upwards here, so a panel that ends above the frame has the larger Bottom.
        // Dividing by a 1040th of the dialog's width makes the limits independent of the screen's
        // size.
        var (dialog, panel) = (_game.Find("vip_view/Bg").ScreenBounds(), _game.Find("vipContent_txt").Parent!.ScreenBounds());
        var unit = dialog.Width / 1040;
        Assert.InRange((panel.Bottom - dialog.Bottom) / unit, 24, 40);
        foreach (var bounds in ((string[])["getBtn_tr", "addCashBtn_tr"]).Select(button => _game.Find(button).ScreenBounds()))
        {
            Assert.True(Math.Min(bounds.Bottom - panel.Bottom, Math.Min(panel.Right - bounds.Right, bounds.Left - panel.Left)) / unit > 8);
        }

        Assert.Equal(("VIP 1", "VIP 2"), (_game.Text("curVip_txt"), _game.Text("nextVip_txt")));
        _game.Click("getBtn_tr");
        var shown = new List<string>();
        // Reads the label at every poll, because the steps of the roll can be seen only while it
        // runs; the final figure ends the wait.
        _game.Until(() =>
        {
            shown.Add(_game.Text("restCashBonus_txt"));
            return shown[^1] == "₹4,900";
        });
        // Repeated samples are merged, and the first is skipped if it was taken before the roll
        // began. What follows must fall by ₹10 a step.
        Assert.Equal(["₹4,990", "₹4,980", "₹4,970"], shown.Distinct().Skip(shown[0] == "₹5,000" ? 1 : 0).Take(3));
        // A further second shows that the roll has stopped at ₹4,900 and does not start over.
        _game.Run(1);
        Assert.Equal("₹4,900", _game.Text("restCashBonus_txt"));
        Assert.False(_game.Find("getBtn_tr").Require<Button>().Interactable);
        Assert.Equal(Me.gem, _game.ServerBalance(Currency.Gems));

        _game.Click("vip_view/closeBtn_tr");
        _game.UntilGone("vip_view");
        // Only the client's flag is set back. The server has already paid today's bonus, so the
        // button can be pressed but the collect is refused, and the refusal must leave both flag
        // and button as they were.
        Me.annexs!.vip!.dailyVipBonus = true;
        _game.Click("vipBtn_tr");
        _game.Click("getBtn_tr");
        _game.UntilText("The VIP bonus could not be collected.");
        Assert.True(_game.Find("getBtn_tr").Require<Button>().Interactable);
        Assert.True(Me.annexs.vip.dailyVipBonus);
    }

    [Fact]
    public void TheCashBackCountdownRunsInHoursPastADay()
    {
        // The countdown ends 24 hours after lastRewardSec, so this leaves 90_061 seconds: 25
        // hours, 1 minute and 1 second. A clock that wrapped at a day would show 01:01:01.
        Me.annexs!.backCash!.lastRewardSec = GameLobby.Instance.ServerTime + 90_061 - (24 * 3600);
        _game.Click("cashBackBtn_tr");
        Assert.Equal("25:01:01", _game.Text("time_txt"));
        _game.Run(1);
        Assert.Equal("25:01:00", _game.Text("time_txt"));
        Assert.False(_game.Find("collectBtn_tr").Require<Button>().Interactable);
    }

    [Fact]
    public void CashBackEarnedWithADepositIsCollectedIntoTheDeposits()
    {
        Server((realm, player) =>
        {
            realm.Feature<CashBackFeature>().Earn(player, 50_000);
            // A last collection at second zero lies more than a day back, so the button is open at
            // once.
            player.Annex.backCash!.lastRewardSec = 0;
        });
        _game.Click("cashBackBtn_tr");
        Assert.Equal("₹50.000", _game.Text("colletMoney_txt"));
        _game.Click("collectBtn_tr");
        _game.UntilText("Collected.");
        Assert.Equal("₹0.000", _game.Text("colletMoney_txt"));
        Assert.Equal("Cash-back so far: ₹50.000", _game.Text("totalCashBack_txt"));
        Assert.Equal((550_000, 550_000), (Me.gem, _game.ServerBalance(Currency.Gems)));
        _game.Click("detailTab_tr");
        _game.UntilText("Earned with a deposit");
        // The log holds both sides: the ₹50 earned, and its collection as an amount taken out of
        // the cash-back.
        Assert.Contains("-₹50.000", _game.Texts());
    }

    [Fact]
    public void ALogOfTwentyEntriesAsksForOneMorePageAtItsEndAndStopsAtTheEmptyOne()
    {
        Server((realm, player) =>
        {
            // Exactly one full page, the case in which the client cannot tell whether more entries
            // follow and has to ask once more.
            for (var entry = 0; entry < cashback_view.PageSize; entry++)
            {
                realm.Feature<CashBackFeature>().Earn(player, 1_000);
            }
        });
        _game.Click("cashBackBtn_tr");
        _game.Click("detailTab_tr");
        var screen = _game.Find(nameof(cashback_view)).Require<cashback_view>();
        _game.Until(() => screen.Records.Count == cashback_view.PageSize);
        Assert.False(screen.reqFliping);

        ScrollToTheEnd();
        _game.Until(() => screen.reqFliping && _game.Server.Requests.Of(CMD_C2S_BACK_CASH_LOG).Count == 2);
        // Pages count from zero in this request, so 1 is the second page.
        Assert.Equal(1, _game.Server.Requests.Of<backCashLogReq>(CMD_C2S_BACK_CASH_LOG).Last().page);
        // Gives the empty answer time to arrive. Scrolling to the end again must then send
        // nothing, leaving two requests and one page of records.
        _game.Run(1);
        ScrollToTheEnd();
        _game.Run(1);
        Assert.Equal((2, cashback_view.PageSize), (_game.Server.Requests.Of(CMD_C2S_BACK_CASH_LOG).Count, screen.Records.Count));

        void ScrollToTheEnd()
        {
            for (var turn = 0; turn < 4; turn++)
            {
                _game.Scroll("record_tr/mask_tr", 12);
            }
        }
    }

    [Fact]
    public void TheBestPackageIsAskedForOnlyOnceTheContactDetailsAreSaved()
    {
        // The offer is made in gems and shown in rupees: 500_000 and 100_000 appear as 500 and
        // 100, with 600 as their sum.
        _game.Server.Invoke(realm =>
            realm.Feature<OffersFeature>().OfferBestPackage(realm.Accounts.Find(_game.RoleId)!, 500_000, 100_000));
        _game.Find("best_package_view");
        Assert.Equal(("500", "100", "600"), (_game.Text("buyCount_txt"), _game.Text("bounsCount_txt"), _game.Text("totalNow_txt")));
        _game.Click("btnNor_tr");
        _game.Find("rechargeInfo_tr");
        // The press led to the contact form, so the deposit must still be waiting. Saving the form
        // below is what sends it, without a second press.
        Assert.Empty(_game.Server.Requests.Of(CMD_C2S_ROLE_GET_RARCHARGE_URL));

        _game.FillInContact();
        _game.Find("payBtn_tr");
        var asked = Assert.Single(_game.Server.Requests.Of<RequestRechargeAddress>(CMD_C2S_ROLE_GET_RARCHARGE_URL));
        Assert.Equal((500, 100, 0), (asked.amount, asked.bonus, asked.rechargeType));
        _game.UntilText("₹500.00 deposit + ₹100.00 bonus");
        _game.Click("payBtn_tr");
        _game.Find("recharged_tr");
        // The opening 500_000 plus the deposit of 500_000 and the bonus of 100_000.
        _game.Until(() => Me.gem == 1_100_000);
        Assert.Equal(Me.gem, _game.ServerBalance(Currency.Gems));
    }

    /// <summary>A deposit that waited for the contact details is dropped with the wallet, whichever way the player left it.</summary>
    [Fact]
    public void ABestPackageLeftWithTheBackKeyIsNotAskedForOnALaterVisit()
    {
        _game.Server.Invoke(realm =>
            realm.Feature<OffersFeature>().OfferBestPackage(realm.Accounts.Find(_game.RoleId)!, 500_000, 100_000));
        _game.Click("btnNor_tr");
        _game.Find("rechargeInfo_tr");
        _game.UntilGone("best_package_view");
        // Leaves the wallet with the contact form still unfilled, while the chosen package waits
        // on it.
        _game.Back();
        _game.UntilGone("wallet_view");

        _game.Click("buychip_tr");
        _game.FillInContact();
        _game.UntilGone("rechargeInfo_tr");
        // Saving the form is the moment a waiting deposit would be sent, so a second is allowed
        // for a late request before checking that there is none.
        _game.Run(1);
        Assert.Empty(_game.Server.Requests.Of(CMD_C2S_ROLE_GET_RARCHARGE_URL));
        Assert.False(_game.IsShown("payBtn_tr"));
    }
}
