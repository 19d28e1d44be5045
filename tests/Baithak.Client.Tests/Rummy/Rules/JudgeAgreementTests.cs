using Baithak.Practice.Rummy;
using poke;

namespace Baithak.Client.Tests.Rummy.Rules;

/// <summary>The client's verdict and the practice server's judge are written apart, so each checks the other.</summary>
public class JudgeAgreementTests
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
            Assert.True(judged.IsComplete || !verdict.mCanGin, Describe(hand));
            Assert.True(judged.Points <= verdict.mInvalidNum, Describe(hand));
        }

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
            var wins = dealt.Count == 14 ? arranger.WinningDiscard() != null : arranger.Best().IsComplete;

            // With more jokers than this, melds now and then run into each other, and the player has to part them.
            if (!wins || dealt.Count(card => card.IsJoker(GinPokeData.mDefalutJokerV)) > 2)
            {
                continue;
            }

            var sorted = arranger.Sorted().SelectMany(group => group).Select(card => new GinPokeData(card.Code)).ToList();
            if (!Hands.Evaluate(sorted).mCanGin)
            {
                failures.Add(Describe(sorted));
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count} hands:\n{string.Join('\n', failures.Take(25))}");
    }

    private static string Describe(List<GinPokeData> hand) => $"{Hands.Write(hand)}, wild {GinPokeData.mDefalutJokerV}";
}
