using gin.role;

namespace Baithak.Practice.Events;

/// <summary>
/// The sign-in week: a bonus a day in play rupees, from <c>lua_table/sevendays_reward</c>. The week is offered at each login of a day
/// whose bonus waits, and a day's bonus is paid once; the count of days collected goes on from week to week.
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
        routes.LoginPush(eMsgId.CMD_S2C_SEVEN_REWARD_CFGS, player => Offers && !player.Annex.dailyData!.isSignIn ? Offer() : null);
        routes.On(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN, Collect);
    }

    private sevenDayRewardCfgs Offer()
    {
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
