using gin.game;

namespace Baithak.Gallery.Shots;

/// <summary>The older table chat, which only a script opens, with a few lines of the table's chat.</summary>
internal sealed class SocialOldTableChatShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(players: 3);
        game.UntilFirstTurn();
        var rival = game.Session.Players.First(player => player.RoleId != game.RoleId).RoleId;
        RoomChat[] lines = [new() { id = rival, enumMessage = 2 }, new() { id = rival, messageContext = "Good luck, everyone!" }];
        foreach (var line in lines)
        {
            game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.Seat!.Send(eMsgId.CMD_S2C_GAME_CHAT, line));
        }
        game.Run(1);
        UIManager.Instance.OpenView(nameof(gamechat_view));
        Snap("social_table_chat_old", after: 0.8f);
    }
}
