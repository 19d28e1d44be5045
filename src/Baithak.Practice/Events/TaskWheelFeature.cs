using System.Globalization;
using gin.role;

namespace Baithak.Practice.Events;

/// <summary>
/// The task spin wheel, open all day from level 2 on. Rounds fill the six tasks of <c>lua_table/spin_condition</c>; once all are
/// done, a spin draws an outer slot of chips and an inner one of a multiplier, a private table or an extra spin, and the collect pays
/// it. The annex's <c>reward</c> bit 4 is set while the wheel is fresh, and bit 8 once today's spin has been paid. The wheel closes
/// when the day ends, and the next day's opens.
/// </summary>
public sealed class TaskWheelFeature(Realm realm) : Feature(realm)
{
    public const int Activity = 1;
    public const int Fresh = 4;
    public const int Paid = 8;

    private const int OuterSlots = 12;
    private const int FirstInner = 13;
    private const int InnerSlots = 8;
    private const int Multiplier = 1;
    private const int PrivateTable = 2;
    private const int RoomSeconds = 86400;

    /// <summary>The result of the next spin, in place of a draw; for tests.</summary>
    public List<int>? NextResult { get; set; }

    private ConfigTable Slots => Realm.Config["spin_reward"];

    private ConfigTable Tasks => Realm.Config["spin_condition"];

    public override void Register(Routes routes)
    {
        Realm.DayStarted += player =>
        {
            player.State<Progress>().Reset();
            player.Annex.reward = (player.Annex.reward | Fresh) & ~Paid;

            // A player still in the lobby sees yesterday's wheel close and today's open; a login brings today's anyway.
            Close(player);
            player.Push(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN, Opening());
        };
        routes.LoginPush(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN, _ => Opening());
        routes.On(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_INFO, Describe);
        routes.On(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM, Spin);
        routes.On(eMsgId.CMD_C2S_ROLE_QUERY_REWARD_ROULETTE, Collect);
    }

    /// <summary>Counts a finished round towards the tasks. Call it before the round's settlement, which saves the record.</summary>
    public void CountRound(Player player, bool won, long chipsWon)
    {
        var progress = player.State<Progress>();
        progress.Rounds++;
        progress.Wins += won ? 1 : 0;
        progress.Chips += (int)Math.Clamp(chipsWon, 0, int.MaxValue);
    }

    /// <summary>Closes the wheel on the player's screen.</summary>
    public static void Close(Player player) => player.Push(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_CLOSE, new ActiveClose { type = Activity });

    /// <summary>The progress of each task, in the table's order.</summary>
    public List<int> TaskProgress(Player player)
    {
        var progress = player.State<Progress>();
        return [.. Tasks.Keys.Select(key => Tasks.Row(Convert.ToInt32(key, CultureInfo.InvariantCulture))!.Text("icon") switch
        {
            "task_win" => progress.Wins,
            "task_chips" => progress.Chips,
            _ => progress.Rounds,
        })];
    }

    private ActiveIsOpen Opening() => new() { activeInfo = { new ActiveType { type = Activity, time = Realm.SecondsLeftToday() } } };

    private bool AllTasksDone(Player player) =>
        TaskProgress(player).Select((done, i) => done >= (Tasks.Row(i + 1)?.Int("count") ?? 0)).All(done => done);

    private void Describe(Player player, Request request)
    {
        var info = new ReturnRouletteInfo { success = true };
        info.roulette.AddRange(player.State<Progress>().Result);
        info.task.AddRange(TaskProgress(player));
        request.Reply(eMsgId.CMD_S2C_ROLE_RETURN_ROULETTE_INFO, info);
    }

    /// <summary>A spin whose result has not been collected answers with that result again.</summary>
    private void Spin(Player player, Request request)
    {
        var progress = player.State<Progress>();
        if ((player.Annex.reward & Paid) != 0 || !AllTasksDone(player))
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_RETURN_ROULETTE_NUM, ServerError.CannotPlay);
            return;
        }

        if ((player.Annex.reward & Fresh) != 0)
        {
            // A second spin never grants a third.
            var random = Realm.Random;
            var prizes = Enumerable.Range(FirstInner, InnerSlots).Where(key => Slots.Row(key)!.Int("type") is Multiplier or PrivateTable);
            var second = prizes.ToList();
            var (outer, inner) = (1 + random.Next(OuterSlots), FirstInner + random.Next(InnerSlots));
            progress.Result = NextResult ?? [outer, inner, 1 + random.Next(OuterSlots), second[random.Next(second.Count)]];
            NextResult = null;
            player.Annex.reward &= ~Fresh;
            Realm.Accounts.Save(player);

            // The client opens the wheel on the pending result only once it knows of it.
            player.PushRecord();
        }

        var reply = new ReturnRoulettelNum();
        reply.roulette.AddRange(progress.Result);
        request.Reply(eMsgId.CMD_S2C_ROLE_RETURN_ROULETTE_NUM, reply);
    }

    private void Collect(Player player, Request request)
    {
        var result = player.State<Progress>().Result;
        if (result.Count < 4 || (player.Annex.reward & (Fresh | Paid)) != 0 || player.Balances.RoomFor(Currency.Chips) == 0)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_RETURN_REWARD_ROULETTE, new ReturnRewardRoulette { success = false });
            return;
        }

        // An extra spin keeps the first spin's chips, which the wheel goes on showing, and adds the second spin's prize.
        var first = Prize(player, result[0], result[1]);
        var chips = first ?? (long)(Slots.Row(result[0])!.Int("reward") ?? 0) + (Prize(player, result[2], result[3]) ?? 0);
        player.Annex.reward |= Paid;
        Realm.Ledger.Settle("spin wheel", new Posting(player, Purse.Chips, chips));
        request.Reply(eMsgId.CMD_S2C_ROLE_RETURN_REWARD_ROULETTE, new ReturnRewardRoulette { success = true });
    }

    /// <summary>The chips of one spin, with its private table granted; null when its inner slot spins again.</summary>
    private long? Prize(Player player, int outerSlot, int innerSlot)
    {
        var (outer, inner) = (Slots.Row(outerSlot)!, Slots.Row(innerSlot)!);
        var chips = (long)(outer.Int("reward") ?? 0);
        switch (inner.Int("type"))
        {
            case Multiplier:
                return chips * (inner.Int("multiple") ?? 1);
            case PrivateTable:
                player.Record.room_time += RoomSeconds;
                return chips;
            default:
                return null;
        }
    }

    /// <summary>Today's progress and the last result, kept with the player.</summary>
    public sealed class Progress
    {
        public int Rounds { get; set; }

        public int Wins { get; set; }

        public int Chips { get; set; }

        public List<int> Result { get; set; } = [];

        public void Reset() => (Rounds, Wins, Chips) = (0, 0, 0);
    }
}
