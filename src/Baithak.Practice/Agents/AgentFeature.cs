using System.Globalization;
using gin.role;
using Baithak.Practice.Store;

namespace Baithak.Practice.Agents;

/// <summary>
/// Referrals. A player names the one who invited them, once; from then on the inviter earns a commission on the gems that the player
/// buys or deposits, and the inviter's own inviter a smaller one. Commissions are winnings, paid by the house.
/// </summary>
public sealed class AgentFeature(Realm realm) : Feature(realm)
{
    public const int Bound = 0;
    public const int AlreadyBound = 1;
    public const int NotAllowed = 2;

    /// <summary>Commission rates in basis points, of the direct invitees' purchases and of theirs.</summary>
    public const int FirstLevelRate = 500;
    public const int SecondLevelRate = 200;

    public const int PageSize = 20;

    private static readonly int[] PeriodDays = [3, 7, 15];

    public override void Register(Routes routes)
    {
        Realm.Database.Execute("""
            CREATE TABLE IF NOT EXISTS agent_links (member TEXT PRIMARY KEY, parent TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS agent_links_by_parent ON agent_links (parent);
            CREATE TABLE IF NOT EXISTS agent_bonuses (
                agent TEXT NOT NULL, member TEXT NOT NULL, level INTEGER NOT NULL, day TEXT NOT NULL, amount INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS agent_bonuses_by_agent ON agent_bonuses (agent, level, day);
            """);
        routes.On<SetRoleAgentReq>(eMsgId.CMD_C2S_SET_ROLE_AGENT, Bind);
        routes.On(eMsgId.CMD_C2S_QUERY_AGENT_RULES, (player, request) =>
            request.Reply(eMsgId.CMD_S2C_QUERY_AGENT_RULES, Rules(player)));
        routes.On<QueryAgentDailyTotalReq>(eMsgId.CMD_C2S_QUERY_AGENT_DAILY_TOTAL, (player, request, query) =>
            request.Reply(eMsgId.CMD_S2C_QUERY_AGENT_DAILY_TOTAL, Daily(player, query.limitDay)));
        routes.On<QueryAgentLvReq>(eMsgId.CMD_C2S_QUERY_AGENT_LV, (player, request, query) =>
            request.Reply(eMsgId.CMD_S2C_QUERY_AGENT_LV, Members(player, query)));
        Realm.Feature<StoreFeature>().Purchased += (player, product, credited) =>
        {
            if (product.Currency == Currency.Gems)
            {
                PayCommissions(player, credited);
            }
        };
    }

    /// <summary>The player's inviter, or null.</summary>
    public Player? ParentOf(Player player) => Realm.Accounts.Find(
        Realm.Database.Query("SELECT parent FROM agent_links WHERE member = $1", row => row.GetString(0), player.RoleId).SingleOrDefault());

    /// <summary>Pays the inviter and the inviter's inviter their shares of a member's purchase.</summary>
    public void PayCommissions(Player member, long gems)
    {
        var day = Today;
        var (first, second) = (ParentOf(member), (Player?)null);
        second = first is null ? null : ParentOf(first);
        foreach (var (agent, level, rate) in new[] { (first, 1, FirstLevelRate), (second, 2, SecondLevelRate) })
        {
            var amount = gems * rate / 10_000;
            if (agent is null || amount <= 0)
            {
                continue;
            }

            // An agent whose gems are near their 32-bit top is paid what fits, and the record says what was paid.
            var (paid, before) = (false, agent.Balances.Gems);
            Realm.Database.InTransaction(() =>
            {
                paid = Realm.Ledger.TrySettleQuietly($"agent commission, level {level}", new Posting(agent, Purse.Winnings, amount));
                if (paid)
                {
                    Realm.Database.Execute(
                        "INSERT INTO agent_bonuses VALUES ($1, $2, $3, $4, $5)",
                        agent.RoleId,
                        member.RoleId,
                        level,
                        day,
                        agent.Balances.Gems - before);
                }
            });
            if (paid)
            {
                agent.PushRecord();
            }
        }
    }

    private string Today => Realm.DayOf(Realm.Now).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// An inviter is named once, and must be another person who is not among the player's own invitees, however far down.
    /// </summary>
    private void Bind(Player player, Request request, SetRoleAgentReq bind)
    {
        var result = Bound;
        var inviter = Realm.Accounts.Find(bind.inviteRole?.Trim());
        if (!string.IsNullOrEmpty(player.Annex.parentId))
        {
            result = AlreadyBound;
        }
        else if (inviter is null || inviter == player || inviter.IsBot || IsBelow(inviter, player))
        {
            result = NotAllowed;
        }
        else
        {
            Link(player, inviter);
            player.PushRecord();
        }

        request.Reply(eMsgId.CMD_S2C_SET_ROLE_AGENT, new SetRoleAgentRes { success = result });
    }

    /// <summary>Makes <paramref name="inviter"/> the inviter of <paramref name="member"/>, who has none, and saves it.</summary>
    public void Link(Player member, Player inviter)
    {
        member.Annex.parentId = inviter.RoleId;
        member.Annex.parentName = inviter.Name;
        Realm.Database.InTransaction(() =>
        {
            Realm.Database.Execute("INSERT INTO agent_links VALUES ($1, $2)", member.RoleId, inviter.RoleId);
            Realm.Accounts.Save(member);
        });
    }

    private bool IsBelow(Player candidate, Player player)
    {
        for (var parent = ParentOf(candidate); parent is not null; parent = ParentOf(parent))
        {
            if (parent == player)
            {
                return true;
            }
        }

        return false;
    }

    private QueryAgentRulesRes Rules(Player agent) => new()
    {
        lv1TotalBonus = Bonus(agent, level: 1),
        lv2TotalBonus = Bonus(agent, level: 2),
        lv1CommissionRate = FirstLevelRate,
        lv2CommissionRate = SecondLevelRate,
    };

    /// <summary>What an agent has earned at one level, on one day or in all, from one member or from all.</summary>
    private int Bonus(Player agent, int level, string? day = null, string? member = null) => int.CreateSaturating(Realm.Database.Number(
        """
        SELECT sum(amount) FROM agent_bonuses
        WHERE agent = $1 AND level = $2 AND ($3 IS NULL OR day = $3) AND ($4 IS NULL OR member = $4)
        """,
        agent.RoleId,
        level,
        day,
        member));

    /// <summary>One record a day, today first, days without commissions too.</summary>
    private QueryAgentDailyTotalRes Daily(Player agent, QueryAgentDailyTotalReq.ATLimitDay period)
    {
        var days = PeriodDays[Math.Clamp((int)period, 0, PeriodDays.Length - 1)];
        var reply = new QueryAgentDailyTotalRes();
        var today = Realm.DayOf(Realm.Now);
        for (var back = 0; back < days; back++)
        {
            var date = today.AddDays(-back);
            var day = date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            reply.record.Add(new AgentDailyRecord
            {
                date = date.ToString("dd MMM yyyy", CultureInfo.InvariantCulture),
                dailyLv1Bonus = Bonus(agent, 1, day),
                dailyLv2Bonus = Bonus(agent, 2, day),
            });
        }

        return reply;
    }

    /// <summary>A page of 20 members of one level, counted from page 0, in the order asked for and then by role id.</summary>
    private QueryAgentLvRes Members(Player agent, QueryAgentLvReq query)
    {
        var level = query.agentLv == QueryAgentLvReq.ALAgentyLv.Lv2 ? 2 : 1;
        var ids = Realm.Database.Query(
            level == 1
                ? "SELECT member FROM agent_links WHERE parent = $1"
                : """
                  SELECT second.member FROM agent_links AS first JOIN agent_links AS second ON second.parent = first.member
                  WHERE first.parent = $1
                  """,
            row => row.GetString(0),
            agent.RoleId);
        var today = Today;
        var records = ids.Select(Realm.Accounts.Find).OfType<Player>().Select(member => new AgentLvPlayerRecord
        {
            role = member.RoleId,
            headInfo = member.ToHead(),
            todayBonus = Bonus(agent, level, today, member.RoleId),
            totalBonus = Bonus(agent, level, member: member.RoleId),
        });
        var byTotal = query.orderBy is QueryAgentLvReq.ALOrderBy.TotalBonusDesc or QueryAgentLvReq.ALOrderBy.TotalBonusAsc;
        Func<AgentLvPlayerRecord, int> key = byTotal ? record => record.totalBonus : record => record.todayBonus;
        var ascending = query.orderBy is QueryAgentLvReq.ALOrderBy.TodayBonusAsc or QueryAgentLvReq.ALOrderBy.TotalBonusAsc;
        var ordered = (ascending ? records.OrderBy(key) : records.OrderByDescending(key))
            .ThenBy(record => record.role, StringComparer.Ordinal);
        var page = new QueryAgentLvRes();
        page.record.AddRange(ordered.Skip(Math.Max(query.startPage, 0) * PageSize).Take(PageSize));
        return page;
    }
}
