/*
 * Runs random and chosen hands through two scorers, Hands.Evaluate for the table and Arranger for
 * the server, and compares the results. One test goes from the table's verdict to the judge; the
 * others go from the server's sorted groups back to the table. Both sides must use the same wild
 * rank, which the random tests read from a static after each hand is generated.
 */
using Baithak.Practice.Rummy;

namespace Baithak.Client.Tests.Rummy.Rules;

/// <summary>The client's verdict and the practice server's judge are written apart, so each checks the other.</summary>
public sealed class JudgeAgreementTests
{
    [Fact]
    public void TheJudgeAcceptsEveryHandThatTheTableOffersToDeclareAndNeverScoresAboveIt()
    {
        var random = new Random(7);
        var declarable = 0;
        for (var i = 0; i < 10_000; i++)
        {
            var hand = Hands.Generate(random);
            var verdict = Hands.Evaluate(hand);
            var kept = hand.Where(card => card.mValue != verdict.mDeclareDiscardCard).Select(card => new Card(card.mValue));
            var judged = new Arranger(kept, GinPokeData.mDefalutJokerV).Best();

            declarable += verdict.mCanGin ? 1 : 0;
            // Agreement is required one way: the judge may complete a hand that the table misses,
            // but not the reverse.
            Assert.True(judged.IsComplete || !verdict.mCanGin, Describe(hand));
            Assert.True(judged.Points <= verdict.mInvalidNum, Describe(hand));
        }

        // If no hand were declarable the check above would pass emptily, so the share must lie
        // between a tenth and nine tenths.
        Assert.InRange(declarable, 1000, 9000);
    }

    [Fact]
    public void AWinningHandAsTheServerSortsItCanBeDeclaredAtTheTable()
    {
        var random = new Random(8);
        var failures = new List<string>();
        for (var i = 0; i < 5000; i++)
        {
            var dealt = Hands.Generate(random, decks: 2).Select(card => new Card(card.mValue)).ToList();
            var arranger = new Arranger(dealt, GinPokeData.mDefalutJokerV);
            // Fourteen cards win only if one can be thrown; otherwise the hand must be complete as
            // it stands.
            var wins = dealt.Count == 14 ? arranger.WinningDiscard() != null : arranger.Best().IsComplete;
            if (!wins)
            {
                continue;
            }

            // Flattening drops the group borders, so the table has to find the melds again from
            // card order alone.
            var sorted = arranger.Sorted().SelectMany(group => group).Select(card => new GinPokeData(card.Code)).ToList();
            if (!Hands.Evaluate(sorted).mCanGin)
            {
                failures.Add(Describe(sorted));
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count} hands:\n{string.Join('\n', failures.Take(25))}");
    }

    [Theory]
    [InlineData("4S 5S 6S 7S 7C 7D 7S 2H 3H 4H KC KD KH")]
    [InlineData("4C 5C 6C 10C 10D 10H PJ PJ 9C 9D 9S 9S 9H")]
    [InlineData("JH QH KH AH 2C 2D 2S 2H PJ 9D 9S 9H 9H")]
    [InlineData("10D JD QD KD AD AC AH PJ PJ 10C 10S 10H 10H", 10)]
    public void SortingKeepsMeldsApartThatTheTableWouldRunTogether(string cards, int wild = 9)
    {
        var sorted = new Arranger(Hands.Parse(cards, wild).Select(card => new Card(card.mValue)), wild).Sorted();
        Assert.True(Hands.Evaluate([.. sorted.SelectMany(group => group).Select(card => new GinPokeData(card.Code))]).mCanGin);
    }

    private static string Describe(List<GinPokeData> hand) => $"{Hands.Write(hand)}, wild {GinPokeData.mDefalutJokerV}";
}
