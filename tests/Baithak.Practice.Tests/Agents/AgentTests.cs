/*
 * Covers the inviter tree and the commissions that flow up it from gem purchases and deposits.
 * Players are linked with BindAsync, money comes in through BuyGemsAsync or a deposit, and the
 * results are read from the inviter's winnings and agent queries. Binding has to come before the
 * purchase, since the commission follows the links that exist when the money arrives.
 * Server.Invoke is used where a test needs balances, bulk data or a forced database failure.
 */
using Baithak.Practice.Agents;
using Baithak.Practice.Wallet;
using gin.role;
using static gin.role.QueryAgentLvReq;

namespace Baithak.Practice.Tests.Agents;

public sealed class AgentTests : ServerTest
{
    [Fact]
    public async Task AnInviterIsNamedOnceAndNeverFromBelow()
    {
        var (top, middle) = (await LogInAsync("top"), await LogInAsync("middle"));
        // Three inviters are refused without using up the one chance to bind: an id no player here
        // has, the player's own id and an empty one.
        Assert.Equal(AgentFeature.NotAllowed, await BindAsync(middle, "99999999"));
        Assert.Equal(AgentFeature.NotAllowed, await BindAsync(middle, middle.RoleId));
        Assert.Equal(AgentFeature.NotAllowed, await BindAsync(middle, ""));

        // Sent without waiting for the reply alone, because the refreshed record that is pushed to
        // the player is checked too.
        await middle.Lobby.SendAsync(eMsgId.CMD_C2S_SET_ROLE_AGENT, new SetRoleAgentReq { inviteRole = top.RoleId });
        var record = await middle.Lobby.NextAsync<RefreshPlayerInfo>(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO);
        Assert.Equal((top.RoleId, top.Login.playeinfo.headInfo!.name), (record.annexs!.parentId, record.annexs.parentName));
        Assert.Equal(AgentFeature.Bound, (await middle.Lobby.NextAsync<SetRoleAgentRes>(eMsgId.CMD_S2C_SET_ROLE_AGENT)).success);
        Assert.Equal(AgentFeature.AlreadyBound, await BindAsync(middle, top.RoleId));
        // Top is already above middle, so this link would close a loop in the tree.
        Assert.Equal(AgentFeature.NotAllowed, await BindAsync(top, middle.RoleId));
        Assert.Equal(top.RoleId, (await LogInAsync("middle")).Login.playeinfo.annexs!.parentId);
    }

    [Fact]
    public async Task GemPurchasesPayTwoLevelsOfCommissionWhichTheRulesDaysAndMembersShow()
    {
        var top = await LogInAsync("top");
        var middle = await LogInAsync("middle", LoginType.Google);
        var bottom = await LogInAsync("bottom", LoginType.Google);
        await BindAsync(middle, top.RoleId);
        await BindAsync(bottom, middle.RoleId);
        // Read after the binding, so the difference below comes from the two purchases.
        var winnings = Server.Invoke(realm => realm.Accounts.Find(top.RoleId)!.Balances.Winnings);

        await BuyGemsAsync(middle, "diamond_2");
        await BuyGemsAsync(bottom, "diamond_4");
        // Middle is directly below top and pays the first level; bottom is one further down and
        // pays the second. Rates are in ten-thousandths: 500 is 5% and 200 is 2%, so 5,000 comes
        // from 100,000 and 11,000 from 550,000.
        Assert.Equal(winnings + 5_000 + 11_000, Server.Invoke(realm => realm.Accounts.Find(top.RoleId)!.Balances.Winnings));

        var rules = await top.Lobby.AskAsync<QueryAgentRulesRes>(eMsgId.CMD_C2S_QUERY_AGENT_RULES);
        Assert.Equal((5_000, 11_000), (rules.lv1TotalBonus, rules.lv2TotalBonus));
        Assert.Equal((500, 200), (rules.lv1CommissionRate, rules.lv2CommissionRate));

        // Moving on a day separates today's bonus from the total: the newest day comes first with
        // zeros, and the purchases sit in the second record.
        Clock.Advance(TimeSpan.FromDays(1));
        var week = new QueryAgentDailyTotalReq { limitDay = QueryAgentDailyTotalReq.ATLimitDay.LastSeven };
        var days = await top.Lobby.AskAsync<QueryAgentDailyTotalRes>(eMsgId.CMD_C2S_QUERY_AGENT_DAILY_TOTAL, week);
        Assert.Equal(7, days.record.Count);
        Assert.Equal([(0, 0), (5_000, 11_000)], days.record.Take(2).Select(day => (day.dailyLv1Bonus, day.dailyLv2Bonus)));
        Assert.Equal("15 Jan 2026", days.record[1].date);

        var second = await MembersAsync(top, ALAgentyLv.Lv2, ALOrderBy.TotalBonusDesc, 0);
        Assert.Equal((bottom.RoleId, 0, 11_000), (second.Single().role, second.Single().todayBonus, second.Single().totalBonus));
        // Pages count from 0, so page 1 of a single member is empty.
        Assert.Empty(await MembersAsync(top, ALAgentyLv.Lv2, ALOrderBy.TotalBonusDesc, 1));
    }

    [Fact]
    public async Task ADepositIsBookedTogetherWithItsBonusAndTheCommissionsThatItEarns()
    {
        var (top, member) = (await LogInAsync("top"), await LogInAsync("member", LoginType.Google));
        // Without this link no commission would be due, and the trigger below would never fire.
        await BindAsync(member, top.RoleId);
        var order = new RequestRechargeAddress { amount = 100, rechargeType = 0 };
        var url = (await member.Lobby.AskAsync<ResponseRechargeAddress>(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, order)).url;

        Server.Invoke(realm =>
        {
            var before = (realm.Accounts.Find(top.RoleId)!.Balances, realm.Accounts.Find(member.RoleId)!.Balances);
            // Makes the commission insert fail in the middle of the payment. Deposit, bonus and
            // commission must then be undone together, in the balances as well as in the ledger.
            realm.Database.Execute("CREATE TRIGGER broken BEFORE INSERT ON agent_bonuses BEGIN SELECT raise(ABORT, 'disk full'); END");

            Assert.ThrowsAny<Exception>(() => realm.Feature<DepositFeature>().Pay(url));

            Assert.Equal(before, (realm.Accounts.Find(top.RoleId)!.Balances, realm.Accounts.Find(member.RoleId)!.Balances));
            var entries = realm.Ledger.History(member.RoleId);
            Assert.DoesNotContain(entries, entry => entry.Reason.StartsWith("deposit", StringComparison.Ordinal));
        });
    }

    [Fact]
    public async Task MembersComeInPagesOfTwentyInTheOrderAskedFor()
    {
        var agent = await LogInAsync("agent");
        // A login makes no more than ten accounts, so these are made in the server.
        Server.Invoke(realm =>
        {
            var agents = realm.Feature<AgentFeature>();
            for (var i = 0; i < 25; i++)
            {
                var member = realm.Accounts.FindOrCreate(LoginType.Google, $"member{i}");
                agents.Link(member, realm.Accounts.Find(agent.RoleId)!);
                // True for i = 0, 5, 10, 15 and 20, so five members earn the agent 5% of 50,000 =
                // 2,500 each and the other twenty earn nothing.
                if (i % 5 == 0)
                {
                    agents.PayCommissions(member, 50_000);
                }
            }
        });

        var first = await MembersAsync(agent, ALAgentyLv.Lv1, ALOrderBy.TotalBonusDesc, 0);
        var rest = await MembersAsync(agent, ALAgentyLv.Lv1, ALOrderBy.TotalBonusDesc, 1);
        Assert.Equal((20, 5), (first.Count, rest.Count));
        Assert.Equal([2_500, 2_500, 2_500, 2_500, 2_500, 0], first.Take(6).Select(record => record.totalBonus));
        // Twenty members tie at zero across the page boundary, so 25 distinct roles show that
        // paging neither repeats nor drops one of them.
        Assert.Equal(25, first.Concat(rest).Select(record => record.role).Distinct().Count());
        Assert.Equal(0, (await MembersAsync(agent, ALAgentyLv.Lv1, ALOrderBy.TodayBonusAsc, 0))[0].todayBonus);
    }

    [Fact]
    public async Task ADepositPaysItsInviterToo()
    {
        var (top, member) = (await LogInAsync("top"), await LogInAsync("member"));
        await BindAsync(member, top.RoleId);
        var winnings = Server.Invoke(realm => realm.Accounts.Find(top.RoleId)!.Balances.Winnings);
        var page = await member.Lobby.AskAsync<ResponseRechargeAddress>(
            eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, new RequestRechargeAddress { role = member.RoleId, amount = 500, rechargeType = 2 });
        // The proxy is bypassed so that the request goes straight to the test server.
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.True((await web.PostAsync(page.url, new StringContent(""))).IsSuccessStatusCode);
        // Waits for the result push before the winnings are read, so the payment has been handled
        // by then.
        await member.Lobby.NextAsync<ResultRecharge>(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT);
        // A deposit of 500 counts as 500,000 chips here, of which 5% is 25,000.
        Assert.Equal(winnings + 25_000, Server.Invoke(realm => realm.Accounts.Find(top.RoleId)!.Balances.Winnings));
    }

    /// <summary>
    /// Returns the raw result code, to be compared with the AgentFeature constants; it does not
    /// throw on a refusal.
    /// </summary>
    private static async Task<int> BindAsync(RawPlayer player, string inviter) =>
        (await player.Lobby.AskAsync<SetRoleAgentRes>(eMsgId.CMD_C2S_SET_ROLE_AGENT, new SetRoleAgentReq { inviteRole = inviter })).success;

    /// <summary>
    /// Buying takes two requests: the first answers with a token and the second redeems it. The
    /// method returns once the second is answered, so commissions can be checked straight away.
    /// </summary>
    private static async Task BuyGemsAsync(RawPlayer player, string product)
    {
        var grant = await player.Lobby.AskAsync<ResultBuyToken>(eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = product });
        await player.Lobby.AskAsync<ResultRecharge>(eMsgId.CMD_C2S_ROLE_RECHARGE_TOKEN, new GameRecharge { token = grant.token });
    }

    private static async Task<List<AgentLvPlayerRecord>> MembersAsync(RawPlayer agent, ALAgentyLv level, ALOrderBy order, int page) =>
        (await agent.Lobby.AskAsync<QueryAgentLvRes>(
            eMsgId.CMD_C2S_QUERY_AGENT_LV, new QueryAgentLvReq { agentLv = level, orderBy = order, startPage = page })).record;
}
