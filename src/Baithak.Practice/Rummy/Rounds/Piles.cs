namespace Baithak.Practice.Rummy;

/// <summary>Where a card is picked from, by the numbers that travel as <c>pickType</c>.</summary>
internal enum Pile
{
    Closed = 0,
    Open = 1,
}

/// <summary>The two piles in the middle of the table.</summary>
/// <param name="refills">How often the discards may be shuffled into a new closed pile. The limit makes every round end.</param>
internal sealed class Piles(Deal deal, int refills)
{
    /// <summary>The client still shows the last few discards, so none of them may turn up in the closed pile.</summary>
    private const int DiscardsKept = 5;

    private readonly List<Card> _open = [deal.Open];
    private Queue<Card> _closed = new(deal.Pile);

    /// <summary>The open pile, oldest card first.</summary>
    public IReadOnlyList<Card> Discards => _open;

    public int ClosedCount => _closed.Count;

    public Card Top(Pile pile) => pile == Pile.Open ? _open[^1] : _closed.Peek();

    public Card Take(Pile pile)
    {
        if (pile == Pile.Closed)
        {
            return _closed.Dequeue();
        }

        var card = _open[^1];
        _open.RemoveAt(_open.Count - 1);
        return card;
    }

    public void Discard(Card card) => _open.Add(card);

    /// <summary>Whether the closed pile has a card to pick, after a refill if it needs one and may have it.</summary>
    public bool TryStock(Random random)
    {
        if (_closed.Count == 0 && refills > 0 && _open.Count > DiscardsKept)
        {
            refills--;
            var cards = _open[..^DiscardsKept].ToArray();
            _open.RemoveRange(0, cards.Length);
            random.Shuffle(cards);
            _closed = new Queue<Card>(cards);
        }

        return _closed.Count > 0;
    }
}
