/*
 * Plays one round that the player wins and pictures it at chosen stages, then has the server send
 * the player away from the table. The hand is scripted as 2S-4S, 5H-7H, three eights and four
 * kings, so it can be declared as soon as a card is drawn. SnapInto is called in the order in
 * which the stages come.
 */
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using Baithak.Wire;
using poke;
using static poke.Gin13GameStageMgr;

namespace Baithak.Gallery.Shots;

/// <summary>One won round, stage by stage, and the end of the visit.</summary>
internal sealed class RoundShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(new RoundScript { Hands = ["2S 3S 4S 5H 6H 7H 8C 8D 8H KC KD KS KH"], Pile = "2D", WildRank = 9 }, players: 6);
        SnapInto(game, eGameStage.eWaitRival, 1.5f, "round-waiting");
        SnapInto(game, eGameStage.eDealingCard, 2.5f, "round-dealing");
        game.PickClosed();
        game.Declare();
        SnapInto(game, eGameStage.eThrowCard, 1.2f, "round-throw");
        SnapInto(game, eGameStage.eDeclare, 2.1f, "round-showing");
        SnapInto(game, eGameStage.eEndEffect, 4, "round-end");
        SnapInto(game, eGameStage.eEnterGame, 0.1f, "round-next");

        game.Server.Push(eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT, new gin.common.EmptyMessage(), Channel.Game);
        game.Run(1);
        Snap("round-sent-away");
    }

    /// <summary>
    /// Waits for the stage and then lets it run for the given seconds, so the picture falls at the
    /// same point of its animation each time.
    /// </summary>
    private void SnapInto(Game game, eGameStage stage, float seconds, string name)
    {
        game.UntilStage(stage);
        game.Run(seconds);
        Snap(name);
    }
}
