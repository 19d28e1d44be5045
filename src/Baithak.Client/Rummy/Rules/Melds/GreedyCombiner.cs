namespace poke;

/// <summary>One greedy pass over a hand: pure runs, runs with a joker, sets, then melds that need two jokers.</summary>
internal sealed class GreedyCombiner
{
    private const int MaxMelds = 4;

    private readonly GinJokerInfinite _rules;
    private readonly List<List<GinPokeData>> _suits;
    private readonly List<GinPokeData> _jokers;
    private readonly List<List<GinPokeData>> _melds = new(MaxMelds);

    /// <summary>Deals the hand into the rules' working lists, which it clears first.</summary>
    public GreedyCombiner(GinJokerInfinite rules, List<GinPokeData> hand)
    {
        _rules = rules;
        _jokers = rules.jokerCards;
        var suits = rules.SuitCards;
        Array.ForEach([.. suits, .. rules.MeldGroups, rules.Group5, _jokers, rules.newCardsList], list => list.Clear());
        rules.finalList.Clear();
        rules.JokerNum = hand[0].mJoker;
        foreach (var card in hand)
        {
            var dealt = card with { mJoker = rules.JokerNum };
            (dealt.mIsJoker ? _jokers : suits[dealt.mSuit - 1]).Add(dealt);
        }

        _suits = [.. suits.Where(suit => suit.Count > 0)];
        _suits.ForEach(HighToLow);
    }

    /// <summary>Fills the rules' <see cref="GinJokerInfinite.finalList"/>: the melds in display order, then the cards left.</summary>
    public void Combine()
    {
        _suits.ForEach(suit => TakeRuns(suit, naturals: 3));
        ExtendRuns();
        _suits.OrderByDescending(suit => suit.Count).ToList().ForEach(suit => TakeRuns(suit, naturals: 2));
        ExtendRuns();
        TakeSets(minNaturals: 3);
        TakeSets(minNaturals: 2);
        _suits.ForEach(TakeWideRuns);
        _suits.ForEach(suit => TakeWithTwoJokers(suit.TakeLast(1)));
        PlaceSpareJokers();
        _melds.ForEach(_rules.newCardsList.AddRange);

        _rules.finalList.AddRange(_melds.ConvertAll(meld => _rules.GroupCalc(meld, out _)));
        var rest = _rules.Group5;
        rest.AddRange([.. _suits.SelectMany(suit => suit.OrderByDescending(Height)), .. _jokers]);
        rest.Reverse();
        if (rest.Count > 0)
        {
            _rules.finalList.Add(rest);
        }
    }

    private static int Height(GinPokeData card) => card.mRank == GinPokeUtil.Ace ? GinPokeUtil.HighAce : card.mRank;

    /// <summary>Puts aces first, and repeated ranks at the end where they do not break up a run.</summary>
    private static void HighToLow(List<GinPokeData> suit)
    {
        var sorted = suit.OrderByDescending(Height).ToList();
        var distinct = sorted.DistinctBy(card => card.mRank).ToList();
        distinct.ForEach(card => sorted.Remove(card));
        suit.Clear();
        suit.AddRange([.. distinct, .. sorted]);
    }

    /// <summary>Takes runs of three cards, of which the given number are neighbours in the suit and the others jokers.</summary>
    private void TakeRuns(List<GinPokeData> suit, int naturals)
    {
        var jokers = NGroupData.MinMeld - naturals;
        for (var i = 0; i + naturals <= suit.Count;)
        {
            i += TryTake([.. suit.GetRange(i, naturals), .. _jokers.TakeLast(jokers)], _rules.IsRun) ? 0 : 1;
        }

        // The ace is sorted high, so no window has shown it beside the two.
        var found = true;
        while (found)
        {
            var lowCards = suit.Where(card => card.mRank <= naturals).DistinctBy(card => card.mRank);
            found = TryTake([.. lowCards, .. _jokers.TakeLast(jokers)], _rules.IsRun);
        }
    }

    private void ExtendRuns()
    {
        foreach (var run in _melds)
        {
            foreach (var suit in _suits)
            {
                while (suit.FindIndex(card => _rules.IsRun([.. run, card])) is var next and >= 0)
                {
                    run.Add(suit[next]);
                    suit.RemoveAt(next);
                }
            }
        }
    }

    private void TakeSets(int minNaturals)
    {
        for (var rank = GinPokeUtil.Ace; rank <= GinPokeUtil.King; rank++)
        {
            var cards = _suits.SelectMany(suit => suit.Where(card => card.mRank == rank).Take(1)).ToList();
            if (cards.Count >= minNaturals)
            {
                TryTake([.. cards, .. _jokers.TakeLast(NGroupData.MinMeld - cards.Count)], _rules.IsSet);
            }
        }
    }

    /// <summary>Takes two cards with two ranks missing between them.</summary>
    private void TakeWideRuns(List<GinPokeData> suit)
    {
        for (var i = 0; i + 2 <= suit.Count;)
        {
            i += TakeWithTwoJokers(suit.GetRange(i, 2)) ? 0 : 1;
        }
    }

    private bool TakeWithTwoJokers(IEnumerable<GinPokeData> naturals) =>
        _jokers.Count >= 2 && TryTake([.. naturals, .. _jokers.TakeLast(2)], cards => _rules.IsRun(cards) || _rules.IsSet(cards));

    /// <summary>Spare jokers fill up sets of three, then go to the last meld that they do not cost its purity.</summary>
    private void PlaceSpareJokers()
    {
        while (_jokers.Count > 0)
        {
            var home = _melds.Find(meld => meld.Count == NGroupData.MinMeld && _rules.IsSet(meld))
                ?? _melds.FindLast(meld => !_rules.IsPureRun(meld));
            if (home == null)
            {
                return;
            }

            home.Add(_jokers[^1]);
            _jokers.RemoveAt(_jokers.Count - 1);
        }
    }

    private bool TryTake(List<GinPokeData> meld, Predicate<List<GinPokeData>> test)
    {
        if (_melds.Count == MaxMelds || !test(meld))
        {
            return false;
        }

        foreach (var card in meld)
        {
            (card.mIsJoker ? _jokers : _suits.First(suit => suit.Contains(card))).Remove(card);
        }

        var group = _rules.MeldGroups[_melds.Count];
        group.AddRange(meld);
        _melds.Add(group);
        return true;
    }
}
