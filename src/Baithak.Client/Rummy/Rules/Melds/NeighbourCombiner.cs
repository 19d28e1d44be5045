namespace poke;

/// <summary>Groups a hand without moving a card: neighbours that belong together get one tag.</summary>
internal sealed class NeighbourCombiner(GinJokerInfinite rules, List<GinPokeData> hand)
{
    private const int FirstIdenticalTag = 100;

    private readonly int[] _tags = new int[hand.Count];
    private int _lastTag;

    public List<List<GinPokeData>> Combine()
    {
        TagIdenticalCards();
        TagRuns();
        TagSets();
        return [.. Stretches().Select(stretch => hand.GetRange(stretch.Start, stretch.Count))];
    }

    private void TagIdenticalCards()
    {
        for (var i = 0; i + NGroupData.MinMeld <= hand.Count; i++)
        {
            if (_tags[i] == 0 && hand.GetRange(i, NGroupData.MinMeld).TrueForAll(card => card.mValueNoStack == hand[i].mValueNoStack))
            {
                _tags.AsSpan(i, NGroupData.MinMeld).Fill(FirstIdenticalTag + i);
            }
        }
    }

    /// <summary>A joker continues the run before it as the next card would. Jokers that open the hand stay together, untagged.</summary>
    private void TagRuns()
    {
        var (suit, place) = (0, GinPokeUtil.HighAce);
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
            }
            else
            {
                (suit, place) = (card.mSuit, card.mIsJoker ? GinPokeUtil.HighAce : card.mRank);
                _lastTag++;
            }

            _tags[i] = _lastTag;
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
                    _tags.AsSpan(i, count).Fill(++_lastTag);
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
