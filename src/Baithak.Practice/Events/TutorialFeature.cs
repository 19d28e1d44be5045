using gin.role;

namespace Baithak.Practice.Events;

/// <summary>
/// The lesson's logs and its reward. The client logs the offer, the lobby's buttons and each step; the reward for finishing the
/// 13-card lesson is paid once for each account, and the annex keeps that it has been.
/// </summary>
public sealed class TutorialFeature(Realm realm) : Feature(realm)
{
    /// <summary>The annex's <c>reward</c> bit of the paid 13-card lesson.</summary>
    public const int Gin13Paid = 2;

    /// <summary>The lobby's number of the 13-card lesson, and the record of its last step.</summary>
    private const int Gin13 = 2;
    private const int Completed = 3;

    public override void Register(Routes routes)
    {
        routes.On<PlayOnclick>(eMsgId.CMD_C2S_ROLE_PLAY_ONCLICK_LOG, (_, _, _) => { });
        routes.On<HallOnclick>(eMsgId.CMD_C2S_ROLE_HALL_ONCLICK_LOG, (_, _, _) => { });
        routes.On<TutorialLogs>(eMsgId.CMD_C2S_ROLE_TUTORIAL_INFO_LOG, (_, _, _) => { });
        routes.On<BeginnerOver>(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER, Ended);
    }

    private void Ended(Player player, Request request, BeginnerOver over)
    {
        if (over is not { gameType: Gin13, buttonClick: Completed } || (player.Annex.reward & Gin13Paid) != 0)
        {
            return;
        }

        var amount = Realm.Config.SingleValue("FNISH_TUT_13");
        player.Annex.reward |= Gin13Paid;
        if (!Realm.Ledger.TrySettleQuietly("lesson reward", new Posting(player, Purse.Chips, amount)))
        {
            player.Annex.reward &= ~Gin13Paid;
            return;
        }

        player.Push(eMsgId.CMD_S2C_ROLE_BEGINNER_REWARD, new BeginnerReward { gameType = Gin13, rewardNum = amount });
        player.PushRecord();
    }
}
