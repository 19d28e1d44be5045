using gin.role;

namespace Baithak.Practice.Events;

/// <summary>
/// The sign-in week: a bonus a day in play rupees, from <c>lua_table/sevendays_reward</c>. The week is offered at each login of a day
/// whose bonus waits, and a day's bonus is paid once; the count of days collected goes on from week to week. On a day on which the
/// week was offered, the first deposit paid also brings that day's <c>deposit</c> bonus, as the offer says.
/// </summary>
public sealed class SignInFeature(Realm realm) : Feature(realm)
{
    public const int Days = 7;

    /// <summary>Whether a login offers the week; tests that are about other things switch it off.</summary>
    public bool Offers { get; set; } = true;

    private ConfigTable Week => Realm.Config["sevendays_reward"];

    public override void Register(Routes routes)
    {
        Realm.DayStarted += player => player.Annex.sendType = true;
        routes.LoginPush(eMsgId.CMD_S2C_SEVEN_REWARD_CFGS, player => Offers && !player.Annex.dailyData!.isSignIn ? Offer(player) : null);
        routes.On(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN, Collect);
    }

    /// <summary>
    /// Pays the day's deposit bonus with a deposit that has just been booked, if the week was offered today and no deposit of today has
    /// had it. Call it inside the deposit's transaction: the record that it changes is saved with the deposit.
    /// </summary>
    public void PayDepositBonus(Player player)
    {
        var (week, today) = (player.State<SignInWeek>(), Realm.DayOf(Realm.Now));
        if (week.Offered != today || week.DepositBonusPaid == today)
        {
            return;
        }

        // The day on offer is the one collected today, or, before that, the one that waits.
        var annex = player.Annex;
        var day = ((annex.sevenRewardCount - (annex.dailyData!.isSignIn ? 1 : 0) + Days) % Days) + 1;
        var bonus = Week.Row(day)!.Int("deposit") ?? 0;
        if (bonus > 0 && Realm.Ledger.TrySettleQuietly("sign-in deposit bonus", new Posting(player, Purse.Deposits, bonus)))
        {
            week.DepositBonusPaid = today;
        }
    }

    private sevenDayRewardCfgs Offer(Player player)
    {
        player.State<SignInWeek>().Offered = Realm.DayOf(Realm.Now);
        var offer = new sevenDayRewardCfgs();
        for (var day = 1; day <= Days; day++)
        {
            var row = Week.Row(day)!;
            offer.cfgs.Add(new sevenDayCfg { cashBack = row.Int("cash_back") ?? 0, cashBackDeposit = row.Int("deposit") ?? 0 });
        }

        return offer;
    }

    /// <summary>Answers with the day collected, from 1, or 0 when today's bonus has been.</summary>
    private void Collect(Player player, Request request)
    {
        var (annex, today) = (player.Annex, player.Annex.dailyData!);
        if (today.isSignIn)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_RET_SIGN_IN, new retSignIn { Success = 0 });
            return;
        }

        // Gems at their 32-bit top would take nothing: the day waits, rather than being counted collected for nothing.
        if (player.Balances.RoomFor(Currency.Gems) == 0)
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_RET_SIGN_IN, ServerError.BadParameter);
            return;
        }

        var day = (annex.sevenRewardCount % Days) + 1;
        (today.isSignIn, today.hasSignIn, annex.sendType) = (true, true, false);
        annex.sevenRewardCount++;
        Realm.Ledger.TrySettleQuietly("sign-in bonus", new Posting(player, Purse.Deposits, Week.Row(day)!.Int("cash_back") ?? 0));
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_SIGN_IN, new retSignIn { Success = day });
        player.PushRecord();
    }
}

/// <summary>When the sign-in week was last offered to the player, and when a deposit last brought its bonus.</summary>
public sealed class SignInWeek
{
    public DateOnly Offered { get; set; }

    public DateOnly DepositBonusPaid { get; set; }
}
