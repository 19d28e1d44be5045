/*
 * Fills one currency of a player's purse to int.MaxValue and checks that credits are turned away
 * without a trace, or cut to the room there is. The theory picks a helper by the name of the
 * credit; the helper makes that credit due, asks for it, and returns true if the answer is that
 * request's own form of refusal and, where it looks, what was owed or offered in exchange is
 * unchanged. The theory then compares the balance and the count of ledger entries with those taken
 * before the helper ran. A second test leaves a little room and follows the remainder.
 */
using Baithak.Practice.Agents;
using Baithak.Practice.Events;
using Baithak.Practice.Social;
using gin.common;
using gin.role;

namespace Baithak.Practice.Tests.Wallet;

/// <summary>
/// A balance has 32 bits, so a purse at its top can take nothing more. Every credit that a player asks for, or that is paid to them,
/// is then refused in the answer that the client shows as a refusal, books nothing, and stays due where it can be asked for again.
/// </summary>
public sealed class FullPurseTests : ServerTest
{
    /// <summary>
    /// Each name must match an arm of the switch below, which throws for one it doesn't know. The
    /// currency is the one the credit would be paid in, since that is the purse filled beforehand.
    /// </summary>
    [Theory]
    [InlineData("vip bonus", Currency.Gems)]
    [InlineData("cash-back", Currency.Gems)]
    [InlineData("sign-in week", Currency.Gems)]
    [InlineData("transfer to a full purse", Currency.Gems)]
    [InlineData("agent commission", Currency.Gems)]
    [InlineData("win to deposit", Currency.Gems)]
    [InlineData("online reward", Currency.Chips)]
    [InlineData("lucky spin", Currency.Chips)]
    [InlineData("spin wheel", Currency.Chips)]
    [InlineData("facebook group", Currency.Chips)]
    [InlineData("advert rung", Currency.Chips)]
    [InlineData("season box", Currency.Chips)]
    [InlineData("rating", Currency.Chips)]
    [InlineData("level-up mail", Currency.Chips)]
    [InlineData("lesson", Currency.Chips)]
    [InlineData("gems for chips", Currency.Chips)]
    public async Task ACreditToAFullPurseIsRefusedAndBooksNothing(string credit, Currency full)
    {
        var player = await LogInAsync("meera", LoginType.Google);
        Server.SetBalance(player.RoleId, full, int.MaxValue);
        // Counted after the purse is filled, so that anything the filling books is not held
        // against the credit. Helpers must therefore book nothing for this player while they
        // prepare.
        var booked = Server.Invoke(realm => realm.Ledger.History(player.RoleId).Count);

        var refused = await (credit switch
        {
            "vip bonus" => VipBonusAsync(player),
            "cash-back" => CashBackAsync(player),
            "sign-in week" => SignInWeekAsync(player),
            "transfer to a full purse" => TransferToAFullPurseAsync(player),
            "agent commission" => AgentCommissionAsync(player),
            "win to deposit" => WinToDepositAsync(player),
            "online reward" => OnlineRewardAsync(player),
            "lucky spin" => LuckySpinAsync(player),
            "spin wheel" => SpinWheelAsync(player),
            "facebook group" => FacebookGroupAsync(player),
            "advert rung" => AdvertRungAsync(player),
            "season box" => SeasonBoxAsync(player),
            "rating" => RatingAsync(player),
            "level-up mail" => LevelUpMailAsync(player),
            "lesson" => LessonAsync(player),
            "gems for chips" => GemsForChipsAsync(player),
            _ => throw new ArgumentOutOfRangeException(nameof(credit)),
        });

        Assert.True(refused, credit);
        Assert.Equal(int.MaxValue, Find(player).Balance(full));
        // The count covers the player's entries in every currency, so a payment taken from another
        // purse would show here even though the full one has not moved.
        Assert.Equal(booked, Server.Invoke(realm => realm.Ledger.History(player.RoleId).Count));
    }

    /// <summary>
    /// Follows two credits larger than the room left: 1,500 of VIP bonus meets room for 500 and
    /// leaves 1,000 due, and 7,000 of cash-back meets room for 2,000 and leaves 5,000.
    /// </summary>
    [Fact]
    public async Task APurseNearItsTopTakesWhatFitsAndKeepsTheRestDue()
    {
        var player = await LogInAsync("meera", LoginType.Google);
        Server.SetBalance(player.RoleId, Currency.Gems, int.MaxValue - 500);
        Change(player, found =>
        {
            var vip = found.Annex.vip!;
            (vip.totalScore, vip.restVipBonus, vip.dailyVipBonus) = (100, 1_500, true);
        });
        Server.Invoke(realm => realm.Feature<CashBackFeature>().Earn(realm.Accounts.Find(player.RoleId)!, 7_000));

        Assert.Equal(0, (await player.Lobby.AskAsync<vipBonusRes>(eMsgId.CMD_C2S_GET_VIP_BONUS)).succ);
        Assert.Equal((int.MaxValue, 1_000), (Find(player).Balances.Gems, Find(player).Annex.vip!.restVipBonus));

        // The VIP bonus has just filled the purse, so room is made again; without this the
        // cash-back would be refused instead of paid in part.
        Server.SetBalance(player.RoleId, Currency.Gems, int.MaxValue - 2_000);
        Assert.Equal(CashBackFeature.Collected, (await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_GET_DEPOSIT_CASH_BACK_REQ)).Success);
        Assert.Equal((int.MaxValue, 5_000), (Find(player).Balances.Gems, Find(player).Annex.backCash!.totalDeposit));
    }

    /// <summary>
    /// Looks the account up anew at each call, so that a check made after a request reads the
    /// present state.
    /// </summary>
    private Player Find(RawPlayer client) => Server.Invoke(realm => realm.Accounts.Find(client.RoleId)!);

    /// <summary>
    /// Runs the change inside the realm through Invoke, on the account found there by its role id.
    /// </summary>
    private void Change(RawPlayer client, Action<Player> change) => Server.Invoke(realm => change(realm.Accounts.Find(client.RoleId)!));

    /// <summary>
    /// Besides the refusal, both the 1,500 and the daily flag must survive: if either were cleared,
    /// the bonus could not be asked for again in full.
    /// </summary>
    private async Task<bool> VipBonusAsync(RawPlayer player)
    {
        Change(player, found =>
        {
            var vip = found.Annex.vip!;
            (vip.totalScore, vip.restVipBonus, vip.dailyVipBonus) = (100, 1_500, true);
        });
        var refused = (await player.Lobby.AskAsync<vipBonusRes>(eMsgId.CMD_C2S_GET_VIP_BONUS)).succ == VipFeature.Refused;
        return refused && Find(player).Annex.vip is { restVipBonus: 1_500, dailyVipBonus: true };
    }

    /// <summary>
    /// Earns 7,000 first so that there is something to collect, and expects the whole sum to be
    /// still owed after the answer that there is no room.
    /// </summary>
    private async Task<bool> CashBackAsync(RawPlayer player)
    {
        Server.Invoke(realm => realm.Feature<CashBackFeature>().Earn(realm.Accounts.Find(player.RoleId)!, 7_000));
        var answer = await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_GET_DEPOSIT_CASH_BACK_REQ);
        return answer.Success == CashBackFeature.NoRoom && Find(player).Annex.backCash!.totalDeposit == 7_000;
    }

    /// <summary>
    /// This request is refused with an error in place of its usual answer. The day must stay
    /// unsigned, or its reward would be lost.
    /// </summary>
    private async Task<bool> SignInWeekAsync(RawPlayer player) =>
        await player.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN) == ServerError.BadParameter
        && !Find(player).Annex.dailyData!.isSignIn;

    /// <summary>
    /// Here the full purse belongs to the receiver and another player asks. The sender's gems are
    /// compared as well, since the theory watches the receiver alone and would miss gems that left
    /// without arriving.
    /// </summary>
    private async Task<bool> TransferToAFullPurseAsync(RawPlayer player)
    {
        var sender = await LogInAsync("sender", LoginType.Google);
        var gems = Find(sender).Balances.Gems;
        var sent = await sender.Lobby.AskAsync<PlayerTransferRes>(
            eMsgId.CMD_C2S_PLAYER_TRANSFER_PLAYER, new PlayerTransferReq { receiverRole = player.RoleId, gem = 200_000 });
        return sent.success == TransferFeature.CannotReceive && Find(sender).Balances.Gems == gems;
    }

    /// <summary>
    /// Nobody asks for this credit: the server pays it when a linked member brings in 100,000, so
    /// the link must come first. The refusal is read from the agent's own page, whose first-level
    /// total must still be 0.
    /// </summary>
    private async Task<bool> AgentCommissionAsync(RawPlayer player)
    {
        var member = await LogInAsync("member", LoginType.Google);
        Server.Invoke(realm =>
        {
            var agents = realm.Feature<AgentFeature>();
            agents.Link(realm.Accounts.Find(member.RoleId)!, realm.Accounts.Find(player.RoleId)!);
            agents.PayCommissions(realm.Accounts.Find(member.RoleId)!, 100_000);
        });
        return (await player.Lobby.AskAsync<QueryAgentRulesRes>(eMsgId.CMD_C2S_QUERY_AGENT_RULES)).lv1TotalBonus == 0;
    }

    /// <summary>The winnings would turn into deposits, but the bonus on top of them would not fit.</summary>
    private async Task<bool> WinToDepositAsync(RawPlayer player)
    {
        var winnings = Find(player).Balances.Winnings;
        // Takes the last tier whose threshold the winnings reach. If they reached none this would
        // be null, and reading the rate below would throw.
        var rate = Server.Invoke(realm => realm.Feature<OffersFeature>().Conversions.bonusCfg.FindLast(tier => tier.winMoney <= winnings)!);
        // The request names both the winnings given up and the total expected for them. The rate
        // counts in ten-thousandths, so a rate of 500 would add 5% of the step; the product is
        // taken as a long so that it can't overflow before the division.
        var asked = new WinToDepReq
        {
            winMoney = ConversionFeature.Step,
            afterDepMoney = (int)(ConversionFeature.Step + ((long)rate.extraRate * ConversionFeature.Step / 10_000)),
        };
        var answer = await player.Lobby.AskAsync<WinToDepRes>(eMsgId.CMD_C2S_WIN_TO_DEP_REQ, asked);
        // A rate above 0 is part of the check, because without a bonus the refusal would not be
        // about the bonus that does not fit.
        return answer.success == ConversionFeature.Refused && rate.extraRate > 0 && Find(player).Balances.Winnings == winnings;
    }

    /// <summary>
    /// Sets the day's count to 6 before claiming reward 2. The refusal comes back in the field that
    /// otherwise holds the number, and the record of collected rewards must stay at 0.
    /// </summary>
    private async Task<bool> OnlineRewardAsync(RawPlayer player)
    {
        Change(player, found => found.Annex.todayBoard = 6);
        var answer = await player.Lobby.AskAsync<ReOnlineReward>(eMsgId.CMD_C2S_ROLE_ONLINE_REWARD, new OnlineReward { num = 2 });
        return answer.num == OnlineRewardFeature.Refused && Find(player).Annex.onlineReward == 0;
    }

    /// <summary>
    /// Asks for the wheel's data before the reward. The draw must then exist with a prize above 0
    /// and still be marked unpaid, so the same prize stays due.
    /// </summary>
    private async Task<bool> LuckySpinAsync(RawPlayer player)
    {
        await player.Lobby.AskAsync<S2CLuckySpinData>(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA);
        var answer = await player.Lobby.AskAsync<S2CRewardLuckySpin>(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN);
        var draw = Find(player).State<LuckySpinFeature.Draw>();
        return answer.ret == LuckySpinFeature.Refused && draw is { Paid: false, Outer: > 0 };
    }

    private async Task<bool> SpinWheelAsync(RawPlayer player)
    {
        // Gives the player progress to be rewarded for, without playing the rounds, before the
        // wheel is asked for its number and then its reward.
        Change(player, found =>
        {
            var progress = found.State<TaskWheelFeature.Progress>();
            (progress.Rounds, progress.Wins, progress.Chips) = (8, 3, 5_000);
        });
        await player.Lobby.AskAsync<ReturnRoulettelNum>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM);
        var answer = await player.Lobby.AskAsync<ReturnRewardRoulette>(eMsgId.CMD_C2S_ROLE_QUERY_REWARD_ROULETTE);
        // Annex.reward holds several paid marks as bits, so the mask looks at the wheel's bit
        // alone. The Facebook group and lesson checks read the same field with their own masks.
        return !answer.success && (Find(player).Annex.reward & TaskWheelFeature.Paid) == 0;
    }

    /// <summary>
    /// A reward of -1 is the refusal here, and the group's paid bit must stay clear.
    /// </summary>
    private async Task<bool> FacebookGroupAsync(RawPlayer player) =>
        (await player.Lobby.AskAsync<AddGroupReward>(eMsgId.CMD_C2S_ROLE_ADD_GROUP_REWARD)).rewardNum == -1
        && (Find(player).Annex.reward & FacebookGroupFeature.Paid) == 0;

    /// <summary>
    /// The ladder must still stand at 0 gained, so the refused rung has not been counted as
    /// climbed.
    /// </summary>
    private async Task<bool> AdvertRungAsync(RawPlayer player) =>
        !(await player.Lobby.AskAsync<RewardAdsType>(eMsgId.CMD_C2S_ROLE_GET_REWARD_ADS_ITEM)).success
        && Find(player).State<AdRewardsFeature.Ladder>().Gained == 0;

    private async Task<bool> SeasonBoxAsync(RawPlayer player)
    {
        Server.Invoke(realm => realm.Feature<SeasonFeature>().AddScore(realm.Accounts.Find(player.RoleId)!, 100_000));
        // Read after the score is added, so the comparison below covers what the request does to
        // the boxes and not what the score did.
        var boxes = Find(player).Annex.seasonReward!.boxReward;
        var answer = await player.Lobby.AskAsync<SeasonGotStatus>(
            eMsgId.CMD_C2S_ROLE_GET_SEASON_BOX_REWARD, new SeasonNeedIndex { rewardIndex = 0 });
        return !answer.getstatus && Find(player).Annex.seasonReward!.boxReward == boxes;
    }

    /// <summary>
    /// Refused with an error, and the player must not be marked as having commented.
    /// </summary>
    private async Task<bool> RatingAsync(RawPlayer player) =>
        await player.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_STAR, new C2SStar { star = 5, msg = "good" }) == ServerError.BadParameter
        && !Find(player).Annex.comment;

    /// <summary>A mail that cannot be paid stays in its place in the box, which the next login sends oldest first.</summary>
    private async Task<bool> LevelUpMailAsync(RawPlayer player)
    {
        var mails = Server.Invoke(realm =>
        {
            var found = realm.Accounts.Find(player.RoleId)!;
            // Three mails are needed so that one has neighbours on both sides. If the middle one
            // were removed and put back at the end, the order 1, 2, 3 would become 1, 3, 2 and the
            // comparison below would fail.
            Array.ForEach([3, 4, 5], level => realm.Feature<MailFeature>().TellLevel(found, level));
            return realm.Feature<MailFeature>().Mails(found).ToList();
        });
        var middle = new GetColloeRewad { mailId = mails[1].Id };
        var one = await player.Lobby.AskAsync<RetColloeRewad>(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD, middle);
        // Collecting everything at once is tried after the single mail, and must also leave all
        // three in the box.
        var all = await player.Lobby.AskAsync<RetClickCoreward>(eMsgId.CMD_C2S_ROLE_GET_CLICK_COREWARD);
        var kept = Server.Invoke(realm => realm.Feature<MailFeature>().Mails(realm.Accounts.Find(player.RoleId)!).ToList());
        return !one.success && !all.success && kept.SequenceEqual(mails);
    }

    /// <summary>
    /// The end of a lesson is sent without waiting for an answer, so the refusal is a silence:
    /// after draining the lobby, no reward frame may be among those received, and the paid bit must
    /// be clear.
    /// </summary>
    private async Task<bool> LessonAsync(RawPlayer player)
    {
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER, new BeginnerOver { gameType = 2, buttonClick = 3 });
        return (await player.Lobby.DrainAsync()).All(frame => frame.Command != eMsgId.CMD_S2C_ROLE_BEGINNER_REWARD)
            && (Find(player).Annex.reward & TutorialFeature.Gin13Paid) == 0;
    }

    /// <summary>
    /// An exchange has two sides, so it is not enough that no chips arrive: the gems offered for
    /// them must also still be there.
    /// </summary>
    private async Task<bool> GemsForChipsAsync(RawPlayer player)
    {
        var gems = Find(player).Balances.Gems;
        var answer = await player.Lobby.AskAsync<ExchangeRet>(eMsgId.CMD_C2S_ROLE_GEM_TO_GOLD, new Exchange { index = 3 });
        return answer.gold == 0 && Find(player).Balances.Gems == gems;
    }
}
