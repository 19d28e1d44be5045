/*
 * Pictures the stake lists, the low balance question and a private table, then an invitation to
 * one. The first shot gets there by clicks alone, while the second has the server push the message
 * to a player in the lobby.
 */
using gin.role;

namespace Baithak.Gallery.Shots;

internal sealed class StakeShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("_13card_tr");
        game.Find("_winnerRateItem_0");
        Snap("stakes_gems");
        game.Click("TabGold_tr");
        Snap("stakes_chips");
        game.Click("stake_3");
        Snap("stakes_low_balance", after: 1.2f);
        game.Click("btnSure_tr");
        game.Find("rechargeInfo_tr");
        game.Run(1);
        game.Back();
        // The wallet opened by the low balance question has to be gone before the lobby is clicked
        // again.
        game.UntilGone("wallet_view");
        game.Click("_13card_tr");
        game.Click("pool_tr");
        Snap("stakes_pool");
        game.Click("PlayInfo_view/btnClose_tr");
        game.Click("lobby_shortcuts/privateTable");
        Snap("stakes_private");
        game.Click("stake_0");
        Snap("table_private", after: 8);
    }
}

internal sealed class StakeInvitationShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        // The bot is read inside the realm, and its roleId then names the host in game_detail too.
        var host = game.Server.Invoke(realm => realm.Bots.Regulars[1].ToPublicInfo());
        game.Server.Push(eMsgId.CMD_S2C_ROLE_RRIVATE_GAME_NOTIFY, new PrivateGameInviteNotify
        {
            game_id = 7,
            host_info = host,
            game_detail = new() { game_type = (int)PlayMethodType.Play_13, point2glod = 1, host = host.roleId },
        });
        Snap("stakes_invitation", after: 1.5f);
    }
}
