/*
 * Fills the seats of a table for six with an animated emoji, two chat lines and an auto-play mark,
 * all in one picture. The messages are pushed from the server on the game channel once the round
 * has reached its third turn.
 */
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Gallery.Shots;

/// <summary>Marks, emoji and chat at the seats of a full table.</summary>
internal sealed class TableSeatsShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(
            new RoundScript
            {
                Hands = ["2S 3S 4S 5H 6H 9D 8C 8D 8H KC QD 10S AH"],
                WildRank = 9,
                FirstPlayer = 1,
                Bots = [new(Play: BotPlay.Drops)],
            },
            players: 6);
        game.UntilFirstTurn();
        // The ids are listed in the order of the heads, so an index below is a place in mHeadInfo.
        // Index 5 needs all six seats taken.
        var seated = game_view.mIns!.mHeadInfo.Select(head => head.mPlayerId!).ToList();
        game.Until(() => game.Session.mTurn!.turn == 3);
        Push(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT, new DynamicChat { id = seated[4], item = 6, isAnimation = true });
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = seated[2], enumMessage = 1 });
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = seated[5], enumMessage = 2 });
        // The head at index 5 carries both a chat line and this mark.
        Push(eMsgId.CMD_S2C_GAME_CHANGE_TRUSTEESHIP, new S2CChangeTrusteeShip { roleId = seated[5], state = true });
        Snap("table_seats");

        void Push(eMsgId id, object message) => game.Server.Push(id, message, Channel.Game);
    }
}
