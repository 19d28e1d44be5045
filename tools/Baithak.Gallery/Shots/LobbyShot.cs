/*
 * Pictures the lobby in four states: plain, with running news, restricted, and in its classic
 * form. The first changes come as server pushes, the last as values set on GameLobby.
 */
using gin.common;
using gin.role;

namespace Baithak.Gallery.Shots;

internal sealed class LobbyShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        Snap("lobby", after: 1);

        // Counted from the server's clock, so the time left is the same in every run: 20,538
        // seconds is 5 h 42 min 18 s.
        var endOfOffer = GameLobby.Instance.ServerTime + 20_538;
        game.Server.Push(eMsgId.CMD_S2C_CFG_UPDATE, new CfgFileUpdate { rank_ui_open = 1, cash_back_end_time = endOfOffer });
        var news = Said("Meera has won 48,000 chips!", "मीरा ने 48,000 चिप्स जीते!");
        game.Server.Push(eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE, new BroadTopMessage { message = news, times = 1 });
        Snap("lobby_marquee", after: 5);

        game.Server.Push(eMsgId.CMD_S2C_REAL_AUDIT_SHOP, new EmptyMessage());
        game.Until(() => GameLobby.Instance.mIsRemandCase);
        UIManager.Instance.CloseAll();
        // Opened anew, so that the lobby is built with the restriction already set.
        LobbyUtil.OpenLobbyView();
        Snap("lobby_restricted", after: 1);

        GameLobby.Instance.mIsRemandCase = false;
        GameLobby.Instance.PSinfo = new PrixState { state = 1, endSec = endOfOffer, isSigned = true };
        ClassicLobby.Attach();
        Snap("lobby_classic", after: 2);
    }
}
