using Baithak.Practice.Rummy;
using static poke.Gin13GameStageMgr;

namespace Baithak.Gallery.Shots;

/// <summary>Takes one of the rummy table's animations as a strip of frames.</summary>
internal abstract class EffectShot : GameShot
{
    /// <param name="times">Seconds from now, in order.</param>
    protected void Strip(string name, params float[] times)
    {
        var start = Time.Now;
        foreach (var (frame, time) in times.Index())
        {
            Snap($"effect_{name}_{frame + 1:00}", after: time - (float)(Time.Now - start));
        }
    }

    protected static void SitDown(Game game, RoundScript round, bool gems = false)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(round, players: 6, gems: gems);
    }
}

internal sealed class EffectDealShot : EffectShot
{
    protected override void Take(Game game)
    {
        SitDown(game, new() { WildRank = 9, OpenCard = "9H", FirstPlayer = 2 });
        game.UntilStage(eGameStage.eDealingCard);
        Strip("deal", 0.4f, 0.85f, 1.1f, 1.55f, 1.9f, 2.4f, 2.85f, 3.2f, 3.4f, 3.7f, 4.15f, 4.8f);
    }
}

/// <summary>The player declares, and takes the pot.</summary>
internal sealed class EffectWinShot : EffectShot
{
    protected override void Take(Game game)
    {
        SitDown(game, new() { Hands = [RoundScript.WinningHand], Pile = "4H 5H 6H 2H", WildRank = 6, FirstPlayer = 3 });
        game.PickClosed();
        game.Declare();
        Strip("throw", 0, 0.1f, 0.25f, 0.6f, 1.2f, 1.46f, 1.5f, 1.53f, 1.6f, 1.8f, 2.5f, 3.2f);
        game.UntilStage(eGameStage.eEndEffect);
        Strip("win", 0.1f, 0.6f, 1.15f, 1.55f, 2.2f, 3, 3.9f, 4.05f, 4.3f, 4.6f, 5, 6.1f);
    }
}

/// <summary>At a gem table two rivals drop and a third declares.</summary>
internal sealed class EffectLossShot : EffectShot
{
    protected override void Take(Game game)
    {
        PlayerScript[] bots = [new(Play: BotPlay.Drops), new(Play: BotPlay.Drops), new(), new(Play: BotPlay.Declares)];
        SitDown(game, new() { Bots = bots, WildRank = 6, FirstPlayer = 1 }, gems: true);
        game.Until(() => game.Session.Players.Any(player => player.mMisc > 0));
        Strip("drop", 0.05f, 0.6f, 1.5f, 2.2f, 3, 4.5f);
        game.UntilStage(eGameStage.eThrowCard);
        Strip("rival", 0, 0.15f, 1, 1.56f, 1.8f, 6);
        game.UntilStage(eGameStage.eEndEffect);
        Strip("loss", 0.1f, 0.6f, 1.15f, 1.55f, 2.2f, 3, 3.9f, 4.05f, 4.3f, 4.6f, 5, 6.1f);
    }
}

internal sealed class EffectOwnDropShot : EffectShot
{
    protected override void Take(Game game)
    {
        SitDown(game, new());
        game.UntilFirstTurn();
        game.DropOut();
        Strip("own_drop", 0.1f, 0.6f, 1.4f, 2);
    }
}
