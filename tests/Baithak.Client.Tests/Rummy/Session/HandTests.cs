/*
 * Tests the player's hand while the server's word is still on its way. Picks and discards change
 * the table at once; a later reply then confirms, corrects or undoes them, and a confirmation must
 * not be shown twice. Posts and Push return the messages raised during an action, which is how the
 * tests see what the screen would be told. The table keeps the cards in several places, so many
 * tests check that these still agree.
 */
using gin.game;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Rummy.Session;

public sealed class HandTests : SessionTest
{
    private const ushort PickRefused = 137;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts from a fresh deal on the
    /// player's own turn.
    /// </summary>
    public HandTests()
    {
        Deal();
        TurnOf(Me);
    }

    [Fact]
    public void APickShowsAtOnceAndOnlyOnceATurn()
    {
        Assert.Equal([eMsg.ePickCard], Posts(() => Assert.True(Pick(pickCardType.mPile, "2D"))));
        Assert.False(Pick(pickCardType.mDiscardPile, "3D"));
        // The server names the card already shown, so nothing is posted a second time.
        Assert.Empty(ServerGives("2D"));
        // The pile drops from 60 to 59, and leaving now costs 40 where it cost 20 before the pick.
        Assert.Equal((DealtHand + " 2D", 59, 40), (Hand, Table.GetRemainCardNum(), Table.GetDropLostPoint()));

        TurnOf(Asha);
        Assert.False(Pick(pickCardType.mPile, "3D"));
        Assert.Equal((false, GinPokeUtil.NoCard), (Table.isTurnPickCard, Table.GetPickCard()));
    }

    [Theory]
    [InlineData(pickCardType.mPile, new[] { eMsg.ePickCard })]
    [InlineData(pickCardType.mDiscardPile, new[] { eMsg.eDiscardAni, eMsg.ePickCard })]
    public void TheServerCorrectsAPick(int pile, eMsg[] posts)
    {
        Pick(pile, "2D");
        // The guess 2D is replaced by JC and not kept beside it; a pick from the discard pile also
        // posts its animation again.
        Assert.Equal(posts, ServerGives("JC"));
        Assert.Equal((DealtHand + " JC", Code("JC")), (Hand, Table.GetPickCard()));
    }

    [Theory]
    [InlineData(pickCardType.mPile, new[] { eMsg.eFreshCards })]
    [InlineData(pickCardType.mDiscardPile, new[] { eMsg.eDiscardAni, eMsg.eFreshCards })]
    public void ARefusedPickIsTakenBackAndMayBeTriedAgain(int pile, eMsg[] posts)
    {
        Pick(pile, "2D");
        Assert.Equal(posts, Push(CMD_S2C_GAME_PICK, new PickCardRsp(), PickRefused));

        // The card, the pile count and the cost of dropping all return to their values before the
        // pick, and the turn is free for another try.
        Assert.Equal((DealtHand, 60, 20), (Hand, Table.GetRemainCardNum(), Table.GetDropLostPoint()));
        World.UntilText(NetErrorCode.GetNetErrorStr(PickRefused));
        Assert.True(Pick(pickCardType.mPile, "JC"));
    }

    [Fact]
    public void ARefusalLeavesTheCardThatTheServerHadPickedForThePlayer()
    {
        Pick(pickCardType.mPile, "2D");
        ServerGives("2D");
        Push(CMD_S2C_GAME_PICK, new PickCardRsp(), PickRefused);
        // Once the server has given the card, a late refusal no longer applies to it.
        Assert.Equal((DealtHand + " 2D", true), (Hand, Table.isTurnPickCard));
    }

    [Fact]
    public void ARefusalAlsoUndoesADiscardThatDidNotWaitForIt()
    {
        Pick(pickCardType.mPile, "2D");
        Table.DiscardCard(Code("AH"));
        TurnOf(Asha);
        Push(CMD_S2C_GAME_PICK, new PickCardRsp(), PickRefused);
        // Two steps are undone: AH returns to its old place and the unconfirmed 2D goes.
        Assert.Equal((DealtHand, 60), (Hand, Table.GetRemainCardNum()));
    }

    [Fact]
    public void ADiscardIsAnimatedOnceWhoeverMakesIt()
    {
        // With no card picked yet the discard is ignored.
        Assert.Empty(Posts(() => Table.DiscardCard(Code("AH"))));

        ServerGives("2D");
        Assert.Equal([eMsg.eDiscardAni], Posts(() => Table.DiscardCard(Code("AH"))));
        Assert.DoesNotContain(Code("AH"), Table.mServerGroups.SelectMany(group => group.cards));
        // The animation ran when the player threw the card, so the echo only reports the discard.
        // Below, 2S was not thrown locally, so the server's message brings both.
        Assert.Equal([eMsg.eDiscardCard], Push(CMD_S2C_GAME_DISCARD, new DiscardCardRsp { card = Code("AH") }));

        TurnOf(Me);
        ServerGives("JC");
        Assert.Equal([eMsg.eDiscardAni, eMsg.eDiscardCard], Push(CMD_S2C_GAME_DISCARD, new DiscardCardRsp { card = Code("2S") }));
        Assert.Equal("3S 4S 5H 6H 7H 8C 8D 8H KC QD 10S 2D JC", Hand);
        // Order is ignored here: the two lists must hold the same cards but may arrange them
        // differently.
        Assert.Equal(Table.mCards.Select(card => card.mValue).Order(), Table.OriCards.Order());
    }

    /// <summary>
    /// In the first row the player threw 2S but the server forces 2D, so 2S returns at the end of
    /// the hand. In the second nothing was thrown, and AH simply leaves.
    /// </summary>
    [Theory]
    [InlineData("2S", "2D", "3S 4S 5H 6H 7H 8C 8D 8H KC QD 10S AH 2S")]
    [InlineData(null, "AH", "2S 3S 4S 5H 6H 7H 8C 8D 8H KC QD 10S 2D")]
    public void AForcedDiscardBringsBackTheCardThatThePlayerThrewTooLate(string? thrown, string forced, string left)
    {
        ServerGives("2D");
        if (thrown is not null)
        {
            Table.DiscardCard(Code(thrown));
        }

        Assert.Equal([eMsg.eForceDiscard], Push(CMD_S2C_GAME_FORCE_DISCARD, new ForceDiscard { card = Code(forced) }));
        Assert.Equal(left, Hand);
        Assert.Equal(Table.mCards.Select(card => card.mValue).Order(), Table.OriCards.Order());
    }

    [Fact]
    public void ASortReplyCountsOnlyWhenItHoldsTheCardsInHand()
    {
        var sorted = new SortCardsRes { groups = { Group("AH KC QD 10S"), Group("2S 3S 4S 5H 6H 7H 8C 8D 8H") } };
        Push(CMD_S2C_GAME_SORT_CARDS_RES, sorted);
        Assert.StartsWith("AH KC QD 10S 2S", Hand);

        Pick(pickCardType.mPile, "2D");
        Assert.Empty(Push(CMD_S2C_GAME_SORT_CARDS_RES, sorted));
        Table.DiscardCard(Code("AH"));
        // The hand is back to 13 cards but holds 2D instead of AH, so comparing counts alone would
        // wrongly accept this reply.
        Assert.Empty(Push(CMD_S2C_GAME_SORT_CARDS_RES, sorted));
        Assert.Equal("KC QD 10S 2S 3S 4S 5H 6H 7H 8C 8D 8H 2D", Hand);
    }

    [Fact]
    public void ImpossibleRearrangementsKeepTheHand()
    {
        World.ExpectError("cards number = 2", () => Table.SetCards(Hands.Parse("2S 3S")));
        World.ExpectError("cards is null", () => Table.SetCards(null));
        // With 13 cards the last index is 12, so 13 is out of range.
        World.ExpectError("ChangeCard ori:0 to :13", () => Table.ChangeCard(0, 13));
        Assert.Equal(DealtHand, Hand);

        // The card is moved and not swapped: 2S goes to index 2 while 3S and 4S each step forward.
        Table.ChangeCard(0, 2);
        Assert.StartsWith("3S 4S 2S 5H", Hand);
    }

    [Fact]
    public void AfterARivalsDeclarationTheHandCanBeReplacedOnlyUntilItIsShown()
    {
        Push(CMD_S2C_GAME_RIVAL_SHOWTIME, new RivalDeclareShowTime { id = Asha });
        Assert.False(CanReplace());
        // Until the result is known, leaving costs the hand's current points; after the
        // declaration it costs nothing.
        Assert.Equal(Table.mGroups.mInvalidNum, Table.GetExitLostPoint());

        Push(CMD_S2C_GAME_DECLARE_TURN, new DeclareTurn());
        // The player's own turn to declare opens the hand again, until the result closes it.
        Assert.True(CanReplace());

        Push(CMD_S2C_GAME_DECLARE, new DeclareRsp { winner = Asha, declares = { new PlayerDeclare { id = Me, misc = 40 } } });
        Push(CMD_S2C_GAME_RIVAL_DECLARE, new RivalDeclare { id = Ravi, misc = 12 });
        Assert.False(CanReplace());
        Assert.Equal([40, 0, 12], Table.Players.Select(player => player.mLostPoint));
        Assert.Equal(0, Table.GetExitLostPoint());

        Deal();
        Assert.True(CanReplace());

        // Sets the cards already dealt, so the content stays the same, and reads acceptance from
        // whether a message was posted.
        bool CanReplace() => Posts(() => Table.SetCards(Hands.Parse(DealtHand))).Length > 0;
    }

    [Theory]
    [InlineData("AH", true, 12)]
    [InlineData("JC", false, 13)]
    public void TheDeclaringCardLeavesTheHandIfItWasInIt(string card, bool inHand, int left)
    {
        Push(CMD_S2C_GAME_RIVAL_SHOWTIME, new RivalDeclareShowTime { id = Me, declareCard = Code(card) });
        // AH is taken out of both card lists, while JC was never in the hand and leaves all 13.
        Assert.Equal((inHand, left, left), (DeclareInfo.Shared.mThrowCardInHand, Table.mCards.Count, Table.OriCards.Count));
    }

    [Fact]
    public void ANewRoundKnowsNothingOfTheLastOnesGroups()
    {
        Assert.True(Table.mGroups.HasPure);
        // The new round is announced without dealing, so anything found below would be left from
        // the previous one.
        Announce();
        Assert.False(Table.mGroups.HasPure);
        Assert.Empty(Table.mGroups.GetGroups());
        Assert.Empty(Table.mServerGroups);
        Assert.Empty(Table.mCards);
    }

    private bool Pick(int pile, string card) => Table.SetCachePickCard(pile, Code(card));
}
