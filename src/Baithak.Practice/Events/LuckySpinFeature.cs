using gin.common;
using gin.role;

namespace Baithak.Practice.Events;

/// <summary>
/// The lucky spin, once a day: the server draws where both disks of <c>lua_table/spin_reward</c> stop, tells the client, and pays the
/// outer disk's chips times the inner disk's multiplier when asked.
/// </summary>
public sealed class LuckySpinFeature(Realm realm) : Feature(realm)
{
    public const int OuterDisk = 21;
    public const int InnerDisk = 22;
    public const int Refused = 1;

    private const int OuterSlots = 12;
    private const int InnerSlots = 8;

    private ConfigTable Disks => Realm.Config["spin_reward"];

    public override void Register(Routes routes)
    {
        Realm.DayStarted += player => player.State<Draw>().Paid = false;
        routes.On(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA, Describe);
        routes.On(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN, Pay);
    }

    /// <summary>The amount of a draw: the outer slot's chips times the inner slot's multiplier.</summary>
    public int Prize(int outerSlot, int innerSlot) =>
        (Disks.Row(OuterDisk)!.Int($"reward{outerSlot}") ?? 0) * (Disks.Row(InnerDisk)!.Int($"reward{innerSlot}") ?? 1);

    private void Describe(Player player, Request request)
    {
        var draw = player.State<Draw>();
        if (draw.Paid)
        {
            // Today's spin is spent: no draw until the next day.
            request.Reply(eMsgId.CMD_S2C_ROLE_LUCKY_SPIN_DATA, new S2CLuckySpinData());
            return;
        }

        if (draw.Outer == 0)
        {
            (draw.Outer, draw.Inner) = (1 + Realm.Random.Next(OuterSlots), 1 + Realm.Random.Next(InnerSlots));
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_LUCKY_SPIN_DATA, new S2CLuckySpinData
        {
            spinData = new LuckySpinData
            {
                outerDiskId = OuterDisk,
                outerDiskHitPos = draw.Outer,
                innerDiskId = InnerDisk,
                innerDiskHitPos = draw.Inner,
            },
        });
    }

    private void Pay(Player player, Request request)
    {
        var draw = player.State<Draw>();
        if (draw.Paid || draw.Outer == 0 || player.Balances.RoomFor(Currency.Chips) == 0)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_REWARD_LUCKT_SPIN, new S2CRewardLuckySpin { ret = Refused });
            return;
        }

        var amount = Prize(draw.Outer, draw.Inner);
        (draw.Paid, draw.Outer, draw.Inner) = (true, 0, 0);
        Realm.Ledger.Settle("lucky spin", new Posting(player, Purse.Chips, amount));
        request.Reply(eMsgId.CMD_S2C_ROLE_REWARD_LUCKT_SPIN, new S2CRewardLuckySpin { rewardNum = amount });
    }

    /// <summary>Today's draw, until it is paid.</summary>
    public sealed class Draw
    {
        public int Outer { get; set; }

        public int Inner { get; set; }

        public bool Paid { get; set; }
    }
}
