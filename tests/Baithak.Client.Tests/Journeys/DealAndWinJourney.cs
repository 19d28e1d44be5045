/*
 * Plays thirteen-card rummy and checks the table screen against the session and the server's
 * round: a full deal, a winning declaration, a table rebuilt after a lost socket, and a turn that
 * arrives during the deal. SitDownByPointer scripts the round and clicks through the lobby to a
 * stake, while the rebuild test starts straight at a table. The tests then wait for stages or
 * turns before they look, and AssertHandIsFanned is their shared check of the hand's layout.
 */
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Journeys;

public sealed class DealAndWinJourney
{
    /// <summary>
    /// Looked up at each use, because a rebuild replaces the view and a kept reference would go
    /// stale.
    /// </summary>
    private static game_view View => game_view.mIns!;

    [Fact]
    public void TheDealEndsWithASortedColouredHandTheWildCardUnderThePileAndEverybodySeated()
    {
        using var game = SitDownByPointer(new() { Hands = ["7H 2S KC 8D 5H 4S QD 8C 6H 10S 3S AH 8H"], OpenCard = "JD", WildRank = 9 });
        game.UntilStage(eGameStage.eDealingCard);
        game.UntilFirstTurn();

        // Both sides are sorted, since the client regroups the cards and only the set has to
        // match.
        Assert.Equal(game.ServerRound!.Hand.Select(card => card.Code).Order(), game.Session.mCards.Select(card => card.mValue).Order());
        AssertHandIsFanned(game);
        Assert.Contains("2S 3S 4S", game.Fan);
        Assert.Contains("5H 6H 7H", game.Fan);
        // KC belongs to no meld and stays untinted. The spade run, the heart run and the eights
        // each have a colour, which with white makes four.
        Assert.Equal(Color.White, Tint("KC"));
        Assert.Equal(4, ((string[])["2S", "5H", "8C", "KC"]).Select(Tint).Distinct().Count());

        var wild = View.pileCard_tr.Parent!.GetChild(0);
        var (wildArea, pileArea) = (wild.ScreenBounds(), View.pileCard_tr.ScreenBounds());
        Assert.Equal(9, wild.Require<GinPokeMono>().mData.mRank);
        Assert.True(game.IsShown(wild) && game.IsShown(View.pileCard_tr));
        // The pile's left edge falls in the right half of the wild card, so the wild card's left
        // half stays in view.
        Assert.InRange(pileArea.Min.X, wildArea.Center.X, wildArea.Max.X);
        Assert.Equal("JD", $"{new Card(Assert.Single(View.ThrowCardParent_tr.Children).Require<GinPokeMono>().value)}");

        var own = game.Session.mSelfPlayer!.mGamePlayer.pos;
        // Counts seats from the player's own. With own at 4, position 4 gives 0, 5 gives 1 and 0
        // gives 2; adding 6 keeps the remainder from going negative, as C# would leave it.
        var seated = game.Session.Players.Select(player => player.mGamePlayer).OrderBy(player => (player.pos - own + 6) % 6).ToList();
        Assert.Equal(seated.Select(player => player.info.roleId), View.mHeadInfo.Select(head => head.mPlayerId));
        Assert.Equal(
            seated.Skip(1).Select(player => $"{NumberShow.Whole(player.info.gold)} {player.info.headInfo!.name}"),
            View.mHeadInfo.Skip(1).Select(head => game.Text(head.mBar.Parent!)));
        Assert.Equal([true, false, false, false, false, false], View.mHeadInfo.Select(head => game.IsShown(head.mBar)));

        Color Tint(string card) => game.TintOf(card);
    }

    [Fact]
    public void ADeclarationWinsThePotWhichFliesToThePlayerAndTheNextRoundStarts()
    {
        // Two runs, three eights and four kings are complete as dealt, so the drawn 2D is the card
        // left over, and it must top the discards after the declaration.
        using var game = SitDownByPointer(new() { Hands = ["2S 3S 4S 5H 6H 7H 8C 8D 8H KC KD KS KH"], Pile = "2D", WildRank = 9 });
        game.UntilFirstTurn();
        game.PickClosed();
        Assert.True(game.IsShown("GinLock_tr"));
        game.Declare();
        game.UntilStage(eGameStage.eEndEffect);
        Assert.Equal("2D", $"{new Card(View.ThrowCardParent_tr.Children[^1].Require<GinPokeMono>().value)}");
        Assert.Contains("win", game.Sounds);

        var balance = game.ServerBalance();
        var pot = Chip3dInfo.Shared.mEachChips[0];
        // The server has already paid out, so the pot shows its balance less the 20,000 the player
        // came with, while the player's own label stays at 20,000 until the coins land.
        game.Until(() => game.Text(pot.Node) == NumberShow.GetShowNumber(balance - 20_000));
        var firstCoin = pot.mChip.GetChild(0);
        game.Until(() => !game.IsShown(firstCoin));
        Assert.Equal("20,000", View.Coin_txt.Text);

        game.Until(() => !game.IsShown(pot.mChip));
        var seat = View.mHeadInfo[0].mHead.Node.ScreenBounds();
        var camera = SceneUIInfoMgr.Instance.mChipCamera;
        // The coins lie in the 3D scene, so the chip camera projects them to screen points before
        // they are compared with the seat.
        Assert.All(pot.mChip.Children, coin => Assert.True(seat.Contains(camera.WorldToScreen(coin.Position).AsVector2())));
        game.Until(() => View.Coin_txt.Text == NumberShow.GetShowNumber(balance), within: 1);

        game.UntilFirstTurn();
        Assert.Equal((13, NumberShow.GetShowNumber(balance)), (View.CardPos_tr.ChildCount, game.Text("Coin_txt")));
        // The finished round's chips must be gone before the new one collects its own.
        Assert.Empty(Chip3dInfo.Shared.mEachChips);
    }

    [Fact]
    public void ARebuiltTableHasItsDropPileAndWildCardAtOnceAndCanBePlayedOn()
    {
        // Two bots drop before the player's turn, which puts the 400 in the pot that the rebuilt
        // table must show.
        PlayerScript[] bots = [new(Play: BotPlay.Drops), new(Play: BotPlay.Drops), new()];
        using var game = Game.AtTable(new RoundScript { Bots = bots, FirstPlayer = 1, WildRank = 9 }, players: 4);
        game.UntilMyTurn();
        var before = View;
        game.Server.Cut(Channel.Game);
        // The old view is still there just after the cut, so the wait asks for a different one and
        // for a turn.
        game.Until(() => game_view.mIns is { } view && view != before && game.Session.mTurn is not null);
        game.Frames();

        var pile = Assert.Single(View.secondView_tr.AllInChildren<ChipNumber>());
        // The pile must already lie at the drop position, not be on its way there.
        Assert.Equal(("400", View.GetScenePos(e3DPos.drop).pos), (game.Text(pile.Node), pile.mChip.Position));
        Assert.True(game.IsShown(View.pileCard_tr.Parent!.GetChild(0).Require<GinPokeMono>().Node));
        game.Run(0.5f);
        AssertHandIsFanned(game);

        game.PassTurn();
        game.Run(0.7f);
        AssertHandIsFanned(game);
    }

    [Fact]
    public void AFirstTurnInTheMiddleOfTheDealFindsTheHandLaidOut()
    {
        using var game = SitDownByPointer(new());
        game.UntilStage(eGameStage.eDealingCard);
        // Stops partway through the deal; the turn pushed next must cut it short and leave all
        // thirteen cards in place within 0.7 seconds.
        game.Run(2.2f);
        var turn = new gin.game.Turn { id = game.RoleId, upCard = game.Session.mBeginInfo!.firstCardId };
        game.Server.Push(eMsgId.CMD_S2C_GAME_TURN, turn, Channel.Game);
        game.Run(0.7f);
        Assert.Equal(eGameStage.ePlayCard, game.Stage);
        AssertHandIsFanned(game);
    }

    private static void AssertHandIsFanned(Game game)
    {
        Assert.Equal(game.Hand, game.Fan);
        Assert.Equal(13, View.CardPos_tr.ChildCount);
        Assert.All(View.CardPos_tr.Children.Index(), card =>
        {
            // Each child must lie within one unit of the slot for its index in a fan of thirteen,
            // and the height range catches cards still changing size.
            Assert.InRange(Vector3.Distance(card.Item.LocalPosition, FanGeometry.Slot(card.Index, FanGeometry.Step(13))), 0, 1);
            Assert.InRange(card.Item.ScreenBounds().Size.Y, 160, 200);
        });
    }

    private static Game SitDownByPointer(RoundScript round)
    {
        var game = Game.InLobby();
        game.SkipHints();
        // The table size and the script must reach the server before the stake is clicked, because
        // that click leads to the deal.
        game.Server.Invoke(realm => realm.Feature<RummyFeature>().TableSize = 6);
        game.Script(round);
        game.Click("_13card_tr");
        game.Click("TabGold_tr");
        game.Click("stake_0");
        return game;
    }
}
