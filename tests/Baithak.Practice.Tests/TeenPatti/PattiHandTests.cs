/*
 * Checks how three cards are classed and ranked, with hands written as text and parsed by
 * PattiDeck. Categories are compared first, then the cards within a category, and suits never
 * decide.
 */
using Baithak.Practice.TeenPatti;

namespace Baithak.Practice.Tests.TeenPatti;

public sealed class PattiHandTests
{
    /// <summary>
    /// The ace ends a run at either side, Q K A or A 2 3, but does not join its two ends: K A 2 is
    /// only a high card.
    /// </summary>
    [Theory]
    [InlineData("5C 5D 5S", PattiCategory.Set)]
    [InlineData("QH KH AH", PattiCategory.PureSequence)]
    [InlineData("AS 2S 3S", PattiCategory.PureSequence)]
    [InlineData("9C 10D JS", PattiCategory.Sequence)]
    [InlineData("2H 9H KH", PattiCategory.Colour)]
    [InlineData("7C 7D KS", PattiCategory.Pair)]
    [InlineData("2C 5D 9S", PattiCategory.HighCard)]
    [InlineData("KC AD 2S", PattiCategory.HighCard)]
    public void ThreeCardsFallIntoTheirCategory(string cards, PattiCategory category) =>
        Assert.Equal(category, Hand(cards).Category);

    /// <summary>
    /// Among runs A K Q is highest, A 2 3 second and K Q J third. Pairs compare the pair before the
    /// odd card.
    /// </summary>
    [Theory]
    [InlineData("2C 2D 2S", "AH KH QH")]
    [InlineData("AC KC QC", "AD 2D 3D")]
    [InlineData("AD 2D 3D", "KS QS JS")]
    [InlineData("4H 3H 2H", "AC KD QS")]
    [InlineData("2C 3D 4S", "AH KH 9H")]
    [InlineData("2H 3H 5H", "AC AD KS")]
    [InlineData("KC KD 2S", "QC QD AS")]
    [InlineData("7C 7D 9S", "7H 7S 8C")]
    [InlineData("2C 2D 3S", "AC KD JS")]
    [InlineData("AC KD 3S", "AD QH JS")]
    public void TheFirstBeatsTheSecond(string higher, string lower) => Assert.True(Hand(higher).CompareTo(Hand(lower)) > 0);

    [Fact]
    public void SuitsDoNotBreakATie() => Assert.Equal(0, Hand("AC KD 9S").CompareTo(Hand("AH KS 9D")));

    private static PattiHand Hand(string cards) => new(PattiDeck.Parse(cards));
}
