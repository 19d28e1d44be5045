/*
 * Plays a round that a scripted rival wins and pictures the seats, the declaration and the result
 * list. The own hand has no part in the outcome: the first bot drops and the fifth declares.
 * Marks, emoji and chat are pushed over the game channel while the round is on.
 */
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using gin.game;
using poke;

namespace Baithak.Gallery.Shots;

/// <summary>A round at a full table: marks, emoji and chat at the seats, a rival's declaration, and the result list.</summary>
internal sealed class SeatsShot : GameShot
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
                Bots = [new(Play: BotPlay.Drops), new(), new(), new(), new(Play: BotPlay.Declares)],
            },
            players: 6);
        game.UntilFirstTurn();
        // Taken from the seats on screen, so an index here picks the seat where the chat or mark
        // will show.
        var seated = game_view.mIns!.mHeadInfo.Select(head => head.mPlayerId!).ToList();
        // Holds the pushes back to a fixed point of the round.
        game.Until(() => game.Session.mTurn!.turn == 3);
        Push(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT, new DynamicChat { id = seated[4], item = 6, isAnimation = true });
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = seated[2], enumMessage = 1 });
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = seated[5], enumMessage = 2 });
        Push(eMsgId.CMD_S2C_GAME_CHANGE_TRUSTEESHIP, new S2CChangeTrusteeShip { roleId = seated[5], state = true });
        Snap("seats");

        game.UntilStage(Gin13GameStageMgr.eGameStage.eDeclare);
        Snap("seats_declaring", after: 0.7f);

        game.Until(() => game.Session.mGameOverData is not null);
        var over = game.Session.mGameOverData!;
        jiesuan_view.OpenView(new() { mOverData = over, mCloseDestory = true });
        Snap("result_lost");

        var own = over.settles.Single(settle => settle.id == game.RoleId);
        var winner = over.settles.Single(settle => settle.id == over.winerId);
        (own.id, winner.id) = (winner.id, own.id);
        jiesuan_view.mIns!.SetPara(new() { mOverData = over, mCloseDestory = true, mShowTitle = true });
        Snap("result_won");

        void Push(eMsgId id, object message) => game.Server.Push(id, message, Channel.Game);
    }
}
