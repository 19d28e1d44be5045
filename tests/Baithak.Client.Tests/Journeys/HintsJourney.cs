/*
 * Checks the hints that guide a player through a first round: each comes at its moment, goes when
 * the player has acted, and does not return in the next round. The scripted deal brings those
 * moments about in a known order, and UntilHint recognises a hint by its localized text. A second
 * test lets a round end before the player has a turn, which must leave the hints for the next.
 */
using Baithak.Practice.Rummy;

namespace Baithak.Client.Tests.Journeys;

public sealed class HintsJourney
{
    /// <summary>
    /// Four melds and a loose 3D. The player draws JC, the opponent 2C, then the player KH, which
    /// joins the kings and leaves 3D to throw.
    /// </summary>
    private static readonly RoundScript OneCardShort = new()
    {
        Hands = ["2S 3S 4S 5H 6H 7H 8C 8D 8H KC KD KS 3D"],
        Pile = "JC 2C KH",
        WildRank = 9,
    };

    [Fact]
    public void EachHintShowsAtItsMomentInTheFirstRoundAndNeverAgain()
    {
        using var game = Game.InLobby();
        game.SitDown(OneCardShort);
        // Scripts the following round as well, so that the same moments come again and the absence
        // of hints there means something.
        game.Script(OneCardShort);
        game.UntilFirstTurn();

        UntilHint(game, 1);
        Assert.InRange(game.Find("leftArrow").LocalToScreen().X - game.Find("pileCard_tr").LocalToScreen().X, -1, 1);
        Assert.InRange(game.Find("rightArrow").LocalToScreen().X - game.Find("Table_tr").LocalToScreen().X, -1, 1);
        game.PickClosed();
        UntilHint(game, 2);
        Assert.False(game.IsShown("leftArrow"));
        game.UntilGone("guid_node", within: 3);

        // This hint waits for a player who hesitates, hence the long limit.
        game.UntilText(Localization.GetStr("GUIDE_GAME_3"), within: 25);
        var suggested = game.CardNode(game.Session.mGroups.GetWillThrowCard());
        // The pointing hand must lie on the very card that the session's own grouping would throw.
        Assert.True(suggested.ContainsScreenPoint(game.Find("guid_node/hand").LocalToScreen()));
        Assert.Equal(1, game.Find("guid_node/hand").Require<Image>().Alpha);
        game.Discard("JC");
        game.UntilGone("guid_node", within: 2);

        game.PickClosed();
        Assert.False(game.IsShown("guid_node"));
        game.MoveCard("KH", game.SlotOf("KS"));
        UntilHint(game, 4);

        // The hint goes with the badge, and stays through a move that keeps the hand complete.
        var home = game.SlotOf("3S");
        // Pulls 3S out of 2S 3S 4S, which breaks the run and with it the complete hand.
        game.MoveCard("3S", 13);
        Assert.False(game.IsShown("guid_node"));
        game.MoveCard("3S", home);
        game.MoveCard("3D", 0);
        UntilHint(game, 4);
        game.Declare();
        game.UntilGone("guid_node", within: 2);

        game.UntilFirstTurn();
        Assert.Null(game_view.mIns!.firstView_tr.Find("guid_node"));
    }

    [Fact]
    public void HintsThatARoundHadNoMomentForComeInTheNext()
    {
        using var game = Game.InLobby();
        // The bot moves first and declares at once, so the round is over before the player could
        // be shown anything.
        game.SitDown(OneCardShort with { FirstPlayer = 1, Bots = [new(Play: BotPlay.Declares)] });
        game.Script(OneCardShort);
        game.Until(() => game.Session.mDeclareShowData is not null);
        Assert.False(game.IsShown("guid_node"));

        game.UntilFirstTurn();
        UntilHint(game, 1);
    }

    private static void UntilHint(Game game, int number) => game.UntilText(Localization.GetStr($"GUIDE_GAME_{number}"), within: 1);
}
