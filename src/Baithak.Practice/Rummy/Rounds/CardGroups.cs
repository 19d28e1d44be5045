/*
 * Carries cards into protocol messages as their codes, in the order given, which a replayed hand
 * relies on.
 */
using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>Cards as the protocol groups them.</summary>
internal static class CardGroups
{
    public static CardGroup ToGroup(this IEnumerable<Card> cards)
    {
        var group = new CardGroup();
        group.cards.AddRange(cards.Select(card => card.Code));
        return group;
    }

    /// <summary>
    /// Lazy: the groups are built anew at each enumeration.
    /// </summary>
    public static IEnumerable<CardGroup> ToGroups(this IEnumerable<Card[]> groups) => groups.Select(ToGroup);
}
