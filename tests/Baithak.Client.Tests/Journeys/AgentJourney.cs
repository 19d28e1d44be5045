/*
 * Plays through the agent screen against the practice server: binding an inviter, reading the
 * rules and bonuses, paging through members and choosing a period for the daily totals. Tests
 * click as a player would, then check both the view and the requests that reached the server. Some
 * answers are pushed by the server unasked, to show values that the practice realm would not give
 * at that point. Open is the usual way in, and PullPastTheEnd fetches further pages of members.
 */
using Baithak.Practice.Agents;
using gin.role;
using static gin.role.QueryAgentLvReq;

namespace Baithak.Client.Tests.Journeys;

public sealed class AgentJourney : IDisposable
{
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    private agent_view View => _game.Find(nameof(agent_view)).Require<agent_view>();

    /// <summary>
    /// Asked of the server anew on each use, so its count can serve as a progress mark in the waits
    /// below.
    /// </summary>
    private IReadOnlyList<QueryAgentLvReq> Pages => _game.Server.Requests.Of<QueryAgentLvReq>(eMsgId.CMD_C2S_QUERY_AGENT_LV);

    [Fact]
    public void TheScreenIsUprightAndTheBackKeyLeavesItForTheLandscapeLobby()
    {
        _game.Click("agent_tr");
        _game.Until(() => _game.IsShown("agent_view/rulePage_tr"));
        Assert.True(Screen.Height > Screen.Width);
        _game.UntilText("When a friend you invited buys or deposits gems, you get 5% of them.");
        _game.Back();
        _game.UntilGone(nameof(agent_view));
        // The window turns back separately from the view's closing, so it gets a wait of its own.
        _game.Until(() => Screen.Width > Screen.Height);
        _game.Find("lobby_shortcuts/store");
    }

    [Fact]
    public void AnInviterIsBoundFromTheScreenAndThenShownInPlaceOfTheField()
    {
        var inviter = _game.Server.Invoke(realm => realm.Accounts.FindOrCreate(Baithak.Practice.Account.LoginType.Google, "inviter"));
        Open();
        // The field is still empty, so this first attempt must be refused and leave the screen
        // ready for a second.
        _game.Click("inviteConfirmBtn_tr");
        _game.UntilText("That ID can't be your inviter.");
        _game.Type("inviteCodeInput_tr", inviter.RoleId);
        _game.Click("inviteConfirmBtn_tr");
        _game.UntilText($"{inviter.Name} is now your inviter.");
        _game.UntilText($"You were invited by {inviter.Name} (ID {inviter.RoleId}).");
        Assert.False(View.input_tr.Active);
    }

    [Fact]
    public void TheRulesShowExactRatesAndSummedBonusesAndEveryAnswerToABindHasItsWords()
    {
        Open();
        Assert.Single(_game.Server.Requests.Of(eMsgId.CMD_C2S_QUERY_AGENT_RULES));
        // Rates are in hundredths of a percent, so 550 reads as 5.5% and 125 as 1.25%. Bonuses are
        // in thousandths of a rupee: 1,234 shows as ₹1.23, and the total is summed before
        // rounding, 3,234 giving ₹3.23.
        _game.Server.Push(eMsgId.CMD_S2C_QUERY_AGENT_RULES,
            new QueryAgentRulesRes { lv1TotalBonus = 1_234, lv2TotalBonus = 2_000, lv1CommissionRate = 550, lv2CommissionRate = 125 });
        _game.UntilText("you get 5.5% of them");
        _game.UntilText("you get 1.25% of those too");
        Assert.Equal(("₹3.23", "₹1.23", "₹2.00"), (View.totalBounsValue_txt.PlainText, View.agent1Value_txt.PlainText,
            View.agent2Value_txt.PlainText));
        _game.Server.Push(eMsgId.CMD_S2C_SET_ROLE_AGENT, new SetRoleAgentRes { success = 1 });
        _game.UntilText("You already have an inviter.");
        // An unknown result code falls back to a general text instead of showing nothing.
        _game.Server.Push(eMsgId.CMD_S2C_SET_ROLE_AGENT, new SetRoleAgentRes { success = 9 });
        _game.UntilText(Localization.GetStr("TIPS_LOADING_2"));

        _game.Click("totalToggle_tr");
        _game.Until(() => View.dateRecord_tr.Children.Count(row => row.Active) == 3);
        // An empty answer must clear the three rows already shown.
        _game.Server.Push(eMsgId.CMD_S2C_QUERY_AGENT_DAILY_TOTAL, new QueryAgentDailyTotalRes());
        _game.Until(() => !View.dateRecord_tr.Children.Any(row => row.Active));
    }

    [Fact]
    public void MembersArePagedWithoutRepeatsAndAPageForAnotherOrderIsDropped()
    {
        _game.Server.Invoke(realm =>
        {
            var (agents, me) = (realm.Feature<AgentFeature>(), realm.Accounts.Find(_game.RoleId)!);
            // Each member pays more than the one before, so the order by bonus is unambiguous and
            // the last one created leads the descending list.
            for (var i = 0; i < 25; i++)
            {
                var member = realm.Accounts.FindOrCreate(Baithak.Practice.Account.LoginType.Google, $"member{i}");
                agents.Link(member, me);
                agents.PayCommissions(member, (i + 1) * 20_000);
            }
        });
        Open();
        _game.Click("agent1Toggle_tr");
        _game.Until(() => View.Members.Count == 20);
        Assert.Equal((ALAgentyLv.Lv1, ALOrderBy.TodayBonusDesc, 0), Last());

        PullPastTheEnd();
        _game.Until(() => View.Members.Count == 25);
        // Pages count from 0 and hold 20, so page 1 brings the remaining 5.
        Assert.Equal(1, Pages[^1].startPage);
        // Page 1 was only part full, so pulling again asks for it once more. Its five members are
        // already listed and must not be added twice.
        PullPastTheEnd();
        _game.Until(() => Pages[^1].startPage == 1 && Pages.Count == 3);
        _game.Run(0.5f);
        Assert.Equal(25, View.Members.Select(member => member.role).Distinct().Count());

        // Two quick taps: the first order's page comes back after the second has been asked for, and is dropped.
        using (_game.Server.Faults.Delay(eMsgId.CMD_C2S_QUERY_AGENT_LV, TimeSpan.FromSeconds(1), times: 2))
        {
            // Each tap on the current column flips its order: descending to ascending, then back.
            // Both answers are held for a second, so the second request leaves before the first
            // answer arrives.
            _game.Click("todayBounsBtn_tr");
            _game.Click("todayBounsBtn_tr");
            _game.Until(() => Pages.Count == 5);
            _game.Run(1.5f);
        }

        Assert.Equal([ALOrderBy.TodayBonusAsc, ALOrderBy.TodayBonusDesc], Pages.Skip(3).Select(page => page.orderBy));
        Assert.Equal(20, View.Members.Count);
        // The top member is the one with the largest payment, 25 × 20,000; the rate is in parts of
        // 10,000.
        Assert.Equal(25 * 20_000 * AgentFeature.FirstLevelRate / 10_000, View.Members[0].todayBonus);
        // Two taps on the other column end in ascending order, whereas two on today's column ended
        // descending, because that one was already in use.
        _game.Click("totalBounsBtn_tr");
        _game.Click("totalBounsBtn_tr");
        _game.Until(() => Pages.Count == 7);
        Assert.Equal((int)ALOrderBy.TotalBonusAsc, View.curAgentSort);
        _game.Click("agent2Toggle_tr");
        _game.Until(() => _game.IsShown("agentNo_tr"));
        // Changing the level goes back to the default order and the first page, whatever was
        // chosen before.
        Assert.Equal((ALAgentyLv.Lv2, ALOrderBy.TodayBonusDesc, 0), Last());
        Assert.Empty(View.Members);

        (ALAgentyLv, ALOrderBy, int) Last() => (Pages[^1].agentLv, Pages[^1].orderBy, Pages[^1].startPage);
    }

    [Fact]
    public void TheDailyTotalsFollowThePeriodChosen()
    {
        Open();
        _game.Click("totalToggle_tr");
        _game.Until(() => View.dateRecord_tr.Children.Count(row => row.Active) == 3);
        _game.UntilText("Last 3 days");
        _game.Click("timeLimitBtn_tr");
        _game.Click("limitBtn3_txt");
        _game.Until(() => View.dateRecord_tr.Children.Count(row => row.Active) == 15);
        // The limit is an index into the choices, not a number of days: 2 stands for the 15 days
        // shown.
        Assert.Equal(2, View.curLimit);
        _game.UntilText("Last 15 days");
    }

    private void Open()
    {
        _game.Click("agent_tr");
        _game.Until(() => _game.IsShown("agent_view/rulePage_tr"));
        _game.Run(0.5f);
    }

    /// <summary>Drags the list up until a drag has asked for a page: the first drags may only reach the end.</summary>
    private void PullPastTheEnd()
    {
        // The count is noted before the first drag and compared after each, so the loop ends as
        // soon as a page is asked for. After eight drags it gives up silently, and the caller's
        // wait is what fails.
        var (list, asked) = (View.agentContent_tr.Parent!, Pages.Count);
        for (var drag = 0; drag < 8 && Pages.Count == asked; drag++)
        {
            // Up the whole list, which a short window leaves shorter than the pull that asks for more.
            var from = _game.PointOn(list) - new Vector2(0, list.Height * 0.45f * Screen.Scale);
            // The drag runs from 45% of the height below the middle to 45% above it, staying
            // inside the list: at 400 high and scale 1, from 180 below to 180 above.
            _game.Drag(from, from + new Vector2(0, list.Height * 0.9f * Screen.Scale));
            _game.Run(0.2f);
        }
    }
}
