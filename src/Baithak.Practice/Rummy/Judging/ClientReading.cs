namespace Baithak.Practice.Rummy;

/// <summary>
/// Foresees how the client reads a hand. It finds melds by where the cards lie, from left to right, and each meld takes what it can
/// of its neighbours: in "4S 5S 6S 7S, 7C 7D 7S" the first seven goes to the set and the last one is left loose.
/// </summary>
internal sealed class ClientReading(Card[] hand, int wildRank)
{
    private const int MinSize = MeldFinder.MinSize;

    private readonly List<Stretch> _melds = [];
    private Stretch _pure;
    private bool _pureIsCut;

    /// <summary>
    /// True only if the client offers to declare. It follows the client's first try, which is built around the leftmost pure sequence;
    /// a hand that only a later try would complete is taken to fail.
    /// </summary>
    public static bool IsDeclarable(Card[] hand, int wildRank) => new ClientReading(hand, wildRank).Read();

    private bool Read()
    {
        var naturals = Naturals(0, hand.Length);
        _pure = naturals.SelectMany(at => RunsAround(at, withJokers: false)).FirstOrDefault(run => run.IsMeld);
        foreach (var at in naturals.Where(at => at >= _melds.LastOrDefault().End))
        {
            if (at >= _pure.Start && at < _pure.End)
            {
                _melds.Add(_pure);
            }
            else if (!TryAdd(LongestAround(at), isLeftOfPure: at < _pure.Start))
            {
                return false;
            }
        }

        var isSplit = _melds.Exists(meld => meld.Start == _pure.Start && meld.Length >= 2 * MinSize);
        return _pure.IsMeld && (isSplit || _melds.Count(meld => meld.IsRun) >= 2) && _melds.Sum(meld => meld.Length) >= Deal.HandSize;
    }

    /// <summary>
    /// A meld leaves a neighbour three cards, or swallows it whole; the pure sequence is safe from that until it has been cut. False if
    /// the hand loses its pure sequence or a meld by it.
    /// </summary>
    private bool TryAdd(Stretch meld, bool isLeftOfPure)
    {
        var before = _melds.LastOrDefault();
        var swallows = before.IsMeld && meld.Start <= before.Start && (before != _pure || _pureIsCut);
        var start = swallows ? before.Start : meld.Start < before.End ? Math.Max(meld.Start, before.Start + MinSize) : meld.Start;
        meld = new Stretch(start, isLeftOfPure ? Math.Min(meld.End, _pure.End - MinSize) : meld.End, meld.IsRun);
        if (!meld.IsMeld)
        {
            return true;
        }

        if (isLeftOfPure && meld.End > _pure.Start)
        {
            (_pure, _pureIsCut) = (_pure with { Start = meld.End }, true);
        }

        if (swallows)
        {
            _melds.RemoveAt(_melds.Count - 1);
        }
        else if (meld.Start < before.End)
        {
            _melds[^1] = Retype(before with { End = meld.Start });
        }

        _melds.Add(Retype(meld));
        return !(swallows && before == _pure) && _melds.TrueForAll(other => other.IsMeld);
    }

    private List<int> Naturals(int start, int count) => [.. Enumerable.Range(start, count).Where(at => !hand[at].IsJoker(wildRank))];

    /// <summary>One natural among jokers counts as a run; a run that has lost its last natural is nothing.</summary>
    private Stretch Retype(Stretch meld)
    {
        var naturals = Naturals(meld.Start, meld.Length);
        if (!meld.IsRun)
        {
            return meld with { IsRun = naturals.Count == 1 };
        }

        var stands = naturals.Count > 0
            && RunsAround(naturals[0], withJokers: true).Any(run => run.Start <= meld.Start && run.End >= meld.End);
        return stands ? meld : default;
    }

    private Stretch LongestAround(int at) =>
        RunsAround(at, withJokers: true).Append(SetAround(at)).MaxBy(meld => meld.IsMeld ? meld.End : 0);

    private IEnumerable<Stretch> RunsAround(int at, bool withJokers)
    {
        int[] places = hand[at].Rank == Card.Ace ? [Card.Ace, Card.HighAce] : [hand[at].Rank];
        return places.SelectMany(place => new[] { 1, -1 }, (place, step) => Grow(at, isRun: true, i => Fits(i, place + (i - at) * step)));

        bool Fits(int i, int place) => place is >= Card.Ace and <= Card.HighAce
            && ((withJokers && hand[i].IsJoker(wildRank)) || (hand[i].Suit, hand[i].Rank) == (hand[at].Suit, (place - 1) % Card.King + 1));
    }

    private Stretch SetAround(int at)
    {
        HashSet<int> suits = [hand[at].Suit];
        return Grow(at, isRun: false, i => hand[i].IsJoker(wildRank) || (hand[i].Rank == hand[at].Rank && suits.Add(hand[i].Suit)));
    }

    private Stretch Grow(int at, bool isRun, Func<int, bool> fits)
    {
        var (start, end) = (at, at + 1);
        while (start > 0 && fits(start - 1))
        {
            start--;
        }

        while (end < hand.Length && fits(end))
        {
            end++;
        }

        return new Stretch(start, end, isRun);
    }

    /// <summary>The positions from <paramref name="Start"/> up to, but not including, <paramref name="End"/>.</summary>
    private readonly record struct Stretch(int Start, int End, bool IsRun)
    {
        public int Length => End - Start;

        public bool IsMeld => Length >= MinSize;
    }
}
