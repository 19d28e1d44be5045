namespace Baithak.Practice.Rummy;

/// <summary>The cards of one round as they lie after the deal.</summary>
/// <param name="Hands">One hand for each player, in the order asked for.</param>
/// <param name="Open">The card that starts the discard pile.</param>
/// <param name="Pile">The closed pile, top card first.</param>
/// <param name="WildRank">The rank whose cards are jokers in this round.</param>
internal sealed record Deal(List<List<Card>> Hands, Card Open, List<Card> Pile, int WildRank)
{
    public const int HandSize = 13;

    /// <summary>Deals from a fresh shuffle. The cards that a script names go where it says; chance fills the other places.</summary>
    public static Deal Shuffle(Random random, IReadOnlyList<string> scriptedHands, RoundScript script)
    {
        var shuffled = Card.TwoDecks().ToArray();
        random.Shuffle(shuffled);
        var deck = shuffled.ToList();

        var hands = scriptedHands.Select(Named).ToList();
        var open = Named(script.OpenCard);
        var pile = Named(script.Pile);
        hands.ForEach(hand => Fill(hand, HandSize));
        Fill(open, 1);
        Fill(pile, Math.Min(script.PileSize ?? int.MaxValue, pile.Count + deck.Count));
        return new Deal(hands, open[0], pile, script.WildRank ?? random.Next(Card.Ace, Card.King + 1));

        List<Card> Named(string text) => [.. Card.ParseFaces(text).Select(face => Take(deck.FindIndex(card => card.Face == face), text))];

        void Fill(List<Card> cards, int size)
        {
            while (cards.Count < size)
            {
                cards.Add(Take(deck.Count - 1, ""));
            }
        }

        Card Take(int index, string asked)
        {
            var card = index >= 0 ? deck[index] : throw new InvalidOperationException($"Two decks are too few for '{asked}'.");
            deck.RemoveAt(index);
            return card;
        }
    }
}
