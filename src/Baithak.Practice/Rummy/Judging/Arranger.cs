using System.Numerics;

namespace Baithak.Practice.Rummy;

/// <summary>
/// Finds the arrangement of a hand that costs the fewest points, exactly. It is the table's judge too: a hand wins when its best
/// arrangement is complete. One instance remembers its searches, so trying every discard costs little more than one search.
/// </summary>
public sealed class Arranger
{
    private const int Impossible = int.MaxValue / 2;

    private readonly Card[] _hand;
    private readonly int _wildRank;
    private readonly int _jokers;
    private readonly List<Meld> _pures;
    private readonly ILookup<int, Meld> _meldsByFirstCard;
    private readonly Dictionary<State, (int Cost, Meld? Taken)> _solved = [];

    public Arranger(IEnumerable<Card> hand, int wildRank)
    {
        _hand = [.. hand.OrderBy(card => card.Face).ThenBy(card => card.Code)];
        _wildRank = wildRank;
        _jokers = Enumerable.Range(0, _hand.Length).Where(i => _hand[i].IsJoker(wildRank)).Sum(i => 1 << i);
        _pures = MeldFinder.PureSequences(_hand);
        _meldsByFirstCard = MeldFinder.Melds(_hand, All & ~_jokers, BitOperations.PopCount((uint)_jokers))
            .ToLookup(meld => BitOperations.TrailingZeroCount(meld.Cards));
    }

    private int All => (1 << _hand.Length) - 1;

    public Arrangement Best() => Best(All);

    /// <summary>The best that the hand can do once it has given up one card.</summary>
    public Arrangement Without(Card card) => Best(All & ~(1 << Array.IndexOf(_hand, card)));

    /// <summary>A card whose discard leaves a complete hand, the costliest if there are several; null if there is none.</summary>
    public Card? WinningDiscard() => WinningDiscards().Cast<Card?>().FirstOrDefault();

    /// <summary>
    /// The whole hand as its holder would lay it out. A winning hand lies so that the client offers to declare it, with its discard
    /// standing alone.
    /// </summary>
    public IReadOnlyList<Card[]> Sorted()
    {
        var best = Best();
        IEnumerable<IReadOnlyList<Card[]>> winning = _hand.Length > Deal.HandSize
            ? WinningDiscards().Select(discard => (Card[][])[.. Without(discard).Groups, [discard]])
            : best.IsComplete ? [best.Groups] : [];
        return winning.SelectMany(MeldLayout.Variations).FirstOrDefault(IsDeclarable) ?? best.Groups;

        bool IsDeclarable(Card[][] groups) => ClientReading.IsDeclarable([.. groups.SelectMany(group => group)], _wildRank);
    }

    private IEnumerable<Card> WinningDiscards() =>
        _hand.OrderByDescending(card => card.Points(_wildRank)).Where(card => Without(card).IsComplete);

    private Arrangement Best(int cards)
    {
        var pures = _pures.FindAll(pure => (pure.Cards & ~cards) == 0);
        var twoPures = pures.SelectMany(
            (first, i) => pures.Skip(i + 1).Where(second => (first.Cards & second.Cards) == 0).Select(second => new[] { first, second }));
        return Cheapest(cards, [.. twoPures, .. pures.Select(pure => new[] { pure })], Standing.TwoSequences)
            ?? Cheapest(cards, [.. pures.Select(pure => new[] { pure })], Standing.OneSequence)
            ?? Cheapest(cards, [[]], Standing.NoPureSequence)!;
    }

    /// <summary>The best arrangement of a standing that opens with one of the given choices of pure sequences, if there is one.</summary>
    private Arrangement? Cheapest(int cards, List<Meld[]> openings, Standing standing)
    {
        var opening = openings.MinBy(pures => Solve(After(pures)).Cost);
        if (opening is null || Solve(After(opening)).Cost >= Impossible)
        {
            return null;
        }

        var melds = new List<Meld>(opening);
        for (var state = After(opening); state.Naturals != 0;)
        {
            var taken = Solve(state).Taken;
            if (taken is not null)
            {
                melds.Add(taken.Value);
            }

            state = taken is null ? state.SkipFirst() : state.Take(taken.Value);
        }

        var rest = melds.Aggregate(cards, (left, meld) => left & ~meld.Cards);
        return MeldLayout.Arrange([.. melds.Select(meld => (meld, CardsOf(meld.Cards)))], CardsOf(rest), standing, _wildRank);

        State After(Meld[] pures)
        {
            var left = pures.Aggregate(cards, (others, pure) => others & ~pure.Cards);
            return new State(
                left & ~_jokers, BitOperations.PopCount((uint)(left & _jokers)), standing == Standing.TwoSequences && pures.Length < 2);
        }
    }

    /// <summary>The first natural either stays loose or opens a meld. The cost orders by points, then by loose cards.</summary>
    private (int Cost, Meld? Taken) Solve(State state)
    {
        if (state.Naturals == 0)
        {
            return (state.NeedsRun ? Impossible : 0, null);
        }

        if (_solved.TryGetValue(state, out var best))
        {
            return best;
        }

        var first = BitOperations.TrailingZeroCount(state.Naturals);
        best = (Solve(state.SkipFirst()).Cost + _hand[first].Points(_wildRank) * 16 + 1, null);
        foreach (var meld in _meldsByFirstCard[first])
        {
            if ((meld.Cards & ~state.Naturals) == 0 && meld.Jokers <= state.Jokers && Solve(state.Take(meld)).Cost is var cost
                && cost < best.Cost)
            {
                best = (cost, meld);
            }
        }

        return _solved[state] = best;
    }

    private Card[] CardsOf(int bits) => [.. _hand.Where((_, i) => (bits & (1 << i)) != 0)];

    private readonly record struct State(int Naturals, int Jokers, bool NeedsRun)
    {
        public State SkipFirst() => this with { Naturals = Naturals & (Naturals - 1) };

        public State Take(Meld meld) => new(Naturals & ~meld.Cards, Jokers - meld.Jokers, NeedsRun && !meld.IsRun);
    }
}
