/*
 * Checks how a card is packed into one integer and read back, and what depends on its parts:
 * points, joker status and face image. In the two-deck layout a code is deck * 128 + suit * 16 +
 * rank, while PokeUtil and PokeData use a different one-deck layout, tested last. The wild rank is
 * not part of the code: it is given when a card is built, with a static default beside it.
 */
using Baithak.Practice.Rummy;

namespace Baithak.Client.Tests.Rummy.Rules;

public sealed class CardTests
{
    [Fact]
    public void ACodeHoldsDeckSuitAndRank()
    {
        // 49 is 3 * 16 + 1, so suit 3 and rank 1; 177 is the same card with 128 added for the
        // second deck.
        var (first, second) = (new GinPokeData(49, 0), new GinPokeData(177, 0));
        Assert.Equal((3, 1, 0, 49), (first.mSuit, first.mRank, first.mStack, first.mValueNoStack));
        Assert.Equal((3, 1, 1, 49), (second.mSuit, second.mRank, second.mStack, second.mValueNoStack));
        Assert.NotEqual(first, second);
        Assert.Equal(GinPokeUtil.RemoveStack(49), GinPokeUtil.RemoveStack(177));
        // Equality ignores the wild rank: the same code built with 0 and with 5 still matches.
        Assert.Equal(first, new GinPokeData(49, 5));
        Assert.Equal("♠:A", first.ToString());
        Assert.Equal(205, GinPokeUtil.GetPokeData("Heart", 13, 1).mValue);
        Assert.Equal(205, GinPokeUtil.StackSuitRank2Value(1, 4, 13));
        Assert.Equal(
            (13, 4, 1, 77),
            (GinPokeUtil.GetRank(205), GinPokeUtil.GetSuit(205), GinPokeUtil.GetStack(205), GinPokeUtil.RemoveStack(205)));
        Assert.Throws<ArgumentException>(() => GinPokeUtil.GetPokeData("4", 13, 1));
    }

    [Theory]
    [InlineData("AS", 5, 10)]
    [InlineData("AS", 1, 0)]
    [InlineData("9S", 0, 9)]
    [InlineData("KS", -1, 10)]
    [InlineData("5H", 5, 0)]
    [InlineData("PJ", 0, 0)]
    public void JokersAreFreeAndHighCardsCostTen(string card, int wild, int points)
    {
        var parsed = Hands.Parse(card, wild)[0];
        Assert.Equal((points, points == 0), (parsed.GetPoint(), parsed.mIsJoker));
    }

    [Fact]
    public void ACardKeepsTheWildRankItWasBuiltWith()
    {
        var five = Hands.Parse("5H", wild: 5)[0];
        var shared = GinPokeData.GetUniqueGinPokeData(five.mValue);
        // Changing the default afterwards must neither turn the five back into an ordinary card
        // nor alter what the lookup returns for its code.
        GinPokeData.mDefalutJokerV = 6;
        Assert.True(five.mIsJoker);
        Assert.Equal(shared.mJoker, GinPokeData.GetUniqueGinPokeData(five.mValue).mJoker);
    }

    [Theory]
    [InlineData(0, 7, "Assets/client_res/ui_atlas/cards/Jokers0.asset")]
    [InlineData(0, 0, "Assets/client_res/ui_atlas/cards/Jokers0.asset")]
    [InlineData(1, 1, "Assets/client_res/ui_atlas/cards/Clubs1.asset")]
    [InlineData(2, 14, "Assets/client_res/ui_atlas/cards/Diamonds14.asset")]
    [InlineData(1, 0, null)]
    public void FacesAreFoundBySuitAndRank(int suit, int rank, string? path) =>
        Assert.Equal(path, GinPokeData.GetPokerPath(suit, rank));

    [Fact]
    public void EveryCardThatTheServerDealsHasAFace()
    {
        using var world = new TestWorld();
        Assert.All(Card.TwoDecks(), card => Assert.NotNull(GinPokeData.GetPokerSprite(card.Suit, card.Rank)));
        world.ExpectError("1:0没有对应的图片", () => Assert.Null(GinPokeData.GetPokerSprite(1, 0)));
    }

    [Fact]
    public void TheOneDeckLayoutsClampRanksCarryTagsAndReuseCards()
    {
        var code = PokeUtil.suitRank2Value(2, 20);
        PokeUtil.EncodeTag(ref code, 3);
        Assert.Equal(3, PokeUtil.DecodeTag(ref code, removeTag: true));
        // Rank 20 is clamped to 13. Suit 2 with rank 13 is 44 here, where the two-deck layout
        // would give 2 * 16 + 13 = 45.
        Assert.Equal((44, 2, 13), (code, new PokeUtil(code).mSuit, new PokeUtil(code).mRank));

        var card = PokeData.GetPokeDataFromGinPokeData(new GinPokeData(177));
        Assert.True(card.Equals(PokeData.suitRank2Value(3, 0)));
        PokeData.Release(card);
        // Create returns the very object that Release took, reset to 0, so a reference must not be
        // used after its release.
        Assert.Same(card, PokeData.Create());
        Assert.Equal(0, card.mValue);
    }
}
