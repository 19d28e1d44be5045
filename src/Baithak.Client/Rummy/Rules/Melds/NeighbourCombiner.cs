using System.Runtime.InteropServices;

namespace poke;

/// <summary>Groups a hand without moving a card: neighbours that belong together get one tag.</summary>
internal sealed class NeighbourCombiner
{
    private const int FirstIdenticalTag = 100;

    private readonly GinJokerInfinite rules;
    private readonly List<GinPokeData> hand;
    private readonly List<int> _tagList;

    /// <summary>Copies the hand into the rules' working lists, which it clears first; no card has a tag yet.</summary>
    public NeighbourCombiner(GinJokerInfinite rules, List<GinPokeData> cards)
    {
        this.rules = rules;
        hand = rules.newNewCardsList;
        _tagList = rules.tagList;
        hand.Clear();
        rules.rankList.Clear();
        rules.suitList.Clear();
        _tagList.Clear();
        rules.newFinalList.Clear();
        rules.tagNum = 1;
        hand.AddRange(cards);
        foreach (var card in hand)
        {
            _tagList.Add(0);
            rules.rankList.Add(card.mIsJoker ? 0 : card.mRank);
            rules.suitList.Add(card.mIsJoker ? 0 : card.mSuit);
        }
    }

    private Span<int> _tags => CollectionsMarshal.AsSpan(_tagList);

    /// <summary>Fills the rules' <c>newFinalList</c> with the stretches of equal tags.</summary>
    public void Combine()
    {
        TagIdenticalCards();
        TagRuns();
        TagSets();
        rules.newFinalList.AddRange(Stretches().Select(stretch => hand.GetRange(stretch.Start, stretch.Count)));
    }

    private void TagIdenticalCards()
    {
        for (var i = 0; i + NGroupData.MinMeld <= hand.Count; i++)
        {
            if (_tags[i] == 0 && hand.GetRange(i, NGroupData.MinMeld).TrueForAll(card => card.mValueNoStack == hand[i].mValueNoStack))
            {
                _tags.Slice(i, NGroupData.MinMeld).Fill(FirstIdenticalTag + i);
            }
        }
    }

    /// <summary>A joker continues the run before it as the next card would. Jokers that open the hand stay together, untagged.</summary>
    private void TagRuns()
    {
        var (suit, place, tag) = (0, GinPokeUtil.HighAce, 0);
        for (var i = Math.Max(0, hand.FindIndex(card => !card.mIsJoker)); i < hand.Count; i++)
        {
            var card = hand[i];
            if (_tags[i] >= FirstIdenticalTag)
            {
                place = GinPokeUtil.HighAce;
                continue;
            }

            var nextRank = place % GinPokeUtil.King + 1;
            if (place < GinPokeUtil.HighAce && (card.mIsJoker || (card.mSuit == suit && card.mRank == nextRank)))
            {
                place++;
                (rules.rankList[i], rules.suitList[i]) = (nextRank, suit);
            }
            else
            {
                (suit, place, tag) = (card.mSuit, card.mIsJoker ? GinPokeUtil.HighAce : card.mRank, rules.tagNum++);
            }

            _tags[i] = tag;
        }
    }

    /// <summary>Sets are made of the cards that no run has taken.</summary>
    private void TagSets()
    {
        var taken = new bool[hand.Count];
        foreach (var (start, count) in Stretches())
        {
            taken.AsSpan(start, count).Fill(rules.IsRun(hand.GetRange(start, count)));
        }

        for (var i = 0; i < hand.Count; i++)
        {
            for (var count = hand.Count - i; count >= NGroupData.MinMeld; count--)
            {
                if (!taken.AsSpan(i, count).Contains(true) && rules.IsSet(hand.GetRange(i, count)))
                {
                    _tags.Slice(i, count).Fill(rules.tagNum++);
                    taken.AsSpan(i, count).Fill(true);
                }
            }
        }
    }

    private IEnumerable<(int Start, int Count)> Stretches()
    {
        var start = 0;
        for (var i = 1; i <= _tags.Length; i++)
        {
            if (i == _tags.Length || _tags[i] != _tags[start])
            {
                yield return (start, i - start);
                start = i;
            }
        }
    }
}
