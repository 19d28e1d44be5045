/*
 * Drives the wallet features as a client does, by lobby messages and, for deposits, the payment
 * page over HTTP. Most tests log in, set up a balance or record inside the realm, send requests
 * and compare both the reply code and the money left. Requests in one test build on each other, so
 * their order matters. Guests begin with 500,000 gems in deposits, and many expected sums include
 * them.
 */
using Baithak.Practice.Lobby;
using Baithak.Practice.Rummy;
using gin.common;
using gin.role;

namespace Baithak.Practice.Tests.Wallet;

public sealed class WalletFeatureTests : ServerTest
{
    /// <summary>
    /// Lets a test compare a row of reply codes at once, so a failure shows them together. Awaits
    /// among the arguments run from left to right, one request after the other.
    /// </summary>
    private static int[] Codes(params int[] codes) => codes;

    /// <summary>
    /// Goes to the payment page directly, since a proxy set on the machine could not reach a
    /// loopback address.
    /// </summary>
    private static readonly HttpClient Web = new(new SocketsHttpHandler { UseProxy = false });

    private Player Find(RawPlayer client) => Server.Invoke(realm => realm.Accounts.Find(client.RoleId)!);

    /// <summary>
    /// Adds up the purses other than chips, deposits and winnings, which together must equal
    /// Balances.Gems.
    /// </summary>
    private long LedgerSum(RawPlayer client) => Server.Invoke(realm => realm.Ledger.History(client.RoleId)
        .Where(entry => entry.Purse != Purse.Chips).Sum(entry => entry.Amount));

    /// <summary>
    /// The amount is in whole rupees, while the ledger counts 1,000 to the rupee: 500 becomes
    /// 500,000. The bonus is only what the client claims.
    /// </summary>
    private Task<ResponseRechargeAddress> AskAsync(RawPlayer client, int rupees, int tab = 2, int bonus = 0) =>
        client.Lobby.AskAsync<ResponseRechargeAddress>(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, new RequestRechargeAddress
        {
            role = client.RoleId,
            amount = rupees,
            rechargeType = tab,
            bonus = bonus,
        });

    [Fact]
    public async Task APaidPageCreditsTheDepositAndItsBonusOnceAndTellsTheLobby()
    {
        var client = await LogInAsync();
        // The claimed bonus of 99,999 must have no effect; the page shows the server's own 40,000.
        var page = await AskAsync(client, 500, bonus: 99_999);
        Assert.Equal(("0000", 0u), (page.errCode, page.openType));
        Assert.StartsWith("http://127.0.0.1:", page.url);
        Assert.Contains("\"amount\":500000,\"bonus\":40000", await Web.GetStringAsync(page.url));

        // The sign-in week, offered at the login, adds its deposit bonus of the day, 10,000.
        Assert.True((await Web.PostAsync(page.url, new StringContent(""))).IsSuccessStatusCode);
        var charge = await client.Lobby.NextAsync<ResultRecharge>(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT);
        // 500,000 paid + 40,000 package bonus + 10,000 sign-in bonus = 550,000.
        Assert.Equal((0, "diamond", "diamond_5", 550_000L), (charge.result, charge.product_type, charge.product_id, charge.amount));
        var record = await client.Lobby.NextAsync<RefreshPlayerInfo>(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO);
        // 500,000 at the start + 550,000. The bonuses count as deposits too, so nothing of it can
        // be withdrawn.
        Assert.Equal((1_050_000, 1_050_000, 0), (record.gem, record.nonExtractableGem, record.extractableGem));
        Assert.Equal((500, 50_000L), (record.annexs!.vip!.totalScore, record.annexs.backCash!.totalDeposit));
        var packages = await client.Lobby.NextAsync<UpdateAddCash>(eMsgId.CMD_S2C_ADD_CASH_UPDATE);
        Assert.Equal(1, packages.records.Single(package => package.id == 5).alreadyRechargeTime);

        // A page is used up by its payment, so posting it again finds nothing and credits nothing.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await Web.PostAsync(page.url, new StringContent(""))).StatusCode);
        Assert.Equal(1_050_000, Find(client).Balances.Gems);
        Assert.Equal(LedgerSum(client), Find(client).Balances.Gems);
    }

    /// <summary>
    /// The rows cover zero, an amount above the top, one for which the tab has no package, and one
    /// that is accepted with tab 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, DepositFeature.BadAmount)]
    [InlineData(100_001, 0, DepositFeature.BadAmount)]
    [InlineData(123, 2, DepositFeature.NoSuchPackage)]
    [InlineData(9_999, 0, DepositFeature.Accepted)]
    public async Task ADepositRequestIsPricedByTheServer(int rupees, int tab, string errCode)
    {
        var client = await LogInAsync();
        Assert.Equal(errCode, (await AskAsync(client, rupees, tab)).errCode);
    }

    [Fact]
    public async Task WithdrawalsTakeWinningsOnlyWithinTheLimitsAndNeedBankDetails()
    {
        var client = await LogInAsync();
        // The new total leaves the 500,000 deposits as they were, so 1,000,000 of it is winnings.
        Server.SetBalance(client.RoleId, Currency.Gems, 1_500_000);
        // The continuation runs once the reply is there, so reading Result does not block.
        Task<int> WithdrawAsync(int amount) => client.Lobby.AskAsync<ResponsePayOut>(
            eMsgId.CMD_C2S_ROLE_REQUEST_PAY, new RequestPayOut { payAmount = amount }).ContinueWith(reply => reply.Result.retCode);

        // The amount itself would be fine, so the refusal can only come from the missing bank
        // details.
        Assert.Equal(WithdrawFeature.NoPayoutDetails, await WithdrawAsync(200_000));
        Server.Invoke(realm =>
        {
            var annex = realm.Accounts.Find(client.RoleId)!.Annex;
            (annex.phone, annex.holderName, annex.accountNum, annex.IFSCCode) = ("9876543210", "Asha", "123456", "SBIN0001234");
        });
        // 1,000,001 is one more than the winnings. The two paid amounts, 100,560 + 899,440, take
        // them to exactly 0.
        Assert.Equal(
            Codes(WithdrawFeature.AboveWinnings, WithdrawFeature.BelowMinimum, WithdrawFeature.Paid, WithdrawFeature.Paid),
            Codes(await WithdrawAsync(1_000_001), await WithdrawAsync(99_999), await WithdrawAsync(100_560), await WithdrawAsync(899_440)));
        // The deposits are untouched, although they could have covered more withdrawals.
        Assert.Equal((500_000, 0), (Find(client).Balances.Deposits, Find(client).Balances.Winnings));

        Server.SetBalance(client.RoleId, Currency.Gems, 40_000_000);
        // 11,000,000 has been paid out by the time of the last request, and 9,000,001 more would
        // make 20,000,001 for the day. The winnings are raised beforehand so that they are not
        // what stops it.
        Assert.Equal(
            Codes(WithdrawFeature.AboveMaximum, WithdrawFeature.Paid, WithdrawFeature.AboveDailyLimit),
            Codes(await WithdrawAsync(10_000_001), await WithdrawAsync(10_000_000), await WithdrawAsync(9_000_001)));
        Assert.Equal(LedgerSum(client), Find(client).Balances.Gems);
    }

    [Fact]
    public async Task ATransferPaysTheFeeOnTopAndIsCheckedAgainstTheSendersOwnBalance()
    {
        var (asha, bala) = (await LogInAsync("asha"), await LogInAsync("bala"));
        Task<int> SendAsync(string to, int gem) => asha.Lobby.AskAsync<PlayerTransferRes>(
            eMsgId.CMD_C2S_PLAYER_TRANSFER_PLAYER, new PlayerTransferReq { receiverRole = to, gem = gem })
            .ContinueWith(reply => reply.Result.success);

        // The last case fails only through the fee: 495,000 + 2% (9,900) = 504,900, more than the
        // 500,000 there is.
        Assert.Equal(
            Codes(TransferFeature.NoSuchPlayer, TransferFeature.ToSelf, TransferFeature.BelowMinimum, TransferFeature.NotEnoughMoney),
            Codes(await SendAsync("99999999", 50_000), await SendAsync(asha.RoleId, 50_000), await SendAsync(bala.RoleId, 9_999),
                await SendAsync(bala.RoleId, 495_000)));
        Assert.Equal(TransferFeature.Sent, await SendAsync(bala.RoleId, 150_000));
        // The sender pays 150,000 + 3,000 and keeps 347,000; the receiver gets the full 150,000,
        // as deposits.
        Assert.Equal((347_000, 650_000), (Find(asha).Balances.Gems, Find(bala).Balances.Deposits));
        // The fee goes to the house rather than vanishing, which keeps the ledger at zero.
        Assert.Equal(3_000, Server.Invoke(realm => realm.Ledger.History(Ledger.House)).First(entry => entry.Reason == "transfer").Amount);
    }

    [Fact]
    public async Task TheVipBonusIsPaidOnceADayFromTheReserve()
    {
        var client = await LogInAsync();
        Server.Invoke(realm =>
        {
            var vip = realm.Accounts.Find(client.RoleId)!.Annex.vip!;
            (vip.totalScore, vip.restVipBonus) = (100, 1_500);
        });
        Task<int> CollectAsync() =>
            client.Lobby.AskAsync<vipBonusRes>(eMsgId.CMD_C2S_GET_VIP_BONUS).ContinueWith(reply => reply.Result.succ);

        // The reserve holds 1,500, yet nothing is paid on the first day.
        Assert.Equal(VipFeature.Refused, await CollectAsync());
        Advance(TimeSpan.FromDays(1), Quietly);
        await client.Lobby.AskAsync(eMsgId.CMD_C2S_GAME_ENV, new EmptyMessage());
        Server.Invoke(realm => realm.Feature<VipFeature>().Deposited(realm.Accounts.Find(client.RoleId)!, 0));
        // The first collection of the new day succeeds with code 0 and the second is refused.
        Assert.Equal(Codes(0, VipFeature.Refused), Codes(await CollectAsync(), await CollectAsync()));
        // The whole reserve is paid into the gems, 500,000 + 1,500, and is left empty.
        Assert.Equal((501_500, 0), (Find(client).Balances.Gems, Find(client).Annex.vip!.restVipBonus));
    }

    [Fact]
    public async Task CashBackIsCollectedOncePerCoolDownAndLoggedNewestFirst()
    {
        var client = await LogInAsync();
        Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(client.RoleId)!;
            // Twenty-one earnings from 1,000 to 21,000 add up to 231,000, and with the collection
            // they make 22 log entries, enough for a second page.
            for (var deposit = 1; deposit <= 21; deposit++)
            {
                realm.Feature<CashBackFeature>().Earn(player, deposit * 1_000);
            }
        });
        Task<int> CollectAsync() => client.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_GET_DEPOSIT_CASH_BACK_REQ)
            .ContinueWith(reply => reply.Result.Success);

        // The second request follows at once, so it meets the cool-down and not the empty pot.
        Assert.Equal(Codes(CashBackFeature.Collected, CashBackFeature.TooSoon), Codes(await CollectAsync(), await CollectAsync()));
        Assert.Equal(731_000, Find(client).Balances.Gems);
        Advance(TimeSpan.FromDays(1), Quietly);
        // A day later the cool-down is over, and the answer changes to say that the pot is empty.
        Assert.Equal(CashBackFeature.NothingToCollect, await CollectAsync());

        // Pages count from 0 here, unlike those of the money history, which count from 1.
        var first = await client.Lobby.AskAsync<backCashLogRes>(eMsgId.CMD_C2S_BACK_CASH_LOG, new backCashLogReq { page = 0 });
        var second = await client.Lobby.AskAsync<backCashLogRes>(eMsgId.CMD_C2S_BACK_CASH_LOG, new backCashLogReq { page = 1 });
        // The collection is logged as a negative amount and comes first as the newest; the oldest
        // earning, 1,000, ends the second page.
        Assert.Equal((20, -231_000, 2), (first.data.Count, first.data[0].amount, second.data.Count));
        Assert.Equal(1_000, second.data[^1].amount);
    }

    [Fact]
    public async Task TheHistoryPagesTheLedgerByKindAndTime()
    {
        var client = await LogInAsync();
        Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(client.RoleId)!;
            for (var round = 0; round < 30; round++)
            {
                // Rounds 0, 3, 6 and so on up to 27 win, which gives 10 wins and 20 losses.
                realm.Ledger.Settle("rummy round", new Posting(player, Currency.Gems, round % 3 == 0 ? 2_000 : -1_000));
            }
        });
        Task<RealRecentData> PageAsync(RealRecentTypeEnum kind, int page, RealRecentTimeEnum days = RealRecentTimeEnum._3Days) =>
            client.Lobby.AskAsync<RealRecentData>(eMsgId.CMD_C2S_REAL_RECENT_REQ, new RealRecentReq
            {
                roleId = client.RoleId,
                reqType = kind,
                pageNum = page,
                reqTime = days,
            });

        var (first, second) = (await PageAsync(RealRecentTypeEnum.All, 1), await PageAsync(RealRecentTypeEnum.All, 2));
        // 30 rounds and the opening gems make 31 entries: 20 on a full page and 11 on the next.
        // countNum is the number on the page, not the total.
        Assert.Equal((20, 11, 2), (first.countNum, second.countNum, second.pageNum));
        // Newest comes first, so the opening money stands last.
        Assert.Equal(RealRecentTypeEnum.InitMoney, second.data[^1].reqType);
        var lost = await PageAsync(RealRecentTypeEnum.Lost, 1);
        Assert.All(lost.data, record => Assert.Equal((RealRecentTypeEnum.Lost, 111), (record.reqType, record.origin)));
        Assert.Equal(20, lost.countNum);

        // Four days put the entries outside the three-day window but inside the seven-day one.
        Advance(TimeSpan.FromDays(4), Quietly);
        Assert.Equal(0, (await PageAsync(RealRecentTypeEnum.All, 1)).countNum);
        Assert.Equal(20, (await PageAsync(RealRecentTypeEnum.All, 1, RealRecentTimeEnum._7Days)).countNum);
    }

    /// <summary>Every game's wins and losses are listed as such, each with its own game, and a sports match's with them.</summary>
    [Fact]
    public async Task TheHistoryNamesTheGameOfEveryWinAndLoss()
    {
        var client = await LogInAsync();
        // Some reasons carry the number of a round, table or match, so the game has to be
        // recognised without comparing the whole text.
        string[] reasons = ["rummy round", PointsTable.DuelReason, PoolTable.Reason, "teen patti hand", "red/black round 4 of table 9",
            "sports match 12"];
        Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(client.RoleId)!;
            foreach (var reason in reasons)
            {
                realm.Ledger.Settle(reason, new Posting(player, Currency.Gems, 1_000));
                realm.Ledger.Settle(reason, new Posting(player, Currency.Gems, -500));
            }
        });
        // Sorted by kind and then by game, so the expected lists do not depend on the order of
        // booking. Six entries of a kind fit on one page.
        async Task<List<(RealRecentTypeEnum, int)>> ListedAsync(RealRecentTypeEnum kind) =>
            [.. (await client.Lobby.AskAsync<RealRecentData>(eMsgId.CMD_C2S_REAL_RECENT_REQ, new RealRecentReq
            {
                roleId = client.RoleId,
                reqType = kind,
                pageNum = 1,
                reqTime = RealRecentTimeEnum._3Days,
            })).data.Select(record => (record.reqType, record.origin)).Order()];

        // A sports win has a kind of its own and 0 as its game, but is still found under Won; its
        // stake is likewise found under Lost.
        Assert.Equal(
            [(RealRecentTypeEnum.Won, 107), (RealRecentTypeEnum.Won, 111), (RealRecentTypeEnum.Won, 112), (RealRecentTypeEnum.Won, 113),
                (RealRecentTypeEnum.Won, 115), (RealRecentTypeEnum.WinningGoalsWin, 0)],
            await ListedAsync(RealRecentTypeEnum.Won));
        Assert.Equal(
            [(RealRecentTypeEnum.WinningGoals, 0), (RealRecentTypeEnum.Lost, 107), (RealRecentTypeEnum.Lost, 111),
                (RealRecentTypeEnum.Lost, 112), (RealRecentTypeEnum.Lost, 113), (RealRecentTypeEnum.Lost, 115)],
            await ListedAsync(RealRecentTypeEnum.Lost));
    }

    [Fact]
    public async Task WinningsTurnIntoDepositsOnlyAtTheServersOwnRate()
    {
        var client = await LogInAsync();
        // 500,000 stay deposits and 2,999,999 are winnings, enough for one conversion of 2,500,000
        // but not for two.
        Server.SetBalance(client.RoleId, Currency.Gems, 500_000 + 2_999_999);
        Task<int> ConvertAsync(int before, int after) => client.Lobby.AskAsync<WinToDepRes>(
            eMsgId.CMD_C2S_WIN_TO_DEP_REQ, new WinToDepReq { winMoney = before, afterDepMoney = after })
            .ContinueWith(reply => reply.Result.success);

        // The first request asks for 1.2 times the winnings. The second has the right rate, 1.1,
        // but is refused for its amount. The third is right in both.
        Assert.Equal(
            Codes(ConversionFeature.Refused, ConversionFeature.Refused, ConversionFeature.Converted),
            Codes(
                await ConvertAsync(2_500_000, 3_000_000),
                await ConvertAsync(2_400_000, 2_640_000),
                await ConvertAsync(2_500_000, 2_750_000)));
        // 500,000 + 2,750,000 deposits, and 2,999,999 - 2,500,000 winnings: the refused requests
        // moved nothing.
        Assert.Equal((3_250_000, 499_999), (Find(client).Balances.Deposits, Find(client).Balances.Winnings));
    }

    /// <summary>
    /// The first row is accepted with mail, account and IFSC code left empty. Each later row spoils
    /// one field: a short phone number, an unfinished address, a five-digit account, a digit in the
    /// name, a code of ten characters.
    /// </summary>
    [Theory]
    [InlineData("9876543210", "", "", "Asha Rao", "", ChangePhoneMailEnum.Default)]
    [InlineData("98765", "", "", "Asha Rao", "", ChangePhoneMailEnum.Phone)]
    [InlineData("9876543210", "asha@", "", "Asha Rao", "", ChangePhoneMailEnum.Mail)]
    [InlineData("9876543210", "", "12345", "Asha Rao", "", ChangePhoneMailEnum.AccountNum)]
    [InlineData("9876543210", "", "123456", "Asha 9", "", ChangePhoneMailEnum.HolderName)]
    [InlineData("9876543210", "", "123456", "Asha Rao", "SBIN000123", ChangePhoneMailEnum.IFSCCode)]
    public async Task ContactDetailsAreCheckedAsTheFormChecksThem(
        string phone, string mail, string account, string holder, string ifsc, ChangePhoneMailEnum code)
    {
        var client = await LogInAsync();
        var reply = await client.Lobby.AskAsync<ChangePhoneMailRet>(eMsgId.CMD_C2S_ROLE_CHANGE_PHONE_MAIL, new ChangePhoneMail
        {
            phone = phone,
            Mail = mail,
            accountNum = account,
            holderName = holder,
            IFSCCode = ifsc,
        });
        Assert.Equal(code, reply.changeCode);
        // The phone number is valid in most of the refused rows, so finding it empty shows that
        // one bad field keeps the others from being stored.
        Assert.Equal(code == ChangePhoneMailEnum.Default ? phone : "", Find(client).Annex.phone);
    }

    /// <summary>
    /// Each field is cut to what its input on the form holds, as the form cuts what is pasted into it; an address too long for mail
    /// is refused.
    /// </summary>
    [Fact]
    public async Task BankFieldsAreCutToTheirInputsLength()
    {
        var client = await LogInAsync();
        var pasted = new ChangePhoneMail
        {
            phone = "98765432109876",
            accountNum = new string('7', 100_000),
            holderName = new string('a', 100_000),
            IFSCCode = "SBIN0001234" + new string('X', 1_000),
        };
        var reply = await client.Lobby.AskAsync<ChangePhoneMailRet>(eMsgId.CMD_C2S_ROLE_CHANGE_PHONE_MAIL, pasted);

        // Overlong values are accepted, not refused, because they are cut before they are checked:
        // the 14 digits of the phone number become a valid 10.
        Assert.Equal(ChangePhoneMailEnum.Default, reply.changeCode);
        var annex = Find(client).Annex;
        Assert.Equal(("9876543210", 20, ContactFeature.HolderNameLength, "SBIN0001234"),
            (annex.phone, annex.accountNum.Length, annex.holderName.Length, annex.IFSCCode));
        // The other fields are acceptable, so the refusal is due to the address alone. Cutting it
        // would have changed where the mail goes.
        var mail = new ChangePhoneMail { phone = "9876543210", Mail = new string('m', 300) + "@example.com", holderName = "Asha" };
        Assert.Equal(ChangePhoneMailEnum.Mail,
            (await client.Lobby.AskAsync<ChangePhoneMailRet>(eMsgId.CMD_C2S_ROLE_CHANGE_PHONE_MAIL, mail)).changeCode);
    }
}
