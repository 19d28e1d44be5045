/*
 * Walks a player through the wallet on a practice server: the contact form, deposits, bank
 * details, the winnings offer and withdrawals. Each test gets its own Game, already in the lobby;
 * it may change the account through Server or push a message to the client, and then acts by
 * clicks, typing and raw pointer input. Results are checked on the screen, in the client's record
 * and on the server, whose recorded requests show what was sent and how often. Gems are
 * thousandths of a rupee, while deposit requests carry whole rupees and withdrawal requests carry
 * gems.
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

/// <summary>A player's road through the wallet: contact details, a deposit on the practice page, bank details and a withdrawal.</summary>
public sealed class WalletJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    private static PlayerInfo Me => GameLobby.Instance.Player;

    /// <summary>
    /// Goes by the label's opacity, since a warning can be present in the tree and still be
    /// transparent.
    /// </summary>
    private bool Warns(string label) => _game.Find(label).Require<Label>().Color.A > 0.5f;

    private void Server(Action<Realm, Player> change) => _game.ChangeAccount(change);

    /// <summary>
    /// Takes the first visit past its contact form and leaves the wallet open. Saving the form
    /// sends one CMD_C2S_ROLE_CHANGE_PHONE_MAIL, which tests that count this message have to allow
    /// for.
    /// </summary>
    private void OpenWalletWithContact()
    {
        _game.Click("buychip_tr");
        _game.FillInContact();
        _game.UntilGone("rechargeInfo_tr");
    }

    [Fact]
    public void TheFirstVisitTurnsUprightAsksForContactDetailsAndGivesTheLobbyBack()
    {
        _game.Click("buychip_tr");
        _game.Find("rechargeInfo_tr");
        Assert.True(Screen.Width < Screen.Height);
        Assert.Equal(Orientation.Portrait, Display.Current.Orientation);

        _game.Type("inputName_tr", "Asha Rao");
        // Five digits are too few, and the warning is looked for once the click on the e-mail
        // field has ended the edit.
        _game.Type("inputPhone_tr", "98765");
        _game.Click("inputEmail_tr");
        Assert.True(Warns("phoneWarn_txt"));
        // Eleven digits typed, ten kept: the field cuts the last one off instead of warning.
        _game.Type("inputPhone_tr", "98765432101");
        Assert.Equal("9876543210", _game.Find("inputPhone_tr").Require<InputField>().Text);
        _game.Type("inputEmail_tr", "asha@example.com");
        _game.Click("rechargeInfoBtn_tr");
        _game.UntilGone("rechargeInfo_tr");
        // Read from the server's account, which shows that the details were sent and stored and
        // not merely kept by the form.
        _game.Server.Invoke(realm => Assert.Equal(
            ("9876543210", "asha@example.com", "Asha Rao"),
            (realm.Accounts.Find(_game.RoleId)!.Annex.phone, realm.Accounts.Find(_game.RoleId)!.Annex.mail,
                realm.Accounts.Find(_game.RoleId)!.Annex.holderName)));

        _game.Click("wallet_view/Back_tr");
        _game.UntilGone("wallet_view");
        _game.Until(() => Screen.Width > Screen.Height);
        _game.Find("buychip_tr");
        Assert.False(UIManager.Instance.GetTopView() is wallet_view);

        // On a second visit the stored details suffice, and the form must stay away.
        _game.Click("buychip_tr");
        _game.Find("selfBallance_txt");
        Assert.False(_game.IsShown("rechargeInfo_tr"));
    }

    /// <summary>Made hidden as the store button is pressed, so that the frame that turns the screen upright makes nothing.</summary>
    [Fact]
    public void TheWalletIsMadeAsTheStoreButtonIsPressedAndAPressLetGoElsewhereTurnsNothingAndKeepsNothing()
    {
        var button = _game.PointOn("buychip_tr");
        _game.Press(button);
        // The press alone has to create the wallet, and it must still be inactive; the release is
        // what decides between showing and dropping it.
        var made = Made();
        Assert.False(made is null || made.Active);
        // Letting go off the button makes no click, so the wallet made for the press has to go,
        // and the screen must not turn.
        _game.MoveTo(new(button.X, button.Y + 200));
        _game.Release();
        _game.Frames(5);
        Assert.Null(Made());
        Assert.False(_game.IsShown("wallet_view"));
        Assert.True(Screen.Width > Screen.Height);
        Assert.Equal(Orientation.Landscape, Display.Current.Orientation);

        // The next press makes it again, and its release shows the wallet made by that press, upright.
        _game.Press(button);
        var again = Made();
        // A different node proves that the first wallet was really dropped and not just hidden.
        Assert.False(again is null || again == made || again.Active);
        _game.Release();
        _game.Find("rechargeInfo_tr");
        // The same node, now active: the release shows what the press made and does not build a
        // second one.
        Assert.Same(again, Made());
        Assert.True(again!.Active && Screen.Width < Screen.Height);

        // Looks the wallet up by name under the UI parent, where it is found even while hidden;
        // null means that none exists.
        static Node? Made() => UIManager.Instance.UiParent.Find(nameof(wallet_view));
    }

    [Fact]
    public void AWalletMadeForAPressThatTheWindowCutShortGoesWithTheNextPressLetGoElsewhere()
    {
        // The window loses the focus mid-press, over the button: no click, and the wallet stays made for the next press.
        var button = _game.PointOn("buychip_tr");
        _game.Press(button);
        _game.World.Input.CancelPointer();
        _game.Frames(2);
        Assert.NotNull(Made());

        _game.Press(button);
        _game.MoveTo(new(button.X, button.Y + 200));
        _game.Release();
        _game.Frames(5);
        // Nothing may be left from either press, neither the wallet kept after the cancelled one
        // nor one made by the second.
        Assert.Null(Made());
        Assert.False(_game.IsShown("wallet_view"));

        static Node? Made() => UIManager.Instance.UiParent.Find(nameof(wallet_view));
    }

    [Fact]
    public void TheWalletTakesNoTapWithoutTheDetailsBeforeItsFormShows()
    {
        _game.Click("buychip_tr");
        _game.Until(() => _game.IsShown(_game.Find("KYC_tr")));
        var kyc = _game.Find("KYC_tr").ScreenBounds().Center;
        // Goes straight to the input, with no frames run between down and up, so the tap lands
        // while the wallet is visible and its form is not yet up.
        _game.World.Input.PointerMove(kyc);
        _game.World.Input.PointerDown(kyc);
        _game.World.Input.PointerUp(kyc);

        _game.Find("rechargeInfo_tr");
        // Leaves a few frames for a tap that was merely delayed to open the bank details. The same
        // button must work once the contact details are saved.
        _game.Frames(5);
        Assert.False(_game.IsShown("kyc_view"));

        _game.FillInContact();
        _game.UntilGone("rechargeInfo_tr");
        _game.Click("KYC_tr");
        _game.Find("kyc_view");
    }

    [Fact]
    public void ContactDetailsSavedForARecordWithoutItsAnnexAreKeptAndTheFormCloses()
    {
        _game.Click("buychip_tr");
        _game.Find("rechargeInfo_tr");
        // Only the client's record loses its annex, so saving has to create a new one to hold the
        // details instead of failing on null.
        Me.annexs = null;
        _game.FillInContact();
        _game.UntilGone("rechargeInfo_tr");
        Assert.Equal(("9876543210", "asha@example.com", "Asha Rao"), (Me.annexs!.phone, Me.annexs.mail, Me.annexs.holderName));
    }

    [Fact]
    public void ADepositIsPaidOnThePracticePageAndCreditedOnce()
    {
        Server((realm, player) =>
        {
            var offers = realm.Feature<OffersFeature>();
            // Leaves a single package, chosen by default, so the wallet's button can only ask for
            // this one: ₹100 with a ₹50 bonus.
            offers.Packages.records.Clear();
            offers.Packages.records.Add(
                new AddCash { id = 20, rechargeType = 2, rechargeMoney = 100_000, bonusMoney = 50_000, defaultChoose = true });
            player.Push(CMD_S2C_ADD_CASH_UPDATE, offers.PackagesFor(player));
        });
        OpenWalletWithContact();
        _game.Click("addCashBtn_tr");
        _game.Find("payBtn_tr");
        Assert.Equal(100, Assert.Single(_game.Server.Requests.Of<RequestRechargeAddress>(CMD_C2S_ROLE_GET_RARCHARGE_URL)).amount);
        _game.UntilText("₹100.00 deposit + ₹50.00 bonus");
        // The payment page is shown inside the game and not handed to the device's browser.
        Assert.Empty(_game.Device.OpenedUrls);

        _game.Click("payBtn_tr");
        // Takes everything after "order=" in the page's address, to check below that this order
        // value never reaches the log.
        var order = rivu_view.url[(rivu_view.url.IndexOf("order=", StringComparison.Ordinal) + "order=".Length)..];
        _game.UntilGone("rivu_view");
        _game.Find("recharged_tr");
        // Gives a second credit time to arrive; the balance must stay at 500 + 100 + 50 = ₹650.
        _game.Run(1);
        Assert.NotEmpty(order);
        Assert.DoesNotContain(_game.Logged, entry => entry.Message.Contains(order, StringComparison.Ordinal));
        Assert.Equal("₹650.00", _game.Text("selfBallance_txt"));
        Assert.Equal((650_000, 650_000), (Me.gem, _game.ServerBalance(Currency.Gems)));
        // The withdrawable and the other gems must always add up to the balance, whichever of the
        // two the deposit went to.
        Assert.Equal(650_000, Me.extractableGem + Me.nonExtractableGem);

        _game.Click("complete_tr");
        _game.Click("RecentTransactions_tr");
        _game.Find("kycDetailItem_1");
        // Newest first: the bonus, the deposit, then the opening balance. Items are numbered from
        // zero, so kycDetailItem_1 is the deposit.
        Assert.Equal(["+₹50.00", "+₹100.00", "+₹500.00"], _game.FindAll("headNode/content").Select(node => _game.Text(node)).Take(3));
        Assert.Equal("Money added", _game.Text("kycDetailItem_1/headNode/title"));
    }

    [Fact]
    public void TheWinningsOfferComesBeforeTheBankDetailsPrompt()
    {
        Server((realm, player) =>
        {
            var tiers = realm.Feature<OffersFeature>().Conversions;
            // One tier only, so the figures can be foreseen: 1_000_000 of the 1_234_567 won is
            // offered for conversion, and the extraRate of 1_000 adds a tenth to it.
            tiers.bonusCfg.Clear();
            tiers.bonusCfg.Add(new DepBonusCfg { winMoney = 500_000, extraRate = 1_000, probability = 10_000 });
            player.Push(CMD_S2C_WIN_TO_DEP_BONUS_CFG, tiers);
            realm.Ledger.Settle("win", new Posting(player, Purse.Winnings, 1_234_567));
        });
        OpenWalletWithContact();

        _game.Click("WithDraw_tr");
        Assert.Equal(("1,000.00", "1,100.00"), (_game.Text("before_txt"), _game.Text("after_txt")));
        // Declining the offer goes on to the bank details prompt, as no account is stored yet.
        // Going back from that closes the prompt alone, and the next press makes the offer again.
        _game.Click("exchangeClose_tr");
        _game.Find("kycFill_tr");
        _game.Back();
        _game.UntilGone("kycFill_tr");
        Assert.True(_game.IsShown("wallet_view"));

        _game.Click("WithDraw_tr");
        _game.Click("exchangeBtn_tr");
        _game.UntilText("Your winnings have been converted.");
        // 1_234_567 - 1_000_000 stays withdrawable; the opening 500_000 grows by the converted
        // 1_100_000.
        Assert.Equal((234_567, 1_600_000), (Me.extractableGem, Me.nonExtractableGem));
        Assert.Equal(Me.gem, _game.ServerBalance(Currency.Gems));
    }

    /// <summary>
    /// The form's own Back asks before unsaved edits are dropped; the back key, like every screen's that keeps the default, closes
    /// the form, with or without the question on show.
    /// </summary>
    [Fact]
    public void UnsavedBankDetailsAskOnTheBackButtonAndTheBackKeyLeaves()
    {
        OpenWalletWithContact();
        // The first round presses the back key with the question on show, the second after it was
        // cancelled. Each leaves the form, so the next round starts from the wallet.
        foreach (var boxFirst in (bool[])[true, false])
        {
            _game.Click("KYC_tr");
            _game.Type("inputEBAN_tr", "123456789012");
            // Moves the focus on, so the number counts as an edit by the time Back is pressed.
            _game.Click("inputBAHN_tr");
            _game.Click("kyc_view/Back_tr");
            Assert.True(_game.IsShown("kyc_view/tips_tr"));
            _game.Click("tips_tr/cancel_tr");
            Assert.False(_game.IsShown("kyc_view/tips_tr"));
            if (boxFirst)
            {
                _game.Click("kyc_view/Back_tr");
            }

            _game.Back();
            _game.UntilGone("kyc_view/submit_tr");
            _game.Find("KYC_tr");
        }
    }

    [Fact]
    public void BankDetailsAreCheckedKeptAcrossAnotherPageAndWithdrawnTo()
    {
        Server((realm, player) => realm.Ledger.Settle("win", new Posting(player, Purse.Winnings, 300_000)));
        // Pushes a configuration without tiers, so no conversion offer comes between the withdraw
        // button and the withdrawal.
        _game.Server.Push(CMD_S2C_WIN_TO_DEP_BONUS_CFG, new WinToDepBonusCfg(), roleId: _game.RoleId);
        OpenWalletWithContact();
        _game.Click("KYC_tr");
        _game.Type("inputEBAN_tr", "12345");
        _game.Type("inputBAHN_tr", "Asha Rao");
        _game.Type("inputEBIC_tr", "SBIN000123");
        Assert.Equal(_game.Find("inputBAHN_tr").Size.X, _game.Find("inputEBIC_tr").Size.X);
        _game.Click("submit_tr");
        Assert.True(Warns("EBANWarn_txt"));
        _game.Type("inputEBAN_tr", "123456789012");
        _game.Click("inputBAHN_tr");
        Assert.False(_game.IsShown("EBANWarn_txt"));
        _game.Click("submit_tr");
        // The account number is now accepted, so the check gets as far as the code, which has ten
        // characters.
        Assert.Equal("An IFSC code has 11 characters.", _game.Text("EBICWarn_txt"));
        // The one message skipped is the contact form's. Neither refused submit may have sent
        // another.
        Assert.Empty(_game.Server.Requests.Of(CMD_C2S_ROLE_CHANGE_PHONE_MAIL).Skip(1));

        // The address is static and has to be set before the page opens, as opening takes only the
        // view's name.
        rivu_view.url = "https://ifsc.example.in/";
        UIManager.Instance.OpenView(nameof(rivu_view));
        _game.Find("rivu_view/Back_tr");
        _game.Click("rivu_view/Back_tr");
        _game.Find("kyc_view/submit_tr");
        // What was typed but not yet saved must survive another page being opened and closed on
        // top.
        Assert.Equal("123456789012", _game.Find("inputEBAN_tr").Require<InputField>().Text);

        _game.Type("inputEBIC_tr", "SBIN0001234");
        _game.Click("submit_tr");
        _game.UntilText("Your details have been saved.");
        _game.Click("kyc_view/Back_tr");
        _game.Click("WithDraw_tr");
        _game.Type("inputAmount_tr", "100,000");
        Assert.Equal("Enter an amount in rupees: digits and at most one point.", _game.Text("errorTip_txt"));
        // The comma is dropped and the digits stay, so 100,000 becomes ₹100000, which the next
        // submit finds to be more than the ₹300 won.
        Assert.Equal("100000", _game.Find("inputAmount_tr").Require<InputField>().Text);
        _game.Click("withdraw_view/submit_tr");
        Assert.Equal("That is more than your winnings.", _game.Text("errorTip_txt"));
        // Pressed again at once, this is stopped by the wait between submits. The two seconds
        // below let that wait run out.
        _game.Click("withdraw_view/submit_tr");
        _game.UntilText("Please wait a moment before trying again.");
        _game.Run(2);
        _game.Type("inputAmount_tr", "100.567");
        _game.Click("withdraw_view/submit_tr");

        _game.Find("real_money_messagebox");
        // Cut to whole paise, not rounded: 100.567 gives 100_560, where rounding would give
        // 100_570.
        Assert.Equal(100_560, Assert.Single(_game.Server.Requests.Of<RequestPayOut>(CMD_C2S_ROLE_REQUEST_PAY)).payAmount);
        _game.Until(() => Me.extractableGem == 300_000 - 100_560);
        Assert.Equal("", _game.Find("inputAmount_tr").Require<InputField>().Text);
        Assert.Equal(Me.gem, _game.ServerBalance(Currency.Gems));
        // Neither the account number nor the phone number may appear in a log message.
        Assert.DoesNotContain(_game.Logged, entry => entry.Message.Contains("123456789012") || entry.Message.Contains("9876543210"));
    }

    [Fact]
    public void AWithdrawalThatMustBeConfirmedIsSentOnlyOnConfirming()
    {
        Server((realm, player) =>
        {
            (player.Annex.accountNum, player.Annex.IFSCCode) = ("123456789012", "SBIN0001234");
            realm.Ledger.Settle("win", new Posting(player, Purse.Winnings, 300_000));
        });
        _game.Server.Push(CMD_S2C_WIN_TO_DEP_BONUS_CFG, new WinToDepBonusCfg(), roleId: _game.RoleId);
        OpenWalletWithContact();
        // Set on the client after the wallet has opened; with it, submit asks for confirmation
        // before it sends anything.
        GameLobby.Instance.globalCfg!.withdraw_delay_open_flag = 1;
        _game.Click("WithDraw_tr");
        _game.Type("inputAmount_tr", "150");
        _game.Click("withdraw_view/submit_tr");
        _game.UntilText("Send this withdrawal?");
        _game.ClickText("Cancel");
        _game.UntilGone(nameof(comPopWindowPor_view));
        var withdrawal = _game.Find(nameof(withdraw_view)).Require<withdraw_view>();
        // Submitting starts a short wait even when the player then cancels. Pressing before the
        // tag clears would be refused for haste and never reach the question.
        _game.Until(() => !withdrawal.limtClickTag);
        Assert.Empty(_game.Server.Requests.Of(CMD_C2S_ROLE_REQUEST_PAY));

        _game.Click("withdraw_view/submit_tr");
        _game.ClickText("Send");
        _game.Find("real_money_messagebox");
        // Single also shows that the cancelled attempt was not sent later along with this one.
        Assert.Equal(150_000, Assert.Single(_game.Server.Requests.Of<RequestPayOut>(CMD_C2S_ROLE_REQUEST_PAY)).payAmount);
    }

    [Fact]
    public void AFreeAmountDepositGivesTheDepositReplyBackToTheWallet()
    {
        OpenWalletWithContact();
        _game.Click("moreAmount_tr");
        _game.Type("intputMoney_tr", "50");
        _game.Click("moneyshow_view/Back_tr");
        _game.UntilGone("moneyshow_view");

        // The free-amount screen has been closed, so the wallet itself must take the deposit reply
        // again and open the payment page.
        _game.Click("addCashBtn_tr");
        _game.Find("payBtn_tr");
        _game.Click("rivu_view/Back_tr");
        _game.UntilGone("rivu_view");
        // Leaving the payment page unpaid reports its address to the server, once.
        var report = Assert.Single(_game.Server.Requests.Of<PaymentUrlInfo>(CMD_C2S_PAYMENT_URL_INFO));
        Assert.StartsWith("http://127.0.0.1:", report.url);

        _game.Click("moreAmount_tr");
        _game.Type("intputMoney_tr", "50");
        Assert.Equal("₹8,000", _game.Text("item0_tr"));
        _game.Click("item0_tr");
        _game.Click("moneyshow_view/addCash_tr");
        _game.Find("payBtn_tr");
        var asked = _game.Server.Requests.Of<RequestRechargeAddress>(CMD_C2S_ROLE_GET_RARCHARGE_URL);
        // 500 is the wallet's own package and 8000 the suggestion picked. The 50 typed was never
        // sent: leaving the screen dropped it the first time and the suggestion replaced it the
        // second.
        Assert.Equal([500, 8000], asked.Select(ask => ask.amount));
    }

    [Fact]
    public void APageThatIsNoWebAddressClosesWithoutOpeningAnything()
    {
        OpenWalletWithContact();
        rivu_view.url = "file:///etc/passwd";
        UIManager.Instance.OpenView(nameof(rivu_view));
        // The view has to close by itself. With any scheme but a web one it must neither reach the
        // device nor send the report that closing a payment page sends.
        _game.Run(0.5f);
        Assert.False(_game.IsShown("rivu_view"));
        Assert.Empty(_game.Device.OpenedUrls);
        Assert.Empty(_game.Server.Requests.Of(CMD_C2S_PAYMENT_URL_INFO));
    }

    [Fact]
    public void AStoredPackageIndexThatARebuildOutranSendsNothing()
    {
        OpenWalletWithContact();
        // Chooses the fourth row, index 3. The rebuild keeps at most one package of this type and
        // marks none as default, so the index points past the end.
        _game.Click(_game.FindAll("addCash_tr/page/rows/row")[3]);
        Server((realm, player) =>
        {
            var packages = realm.Feature<OffersFeature>().PackagesFor(player);
            packages.records.RemoveAll(package => package.rechargeType == 2 && package.id != 4);
            packages.records.ForEach(package => package.defaultChoose = false);
            player.Push(CMD_S2C_ADD_CASH_UPDATE, packages);
        });
        _game.Click("addCashBtn_tr");
        _game.Run(1);
        Assert.Empty(_game.Server.Requests.Of(CMD_C2S_ROLE_GET_RARCHARGE_URL));
    }

    [Fact]
    public void APackageWhoseBonusIsUsedUpPromisesNoBonusOnAnyTab()
    {
        OpenWalletWithContact();
        Server((realm, player) =>
        {
            var offers = realm.Feature<OffersFeature>();
            var dealer = offers.Packages.records.Find(package => package.id == 1)!;
            (dealer.bonusMoney, dealer.bonusTime) = (20_000, 1);
            // Counts one purchase each for packages 1 and 8. A package's bonus is given a limited
            // number of times, and bonusTime = 1 means that one purchase uses it up.
            player.State<WalletState>().Bought[1] = player.State<WalletState>().Bought[8] = 1;
            player.Push(CMD_S2C_ADD_CASH_UPDATE, offers.PackagesFor(player));
        });
        // Waits until the client holds the new counts; rows read earlier would still promise the
        // bonus.
        _game.Until(() => GameLobby.Instance.rechargeData!.records.Exists(package => package.alreadyRechargeTime == 1));
        _game.Click("discountTog_tr");
        var rows = _game.FindAll("discount_tr/rows/row");
        string[] parts = ["cash", "bonus", "total", "award/label"];
        // Reads a row's four labels in the order of parts, so a whole row is compared at once.
        string[] Texts(Node row) => [.. parts.Select(path => _game.Text(row.Require(path)))];
        // The used-up row adds nothing: 200 + 0 = 200. The next still has its bonus, 300 on 1,000,
        // which is 30%.
        Assert.Equal(["₹200+", "₹0=", "₹200", "0%"], Texts(rows[0]));
        Assert.Equal(["₹1,000+", "₹300=", "₹1,300", "30%"], Texts(rows[1]));

        _game.Click(rows[0]);
        _game.Run(0.5f);
        var asked = Assert.Single(_game.Server.Requests.Of<RequestRechargeAddress>(CMD_C2S_ROLE_GET_RARCHARGE_URL));
        Assert.Equal((200, 3), (asked.amount, asked.rechargeType));
        // The payment page must promise no bonus either, so its text is the deposit alone.
        _game.UntilText("₹200.00");
        _game.Click("rivu_view/Back_tr");
        _game.UntilGone("rivu_view");

        _game.Click("chipDealerTog_tr");
        Assert.EndsWith("Get ₹100", _game.Text(_game.FindAll("chipDealer_tr/rows/row")[0].Require("Text")));
        Assert.False(_game.IsShown("dealerAward_tr"));
    }
}
