/*
 * Deals the hands once, then times whole passes over them with one reused pair of rule objects,
 * and judges the median of the passes' means per hand against a limit in microseconds.
 */
using Baithak.Practice.Rummy;

namespace Baithak.Bench;

/// <summary>Segmenting and judging 14 cards, as the table does after every change to the hand.</summary>
internal static class HandBench
{
    private const int Hands = 2000;
    private const int Passes = 21;
    private const double MostMicroseconds = 50;

    public static void Run()
    {
        var chance = new Random(1);
        // Every fourth hand (index 0, 4, 8) stays in shuffled order; ToList deals them all here,
        // outside the timed passes.
        var hands = Enumerable.Range(0, Hands).Select(index => Deal(chance, sorted: index % 4 != 0)).ToList();
        var (rules, groups) = (new GinJokerInfinite(), new GinPokeGroups(normalGin: true, 0));
        var means = new double[Passes];
        for (var pass = 0; pass < Passes; pass++)
        {
            var began = FrameClock.Now;
            foreach (var (cards, wildRank) in hands)
            {
                // The wild rank is static but differs from hand to hand, so it is set before each
                // hand is grouped.
                GinPokeData.mDefalutJokerV = wildRank;
                rules.GetCardsGroups(cards);
                groups.SetGroupData(cards, rules.mGroupInfo, wildRank, escape: false);
                groups.CalcResult();
            }

            means[pass] = (FrameClock.Now - began).TotalMicroseconds / Hands;
        }

        Figures.Judge("hand_eval_us", means.Median(), "us", MostMicroseconds);
    }

    /// <param name="sorted">By suit and rank, as players keep their cards, which gives more melds to weigh.</param>
    private static (List<GinPokeData> Cards, int WildRank) Deal(Random chance, bool sorted)
    {
        // Next excludes its upper bound, so the + 1 lets the king be wild.
        var (pack, wildRank) = (Card.TwoDecks().ToArray(), chance.Next(Card.Ace, Card.King + 1));
        chance.Shuffle(pack);
        // OrderBy is stable, so the constant key 0 keeps the shuffled order.
        var cards = pack.Take(GinPokeGroups.FullHand).OrderBy(card => sorted ? card.Face : 0);
        return ([.. cards.Select(card => new GinPokeData(card.Code, wildRank))], wildRank);
    }
}
